using Corvane.Core;

namespace Corvane.Tweens;

/// <summary>Turns durations, delays and frame times that are negative or not finite into 0.</summary>
internal static class TweenTime
{
    public static float Sanitize(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;

    /// <summary>A time given by a caller: one that is not finite is a misuse and counts as 0.</summary>
    public static float Checked(float seconds, string operation)
    {
        if (!float.IsFinite(seconds))
        {
            MisuseReporter.Report(operation, "a time in seconds must be a finite number");
        }

        return Sanitize(seconds);
    }
}
