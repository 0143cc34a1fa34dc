namespace Corvane.Core;

/// <summary>A pending delayed call; cancelling it means it never runs.</summary>
public sealed class DelayHandle
{
    /// <summary>A handle for a request that was dropped: never active.</summary>
    public static readonly DelayHandle Dropped = new(null) { IsCancelled = true };

    internal DelayHandle(Action? action)
    {
        Action = action;
    }

    internal Action? Action { get; }

    public bool IsCancelled { get; private set; }

    public bool IsDone { get; internal set; }

    /// <summary>Still waiting to run (or, for a repeating call, still repeating).</summary>
    public bool IsActive => !IsCancelled && !IsDone;

    public void Cancel() => IsCancelled = true;
}
