using System.Globalization;
using Spider.Desktop.Hosting;
using Spider.Startup;

namespace Spider.Desktop;

/// <summary>Reads the host's flags; anything it does not understand is reported, never guessed.</summary>
internal static class CommandLine
{
    public const string Usage = """
        Usage: Spider.Desktop [options]

          --help               show this text and leave
          --window WxH         open the window at W x H pixels (for example 1080x1920)
          --data-dir DIR       keep the user's data in DIR (default $XDG_DATA_HOME/spider or ~/.local/share/spider)
          --seed N             seed the shared random source with the integer N
          --screenshot PATH    save a PNG of the window and leave: after --frames N frames, else once the screen has settled
          --frames N           run N frames (then take the screenshot, or leave)
          --script FILE        replay timed input from FILE (see below)
          --trace FILE         write one line per notable event (start, first frame, lifecycle, script, screen on top) to FILE
          --bench N            draw N frames of 104 animated nodes and print the time each frame took
          --dump-board PATH    write the board as JSON to PATH whenever it comes to rest (and at quit)
          --demo               open the host's demo screen instead of the game
          --screen NAME        open a screen over the board once the game has started: start, settings, rules,
                               themes, reward, statistics, challenge, challenge-won (as after a won challenge), newtheme, result, rate, quit,
                               notice, question (the difficulty question), nomove, lock, unlocked
          --time-server URL    ask the time server at URL (http or https) instead of starting the game's own
                               on 127.0.0.1 (tools/Spider.TimeServer runs one for a household)
          --offline            start no time server and ask none: the daily challenges say there is no network
          --no-adverts         show no banner or interstitial; rewarded adverts count as watched at once
          --full-redraw        draw every changed frame whole instead of only what changed (to compare costs)
          --verify-drawing     draw every frame both ways, compare the pixels and trace any difference (slow)

        Script format: one command a line; '#' starts a comment; commands run in order, one a frame.
          wait SECONDS                 let real time pass
          frames N                     let N frames pass
          press X Y | move X Y | release X Y | click X Y
                                       the mouse at window pixels (origin top-left, y down)
          press design X Y (and so on) the same in design units of the topmost scaled canvas
                                       (origin at its centre, y up)
          key NAME                     a game key: back, enter, space, undo, redo, hint, newgame, help, left, right,
                                       up, down, demo, choosedeal, copydeal, erase, digit0 .. digit9
          screenshot PATH              save a PNG of the next drawn frame
          drop X Y PATH | drop design X Y PATH
                                       a file dropped on the window at that point, as a real drop
                                       (a picture over the board or the theme screen becomes the
                                       player's own background, over the card backs their own back)
          scroll X Y NOTCHES | scroll design X Y NOTCHES
                                       the mouse wheel turned at that point, up positive (3 is three
                                       notches towards the top of a list, -3 towards its end)
          quit                         close the window as the player would

        """;

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            if (flag == "--help" || flag == "-h")
            {
                options = options with { ShowHelp = true };
                continue;
            }

            if (flag is "--demo" or "--offline" or "--no-adverts" or "--full-redraw" or "--verify-drawing")
            {
                options = flag switch
                {
                    "--demo" => options with { Demo = true },
                    "--offline" => options with { Offline = true },
                    "--full-redraw" => options with { FullRedraw = true },
                    "--verify-drawing" => options with { VerifyDrawing = true },
                    _ => options with { NoAdverts = true },
                };
                continue;
            }

            if (!IsValueFlag(flag))
            {
                return CommandLineResult.Fail($"unknown option '{flag}'");
            }

            if (i + 1 >= args.Count)
            {
                return CommandLineResult.Fail($"{flag} needs a value");
            }

            var value = args[++i];
            var error = Apply(ref options, flag, value);
            if (error is not null)
            {
                return CommandLineResult.Fail(error);
            }
        }

        if (options.Frames is not null && options.BenchFrames is not null)
        {
            return CommandLineResult.Fail("--frames and --bench cannot be combined");
        }

        if (options.Offline && options.TimeServer is not null)
        {
            return CommandLineResult.Fail("--offline and --time-server cannot be combined");
        }

        return CommandLineResult.Ok(options);
    }

    private static bool IsValueFlag(string flag) => flag is "--window" or "--data-dir" or "--seed" or "--screenshot"
        or "--frames" or "--script" or "--trace" or "--bench" or "--dump-board" or "--time-server" or "--screen";

    private static string? Apply(ref HostOptions options, string flag, string value)
    {
        switch (flag)
        {
            case "--window":
                if (ParseSize(value) is not { } size)
                {
                    return $"--window expects WIDTHxHEIGHT with each side from 64 to 16384, not '{value}'";
                }

                options = options with { WindowSize = size };
                return null;
            case "--seed":
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                {
                    return $"--seed expects an integer, not '{value}'";
                }

                options = options with { Seed = seed };
                return null;
            case "--frames":
            case "--bench":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                {
                    return $"{flag} expects a whole number of frames of at least 1, not '{value}'";
                }

                options = flag == "--frames" ? options with { Frames = frames } : options with { BenchFrames = frames };
                return null;
            case "--screen":
                if (!ScreenShortcuts.Exists(value))
                {
                    return $"--screen expects one of {string.Join(", ", ScreenShortcuts.Names)}, not '{value}'";
                }

                options = options with { OpenScreen = value };
                return null;
            case "--time-server":
                if (!Uri.TryCreate(value, UriKind.Absolute, out var server) || server.Scheme is not ("http" or "https"))
                {
                    return $"--time-server expects an http or https address, not '{value}'";
                }

                options = options with { TimeServer = server };
                return null;
            default:
                if (value.Length == 0 || value.StartsWith("--", StringComparison.Ordinal))
                {
                    return $"{flag} expects a path, not '{value}'";
                }

                if (flag is "--screenshot" or "--trace" or "--dump-board" && MissingFolderOf(value) is { } missing)
                {
                    return $"{flag} writes into the folder '{missing}', which does not exist";
                }

                options = flag switch
                {
                    "--data-dir" => options with { DataDirectory = value },
                    "--screenshot" => options with { ScreenshotPath = value },
                    "--script" => options with { ScriptPath = value },
                    "--dump-board" => options with { DumpBoardPath = value },
                    _ => options with { TracePath = value },
                };
                return null;
        }
    }

    /// <summary>The folder an output file would go into when it does not exist; none when it does.</summary>
    private static string? MissingFolderOf(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        return string.IsNullOrEmpty(folder) || Directory.Exists(folder) ? null : folder;
    }

    private static (int Width, int Height)? ParseSize(string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 64 and <= 16384 && height is >= 64 and <= 16384)
        {
            return (width, height);
        }

        return null;
    }
}
