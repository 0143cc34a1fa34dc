/*
 * Paints table backgrounds at any requested size from a design number. Paint creates the picture,
 * picks the design and hands the canvas to helpers that lay a ground first and then add lines,
 * dots or shading on top. The helpers scale their overall extent with the picture's bounds, while
 * line spacing and pen widths are fixed in pixels. The random designs use fixed seeds, so repeated
 * runs give the same picture.
 */
using SkiaSharp;
using Spider.ArtTool.Drawing;
using static Spider.ArtTool.Drawing.Paints;

namespace Spider.ArtTool.Backgrounds;

/// <summary>
/// Draws the table backgrounds ("BackGround_N_Vertical.png", "…_Horizontal.png"): calm, low-contrast
/// grounds that keep the cards in front, each at the design size of its layout.
/// </summary>
public static class BackgroundPainter
{
    /// <summary>
    /// Designs are numbered from 1 to Count. A new one needs its own case in Paint, a higher Count
    /// and a title.
    /// </summary>
    public const int Count = 8;

    /// <summary>
    /// In design order, but counted from zero: the title of design n is at n - 1, so design 4 is
    /// "Slate web".
    /// </summary>
    public static IReadOnlyList<string> Titles { get; } = ["Green felt", "Blue felt", "Burgundy", "Slate web", "Dusk", "Teal hexagons", "Night sky", "Walnut"];

    /// <summary>
    /// The caller owns the returned picture and has to dispose it. Design 8 is reached through the
    /// default branch, so any number outside 1 to 7 also gives the wooden table.
    /// </summary>
    public static Picture Paint(int number, int width, int height)
    {
        var picture = new Picture(width, height);
        var canvas = picture.Canvas;
        var r = picture.Bounds;
        switch (number)
        {
            case 1:
                Felt(canvas, r, Hex("#2F8A55"), Hex("#0F4428"));
                break;
            case 2:
                Felt(canvas, r, Hex("#2E6FB0"), Hex("#0E2F57"));
                break;
            case 3:
                Felt(canvas, r, Hex("#9A2338"), Hex("#420A17"));
                break;
            case 4:
                Felt(canvas, r, Hex("#4A5566"), Hex("#1C222C"));
                Web(canvas, r, Hex("#FFFFFF").WithAlpha(22));
                break;
            case 5:
                using (var sky = VerticalGradient(r, Hex("#3B2A63"), Hex("#C2566B")))
                {
                    canvas.DrawRect(r, sky);
                }

                Vignette(canvas, r, 90);
                break;
            case 6:
                Felt(canvas, r, Hex("#1F8A88"), Hex("#0B4646"));
                Hexagons(canvas, r, Hex("#FFFFFF").WithAlpha(18));
                break;
            case 7:
                using (var night = VerticalGradient(r, Hex("#0B1030"), Hex("#26306A")))
                {
                    canvas.DrawRect(r, night);
                }

                StarField(canvas, r);
                break;
            default:
                Wood(canvas, r);
                break;
        }

        return picture;
    }

    /// <summary>
    /// A radial glow with a faint diagonal weave. For 1080 x 1920 the diagonal is about 2203, so
    /// the radius is about 1322. The centre sits slightly above the middle, at y = 864, and the
    /// farthest corner is about 1186 away, so even the corners stay a little lighter than the edge
    /// colour.
    /// </summary>
    private static void Felt(SKCanvas canvas, SKRect r, SKColor centre, SKColor edge)
    {
        var radius = MathF.Sqrt((r.Width * r.Width) + (r.Height * r.Height)) * 0.6f;
        using var ground = Radial(new SKPoint(r.MidX, r.MidY * 0.9f), radius, centre, edge);
        canvas.DrawRect(r, ground);
        using var weave = Stroke(SKColors.White.WithAlpha(7), 1f);
        // Each line moves right by the full height on its way down, at 45 degrees. Starting at
        // minus the height is what fills the lower left: the first line reaches the bottom exactly
        // at the left edge.
        for (var d = -r.Height; d < r.Width; d += 6f)
        {
            canvas.DrawLine(r.Left + d, r.Top, r.Left + d + r.Height, r.Bottom, weave);
        }
    }

    /// <summary>
    /// Darkens towards the corners and leaves the middle clear. The radius is 0.55 of the diagonal
    /// and a corner lies at 0.5, so the corners come to about 91% of the way to the full alpha.
    /// Call it after the things it is meant to shade.
    /// </summary>
    private static void Vignette(SKCanvas canvas, SKRect r, byte alpha)
    {
        var radius = MathF.Sqrt((r.Width * r.Width) + (r.Height * r.Height)) * 0.55f;
        using var shade = Radial(new SKPoint(r.MidX, r.MidY), radius, SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(alpha));
        canvas.DrawRect(r, shade);
    }

    /// <summary>
    /// A quarter web hung in the top right corner. As y grows downwards, the angles from 90 to 180
    /// degrees run from straight down to straight left, which keeps the web inside the picture.
    /// Nine gaps need ten spokes, 10 degrees apart.
    /// </summary>
    private static void Web(SKCanvas canvas, SKRect r, SKColor colour)
    {
        using var pen = Stroke(colour, 2f);
        var hub = new SKPoint(r.Right, r.Top);
        var reach = Math.Max(r.Width, r.Height) * 0.75f;
        const int spokes = 9;
        for (var i = 0; i <= spokes; i++)
        {
            var a = MathF.PI / 2f + (i * (MathF.PI / 2f) / spokes);
            canvas.DrawLine(hub, new SKPoint(hub.X + (reach * MathF.Cos(a)), hub.Y + (reach * MathF.Sin(a))), pen);
        }

        for (var ring = 1; ring <= 9; ring++)
        {
            // Dividing by 9.5 puts the ninth ring at about 95% of the reach, so the spokes stick
            // out a little beyond it.
            var radius = reach * ring / 9.5f;
            using var path = new SKPath();
            for (var i = 0; i <= spokes; i++)
            {
                var a = MathF.PI / 2f + (i * (MathF.PI / 2f) / spokes);
                var p = new SKPoint(hub.X + (radius * MathF.Cos(a)), hub.Y + (radius * MathF.Sin(a)));
                if (i == 0)
                {
                    path.MoveTo(p);
                }
                else
                {
                    // The curve's control point lies halfway between two spokes, at 95 degrees for
                    // i = 1, and at 93% of the radius. This pulls the thread towards the hub, so
                    // it sags as in a real web.
                    var mid = (i - 0.5f) * (MathF.PI / 2f) / spokes + (MathF.PI / 2f);
                    var sag = new SKPoint(hub.X + (radius * 0.93f * MathF.Cos(mid)), hub.Y + (radius * 0.93f * MathF.Sin(mid)));
                    path.QuadTo(sag, p);
                }
            }

            canvas.DrawPath(path, pen);
        }
    }

    /// <summary>
    /// A honeycomb of pointed-top cells. With size 70 the columns are about 121 apart and the rows
    /// 105, and odd rows shift by half a column to interlock. The loops run past the right and
    /// bottom edges, and begin one column to the left, so cut-off cells fill the borders.
    /// </summary>
    private static void Hexagons(SKCanvas canvas, SKRect r, SKColor colour)
    {
        using var pen = Stroke(colour, 2f);
        const float size = 70f;
        var w = size * MathF.Sqrt(3f);
        for (var row = 0; row * size * 1.5f < r.Height + size; row++)
        {
            for (var col = -1; col * w < r.Width + w; col++)
            {
                var cx = (col * w) + ((row % 2) * w / 2f);
                var cy = row * size * 1.5f;
                using var path = new SKPath();
                for (var k = 0; k < 6; k++)
                {
                    var a = (MathF.PI / 6f) + (k * MathF.PI / 3f);
                    // Drawn at 92% of the cell size, so neighbouring outlines keep a gap and do
                    // not double up on a shared edge.
                    var p = new SKPoint(cx + (size * 0.92f * MathF.Cos(a)), cy + (size * 0.92f * MathF.Sin(a)));
                    if (k == 0)
                    {
                        path.MoveTo(p);
                    }
                    else
                    {
                        path.LineTo(p);
                    }
                }

                path.Close();
                canvas.DrawPath(path, pen);
            }
        }
    }

    private static void StarField(SKCanvas canvas, SKRect r)
    {
        // The sky depends on the seed and on the order of the draws below: alpha, x, y, radius.
        // Adding or swapping a draw moves all the stars after it.
        var random = new Random(7);
        using var star = Fill(SKColors.White);
        // One star per 9000 square pixels keeps the density equal in all sizes: 1080 x 1920 gives
        // 230.
        var count = (int)(r.Width * r.Height / 9000f);
        for (var i = 0; i < count; i++)
        {
            star.Color = SKColors.White.WithAlpha((byte)(40 + random.Next(140)));
            canvas.DrawCircle(random.NextSingle() * r.Width, random.NextSingle() * r.Height, 0.6f + (random.NextSingle() * 1.8f), star);
        }

        Vignette(canvas, r, 70);
    }

    private static void Wood(SKCanvas canvas, SKRect r)
    {
        using (var ground = VerticalGradient(r, Hex("#6B4226"), Hex("#4A2C17")))
        {
            canvas.DrawRect(r, ground);
        }

        var random = new Random(11);
        const float plank = 180f;
        // The planks run along the longer side. The drawing below works in "across" and "along"
        // and only turns them into x and y when a point is made.
        var vertical = r.Height > r.Width;
        var across = vertical ? r.Width : r.Height;
        var along = vertical ? r.Height : r.Width;
        using var grain = Stroke(SKColors.Black.WithAlpha(28), 2f);
        using var seam = Stroke(SKColors.Black.WithAlpha(70), 3f);
        for (var p = 0f; p < across; p += plank)
        {
            for (var line = 0; line < 14; line++)
            {
                using var path = new SKPath();
                var offset = p + 6f + (random.NextSingle() * (plank - 12f));
                var phase = random.NextSingle() * MathF.Tau;
                for (var t = 0f; t <= along; t += 40f)
                {
                    // A slow wave, one swing in about 1634 pixels, sampled every 40; the random
                    // phase keeps neighbouring lines from running in step.
                    var q = offset + (4f * MathF.Sin((t / 260f) + phase));
                    var point = vertical ? new SKPoint(q, t) : new SKPoint(t, q);
                    if (t == 0f)
                    {
                        path.MoveTo(point);
                    }
                    else
                    {
                        path.LineTo(point);
                    }
                }

                canvas.DrawPath(path, grain);
            }

            // Drawn after the plank's grain, along its starting edge. At 1080 across there are six
            // planks of 180.
            if (vertical)
            {
                canvas.DrawLine(p, 0, p, r.Height, seam);
            }
            else
            {
                canvas.DrawLine(0, p, r.Width, p, seam);
            }
        }

        Vignette(canvas, r, 80);
    }
}
