namespace Corvane.Core;

public enum CanvasScaleMode
{
    /// <summary>The scale follows the width, the height or a blend of both (<see cref="CanvasScaler.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,

    /// <summary>The canvas is never smaller than the reference resolution on either side.</summary>
    Expand,
}
