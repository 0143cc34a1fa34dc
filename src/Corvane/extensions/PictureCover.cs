using Corvane.Graphics;

namespace Corvane.Extensions;

/// <summary>
/// Scales a picture to cover a size: by the larger of the two ratios, centred, the overflow cut. Each result
/// pixel averages the source pixels under it, so a large photo shrinks without the jagged edges and
/// shimmer of picking every n-th pixel; a small one grows by repeating its pixels.
/// </summary>
public static class PictureCover
{
    public static Picture Cover(Picture source, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A picture is at least 1 x 1, not {width} x {height}.");
        }

        var scale = Math.Max(width / (double)source.Width, height / (double)source.Height);
        var left = ((source.Width * scale) - width) / 2;
        var top = ((source.Height * scale) - height) / 2;
        var result = new Picture(width, height);
        var rgba = result.Rgba;
        for (var row = 0; row < height; row++)
        {
            var (y0, y1) = Span(top + row, scale, source.Height);
            for (var column = 0; column < width; column++)
            {
                var (x0, x1) = Span(left + column, scale, source.Width);
                Average(source, x0, x1, y0, y1, rgba, ((row * width) + column) * 4);
            }
        }

        return result;
    }

    /// <summary>The source rows (or columns) under one result pixel: at least one, within the source.</summary>
    private static (int First, int End) Span(double start, double scale, int limit)
    {
        var first = Math.Clamp((int)Math.Floor(start / scale), 0, limit - 1);
        var end = Math.Clamp((int)Math.Ceiling((start + 1) / scale), first + 1, limit);
        return (first, end);
    }

    /// <summary>Averages the source pixels of rows y0..y1 and columns x0..x1 (top row first, as stored) into rgba at offset.</summary>
    private static void Average(Picture source, int x0, int x1, int y0, int y1, byte[] rgba, int offset)
    {
        var pixels = source.Rgba;
        long r = 0, g = 0, b = 0, a = 0;
        for (var y = y0; y < y1; y++)
        {
            var i = ((y * source.Width) + x0) * 4;
            for (var x = x0; x < x1; x++, i += 4)
            {
                r += pixels[i];
                g += pixels[i + 1];
                b += pixels[i + 2];
                a += pixels[i + 3];
            }
        }

        var count = (long)(x1 - x0) * (y1 - y0);
        rgba[offset] = (byte)(r / count);
        rgba[offset + 1] = (byte)(g / count);
        rgba[offset + 2] = (byte)(b / count);
        rgba[offset + 3] = (byte)(a / count);
    }
}
