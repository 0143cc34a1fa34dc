namespace Corvane.Tweens;

/// <summary>
/// A handle to a running tween or sequence. Handles are small values that remember which use of a pooled
/// object they belong to: once the tween ends (completes or is killed) every handle to it goes inactive,
/// and configuring or killing it through an inactive handle does nothing, even after the object behind it
/// has been reused for another tween.
/// </summary>
public interface ITweenHandle
{
    /// <summary>True while the tween or sequence is alive (playing, paused or waiting for its delay).</summary>
    bool IsActive { get; }

    /// <summary>The playable behind the handle, or none when the handle is inactive.</summary>
    internal Playable? Resolve();
}
