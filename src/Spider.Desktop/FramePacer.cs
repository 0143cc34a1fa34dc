namespace Spider.Desktop;

/// <summary>
/// When the host runs its next frame. While anything moves (or input waits) frames follow each other at
/// 60 a second; when all is still, the next frame waits for the next timed call, or for input. Between
/// frames the host waits on the window's events, woken early by input.
/// </summary>
internal static class FramePacer
{
    public const double FrameInterval = 1.0 / 60.0;

    /// <summary>How long a playing sound stream may go without being fed.</summary>
    public const double SoundFeedInterval = 0.02;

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

    /// <summary>How long to wait for the window's events now: never past the frame, nor past the sound's next feed.</summary>
    public static double WaitBefore(double now, double nextFrameAt, bool feedingSound) =>
        Math.Clamp(nextFrameAt - now, 0, feedingSound ? SoundFeedInterval : double.PositiveInfinity);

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
