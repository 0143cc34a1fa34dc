using System.Numerics;

namespace Corvane.Core;

/// <summary>
/// Scales a canvas designed for <see cref="ReferenceResolution"/> to the window. Matching: the scale follows
/// the width (match 0), the height (match 1) or a blend, and the other side of the canvas grows or shrinks.
/// Expanding: the canvas grows on one side so that it is never smaller than the reference on either, which
/// keeps a design whole in a window of any shape.
/// </summary>
public sealed class CanvasScaler : Component
{
    public CanvasScaleMode ScaleMode { get; set; }

    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public float ScaleFactorFor(Vector2 windowSize)
    {
        if (ScaleMode == CanvasScaleMode.Expand)
        {
            return MathF.Min(windowSize.X / ReferenceResolution.X, windowSize.Y / ReferenceResolution.Y);
        }

        var logWidth = MathF.Log2(windowSize.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(windowSize.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * MatchWidthOrHeight));
    }
}
