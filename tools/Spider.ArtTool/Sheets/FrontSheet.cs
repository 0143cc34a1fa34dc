/*
 * Draws the full proof page of a single front. Draw moves a running y down through fixed bands:
 * the large faces, the small faces, the sample columns with a dimmed card beside its plain twin,
 * and the court pictures if the front has them. The page height is computed beforehand from the
 * same band sizes, so a change to one band has to be made in both places. CardComposer does the
 * drawing of cards, and the picture files must exist before it is called.
 */
using SkiaSharp;
using Spider.ArtTool.Drawing;
using Spider.ArtTool.Fronts;

namespace Spider.ArtTool.Sheets;

/// <summary>
/// One page per card front: all 52 faces at twice the portrait size, the same faces at 60 pixels wide,
/// a covered column as the board shows it in each layout, and a dimmed card.
/// </summary>
public static class FrontSheet
{
    private const float Big = 1.6f;
    private const float Small = 60f / 102f;

    public static Picture Draw(FrontStyle style, CardComposer composer)
    {
        var card = CardGeometry.VerticalCard;
        var cellW = (card.X * Big) + 10f;
        var cellH = (card.Y * Big) + 10f;
        var width = (int)((cellW * 13) + 20);
        // The terms follow the steps of y below: title, four suit rows, a 40 px caption, four
        // small rows, another caption, 560 px for the columns and 260 px for the courts. Both
        // fours stand for the suits in SuitFacts.All.
        var height = (int)(50 + (cellH * 4) + 40 + (((card.Y * Small) + 8f) * 4) + 40 + 560 + (style.HasCourts ? 260 : 0));
        var page = SheetCanvas.Page(width, height, $"{style.Name} · {style.Title}{(style.HasCourts ? " · court pictures" : string.Empty)}");
        var canvas = page.Canvas;
        var y = 50f;
        foreach (var suit in SuitFacts.All)
        {
            for (var rank = 1; rank <= 13; rank++)
            {
                composer.DrawFace(canvas, style, suit, rank, vertical: true, new SKPoint(10f + ((rank - 1) * cellW), y), Big);
            }

            y += cellH;
        }

        SheetCanvas.Label(canvas, "at 60 px wide", 12f, y + 26f, 20f);
        y += 40f;
        foreach (var suit in SuitFacts.All)
        {
            for (var rank = 1; rank <= 13; rank++)
            {
                // The small cards are packed by their own width plus 8 px, so they don't line up
                // with the large columns above.
                composer.DrawFace(canvas, style, suit, rank, vertical: true, new SKPoint(10f + ((rank - 1) * ((card.X * Small) + 8f)), y), Small);
            }

            y += (card.Y * Small) + 8f;
        }

        SheetCanvas.Label(canvas, "columns as dealt: portrait at 1x and 60 px, landscape at 1x, dimmed card", 12f, y + 26f, 20f);
        y += 40f;
        DrawColumn(canvas, composer, style, vertical: true, new SKPoint(10f, y), 1f, 56f);
        DrawColumn(canvas, composer, style, vertical: true, new SKPoint(130f, y), Small, 56f);
        DrawColumn(canvas, composer, style, vertical: false, new SKPoint(220f, y), 1f, 78f);
        // The same card dimmed and plain, next to each other, shows how much the dimming layer
        // changes.
        composer.DrawFace(canvas, style, Suit.Heart, 7, vertical: true, new SKPoint(400f, y), 1.6f, dimmed: true);
        composer.DrawFace(canvas, style, Suit.Heart, 7, vertical: true, new SKPoint(580f, y), 1.6f);
        // Skipped for a front without courts, whose page height leaves no room for this band.
        if (style.HasCourts)
        {
            DrawCourts(canvas, composer, style, y + 560f);
        }

        return page;
    }

    private static void DrawCourts(SKCanvas canvas, CardComposer composer, FrontStyle style, float y)
    {
        SheetCanvas.Label(canvas, "court pictures at their own size", 12f, y + 20f, 20f);
        var x = 10f;
        foreach (var suit in SuitFacts.All)
        {
            for (var rank = 11; rank <= 13; rank++)
            {
                // Goes by the file's pixels instead of the card template. Twelve pictures at steps
                // of 186 px start at x = 10 up to 2056.
                composer.DrawPicture(canvas, $"{style.Folder}/{suit.ToString().ToLowerInvariant()}_{rank}.png", new SKPoint(x, y + 34f), 0.9f);
                x += 186f;
            }
        }
    }

    /// <summary>
    /// Each later card covers the lower part of the one before. The spacing is in design units and
    /// scales with the card, so 56 at 60/102 gives a step of about 33 px and the overlap keeps its
    /// proportion at both portrait sizes.
    /// </summary>
    private static void DrawColumn(SKCanvas canvas, CardComposer composer, FrontStyle style, bool vertical, SKPoint origin, float scale, float spacing)
    {
        (Suit Suit, int Rank)[] run = [(Suit.Spade, 13), (Suit.Heart, 12), (Suit.Club, 11), (Suit.Diamond, 10), (Suit.Spade, 1)];
        for (var i = 0; i < run.Length; i++)
        {
            var at = new SKPoint(origin.X, origin.Y + (i * spacing * scale));
            composer.DrawFace(canvas, style, run[i].Suit, run[i].Rank, vertical, at, scale);
        }
    }
}
