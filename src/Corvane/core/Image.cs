using Corvane.Graphics;

namespace Corvane.Core;

public enum ImageType
{
    /// <summary>The sprite stretched over the rect.</summary>
    Simple,

    /// <summary>Corners kept, edges and centre stretched (nine-slice by the sprite's border).</summary>
    Sliced,

    /// <summary>Only <see cref="Image.FillAmount"/> of the sprite shown, growing from <see cref="Image.FillOrigin"/>.</summary>
    Filled,
}

public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>Draws a sprite (or a plain colour when it has none) over its node's rect.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>Fits the sprite inside the rect keeping its proportions.</summary>
    public bool PreserveAspect { get; set; }

    public FillOrigin FillOrigin { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : throw new ArgumentException("Fill must be finite.", nameof(value));
    }

    protected internal override void Populate(DrawBuilder builder)
    {
        var rect = builder.Rect;
        if (Sprite is not { } sprite)
        {
            builder.AddQuad(rect, null, default, Color);
            return;
        }

        switch (Type)
        {
            case ImageType.Sliced:
                AddSliced(builder, rect, sprite);
                break;
            case ImageType.Filled:
                AddFilled(builder, PreserveAspect ? FitAspect(rect, sprite) : rect, sprite);
                break;
            default:
                builder.AddQuad(PreserveAspect ? FitAspect(rect, sprite) : rect, sprite.Texture, sprite.Rect, Color);
                break;
        }
    }

    private static RectF FitAspect(RectF rect, Sprite sprite)
    {
        var spriteAspect = sprite.Rect.Width / sprite.Rect.Height;
        if (rect.Width / rect.Height > spriteAspect)
        {
            var width = rect.Height * spriteAspect;
            return rect with { X = rect.X + ((rect.Width - width) / 2f), Width = width };
        }

        var height = rect.Width / spriteAspect;
        return rect with { Y = rect.Y + ((rect.Height - height) / 2f), Height = height };
    }

    private void AddFilled(DrawBuilder builder, RectF rect, Sprite sprite)
    {
        var f = _fillAmount;
        var source = sprite.Rect;
        (RectF shown, RectF from) = FillOrigin switch
        {
            FillOrigin.Left => (rect with { Width = rect.Width * f }, source with { Width = source.Width * f }),
            FillOrigin.Right => (rect with { X = rect.XMax - (rect.Width * f), Width = rect.Width * f },
                source with { X = source.XMax - (source.Width * f), Width = source.Width * f }),
            // Source rows run top down while design space runs bottom up.
            FillOrigin.Bottom => (rect with { Height = rect.Height * f },
                source with { Y = source.YMax - (source.Height * f), Height = source.Height * f }),
            _ => (rect with { Y = rect.YMax - (rect.Height * f), Height = rect.Height * f }, source with { Height = source.Height * f }),
        };
        if (f > 0f)
        {
            builder.AddQuad(shown, sprite.Texture, from, Color);
        }
    }

    private void AddSliced(DrawBuilder builder, RectF rect, Sprite sprite)
    {
        // Border is (left, bottom, right, top) in sprite pixels, drawn at one design unit a pixel and
        // shrunk together when the rect is smaller than the two borders.
        var border = sprite.Border;
        var shrinkX = MathF.Min(1f, rect.Width / MathF.Max(1f, border.X + border.Z));
        var shrinkY = MathF.Min(1f, rect.Height / MathF.Max(1f, border.Y + border.W));
        Span<float> xs = [rect.X, rect.X + (border.X * shrinkX), rect.XMax - (border.Z * shrinkX), rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + (border.Y * shrinkY), rect.YMax - (border.W * shrinkY), rect.YMax];
        var s = sprite.Rect;
        Span<float> us = [s.X, s.X + border.X, s.XMax - border.Z, s.XMax];
        Span<float> vs = [s.YMax, s.YMax - border.Y, s.Y + border.W, s.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var part = new RectF(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                var source = new RectF(us[column], vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]);
                if (part.Width > 0 && part.Height > 0)
                {
                    builder.AddQuad(part, sprite.Texture, source, Color);
                }
            }
        }
    }
}
