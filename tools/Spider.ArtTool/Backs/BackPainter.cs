/*
 * Paints the card backs from a design number. Paint lays down the card shape, clips to a smaller
 * panel, lets Pattern fill it and draws the outline last. The pattern helpers flood the panel with
 * a ground colour and then draw shapes beyond its borders, relying on that clip to cut them off.
 * Frame and Medallion are ornaments laid over a finished pattern. Stars uses a fixed seed, so its
 * dots fall in the same places on each run.
 */
using SkiaSharp;
using Spider.ArtTool.Drawing;
using Spider.ArtTool.Fronts;
using static Spider.ArtTool.Drawing.Paints;

namespace Spider.ArtTool.Backs;

/// <summary>Draws the card backs ("poker_back_N.png"): a white rim around a patterned panel.</summary>
public static class BackPainter
{
    /// <summary>
    /// Backs are numbered from 1 to Count; the last one is the default branch of Pattern, so a new
    /// design needs a case there as well.
    /// </summary>
    public const int Count = 8;

    /// <summary>
    /// The caller owns the returned picture and has to dispose it.
    /// </summary>
    public static Picture Paint(int number)
    {
        var picture = new Picture(CardGeometry.FrontWidth, CardGeometry.FrontHeight);
        var canvas = picture.Canvas;
        var card = CardGeometry.CardShape(picture.Bounds, 1f);
        using (var rim = Fill(Hex("#FBFBF8")))
        {
            canvas.DrawRoundRect(card, rim);
        }

        var panel = CardGeometry.CardShape(picture.Bounds, 11f);
        // The clip must cover the pattern only. Without the Restore, the outline drawn afterwards
        // would be cut away as well, since it lies outside the panel.
        canvas.Save();
        canvas.ClipRoundRect(panel, antialias: true);
        Pattern(canvas, panel.Rect, number);
        canvas.Restore();
        using var edge = Stroke(Hex("#A9A9A9"), 2f);
        canvas.DrawRoundRect(card, edge);
        return picture;
    }

    /// <summary>The plain frame the player's own back photo is placed in.</summary>
    public static Picture ShowBackTemplate()
    {
        // Uses the same shape, rim and outline as Paint, so a back made from a photo matches the
        // drawn ones. Change the colours in both places together.
        var picture = new Picture(CardGeometry.FrontWidth, CardGeometry.FrontHeight);
        var card = CardGeometry.CardShape(picture.Bounds, 1f);
        using var rim = Fill(Hex("#FBFBF8"));
        using var edge = Stroke(Hex("#A9A9A9"), 2f);
        picture.Canvas.DrawRoundRect(card, rim);
        picture.Canvas.DrawRoundRect(card, edge);
        return picture;
    }

    /// <summary>
    /// The order within a case matters: the pattern floods the whole panel and would cover a frame
    /// or medallion drawn before it. Any number outside 1 to 7 gives the tartan.
    /// </summary>
    private static void Pattern(SKCanvas canvas, SKRect r, int number)
    {
        switch (number)
        {
            case 1:
                Lattice(canvas, r, Hex("#B3142B"), Hex("#E0475C"));
                Frame(canvas, r, Hex("#F4D7DB"));
                break;
            case 2:
                Diamonds(canvas, r, Hex("#1D3F8C"), Hex("#2F5DC0"));
                Frame(canvas, r, Hex("#DDE6FA"));
                break;
            case 3:
                Sunburst(canvas, r, Hex("#1E6B3C"), Hex("#2A8A4F"));
                // The ink repeats the ground colour of the rays, so the emblem looks cut out of
                // the disc; design 4 does the same.
                Medallion(canvas, r, Hex("#F2E6B8"), Hex("#1E6B3C"));
                break;
            case 4:
                Stars(canvas, r, Hex("#141B33"), Hex("#D9B75A"));
                Frame(canvas, r, Hex("#D9B75A"));
                Medallion(canvas, r, Hex("#D9B75A"), Hex("#141B33"));
                break;
            case 5:
                Triangles(canvas, r, Hex("#0F7C80"), Hex("#F29E4C"), Hex("#0B5C5F"));
                break;
            case 6:
                Rings(canvas, r, Hex("#4A2A7A"), Hex("#7B52B8"));
                Frame(canvas, r, Hex("#E3D7F5"));
                break;
            case 7:
                Polka(canvas, r, Hex("#E8604C"), Hex("#FFE9D6"));
                break;
            default:
                Tartan(canvas, r);
                break;
        }
    }

    private static void Lattice(SKCanvas canvas, SKRect r, SKColor ground, SKColor line)
    {
        Flood(canvas, r, ground);
        using var pen = Stroke(line, 2.2f);
        // Two sets of 45-degree lines, 14 pixels apart, cross here. Each line leans by the full
        // height, so the offset has to run on to width plus height before the right side is
        // covered from top to bottom.
        for (var d = -r.Height; d < r.Width + r.Height; d += 14f)
        {
            canvas.DrawLine(r.Left + d, r.Top, r.Left + d - r.Height, r.Bottom, pen);
            canvas.DrawLine(r.Left + d - r.Height, r.Top, r.Left + d, r.Bottom, pen);
        }
    }

    private static void Diamonds(SKCanvas canvas, SKRect r, SKColor a, SKColor b)
    {
        Flood(canvas, r, a);
        using var fill = Fill(b);
        const float w = 28f;
        const float h = 40f;
        for (var row = -1; row * h / 2f < r.Height + h; row++)
        {
            for (var col = -1; col * w < r.Width + w; col++)
            {
                // Rows lie half a diamond (20) apart, and odd rows shift by 14 to sit in the gaps.
                // The test is for 0 because row starts at -1, and -1 % 2 is -1 in C#; that row
                // thus counts as odd.
                var cx = r.Left + (col * w) + ((row % 2 == 0) ? 0 : w / 2f);
                var cy = r.Top + (row * h / 2f);
                using var p = new SKPath();
                // Trimmed by 3 above and below and by 2 at the sides, the diamond measures 24 x 34
                // in a 28 x 40 cell, so the ground shows as thin lines between them.
                p.MoveTo(cx, cy - (h / 2f) + 3f);
                p.LineTo(cx + (w / 2f) - 2f, cy);
                p.LineTo(cx, cy + (h / 2f) - 3f);
                p.LineTo(cx - (w / 2f) + 2f, cy);
                p.Close();
                canvas.DrawPath(p, fill);
            }
        }
    }

    private static void Sunburst(SKCanvas canvas, SKRect r, SKColor a, SKColor b)
    {
        Flood(canvas, r, a);
        using var fill = Fill(b);
        var c = new SKPoint(r.MidX, r.MidY);
        const int rays = 24;
        // Of 24 sectors of 15 degrees each, every second one is filled, which leaves 12 rays with
        // ground between them. The rays are 400 long, and the clip in Paint trims whatever passes
        // the panel.
        for (var i = 0; i < rays; i += 2)
        {
            var a0 = i * MathF.Tau / rays;
            var a1 = (i + 1) * MathF.Tau / rays;
            using var p = new SKPath();
            p.MoveTo(c);
            p.LineTo(c.X + (400f * MathF.Cos(a0)), c.Y + (400f * MathF.Sin(a0)));
            p.LineTo(c.X + (400f * MathF.Cos(a1)), c.Y + (400f * MathF.Sin(a1)));
            p.Close();
            canvas.DrawPath(p, fill);
        }
    }

    private static void Stars(SKCanvas canvas, SKRect r, SKColor ground, SKColor star)
    {
        Flood(canvas, r, ground);
        // The seed fixes the 70 dots. Each takes its x, y and radius from the sequence in that
        // order, so an extra draw would rearrange the rest.
        var random = new Random(4);
        using var fill = Fill(star.WithAlpha(170));
        for (var i = 0; i < 70; i++)
        {
            canvas.DrawCircle(r.Left + (random.NextSingle() * r.Width), r.Top + (random.NextSingle() * r.Height), 0.8f + (random.NextSingle() * 1.6f), fill);
        }
    }

    private static void Triangles(SKCanvas canvas, SKRect r, SKColor a, SKColor b, SKColor c)
    {
        Flood(canvas, r, a);
        const float s = 36f;
        // The third colour equals the ground, so triangles that get it vanish and leave gaps in
        // the pattern.
        var colours = new[] { b, c, a };
        for (var row = 0; row * s < r.Height + s; row++)
        {
            for (var col = -1; col * s < r.Width + s; col++)
            {
                var x = r.Left + (col * s) + ((row % 2) * s / 2f);
                var y = r.Top + (row * s);
                using var p = new SKPath();
                p.MoveTo(x, y + s);
                p.LineTo(x + (s / 2f), y);
                p.LineTo(x + s, y + s);
                p.Close();
                // Each step right moves on by one colour and each row down by two. Abs is needed
                // for the column at -1: in row 0 the sum is -1, whose remainder is -1 and would be
                // no valid index. With Abs it becomes 1.
                using var fill = Fill(colours[Math.Abs((row * 2) + col) % 3]);
                canvas.DrawPath(p, fill);
            }
        }
    }

    private static void Rings(SKCanvas canvas, SKRect r, SKColor ground, SKColor ring)
    {
        Flood(canvas, r, ground);
        using var pen = Stroke(ring, 3f);
        // Radii run 8, 19, 30 and so on up to 239, 22 rings in all; the clip cuts the outer ones
        // at the panel.
        for (var radius = 8f; radius < 240f; radius += 11f)
        {
            canvas.DrawCircle(r.MidX, r.MidY, radius, pen);
        }

        using var dot = Fill(ring);
        canvas.DrawCircle(r.MidX, r.MidY, 5f, dot);
    }

    private static void Polka(SKCanvas canvas, SKRect r, SKColor ground, SKColor dot)
    {
        Flood(canvas, r, ground);
        using var fill = Fill(dot);
        const float step = 24f;
        for (var row = 0; row * step < r.Height + step; row++)
        {
            for (var col = 0; col * step < r.Width + step; col++)
            {
                // Odd rows shift by 12, half a step, which sets the dots on a diagonal. Dots on
                // the border are cut by the clip, so the pattern seems to run on.
                canvas.DrawCircle(r.Left + (col * step) + ((row % 2) * step / 2f), r.Top + (row * step), 5f, fill);
            }
        }
    }

    private static void Tartan(SKCanvas canvas, SKRect r)
    {
        Flood(canvas, r, Hex("#1F4E3D"));
        (float Offset, float Width, SKColor Colour)[] bands =
            [(0f, 26f, Hex("#13294B").WithAlpha(200)), (36f, 6f, Hex("#C8102E").WithAlpha(200)), (52f, 14f, Hex("#13294B").WithAlpha(160)), (74f, 3f, Hex("#F2C230").WithAlpha(220))];
        // Must be at least as large as the end of the last band, 74 + 3 = 77, or the repeats would
        // overlap. The 13 pixels left over show plain ground.
        const float repeat = 90f;
        // Each band is drawn downwards and then across. The colours are partly transparent, so
        // crossings come out stronger, as in woven cloth, and later bands tint the earlier ones.
        foreach (var (offset, width, colour) in bands)
        {
            using var fill = Fill(colour);
            for (var start = r.Left - repeat; start < r.Right; start += repeat)
            {
                canvas.DrawRect(new SKRect(start + offset, r.Top, start + offset + width, r.Bottom), fill);
            }

            for (var start = r.Top - repeat; start < r.Bottom; start += repeat)
            {
                canvas.DrawRect(new SKRect(r.Left, start + offset, r.Right, start + offset + width), fill);
            }
        }
    }

    private static void Flood(SKCanvas canvas, SKRect r, SKColor colour)
    {
        using var fill = Fill(colour);
        canvas.DrawRect(r, fill);
    }

    private static void Frame(SKCanvas canvas, SKRect r, SKColor colour)
    {
        using var pen = Stroke(colour, 2.5f);
        // A negative inflate shrinks the rectangle, so the frame runs 7 pixels inside the panel.
        canvas.DrawRoundRect(SKRect.Inflate(r, -7f, -7f), 8f, 8f, pen);
    }

    private static void Medallion(SKCanvas canvas, SKRect r, SKColor disc, SKColor ink)
    {
        // All sizes follow from the panel width: on a panel 200 wide the disc has radius 60, the
        // ring 55, and the emblem a box of 96 x 96 around the same centre.
        var radius = r.Width * 0.3f;
        using var fill = Fill(disc);
        canvas.DrawCircle(r.MidX, r.MidY, radius, fill);
        using var ring = Stroke(ink, 2f);
        canvas.DrawCircle(r.MidX, r.MidY, radius - 5f, ring);
        // The corners of this box lie at about 1.13 times the radius, just outside the disc, so an
        // emblem that filled its corners would stick out.
        var box = new SKRect(r.MidX - (radius * 0.8f), r.MidY - (radius * 0.8f), r.MidX + (radius * 0.8f), r.MidY + (radius * 0.8f));
        Emblems.Spider(canvas, box, ink);
    }
}
