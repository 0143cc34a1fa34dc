namespace Corvane.Tweens;

/// <summary>What a tween computes from its eased progress.</summary>
internal enum TweenShape
{
    /// <summary>A straight interpolation from the start value to the end value.</summary>
    Value,

    /// <summary>An angle swinging around its start: start + sin(progress × π × count) × strength.</summary>
    Shake,

    /// <summary>A point travelling along a path at constant speed.</summary>
    Path,
}
