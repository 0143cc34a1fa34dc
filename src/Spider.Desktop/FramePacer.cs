namespace Spider.Desktop;

/// <summary>
/// When the host runs its next frame. While anything moves (or input waits) frames follow each other at
/// 60 a second; when all is still, the next frame waits for the next timed call, or for input. Between
/// frames the host sleeps in slices no longer than <see cref="PollInterval"/> so it notices input.
/// </summary>
internal static class FramePacer
{
    public const double FrameInterval = 1.0 / 60.0;

    /// <summary>How long the host sleeps at most before it looks at the window's events again.</summary>
    public const double PollInterval = 0.02;

    /// <summary>
    /// The clock time of the next frame. <paramref name="nextTimerAt"/> is the clock time of the engine's
    /// next timed call, if any; <paramref name="busy"/> means something needs every frame.
    /// </summary>
    public static double NextFrameAt(double lastFrameAt, bool busy, double? nextTimerAt)
    {
        var earliest = lastFrameAt + FrameInterval;
        if (busy)
        {
            return earliest;
        }

        return nextTimerAt is { } due ? Math.Max(earliest, due) : double.PositiveInfinity;
    }

    /// <summary>How long to sleep now before looking again: never past the frame, never longer than a poll.</summary>
    public static double SleepBefore(double now, double nextFrameAt) => Math.Clamp(nextFrameAt - now, 0, PollInterval);

    /// <summary>The clock time of an engine time given in its unscaled seconds, seen from the last frame.</summary>
    public static double ToClockTime(double engineUnscaledTime, double engineUnscaledTimeAtLastFrame, double lastFrameAt) =>
        lastFrameAt + (engineUnscaledTime - engineUnscaledTimeAtLastFrame);
}
