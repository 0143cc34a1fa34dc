using System.Diagnostics.CodeAnalysis;
using Corvane.Core;
using Corvane.Graphics;

namespace Corvane.UI.UIs;

/// <summary>
/// Draws its rect (with <see cref="Sprite"/>, or a plain colour without one) shaded from
/// <see cref="bottomColor"/> at the bottom edge to <see cref="topColor"/> at the top, both tinted by <see cref="Graphic.Color"/>.
/// </summary>
public sealed class UIGradient : Graphic
{
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public Color topColor { get; set; } = Color.White;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public Color bottomColor { get; set; } = Color.Black;

    public Sprite? Sprite { get; set; }

    protected internal override void Populate(DrawBuilder builder) =>
        builder.AddQuad(builder.Rect, Sprite?.Texture, Sprite?.Rect ?? default, topColor * Color, bottomColor * Color);
}
