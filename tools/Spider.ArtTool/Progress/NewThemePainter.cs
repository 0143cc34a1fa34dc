using SkiaSharp;
using Spider.ArtTool.Drawing;
using Spider.ArtTool.Output;
using Spider.ArtTool.Sheets;

namespace Spider.ArtTool.Progress;

/// <summary>The new-theme notice's picture: three of the game's card backs fanned out under a sparkle.</summary>
public static class NewThemePainter
{
    /// <summary>"new_theme_picture.png", drawn from card backs already written.</summary>
    public static Picture Picture(PictureCache pictures)
    {
        var picture = new Picture(360, 260);
        var canvas = picture.Canvas;
        var card = new SKRect(-60f, -85f, 60f, 85f);
        using var shadow = Paints.Blurred(SKColors.Black.WithAlpha(90), 6f);
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var (back, angle, x) in new[] { (2, -18f, 120f), (5, 18f, 240f), (1, 0f, 180f) })
        {
            canvas.Save();
            canvas.Translate(x, 140f);
            canvas.RotateDegrees(angle);
            canvas.DrawRoundRect(SKRect.Inflate(card, 2f, 2f), 12f, 12f, shadow);
            canvas.DrawImage(pictures.Get(AssetNames.Back(back)), card, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            canvas.Restore();
        }

        using var sparkle = Paints.Fill(PopupPainter.Gold);
        foreach (var (cx, cy, r) in new[] { (300f, 40f, 22f), (62f, 58f, 14f), (320f, 110f, 10f) })
        {
            using var path = new SKPath();
            path.MoveTo(cx, cy - r);
            path.QuadTo(cx, cy, cx + r, cy);
            path.QuadTo(cx, cy, cx, cy + r);
            path.QuadTo(cx, cy, cx - r, cy);
            path.QuadTo(cx, cy, cx, cy - r);
            canvas.DrawPath(path, sparkle);
        }

        return picture;
    }
}
