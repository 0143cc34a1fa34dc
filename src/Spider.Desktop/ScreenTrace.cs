using Corvane.Scenes;
using Spider.Desktop.Hosting;

namespace Spider.Desktop;

/// <summary>
/// Follows the screens over the board for the trace: "screen NAME" whenever another screen comes on top, and
/// "ready NAME" once the screen on top takes input (its opening effect over, no transition holding the back
/// key), so a tool outside waits for that instead of guessing how long an effect lasts.
/// </summary>
internal sealed class ScreenTrace
{
    private readonly MySceneManager _scenes;
    private readonly HostTrace _trace;
    private BaseScene? _top;
    private BaseScene? _readyScene;

    private ScreenTrace(MySceneManager scenes, HostTrace trace)
    {
        _scenes = scenes;
        _trace = trace;
    }

    /// <summary>Writes the screen on top now and follows the changes from here on.</summary>
    public static ScreenTrace Follow(MySceneManager scenes, HostTrace trace)
    {
        var follower = new ScreenTrace(scenes, trace);
        follower.WriteTop();
        scenes.ChangeSceneEvent += _ => follower.WriteTop();
        return follower;
    }

    /// <summary>Called after every frame: notes the screen on top once it has come to take input.</summary>
    public void AfterFrame()
    {
        WriteTop();
        var ready = _top is { AcceptsInput: true } ? _top : null;
        if (ready is not null && ready != _readyScene)
        {
            _trace.Write($"ready {ready.Node.Name}");
        }

        _readyScene = ready;
    }

    private void WriteTop()
    {
        var top = _scenes.GetTopScene();
        if (top == _top)
        {
            return;
        }

        _top = top;
        _readyScene = null;
        _trace.Write($"screen {top?.Node.Name}");
    }
}
