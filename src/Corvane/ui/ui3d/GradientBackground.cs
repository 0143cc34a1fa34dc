using System.Diagnostics.CodeAnalysis;
using Corvane.Core;
using Corvane.Graphics;

namespace Corvane.UI.UI3d;

/// <summary>
/// A backdrop filling its canvas behind everything else on it, shaded from <see cref="bottomColor"/> at the
/// bottom of the screen to <see cref="topColor"/> at the top. It takes no touches.
/// </summary>
public sealed class GradientBackground : Graphic
{
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public Color topColor { get; set; } = Color.White;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public Color bottomColor { get; set; } = Color.Black;

    protected internal override void Awake()
    {
        RaycastTarget = false;
        Node.Stretch();
        Node.SetAsFirstSibling();
    }

    protected internal override void Populate(DrawBuilder builder) =>
        builder.AddQuad(builder.Rect, null, default, topColor * Color, bottomColor * Color);
}
