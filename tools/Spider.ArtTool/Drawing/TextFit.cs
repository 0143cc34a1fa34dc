using SkiaSharp;

namespace Spider.ArtTool.Drawing;

/// <summary>Draws a short text so that its ink fills a box, condensing it when it is too wide.</summary>
public static class TextFit
{
    public static SKPath Outline(string text, SKTypeface face, SKRect box)
    {
        using var font = new SKFont(face, 100f) { Subpixel = true };
        var path = font.GetTextPath(text, new SKPoint(0, 0));
        var ink = path.TightBounds;
        var scale = box.Height / ink.Height;
        var scaleX = Math.Min(scale, box.Width / ink.Width);
        var matrix = SKMatrix.CreateTranslation(-ink.MidX, -ink.MidY)
            .PostConcat(SKMatrix.CreateScale(scaleX, scale))
            .PostConcat(SKMatrix.CreateTranslation(box.MidX, box.MidY));
        path.Transform(matrix);
        return path;
    }
}
