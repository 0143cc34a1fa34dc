using System.Diagnostics.CodeAnalysis;

namespace Spider.Assist.Queue;

/// <summary>
/// One deferred action: what to run, the delay before it runs once it heads the queue, and whether it has
/// run and whether it has reported itself finished.
/// </summary>
public sealed class TaskAction
{
    public TaskAction(Action? action)
        : this(0f, action)
    {
    }

    public TaskAction(float timer, Action? action)
    {
        WaitTime = float.IsFinite(timer) && timer > 0 ? timer : 0f;
        callback = action;
    }

    /// <summary>What to run; may be absent.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public Action? callback { get; }

    /// <summary>Seconds to wait from the moment the action heads the queue.</summary>
    public float WaitTime { get; }

    /// <summary>The action has run at least once.</summary>
    public bool Start { get; internal set; }

    /// <summary>The running action has said it is done.</summary>
    public bool Finish { get; internal set; }
}
