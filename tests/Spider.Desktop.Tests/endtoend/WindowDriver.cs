using System.Globalization;

namespace Spider.Desktop.Tests.EndToEnd;

/// <summary>
/// The host's window, driven from outside as a player's mouse and keyboard drive it. Every press, release and
/// key waits until the host's trace shows it delivered, so the next input never merges with it in one poll of
/// the window and none is lost; screens are waited for by the trace's "ready" line, never by a pause.
/// </summary>
public sealed class WindowDriver
{
    private static readonly TimeSpan DeliveryPatience = TimeSpan.FromSeconds(20);

    private readonly XDisplay _display;
    private readonly HostProcess _host;

    /// <summary>Waits for the host's window to be shown on <paramref name="display"/>.</summary>
    public WindowDriver(XDisplay display, HostProcess host)
    {
        _display = display;
        _host = host;
        Id = display.XDoTool("search", "--sync", "--onlyvisible", "--name", "^Spider$").Split('\n')[0];
    }

    /// <summary>The X window id.</summary>
    public string Id { get; }

    public void Focus() => _display.XDoTool("windowfocus", "--sync", Id);

    /// <summary>A press and release at a point in window pixels.</summary>
    public void Click(double x, double y)
    {
        Press(x, y);
        Release();
    }

    /// <summary>A click on the middle of a card as the board file gives it.</summary>
    public void ClickCard(System.Text.Json.JsonElement card)
    {
        var (x, y, width, height) = BoardFile.Rect(card);
        Click(x + (width / 2), y + (height / 2));
    }

    /// <summary>Waits until <paramref name="screen"/> takes input and the board file shows its button <paramref name="button"/>, and clicks its middle.</summary>
    public void ClickButton(BoardFile board, string screen, string button)
    {
        WaitForReady(screen);
        var shown = board.WaitFor(b => b.GetProperty("screen").GetString() == screen && BoardFile.Button(b, button) is not null,
            $"the button {button} of {screen}");
        var (x, y, width, height) = BoardFile.Rect(BoardFile.Button(shown, button)!.Value);
        Click(x + (width / 2), y + (height / 2));
    }

    /// <summary>A click at a point of a screen's design, in design units from its centre with y up; a portrait 540 x 960 window unless told.</summary>
    public void ClickDesign((double X, double Y) design, int width = 540, int height = 960, double scale = 0.5) =>
        Click((width / 2.0) + (design.X * scale), (height / 2.0) - (design.Y * scale));

    /// <summary>Moves the pointer to a point in window pixels and presses the button there.</summary>
    public void Press(double x, double y) => Deliver("pointer down", 1, "mousemove", "--window", Id, BoardFile.Pixel(x), BoardFile.Pixel(y), "mousedown", "1");

    /// <summary>Moves the pointer to a point in window pixels and waits until the host has seen it there.</summary>
    public void MoveTo(double x, double y)
    {
        var at = $"pointer move {BoardFile.Pixel(x)} {BoardFile.Pixel(y)}";
        if (_host.Trace().LastOrDefault(line => line.StartsWith("pointer move ", StringComparison.Ordinal)) != at)
        {
            _display.XDoTool("mousemove", "--window", Id, BoardFile.Pixel(x), BoardFile.Pixel(y));
            Poll.Until(() => _host.Trace().LastOrDefault(line => line.StartsWith("pointer move ", StringComparison.Ordinal)) == at,
                DeliveryPatience, $"the pointer seen at {BoardFile.Pixel(x)},{BoardFile.Pixel(y)}");
        }
    }

    /// <summary>Moves the held pointer through the points in window pixels, in one stroke.</summary>
    public void MoveThrough(IEnumerable<(double X, double Y)> points) =>
        _display.XDoTool([.. points.SelectMany(point => (string[])["mousemove", "--window", Id, BoardFile.Pixel(point.X), BoardFile.Pixel(point.Y)])]);

    public void Release() => Deliver("pointer up", 1, "mouseup", "1");

    /// <summary>
    /// Spins the wheel <paramref name="notches"/> notches down in one quick burst with the pointer at a point in
    /// window pixels, and waits until the host has delivered them all.
    /// </summary>
    public void WheelDown(double x, double y, int notches)
    {
        MoveTo(x, y);
        var before = WheelTurnedDown();
        _display.XDoTool("click", "--repeat", notches.ToString(CultureInfo.InvariantCulture), "--delay", "1", "5");
        Poll.Until(() => WheelTurnedDown() >= before + notches, DeliveryPatience,
            $"{notches} notches of the wheel delivered (so far {WheelTurnedDown() - before})");
    }

    /// <summary>The notches the host has delivered down (up counts against them), from its trace.</summary>
    public double WheelTurnedDown() =>
        -_host.Trace().Where(line => line.StartsWith("wheel ", StringComparison.Ordinal))
            .Sum(line => double.Parse(line.Split(' ')[2], CultureInfo.InvariantCulture));

    /// <summary>Keys as xdotool names them ("Escape", "ctrl+z", "n"), typed in one go.</summary>
    public void Key(params string[] keys) => Deliver("key ", keys.Length, ["key", .. keys]);

    /// <summary>Waits until <paramref name="screen"/> is on top and takes input.</summary>
    public void WaitForReady(string screen, double seconds = 60) =>
        Poll.Until(() =>
        {
            var trace = _host.Trace();
            var top = Array.FindLastIndex(trace, line => line.StartsWith("screen ", StringComparison.Ordinal));
            return top >= 0 && trace[top] == $"screen {screen}" && trace.Skip(top + 1).Contains($"ready {screen}");
        }, TimeSpan.FromSeconds(seconds), $"the screen {screen} on top, taking input (screens so far: {string.Join(", ", Screens())})");

    /// <summary>The screens that came on top, in order.</summary>
    public List<string> Screens() =>
        [.. _host.Trace().Where(line => line.StartsWith("screen ", StringComparison.Ordinal)).Select(line => line["screen ".Length..])];

    /// <summary>
    /// The next screen that came to take input after the one at trace line <paramref name="after"/>
    /// (-1 for any), with its line; none within <paramref name="seconds"/>.
    /// </summary>
    public (int Line, string Screen)? NextReady(int after, double seconds)
    {
        (int, string)? found = null;
        try
        {
            Poll.Until(() =>
            {
                var trace = _host.Trace();
                for (var line = after + 1; line < trace.Length; line++)
                {
                    if (trace[line].StartsWith("ready ", StringComparison.Ordinal))
                    {
                        found = (line, trace[line]["ready ".Length..]);
                        return true;
                    }
                }

                return false;
            }, TimeSpan.FromSeconds(seconds), "a screen ready");
        }
        catch (TimeoutException)
        {
        }

        return found;
    }

    /// <summary>Runs xdotool and waits for <paramref name="count"/> more trace lines starting with <paramref name="traced"/> than before.</summary>
    private void Deliver(string traced, int count, params string[] xdotool)
    {
        var before = Count(traced);
        _display.XDoTool(xdotool);
        Poll.Until(() => Count(traced) >= before + count, DeliveryPatience, $"'{string.Join(' ', xdotool)}' delivered (trace '{traced}')");
    }

    /// <summary>The notches down the wheel turned so far, by the trace's "wheel X Y" lines (y up).</summary>
    private int Count(string prefix) => _host.Trace().Count(line => line.StartsWith(prefix, StringComparison.Ordinal));
}
