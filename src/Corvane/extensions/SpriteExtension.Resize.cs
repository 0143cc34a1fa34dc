using Corvane.Core;
using Corvane.Graphics;

namespace Corvane.Extensions;

public static partial class SpriteExtension
{
    /// <summary>
    /// An integer-factor reduction of the centre: f = min(source width / width, source height / height)
    /// (1 when that is 0), centred by the offsets, white where the source ends.
    /// </summary>
    public static Picture GetCut(Picture source, int width, int height)
    {
        RequireSize(width, height);
        var f = Math.Min(source.Width / width, source.Height / height);
        if (f == 0)
        {
            f = 1;
        }

        var ox = (source.Width - (f * width)) / 2;
        var oy = (source.Height - (f * height)) / 2;
        return Sample(width, height, Pixel.White, (i, j) => ((f * i) + ox, (f * j) + oy), source);
    }

    /// <summary>Scale-to-cover: the source scaled by the larger ratio and centred, transparent where it ends.</summary>
    public static Picture GetPixedTexture(Picture source, int width, int height)
    {
        RequireSize(width, height);
        var s = Math.Max(width / (double)source.Width, height / (double)source.Height);
        var dx = Math.Max(0, ((s * source.Width) - width) / 2);
        var dy = Math.Max(0, ((s * source.Height) - height) / 2);
        return Sample(width, height, Pixel.Transparent, (i, j) => ((int)((dx + i) / s), (int)((dy + j) / s)), source);
    }

    /// <summary>Every step-th source pixel, the size first limited to the source's.</summary>
    public static Picture GetThumbnails(Picture source, int width, int height)
    {
        RequireSize(width, height);
        width = Math.Min(width, source.Width);
        height = Math.Min(height, source.Height);
        var stepX = source.Width / width;
        var stepY = source.Height / height;
        return Sample(width, height, Pixel.Transparent, (i, j) => (i * stepX, j * stepY), source);
    }

    /// <summary>The source reduced by an integer <paramref name="scale"/> (the result keeps at least one pixel each way).</summary>
    public static Picture GetThumbnails(Picture source, int scale)
    {
        if (scale <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "A thumbnail scale is a positive whole number.");
        }

        return GetThumbnails(source, Math.Max(1, source.Width / scale), Math.Max(1, source.Height / scale));
    }

    public static Sprite? GetCut(Sprite? source, int width, int height) => MapSprite(source, p => GetCut(p, width, height));

    public static Sprite? GetPixedTexture(Sprite? source, int width, int height) => MapSprite(source, p => GetPixedTexture(p, width, height));

    public static Sprite? GetThumbnails(Sprite? source, int width, int height) => MapSprite(source, p => GetThumbnails(p, width, height));

    public static Sprite? GetThumbnails(Sprite? source, int scale) => MapSprite(source, p => GetThumbnails(p, scale));

    /// <summary>Pastes <paramref name="source"/>, made fully opaque, centred into <paramref name="dest"/>; returns <paramref name="dest"/>.</summary>
    public static Picture WriteTo(Picture source, Picture dest)
    {
        var left = (dest.Width - source.Width) / 2;
        var bottom = (dest.Height - source.Height) / 2;
        for (var j = 0; j < source.Height; j++)
        {
            for (var i = 0; i < source.Width; i++)
            {
                if (dest.Contains(left + i, bottom + j))
                {
                    dest.SetPixel(left + i, bottom + j, source.GetPixel(i, j).Opaque());
                }
            }
        }

        return dest;
    }

    private static Picture Sample(int width, int height, Pixel outside, Func<int, int, (int X, int Y)> sourceOf, Picture source)
    {
        var result = new Picture(width, height);
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
            {
                var (x, y) = sourceOf(i, j);
                result.SetPixel(i, j, source.Contains(x, y) ? source.GetPixel(x, y) : outside);
            }
        }

        return result;
    }

    private static Sprite? MapSprite(Sprite? source, Func<Picture, Picture> operation) =>
        PictureOf(source) is { } picture ? ToSprite(operation(picture)) : null;

    private static void RequireSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A picture is at least 1 x 1, not {width} x {height}.");
        }
    }
}
