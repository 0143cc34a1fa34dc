namespace Spider.Desktop.Rendering;

/// <summary>
/// Makes RGBA pixels (four bytes a pixel, rows top first) smaller by averaging the area behind each new pixel,
/// colours weighted by their opacity so transparent pixels leave no dark fringe; one row of sums at a time, so
/// it needs no memory beyond the result.
/// </summary>
internal static class PictureShrink
{
    public static void To(ReadOnlySpan<byte> source, int width, int height, Span<byte> result, int toWidth, int toHeight)
    {
        if (toWidth > width || toHeight > height || toWidth <= 0 || toHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(toWidth), $"{toWidth} x {toHeight} does not shrink {width} x {height}.");
        }

        if (source.Length != width * height * 4 || result.Length != toWidth * toHeight * 4)
        {
            throw new ArgumentException($"{width} x {height} into {toWidth} x {toHeight} RGBA needs {width * height * 4} and {toWidth * toHeight * 4} bytes.", nameof(source));
        }

        var columns = Spans(width, toWidth);
        var sums = new float[toWidth * 4];
        var rowStep = (float)height / toHeight;
        var area = rowStep * ((float)width / toWidth);
        for (var y = 0; y < toHeight; y++)
        {
            Array.Clear(sums);
            var top = y * rowStep;
            var bottom = top + rowStep;
            for (var sy = (int)top; sy < Math.Min(height, (int)MathF.Ceiling(bottom)); sy++)
            {
                var rowWeight = Math.Min(bottom, sy + 1) - Math.Max(top, sy);
                var row = source.Slice(sy * width * 4, width * 4);
                for (var x = 0; x < toWidth; x++)
                {
                    foreach (var (sx, columnWeight) in columns[x])
                    {
                        var i = sx * 4;
                        var alpha = row[i + 3] * rowWeight * columnWeight;
                        sums[x * 4] += row[i] * alpha;
                        sums[(x * 4) + 1] += row[i + 1] * alpha;
                        sums[(x * 4) + 2] += row[i + 2] * alpha;
                        sums[(x * 4) + 3] += alpha;
                    }
                }
            }

            var output = result.Slice(y * toWidth * 4, toWidth * 4);
            for (var x = 0; x < toWidth; x++)
            {
                var alpha = sums[(x * 4) + 3];
                for (var c = 0; c < 3; c++)
                {
                    output[(x * 4) + c] = alpha > 0 ? ToByte(sums[(x * 4) + c] / alpha) : (byte)0;
                }

                output[(x * 4) + 3] = ToByte(alpha / area);
            }
        }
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
