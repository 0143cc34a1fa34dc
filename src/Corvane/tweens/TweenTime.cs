namespace Corvane.Tweens;

/// <summary>Turns durations, delays and frame times that are negative or not finite into 0.</summary>
internal static class TweenTime
{
    public static float Sanitize(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
}
