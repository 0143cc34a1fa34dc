namespace Corvane.Graphics;

/// <summary>One RGBA pixel, 8 bits a channel.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Pixel White = new(255, 255, 255);
    public static readonly Pixel Transparent = new(0, 0, 0, 0);

    public Pixel Opaque() => this with { A = 255 };
}
