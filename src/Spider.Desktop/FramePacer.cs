namespace Spider.Desktop;

/// <summary>
/// When the host runs its next frame. While anything moves (or input waits) frames follow each other at
/// 60 a second; when all is still, the next frame waits for the next timed call, or for input. Between
/// frames the host sleeps in slices so it notices input: short ones while the player is active, longer
/// ones once nothing has happened for a while, which costs the first input after a pause at most
/// <see cref="RestingPollInterval"/> of delay.
/// </summary>
internal static class FramePacer
{
    public const double FrameInterval = 1.0 / 60.0;

    /// <summary>How long the host sleeps at most before it looks at the window's events again.</summary>
    public const double PollInterval = 0.02;

    /// <summary>The longer sleep once the host has had no input for <see cref="RestAfter"/> seconds.</summary>
    public const double RestingPollInterval = 0.05;

    public const double RestAfter = 2.0;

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
    public static double SleepBefore(double now, double nextFrameAt, double lastInputAt) =>
        Math.Clamp(nextFrameAt - now, 0, now - lastInputAt > RestAfter ? RestingPollInterval : PollInterval);

    /// <summary>The clock time of an engine time given in its unscaled seconds, seen from the last frame.</summary>
    public static double ToClockTime(double engineUnscaledTime, double engineUnscaledTimeAtLastFrame, double lastFrameAt) =>
        lastFrameAt + (engineUnscaledTime - engineUnscaledTimeAtLastFrame);

    /// <summary>
    /// Whether input arriving after <paramref name="sincePreviousFrame"/> seconds should wait for a frame
    /// that first catches up on that time: true after an idle stretch (more than one and a half frames).
    /// </summary>
    public static bool NeedsCatchUp(double sincePreviousFrame, bool inputArrives) =>
        inputArrives && double.IsFinite(sincePreviousFrame) && sincePreviousFrame > 1.5 * FrameInterval;
}
