using SkiaSharp;
using Spider.ArtTool.Drawing;

namespace Spider.ArtTool.Board;

/// <summary>
/// The soft card shadow ("poker_shadow.png"): one card's shadow size in portrait design units, meant to be
/// drawn nine-sliced with a border of <see cref="SliceBorder"/> pixels so it stretches along a column.
/// </summary>
public static class ShadowPainter
{
    public const int Width = 117;
    public const int Height = 165;
    public const int SliceBorder = 22;

    public static Picture Shadow()
    {
        var picture = new Picture(Width, Height);
        using var blur = Paints.Blurred(new SKColor(0, 0, 0, 120), 4.5f);
        var body = SKRect.Inflate(picture.Bounds, -8f, -8f);
        body.Offset(0f, 1.5f);
        picture.Canvas.DrawRoundRect(new SKRoundRect(body, 9f), blur);
        return picture;
    }
}
