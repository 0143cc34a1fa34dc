namespace Corvane.Core;

/// <summary>
/// What an engine moves once per frame after the behaviour updates (its tweens): told when a frame has read
/// its time, then advanced by the frame's scaled and unscaled time.
/// </summary>
public interface IFrameAnimation
{
    /// <summary>Something is moving, so the host should keep drawing frames.</summary>
    bool IsActive { get; }

    void BeginFrame();

    void Update(float deltaTime, float unscaledDeltaTime);
}
