using SkiaSharp;
using Spider.ArtTool.Drawing;
using Spider.ArtTool.Fronts;
using Spider.ArtTool.Sheets;

namespace Spider.ArtTool.Themes;

/// <summary>The theme screen's pictures: a fan of three cards per front ("show_N.png") and background thumbnails.</summary>
public static class PreviewPainter
{
    public const int ThumbnailWidth = 180;
    public const int ThumbnailHeight = 320;

    public static Picture FrontPreview(FrontStyle style, CardComposer composer)
    {
        var picture = new Picture(260, 300);
        var canvas = picture.Canvas;
        (Suit Suit, int Rank, float Angle)[] fan = [(Suit.Spade, 1, -16f), (Suit.Heart, style.HasCourts ? 13 : 10, 0f), (Suit.Diamond, 7, 16f)];
        foreach (var (suit, rank, angle) in fan)
        {
            canvas.Save();
            canvas.RotateDegrees(angle, 130f, 300f);
            using (var shadow = Paints.Blurred(SKColors.Black.WithAlpha(70), 4f))
            {
                canvas.DrawRoundRect(new SKRect(72, 42, 72 + 122, 42 + 174), 9f, 9f, shadow);
            }

            composer.DrawFace(canvas, style, suit, rank, vertical: true, new SKPoint(69f, 36f), 1.2f);
            canvas.Restore();
        }

        return picture;
    }

    public static Picture Thumbnail(SKImage background)
    {
        var picture = new Picture(ThumbnailWidth, ThumbnailHeight);
        var shape = new SKRoundRect(picture.Bounds, 14f);
        picture.Canvas.ClipRoundRect(shape, antialias: true);
        picture.Canvas.DrawImage(background, picture.Bounds, new SKSamplingOptions(SKCubicResampler.Mitchell));
        return picture;
    }
}
