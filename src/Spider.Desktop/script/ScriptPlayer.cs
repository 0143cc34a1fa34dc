using System.Numerics;
using Spider.Desktop.Hosting;

namespace Spider.Desktop.Script;

/// <summary>
/// Replays a script one step a frame. Waits hold it back by real time (the host sleeps meanwhile) and
/// frame counts by frames; everything else happens in the frame it is reached.
/// </summary>
internal sealed class ScriptPlayer(IReadOnlyList<ScriptStep> steps, IScriptTarget target, HostTrace trace)
{
    private int _next;
    private double _waitUntil;
    private int _framesToSkip;

    public bool IsDone => _next >= steps.Count && _framesToSkip == 0;

    /// <summary>The clock time a wait ends at, while one holds the script back.</summary>
    public double? WaitingUntil(double now) => !IsDone && _framesToSkip == 0 && now < _waitUntil ? _waitUntil : null;

    /// <summary>Whether the next frame should come as soon as possible (a step is ready or frames are counted).</summary>
    public bool WantsFrame(double now) => !IsDone && (_framesToSkip > 0 || now >= _waitUntil);

    /// <summary>Runs at the start of a frame, before the engine's tick.</summary>
    public void BeginFrame(double now)
    {
        if (_framesToSkip > 0)
        {
            _framesToSkip--;
            return;
        }

        if (now < _waitUntil || _next >= steps.Count)
        {
            return;
        }

        var step = steps[_next++];
        trace.Write($"script {step.Line} {step.Action.ToString().ToLowerInvariant()}");
        var point = step.InDesignUnits ? target.DesignToWindow(step.Point) : step.Point;
        switch (step.Action)
        {
            case ScriptAction.Wait:
                _waitUntil = now + step.Seconds;
                break;
            case ScriptAction.Frames:
                _framesToSkip = step.Count;
                break;
            case ScriptAction.Press:
                target.Input.QueuePointerDown(point);
                break;
            case ScriptAction.Move:
                target.Input.QueuePointerMove(point);
                break;
            case ScriptAction.Release:
                target.Input.QueuePointerUp(point);
                break;
            case ScriptAction.Click:
                target.Input.QueuePointerMove(point);
                target.Input.QueuePointerDown(point);
                target.Input.QueuePointerUp(point);
                break;
            case ScriptAction.Key:
                target.Input.QueueKey(step.Key);
                break;
            case ScriptAction.Screenshot:
                target.RequestScreenshot(step.Path!);
                break;
            case ScriptAction.Drop:
                target.DropFile(step.Path!, point);
                break;
            case ScriptAction.Scroll:
                target.Input.QueuePointerMove(point);
                target.Input.QueueScroll(point, new Vector2(0f, step.Notches));
                break;
            default:
                target.RequestQuit();
                break;
        }
    }
}
