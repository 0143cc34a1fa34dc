using System.Numerics;
using Corvane.Graphics;

namespace Corvane.Core;

/// <summary>
/// A region of a texture to draw. <see cref="Rect"/> is in texture pixels from the top-left;
/// <see cref="Border"/> (left, bottom, right, top, in pixels) marks the parts a sliced image does not stretch.
/// </summary>
public sealed class Sprite(ITexture texture, RectF rect, Vector2 pivot, Vector4 border = default, string name = "")
{
    public ITexture Texture { get; } = texture;

    public RectF Rect { get; } = rect;

    public Vector2 Pivot { get; } = pivot;

    public Vector4 Border { get; } = border;

    public string Name { get; set; } = name;

    /// <summary>A sprite over a whole texture with its pivot at the centre.</summary>
    public static Sprite Whole(ITexture texture, string name = "") =>
        new(texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), default, name);
}
