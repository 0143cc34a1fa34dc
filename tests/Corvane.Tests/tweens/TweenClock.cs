using Corvane.Tweens;

namespace Corvane.Tests.Tweens;

/// <summary>A tween manager of its own, stepped in frames of explicit length.</summary>
internal sealed class TweenClock
{
    public const float Frame = 0.01f;

    public TweenManager Manager { get; } = new();

    /// <summary>Runs frames of <see cref="Frame"/> seconds (the last one shorter) until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds)
    {
        var remaining = seconds;
        while (remaining > 1e-6f)
        {
            var step = Math.Min(Frame, remaining);
            Manager.Update(step, step);
            remaining -= step;
        }
    }
}
