using Corvane.Graphics;

namespace Spider.Desktop.Rendering;

/// <summary>
/// Makes a picture smaller by averaging the area of it behind each new pixel, colours weighted by their
/// opacity so transparent pixels leave no dark fringe; one row of sums at a time, so it needs no copy of the
/// picture beyond the result.
/// </summary>
internal static class PictureShrink
{
    public static Picture To(Picture source, int width, int height)
    {
        if (width > source.Width || height > source.Height || width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{width} x {height} does not shrink {source.Width} x {source.Height}.");
        }

        var columns = Spans(source.Width, width);
        var result = new Picture(width, height);
        var sums = new float[width * 4];
        var rgba = source.Rgba;
        var rowStep = (float)source.Height / height;
        for (var y = 0; y < height; y++)
        {
            Array.Clear(sums);
            var top = y * rowStep;
            var bottom = top + rowStep;
            for (var sy = (int)top; sy < Math.Min(source.Height, (int)MathF.Ceiling(bottom)); sy++)
            {
                var rowWeight = Math.Min(bottom, sy + 1) - Math.Max(top, sy);
                var row = sy * source.Width * 4;
                for (var x = 0; x < width; x++)
                {
                    foreach (var (sx, columnWeight) in columns[x])
                    {
                        var i = row + (sx * 4);
                        var weight = rowWeight * columnWeight;
                        var alpha = rgba[i + 3] * weight;
                        sums[x * 4] += rgba[i] * alpha;
                        sums[(x * 4) + 1] += rgba[i + 1] * alpha;
                        sums[(x * 4) + 2] += rgba[i + 2] * alpha;
                        sums[(x * 4) + 3] += alpha;
                    }
                }
            }

            var area = rowStep * ((float)source.Width / width);
            var output = y * width * 4;
            for (var x = 0; x < width; x++)
            {
                var alpha = sums[(x * 4) + 3];
                for (var c = 0; c < 3; c++)
                {
                    result.Rgba[output + (x * 4) + c] = alpha > 0 ? ToByte(sums[(x * 4) + c] / alpha) : (byte)0;
                }

                result.Rgba[output + (x * 4) + 3] = ToByte(alpha / area);
            }
        }

        return result;
    }

    /// <summary>For each new column, the old columns behind it with the share of each that it covers.</summary>
    private static (int Column, float Weight)[][] Spans(int from, int to)
    {
        var step = (float)from / to;
        var spans = new (int, float)[to][];
        for (var x = 0; x < to; x++)
        {
            var left = x * step;
            var right = left + step;
            var first = (int)left;
            var last = Math.Min(from, (int)MathF.Ceiling(right));
            spans[x] = new (int, float)[last - first];
            for (var sx = first; sx < last; sx++)
            {
                spans[x][sx - first] = (sx, Math.Min(right, sx + 1) - Math.Max(left, sx));
            }
        }

        return spans;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value), 0, 255);
}
