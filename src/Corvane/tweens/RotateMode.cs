namespace Corvane.Tweens;

/// <summary>How a rotation tween reaches its end angles.</summary>
public enum RotateMode
{
    /// <summary>Each axis turns the shortest way to the end angle (at most 180 degrees).</summary>
    Fast,

    /// <summary>The angles are interpolated as given, so 0 to 720 makes two full turns.</summary>
    FastBeyond360,
}
