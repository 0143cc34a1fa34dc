namespace Corvane.Core;

/// <summary>
/// Keeps background work until told to run it, on the calling thread: headless runs drain it before
/// each frame, as they advance a <see cref="ManualClock"/>, so no run waits on a real thread.
/// </summary>
public sealed class ManualBackgroundRunner : IBackgroundRunner
{
    private readonly Queue<Action> _pending = new();
    private readonly Lock _gate = new();

    /// <summary>How many pieces of work wait to be run.</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate)
            {
                return _pending.Count;
            }
        }
    }

    public void Run(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_gate)
        {
            _pending.Enqueue(work);
        }
    }

    /// <summary>Runs the waiting work in the order it was given, including work that work gives; returns how much ran.</summary>
    public int RunPending()
    {
        var ran = 0;
        while (TryTake(out var work))
        {
            work();
            ran++;
        }

        return ran;
    }

    private bool TryTake(out Action work)
    {
        lock (_gate)
        {
            return _pending.TryDequeue(out work!);
        }
    }
}
