/*
 * Builds a comparison page with one row per front style, so that fronts can be judged side by side
 * on identical cards. Draw walks the styles downward and, for each, runs twice through the shared
 * sample, first large and then small, leaving the card drawing to CardComposer.
 */
using SkiaSharp;
using Spider.ArtTool.Drawing;
using Spider.ArtTool.Fronts;

namespace Spider.ArtTool.Sheets;

/// <summary>A sample of every front on one page: the same six cards each, large and at 60 pixels wide.</summary>
public static class FrontOverviewSheet
{
    /// <summary>
    /// Mixes an ace, number cards including the two-digit ten, and all three court ranks, which
    /// show court pictures or large suit signs depending on the front.
    /// </summary>
    private static readonly (Suit Suit, int Rank)[] Sample =
        [(Suit.Spade, 1), (Suit.Heart, 10), (Suit.Club, 7), (Suit.Diamond, 12), (Suit.Heart, 13), (Suit.Spade, 11)];

    public static Picture Draw(IReadOnlyList<FrontStyle> styles, CardComposer composer)
    {
        const float big = 1.1f;
        // Brings a card 102 units wide down to 60 pixels.
        const float small = 60f / 102f;
        var card = CardGeometry.VerticalCard;
        // The 40 px beyond the card hold the label: cards start 26 px below the row's top, which
        // leaves 14 px before the next row.
        var rowH = (card.Y * big) + 40f;
        var page = SheetCanvas.Page(1500, (int)(50 + (rowH * styles.Count)), "Card fronts: a sample of each");
        var y = 50f;
        foreach (var style in styles)
        {
            SheetCanvas.Label(page.Canvas, $"{style.Name} {style.Title}", 10f, y + 18f, 18f);
            var x = 10f;
            foreach (var (suit, rank) in Sample)
            {
                composer.DrawFace(page.Canvas, style, suit, rank, vertical: true, new SKPoint(x, y + 26f), big);
                x += (card.X * big) + 8f;
            }

            x += 20f;
            foreach (var (suit, rank) in Sample)
            {
                composer.DrawFace(page.Canvas, style, suit, rank, vertical: true, new SKPoint(x, y + 26f), small);
                x += (card.X * small) + 6f;
            }

            y += rowH;
        }

        return page;
    }
}
