/*
 * Lays picture files that are already written onto a canvas as cards; the contact sheets and the
 * front previews draw through it. DrawFace works out the file names and boxes for a front, suit
 * and rank and hands each layer to Place, which turns design units into canvas pixels. DrawWhole
 * uses Place for one picture that fills the card, while DrawPicture skips the card geometry and
 * goes by pixel size. The images belong to the PictureCache passed in, so nothing here disposes
 * them.
 */
using System.Numerics;
using SkiaSharp;
using Spider.ArtTool.Drawing;
using Spider.ArtTool.Fronts;

namespace Spider.ArtTool.Sheets;

/// <summary>
/// Puts a card face together from the written pictures the way the card template does: base, rank
/// index, small suit, then the large suit or court picture (suit signs keep their proportions).
/// </summary>
public sealed class CardComposer(PictureCache pictures)
{
    /// <summary>Draws the face with its top-left corner at <paramref name="origin"/>, <paramref name="scale"/> pixels a design unit.</summary>
    public void DrawFace(SKCanvas canvas, FrontStyle style, Suit suit, int rank, bool vertical, SKPoint origin, float scale, bool dimmed = false)
    {
        var card = vertical ? CardGeometry.VerticalCard : CardGeometry.HorizontalCard;
        var folder = style.Folder;
        var suitFile = $"{folder}/{suit.ToString().ToLowerInvariant()}";
        // Drawing order is stacking order: the base fills the whole card, so it must come first or
        // it would cover the index and the suits.
        Place(canvas, $"{folder}/poker_front.png", card, origin, scale, Vector3.Zero, card, keepAspect: false);
        var index = style.Index;
        Place(canvas, $"{folder}/{suit.ColourWord()}_poker_{rank}.png", card, origin, scale,
            vertical ? index.VerticalPosition : index.HorizontalPosition, vertical ? index.VerticalSize : index.HorizontalSize, keepAspect: false);
        Place(canvas, $"{suitFile}.png", card, origin, scale,
            vertical ? CardGeometry.VerticalSmallSuitPosition : CardGeometry.HorizontalSmallSuitPosition,
            vertical ? CardGeometry.VerticalSmallSuitSize : CardGeometry.HorizontalSmallSuitSize, keepAspect: true);
        // Ranks 11 to 13 look up a court file only when the front has courts; otherwise they take
        // the else branch and show the large suit sign, like the lower ranks.
        if (rank > 10 && style.HasCourts)
        {
            Place(canvas, $"{suitFile}_{rank}.png", card, origin, scale,
                vertical ? CardGeometry.VerticalManPosition : CardGeometry.HorizontalManPosition,
                vertical ? CardGeometry.VerticalManSize : CardGeometry.HorizontalManSize, keepAspect: false);
        }
        else
        {
            Place(canvas, $"{suitFile}.png", card, origin, scale,
                vertical ? CardGeometry.VerticalBigSuitPosition : CardGeometry.HorizontalBigSuitPosition,
                vertical ? CardGeometry.VerticalBigSuitSize : CardGeometry.HorizontalBigSuitSize, keepAspect: true);
        }

        // Comes last so that the dimming picture lies over every layer already drawn.
        if (dimmed)
        {
            Place(canvas, $"{folder}/bg_05.png", card, origin, scale, Vector3.Zero, card, keepAspect: false);
        }
    }

    /// <summary>Draws a whole-card picture (a back, say) at the card's size.</summary>
    public void DrawWhole(SKCanvas canvas, string name, bool vertical, SKPoint origin, float scale)
    {
        var card = vertical ? CardGeometry.VerticalCard : CardGeometry.HorizontalCard;
        Place(canvas, name, card, origin, scale, Vector3.Zero, card, keepAspect: false);
    }

    /// <summary>Draws a picture at <paramref name="scale"/> times its pixel size.</summary>
    public void DrawPicture(SKCanvas canvas, string name, SKPoint origin, float scale)
    {
        var image = pictures.Get(name);
        var rect = SKRect.Create(origin.X, origin.Y, image.Width * scale, image.Height * scale);
        canvas.DrawImage(image, rect, new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    /// <summary>
    /// The position is the offset of the picture's centre from the card's centre, in design units
    /// with y pointing up; the size is its box in the same units.
    /// </summary>
    private void Place(SKCanvas canvas, string name, Vector2 card, SKPoint origin, float scale, Vector3 position, Vector2 size, bool keepAspect)
    {
        var image = pictures.Get(name);
        var w = size.X;
        var h = size.Y;
        if (keepAspect)
        {
            // Shrinks the box to the image's proportions about the same centre, so the picture
            // never leaves it. A 100 by 200 image (aspect 0.5) in a 40 by 40 box gives 1 > 0.5, so
            // the height stays 40 and the width becomes 20.
            var aspect = (float)image.Width / image.Height;
            (w, h) = w / h > aspect ? (h * aspect, h) : (w, w / aspect);
        }

        // Canvas y grows downward, hence the minus for y. On a card 100 units high at scale 2 and
        // origin 0, a position of 20 lands at (50 - 20) * 2 = 60, above the middle at 100.
        var cx = origin.X + (((card.X / 2f) + position.X) * scale);
        var cy = origin.Y + (((card.Y / 2f) - position.Y) * scale);
        var rect = new SKRect(cx - (w * scale / 2f), cy - (h * scale / 2f), cx + (w * scale / 2f), cy + (h * scale / 2f));
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImage(image, rect, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
    }
}
