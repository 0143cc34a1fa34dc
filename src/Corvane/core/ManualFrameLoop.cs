using System.Runtime.CompilerServices;
using Corvane.Graphics;

namespace Corvane.Core;

/// <summary>
/// An engine run headless, frame by frame: time moves only on a <see cref="ManualClock"/> and background
/// work runs only when a frame drains the <see cref="ManualBackgroundRunner"/>, so a run is the same every
/// time and never waits on a real thread.
/// </summary>
public sealed class ManualFrameLoop : IDisposable
{
    public ManualFrameLoop(ITextureFactory? textures = null)
    {
        Engine = new Engine(Clock, textures, Background);
    }

    public ManualClock Clock { get; } = new();

    public ManualBackgroundRunner Background { get; } = new();

    public Engine Engine { get; }

    /// <summary>Runs the waiting background work, then one frame <paramref name="seconds"/> after the last.</summary>
    public void Frame(double seconds)
    {
        Background.RunPending();
        Clock.Advance(seconds);
        Engine.Tick();
    }

    /// <summary>
    /// Steps frames of <paramref name="seconds"/> until <paramref name="condition"/> holds; after
    /// <paramref name="maxFrames"/> frames it gives up with a message naming the condition.
    /// </summary>
    public void RunUntil(Func<bool> condition, double seconds, int maxFrames, [CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= maxFrames)
            {
                throw new TimeoutException($"'{what}' did not hold within {maxFrames} frames of {seconds:0.###} s.");
            }

            Frame(seconds);
        }
    }

    public void Dispose() => Engine.Dispose();
}
