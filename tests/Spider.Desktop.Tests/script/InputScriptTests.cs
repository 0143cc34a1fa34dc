using System.Numerics;
using Corvane.Core;
using Spider.Desktop.Hosting;
using Spider.Desktop.Script;

namespace Spider.Desktop.Tests.Script;

public sealed class InputScriptTests
{
    [Fact]
    public void Parse_ReadsEveryCommandWithItsLine()
    {
        const string text = """
            # open the popup
            wait 0.5
            frames 3
            press 10 20
            move design -5.5 7   # design units
            release 30 40
            click DESIGN 0 -420
            key Back
            screenshot out/shot.png
            drop design 0 -300 photos/sea.jpg
            scroll design 10 -20 -2.5
            quit
            """;

        var (steps, error) = InputScript.Parse(text);

        Assert.Null(error);
        Assert.Equal(
            [
                new ScriptStep(ScriptAction.Wait, 2, Seconds: 0.5),
                new ScriptStep(ScriptAction.Frames, 3, Count: 3),
                new ScriptStep(ScriptAction.Press, 4, Point: new Vector2(10, 20)),
                new ScriptStep(ScriptAction.Move, 5, Point: new Vector2(-5.5f, 7), InDesignUnits: true),
                new ScriptStep(ScriptAction.Release, 6, Point: new Vector2(30, 40)),
                new ScriptStep(ScriptAction.Click, 7, Point: new Vector2(0, -420), InDesignUnits: true),
                new ScriptStep(ScriptAction.Key, 8, Key: Key.Back),
                new ScriptStep(ScriptAction.Screenshot, 9, Path: "out/shot.png"),
                new ScriptStep(ScriptAction.Drop, 10, Point: new Vector2(0, -300), InDesignUnits: true, Path: "photos/sea.jpg"),
                new ScriptStep(ScriptAction.Scroll, 11, Point: new Vector2(10, -20), InDesignUnits: true, Notches: -2.5f),
                new ScriptStep(ScriptAction.Quit, 12),
            ],
            steps);
    }

    [Theory]
    [InlineData("wait", "line 1: wait expects a number")]
    [InlineData("wait -1", "line 1: wait expects a number")]
    [InlineData("wait NaN", "line 1: wait expects a number")]
    [InlineData("\n\nframes 0", "line 3: frames expects a whole number")]
    [InlineData("press 1", "line 1: press expects X Y")]
    [InlineData("click design 1 two", "line 1: click expects X Y")]
    [InlineData("move 1 2 3", "line 1: move expects X Y")]
    [InlineData("key escape", "line 1: key expects one of back, enter")]
    [InlineData("key 99", "line 1: key expects one of")]
    [InlineData("screenshot a b", "line 1: screenshot expects one path")]
    [InlineData("drop 1 2", "line 1: drop expects X Y PATH")]
    [InlineData("drop 1 a.png", "line 1: drop expects X Y PATH")]
    [InlineData("scroll 1 2", "line 1: scroll expects X Y NOTCHES")]
    [InlineData("scroll 1 2 down", "line 1: scroll expects X Y NOTCHES")]
    [InlineData("quit now", "line 1: unknown command 'quit now'")]
    [InlineData("jump 1 2", "line 1: unknown command 'jump 1 2'")]
    public void Parse_ReportsTheFirstBadLine(string text, string message)
    {
        var (steps, error) = InputScript.Parse(text);

        Assert.Empty(steps);
        Assert.StartsWith(message, error);
    }

    [Fact]
    public void Player_RunsOneStepAFrameAndHoldsForWaits()
    {
        var (steps, _) = InputScript.Parse("click 5 6\nwait 1\nkey back\nframes 2\ndrop 7 8 a.png\nquit");
        using var engine = new Engine(new ManualClock());
        var target = new RecordingTarget(engine.Input);
        using var trace = new HostTrace(null);
        var player = new ScriptPlayer(steps, target, trace);

        player.BeginFrame(0.0);
        Assert.True(engine.Input.HasPendingInput);
        player.BeginFrame(0.1);
        Assert.Equal(1.1, player.WaitingUntil(0.2));
        Assert.False(player.WantsFrame(0.2));
        player.BeginFrame(0.5);
        Assert.True(player.WantsFrame(1.1));
        player.BeginFrame(1.1);
        player.BeginFrame(1.2);
        player.BeginFrame(1.3);
        Assert.False(target.QuitRequested);
        player.BeginFrame(1.4);
        player.BeginFrame(1.5);
        Assert.Equal([("a.png", new Vector2(7, 8))], target.Drops);
        player.BeginFrame(1.6);

        Assert.True(target.QuitRequested);
        Assert.True(player.IsDone);
    }

    private sealed class RecordingTarget(InputSystem input) : IScriptTarget
    {
        public InputSystem Input { get; } = input;

        public bool QuitRequested { get; private set; }

        public Vector2 DesignToWindow(Vector2 design) => design;

        public void RequestScreenshot(string path)
        {
        }

        public List<(string Path, Vector2 At)> Drops { get; } = [];

        public void RequestQuit() => QuitRequested = true;

        public void DropFile(string path, Vector2 windowPixel) => Drops.Add((path, windowPixel));
    }
}
