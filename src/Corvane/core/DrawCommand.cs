using System.Numerics;
using System.Runtime.CompilerServices;
using Corvane.Graphics;

namespace Corvane.Core;

public enum DrawKind
{
    /// <summary>A textured (or, without texture, solid) quadrilateral.</summary>
    Quad,

    /// <summary>A run of text laid out by the host inside the quadrilateral.</summary>
    Text,
}

/// <summary>
/// One entry of the draw list, in window pixels (y down). The corners go top-left, top-right,
/// bottom-right, bottom-left as seen on screen before any mirroring.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public ITexture? Texture;

    /// <summary>The source region in texture pixels from the top-left.</summary>
    public RectF Source;

    public Vector2 TopLeft;
    public Vector2 TopRight;
    public Vector2 BottomRight;
    public Vector2 BottomLeft;

    /// <summary>Tint with the accumulated opacity already multiplied into alpha (the top edge's tint when
    /// <see cref="BottomColor"/> differs).</summary>
    public Color Color;

    /// <summary>The bottom edge's tint; equal to <see cref="Color"/> unless the quad is a vertical gradient.</summary>
    public Color BottomColor;

    /// <summary>When set, drawing is limited to <see cref="Clip"/> (window pixels).</summary>
    public bool HasClip;
    public RectF Clip;

    public string? Text;

    /// <summary>Font size in window pixels.</summary>
    public float FontSize;
    public TextAlignment Alignment;

    /// <summary>Whether a left alignment turns into a right one in a language read from right to left.</summary>
    public bool FollowsReadingDirection;
    public bool Wrap;
    public string? Font;

    /// <summary>The node that produced the command, for inspection in tests and tools.</summary>
    public Node Owner;

    /// <summary>
    /// A hash of everything the command shows (not of its owner), so a host that keeps the last frame can
    /// tell which commands changed since and redraw only where they lie.
    /// </summary>
    public readonly int Fingerprint()
    {
        var hash = new HashCode();
        hash.Add(Kind);
        hash.Add(Texture is null ? 0 : RuntimeHelpers.GetHashCode(Texture));
        hash.Add(Source);
        hash.Add(TopLeft);
        hash.Add(TopRight);
        hash.Add(BottomRight);
        hash.Add(BottomLeft);
        hash.Add(Color);
        hash.Add(BottomColor);
        hash.Add(HasClip);
        hash.Add(Clip);
        hash.Add(Text);
        hash.Add(FontSize);
        hash.Add(Alignment);
        hash.Add(FollowsReadingDirection);
        hash.Add(Wrap);
        hash.Add(Font);
        return hash.ToHashCode();
    }
}
