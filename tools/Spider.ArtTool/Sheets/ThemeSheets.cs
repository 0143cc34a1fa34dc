/*
 * Lays out three contact sheets that show theme pictures in use, with cards on backgrounds and
 * backs in overlapping columns. Whole cards and loose pictures go through CardComposer, while the
 * large backgrounds are fetched from the PictureCache and drawn directly, because their sizes are
 * needed to place what lies beside and on them. Page sizes and positions are fixed numbers, so
 * more backs, backgrounds or fronts may need a larger page. Pictures are numbered from 1, whereas
 * lists such as the titles start at 0.
 */
using SkiaSharp;
using Spider.ArtTool.Backgrounds;
using Spider.ArtTool.Backs;
using Spider.ArtTool.Drawing;
using Spider.ArtTool.Fronts;
using Spider.ArtTool.Output;

namespace Spider.ArtTool.Sheets;

/// <summary>Contact sheets of the backs, the backgrounds (with cards laid on them), the board pictures and the theme previews.</summary>
public static class ThemeSheets
{
    public static Picture Backs(CardComposer composer)
    {
        var page = SheetCanvas.Page(1500, 760, "Card backs: twice the portrait size, and at 60 px wide");
        for (var n = 1; n <= BackPainter.Count; n++)
        {
            // Each back has a column 180 px wide, so the eighth starts at 1270 on the 1500 px
            // page.
            var x = 10f + ((n - 1) * 180f);
            SheetCanvas.Label(page.Canvas, $"poker_back_{n}", x, 70f, 16f);
            composer.DrawWhole(page.Canvas, AssetNames.Back(n), vertical: true, new SKPoint(x, 80f), 1.6f);
            composer.DrawWhole(page.Canvas, AssetNames.Back(n), vertical: true, new SKPoint(x, 330f), 60f / 102f);
            // Four backs at steps of 23 px, each covering most of the one before, show how the
            // design's top edge reads in a covered column.
            for (var k = 0; k < 4; k++)
            {
                composer.DrawWhole(page.Canvas, AssetNames.Back(n), vertical: true, new SKPoint(x, 440f + (k * 23f)), 1f);
            }
        }

        return page;
    }

    public static Picture Backgrounds(CardComposer composer, PictureCache pictures)
    {
        const float scale = 0.25f;
        var page = SheetCanvas.Page(1600, 2290, "Table backgrounds, portrait and landscape at a quarter size, with cards laid on");
        var front = FrontStyles.All[0];
        for (var n = 1; n <= BackgroundPainter.Count; n++)
        {
            // Fills two columns row by row: n = 3 gives column 0 and row 1, so x = 10 and y = 610.
            // Four rows of 550 px end at 2260, inside the 2290 px page.
            var column = (n - 1) % 2;
            var row = (n - 1) / 2;
            var x = 10f + (column * 790f);
            var y = 60f + (row * 550f);
            SheetCanvas.Label(page.Canvas, $"BackGround_{n} {BackgroundPainter.Titles[n - 1]}", x, y + 16f, 16f);
            var portrait = pictures.Get(AssetNames.Background(n, vertical: true));
            var landscape = pictures.Get(AssetNames.Background(n, vertical: false));
            var p = SKRect.Create(x, y + 26f, portrait.Width * scale, portrait.Height * scale);
            // Placed from the portrait picture's scaled width, so the pair stays 10 px apart
            // whatever that width is.
            var l = SKRect.Create(x + p.Width + 10f, y + 26f, landscape.Width * scale, landscape.Height * scale);
            page.Canvas.DrawImage(portrait, p, new SKSamplingOptions(SKCubicResampler.Mitchell));
            page.Canvas.DrawImage(landscape, l, new SKSamplingOptions(SKCubicResampler.Mitchell));
            for (var c = 0; c < 3; c++)
            {
                var at = new SKPoint(p.Left + 14f + (c * 28f), p.Top + 60f);
                // The back goes first and the face 6 px lower on top of it, so only a strip of the
                // back shows above. Cards and backgrounds share one scale, which sets one design
                // unit against one background pixel.
                composer.DrawWhole(page.Canvas, AssetNames.Back(1), vertical: true, at, scale);
                composer.DrawFace(page.Canvas, front, Suit.Heart, 9 + c, vertical: true, new SKPoint(at.X, at.Y + 6f), scale);
                // Landscape cards use the horizontal template and step 40 px apart, against 28 px
                // for the portrait ones.
                composer.DrawFace(page.Canvas, front, Suit.Spade, 5 + c, vertical: false, new SKPoint(l.Left + 30f + (c * 40f), l.Top + 50f), scale);
            }

            composer.DrawPicture(page.Canvas, AssetNames.BackgroundThumbnail(n), new SKPoint(l.Left, l.Bottom + 20f), 0.8f);
        }

        return page;
    }

    public static Picture Board(CardComposer composer, PictureCache pictures)
    {
        var page = SheetCanvas.Page(1500, 560, "Board pictures on the first background: shadow, empty column, hint glow, watermarks; theme previews");
        var ground = pictures.Get(AssetNames.Background(1, vertical: false));
        var area = SKRect.Create(10f, 50f, 1480f, 500f);
        // Stretched to the area whatever the picture's own proportions, since it only serves as a
        // ground for the pieces.
        page.Canvas.DrawImage(ground, area);
        composer.DrawPicture(page.Canvas, AssetNames.Shadow, new SKPoint(30f, 80f), 1f);
        // Drawn after the shadow and 7.5 px right and 8 px down from its corner, so the shadow
        // shows as a rim round the card.
        composer.DrawFace(page.Canvas, FrontStyles.All[0], Suit.Club, 4, vertical: true, new SKPoint(37.5f, 88f), 1f);
        composer.DrawPicture(page.Canvas, AssetNames.EmptyColumn, new SKPoint(170f, 80f), 0.5f);
        composer.DrawPicture(page.Canvas, AssetNames.HintLight, new SKPoint(290f, 80f), 0.5f);
        composer.DrawPicture(page.Canvas, AssetNames.SpiderWatermark, new SKPoint(420f, 70f), 0.5f);
        composer.DrawPicture(page.Canvas, AssetNames.CrownWatermark, new SKPoint(670f, 70f), 0.5f);
        for (var n = 1; n <= FrontStyles.All.Count; n++)
        {
            // Previews follow each other at 122 px, so the twelfth starts at x = 1352.
            composer.DrawPicture(page.Canvas, AssetNames.FrontPreview(n), new SKPoint(10f + ((n - 1) * 122f), 320f), 0.46f);
        }

        return page;
    }
}
