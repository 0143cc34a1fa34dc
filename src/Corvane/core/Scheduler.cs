namespace Corvane.Core;

/// <summary>
/// Delayed calls of the frame loop: after a time (scaled or real), when a condition holds, repeatedly, or
/// at the end of the current frame. Timed and conditional calls run after the tweens; end-of-frame calls
/// run last, and calls they request for the end of the frame run in the next frame.
/// </summary>
public sealed class Scheduler
{
    private readonly FrameTime _time;
    private readonly List<Entry> _waiting = [];
    private readonly List<Entry> _due = [];
    private List<DelayHandle> _endOfFrame = [];
    private List<DelayHandle> _endOfFrameRunning = [];

    internal Scheduler(FrameTime time)
    {
        _time = time;
    }

    /// <summary>Calls waiting for a condition or at the end of the frame need every frame to run.</summary>
    public bool NeedsEveryFrame => _endOfFrame.Count > 0 || _waiting.Exists(e => e.Condition is not null && e.Handle.IsActive);

    public DelayHandle AtEndOfFrame(Action action)
    {
        var handle = new DelayHandle(action);
        _endOfFrame.Add(handle);
        return handle;
    }

    /// <summary>Runs <paramref name="action"/> once <paramref name="seconds"/> have passed.</summary>
    public DelayHandle After(double seconds, Action action, bool unscaled = false)
    {
        var handle = new DelayHandle(action);
        _waiting.Add(new Entry(handle, Due(seconds, unscaled), unscaled, Interval: 0, Condition: null));
        return handle;
    }

    /// <summary>Runs <paramref name="action"/> every <paramref name="interval"/> seconds, the first time one interval from now.</summary>
    public DelayHandle Every(double interval, Action action, bool unscaled = false)
    {
        if (!double.IsFinite(interval) || interval <= 0)
        {
            MisuseReporter.Report(nameof(Every), "a repeat interval is a positive finite number of seconds; every frame is used instead");
            interval = double.Epsilon;
        }

        var handle = new DelayHandle(action);
        _waiting.Add(new Entry(handle, Due(interval, unscaled), unscaled, interval, Condition: null));
        return handle;
    }

    /// <summary>Runs <paramref name="action"/> in the first frame in which <paramref name="condition"/> holds.</summary>
    public DelayHandle When(Func<bool> condition, Action action)
    {
        var handle = new DelayHandle(action);
        _waiting.Add(new Entry(handle, 0, Unscaled: false, Interval: 0, condition));
        return handle;
    }

    /// <summary>The earliest real time at which a timed call falls due, or null when none waits.</summary>
    public double? NextDueUnscaledTime()
    {
        double? next = null;
        foreach (var entry in _waiting)
        {
            if (entry.Handle.IsActive && entry.Condition is null)
            {
                var dueReal = entry.Unscaled ? entry.DueTime : _time.UnscaledTime + ScaledToReal(entry.DueTime - _time.Time);
                next = next is null ? dueReal : Math.Min(next.Value, dueReal);
            }
        }

        return next;
    }

    internal void RunDue()
    {
        _due.Clear();
        for (var i = _waiting.Count - 1; i >= 0; i--)
        {
            var entry = _waiting[i];
            if (!entry.Handle.IsActive)
            {
                _waiting.RemoveAt(i);
            }
            else if (entry.Condition is null ? Now(entry.Unscaled) >= entry.DueTime : entry.Condition())
            {
                _due.Add(entry);
                if (entry.Interval > 0)
                {
                    _waiting[i] = entry with { DueTime = entry.DueTime + entry.Interval };
                }
                else
                {
                    _waiting.RemoveAt(i);
                }
            }
        }

        // Collected backwards; run in the order they were requested.
        for (var i = _due.Count - 1; i >= 0; i--)
        {
            Run(_due[i].Handle, repeats: _due[i].Interval > 0);
        }
    }

    internal void RunEndOfFrame()
    {
        (_endOfFrame, _endOfFrameRunning) = (_endOfFrameRunning, _endOfFrame);
        foreach (var handle in _endOfFrameRunning)
        {
            Run(handle, repeats: false);
        }

        _endOfFrameRunning.Clear();
    }

    private static void Run(DelayHandle handle, bool repeats)
    {
        if (!handle.IsActive)
        {
            return;
        }

        if (!repeats)
        {
            handle.IsDone = true;
        }

        handle.Action?.Invoke();
    }

    private double Now(bool unscaled) => unscaled ? _time.UnscaledTime : _time.Time;

    private double Due(double seconds, bool unscaled)
    {
        if (!double.IsFinite(seconds))
        {
            MisuseReporter.Report(nameof(After), "a delay is a finite number of seconds; the call runs at the next frame instead");
            seconds = 0;
        }

        return Now(unscaled) + Math.Max(0, seconds);
    }

    private double ScaledToReal(double scaledSeconds) =>
        _time.TimeScale > 0 ? Math.Max(0, scaledSeconds) / _time.TimeScale : double.PositiveInfinity;

    private readonly record struct Entry(DelayHandle Handle, double DueTime, bool Unscaled, double Interval, Func<bool>? Condition);
}
