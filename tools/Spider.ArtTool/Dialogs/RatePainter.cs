using SkiaSharp;
using Spider.ArtTool.Drawing;

namespace Spider.ArtTool.Dialogs;

/// <summary>The rating prompt's stars: a lit gold one and an unlit one.</summary>
public static class RatePainter
{
    private const int Size = 128;

    /// <summary>"rate_star.png": a gold star with a soft rim and a highlight.</summary>
    public static Picture LitStar()
    {
        var picture = new Picture(Size, Size);
        var canvas = picture.Canvas;
        using var outline = Shapes.Star(new SKPoint(64, 68), 60f, 27f);
        using (var glow = Paints.Blurred(Paints.Hex("#FFD54F").WithAlpha(140), 6f))
        {
            canvas.DrawPath(outline, glow);
        }

        using (var fill = Paints.VerticalGradient(picture.Bounds, Paints.Hex("#FFE27A"), Paints.Hex("#F0A81C")))
        {
            fill.PathEffect = SKPathEffect.CreateCorner(6f);
            canvas.DrawPath(outline, fill);
        }

        using var rim = Paints.Stroke(Paints.Hex("#B9780F"), 4f);
        rim.PathEffect = SKPathEffect.CreateCorner(6f);
        canvas.DrawPath(outline, rim);
        using var shine = Paints.Fill(SKColors.White.WithAlpha(120));
        canvas.DrawOval(new SKRect(46, 40, 66, 52), shine);
        return picture;
    }

    /// <summary>"rate_star_empty.png": the same star unlit, a warm grey that reads on the ivory panel.</summary>
    public static Picture UnlitStar()
    {
        var picture = new Picture(Size, Size);
        var canvas = picture.Canvas;
        using var outline = Shapes.Star(new SKPoint(64, 68), 60f, 27f);
        using (var fill = Paints.Fill(Paints.Hex("#D9D0BC")))
        {
            fill.PathEffect = SKPathEffect.CreateCorner(6f);
            canvas.DrawPath(outline, fill);
        }

        using var rim = Paints.Stroke(Paints.Hex("#A99D84"), 4f);
        rim.PathEffect = SKPathEffect.CreateCorner(6f);
        canvas.DrawPath(outline, rim);
        return picture;
    }
}
