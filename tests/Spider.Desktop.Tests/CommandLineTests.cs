using Spider.Desktop.Hosting;

namespace Spider.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Parse_ReadsEveryFlag()
    {
        var result = CommandLine.Parse([
            "--window", "540x960", "--data-dir", "d", "--seed", "-7", "--screenshot", "s.png", "--frames", "30",
            "--script", "in.txt", "--trace", "t.txt", "--dump-board", "board.json", "--demo",
            "--time-server", "http://192.168.1.20:48123/time", "--no-adverts", "--full-redraw", "--verify-drawing",
        ]);

        Assert.Null(result.Error);
        Assert.Equal(
            new HostOptions
            {
                WindowSize = (540, 960), DataDirectory = "d", Seed = -7, ScreenshotPath = "s.png", Frames = 30,
                ScriptPath = "in.txt", TracePath = "t.txt", DumpBoardPath = "board.json", Demo = true,
                TimeServer = new Uri("http://192.168.1.20:48123/time"), NoAdverts = true, FullRedraw = true, VerifyDrawing = true,
            },
            result.Options);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h --seed 3")]
    public void Parse_Help(string line) => Assert.True(CommandLine.Parse(line.Split(' ')).Options!.ShowHelp);

    [Theory]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("game.txt", "unknown option 'game.txt'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed x", "--seed expects an integer")]
    [InlineData("--seed 99999999999", "--seed expects an integer")]
    [InlineData("--window 540", "--window expects WIDTHxHEIGHT")]
    [InlineData("--window 63x100", "--window expects WIDTHxHEIGHT")]
    [InlineData("--window 100x-5", "--window expects WIDTHxHEIGHT")]
    [InlineData("--frames 0", "--frames expects a whole number")]
    [InlineData("--frames 1.5", "--frames expects a whole number")]
    [InlineData("--bench -1", "--bench expects a whole number")]
    [InlineData("--screenshot --frames", "--screenshot expects a path")]
    [InlineData("--dump-board", "--dump-board needs a value")]
    [InlineData("--frames 3 --bench 3", "--frames and --bench cannot be combined")]
    [InlineData("--time-server 127.0.0.1:48123", "--time-server expects an http or https address")]
    [InlineData("--time-server file:///etc/passwd", "--time-server expects an http or https address")]
    [InlineData("--offline --time-server http://127.0.0.1:1/", "--offline and --time-server cannot be combined")]
    public void Parse_RejectsWhatItDoesNotUnderstand(string line, string message)
    {
        var result = CommandLine.Parse(line.Split(' '));

        Assert.Null(result.Options);
        Assert.StartsWith(message, result.Error);
    }

    [Fact]
    public void Parse_Offline() => Assert.True(CommandLine.Parse(["--offline"]).Options!.Offline);

    [Fact]
    public void Usage_DocumentsEveryFlagAndScriptCommand()
    {
        foreach (var word in new[] { "--help", "--window", "--data-dir", "--seed", "--screenshot", "--frames", "--script", "--trace", "--bench",
            "--time-server", "--offline", "--no-adverts", "wait", "frames", "press", "move", "release", "click", "design", "key", "screenshot", "quit" })
        {
            Assert.Contains(word, CommandLine.Usage);
        }
    }
}
