namespace Corvane.Graphics;

/// <summary>
/// An RGBA picture in memory, 8 bits a channel, rows stored top row first. Pixel coordinates of
/// <see cref="GetPixel"/> and <see cref="SetPixel"/> start at the bottom-left, as picture operations count them.
/// </summary>
public sealed class Picture
{
    public Picture(int width, int height)
        : this(width, height, new byte[checked(width * height * 4)])
    {
    }

    public Picture(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A picture is at least 1 x 1, not {width} x {height}.");
        }

        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{width} x {height} RGBA needs {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        }

        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels, top row first, four bytes (R, G, B, A) a pixel.</summary>
    public byte[] Rgba { get; }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public Pixel GetPixel(int x, int y)
    {
        var i = Offset(x, y);
        return new Pixel(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    public void SetPixel(int x, int y, Pixel pixel)
    {
        var i = Offset(x, y);
        Rgba[i] = pixel.R;
        Rgba[i + 1] = pixel.G;
        Rgba[i + 2] = pixel.B;
        Rgba[i + 3] = pixel.A;
    }

    public void Fill(Pixel pixel)
    {
        for (var i = 0; i < Rgba.Length; i += 4)
        {
            Rgba[i] = pixel.R;
            Rgba[i + 1] = pixel.G;
            Rgba[i + 2] = pixel.B;
            Rgba[i + 3] = pixel.A;
        }
    }

    private int Offset(int x, int y)
    {
        if (!Contains(x, y))
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside {Width} x {Height}.");
        }

        return (((Height - 1 - y) * Width) + x) * 4;
    }
}
