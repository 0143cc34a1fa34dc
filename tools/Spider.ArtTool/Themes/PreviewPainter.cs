/*
 * Makes the small pictures by which a theme is chosen. FrontPreview fans three cards of a front by
 * turning the canvas round a point below the picture, with CardComposer drawing each face from
 * files that must already be written. Thumbnail scales a background into a small rounded portrait
 * picture.
 */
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
        var picture = new Picture(280, 280);
        var canvas = picture.Canvas;
        (Suit Suit, int Rank, float Angle)[] fan = [(Suit.Spade, 1, -15f), (Suit.Heart, style.HasCourts ? 13 : 10, 0f), (Suit.Diamond, 7, 15f)];
        foreach (var (suit, rank, angle) in fan)
        {
            canvas.Save();
            // The pivot lies 50 px below the 280 px picture, so the cards spread at the top and
            // stay close at the bottom. Save and Restore keep each angle from adding to the one
            // before.
            canvas.RotateDegrees(angle, 140f, 330f);
            using (var shadow = Paints.Blurred(SKColors.Black.WithAlpha(70), 4f))
            {
                // The card's own size at 1.05, 3 px right and 4 px down from the face. It's drawn
                // inside the loop so that each card also shades the one beneath it.
                canvas.DrawRoundRect(new SKRect(90, 38, 90 + 107, 38 + 152), 8f, 8f, shadow);
            }

            composer.DrawFace(canvas, style, suit, rank, vertical: true, new SKPoint(87f, 34f), 1.05f);
            canvas.Restore();
        }

        return picture;
    }

    public static Picture Thumbnail(SKImage background)
    {
        var picture = new Picture(ThumbnailWidth, ThumbnailHeight);
        var shape = new SKRoundRect(picture.Bounds, 14f);
        // The clip must be set before drawing to round the corners. The image is stretched to 180
        // by 320, so one that isn't 9:16 gets distorted.
        picture.Canvas.ClipRoundRect(shape, antialias: true);
        picture.Canvas.DrawImage(background, picture.Bounds, new SKSamplingOptions(SKCubicResampler.Mitchell));
        return picture;
    }
}
