/*
 * Paints the two pictures that share a card's outline: the decorated base and a translucent dark
 * mask. Base fills the paper, draws one ornament clipped to the card and strokes the edge last,
 * over both. DrawOrnament picks the ornament from the look, doing the simple ones in place and
 * leaving waves and leaves to their own methods. Each public method returns a new picture and
 * keeps no state between calls.
 */
using SkiaSharp;
using Spider.ArtTool.Drawing;

namespace Spider.ArtTool.Fronts;

/// <summary>Draws a front's card base ("poker_front.png") and its dimming mask ("bg_05.png").</summary>
public static class FacePainter
{
    public static Picture Base(FaceLook look)
    {
        var picture = new Picture(CardGeometry.FrontWidth, CardGeometry.FrontHeight);
        var canvas = picture.Canvas;
        // Insetting by half the stroke keeps the whole edge inside the picture: a width of 2.5
        // insets by 1.25, so the stroke covers 0 to 2.5.
        var outer = CardGeometry.CardShape(picture.Bounds, look.EdgeWidth / 2f);
        using (var paper = Paints.VerticalGradient(picture.Bounds, look.PaperTop, look.PaperBottom))
        {
            canvas.DrawRoundRect(outer, paper);
        }

        canvas.Save();
        // Waves and rules run to the picture's sides, so without the clip they would spill past
        // the rounded corners.
        canvas.ClipRoundRect(outer, antialias: true);
        DrawOrnament(canvas, picture.Bounds, look);
        canvas.Restore();

        using var edge = Paints.Stroke(look.Edge, look.EdgeWidth);
        canvas.DrawRoundRect(outer, edge);
        return picture;
    }

    public static Picture Mask(FaceLook look)
    {
        var picture = new Picture(CardGeometry.FrontWidth, CardGeometry.FrontHeight);
        // MaskAlpha must lie between 0 and 1 to fit a byte: 0.40 gives 102, and 0.55 gives 140
        // after truncation.
        using var dim = Paints.Fill(new SKColor(10, 12, 20, (byte)(look.MaskAlpha * 255)));
        // No inset here, so the mask also covers the edge stroke.
        picture.Canvas.DrawRoundRect(CardGeometry.CardShape(picture.Bounds), dim);
        return picture;
    }

    private static void DrawOrnament(SKCanvas canvas, SKRect card, FaceLook look)
    {
        var c = look.OrnamentColour;
        switch (look.Ornament)
        {
            case FaceOrnament.InnerFrame:
                using (var line = Paints.Stroke(c, 2f))
                {
                    // CardShape shrinks the radius along with the inset: on a 240-wide card 18
                    // becomes 13.5 at inset 9, so the corners follow the card's.
                    canvas.DrawRoundRect(CardGeometry.CardShape(card, 9f), line);
                }

                break;
            case FaceOrnament.DoubleFrame:
                using (var thick = Paints.Stroke(c, 3f))
                using (var thin = Paints.Stroke(c.WithAlpha(150), 1.2f))
                {
                    canvas.DrawRoundRect(CardGeometry.CardShape(card, 8f), thick);
                    canvas.DrawRoundRect(CardGeometry.CardShape(card, 13f), thin);
                }

                break;
            case FaceOrnament.GoldFrame:
                // The gradient runs from corner to corner with a lighter middle. Math.Min stops a
                // channel from wrapping: red 201 plus 60 is 261, which a byte cast would turn into
                // 5.
                using (var gold = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = 4f,
                    Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(card.Width, card.Height),
                        [c, c.WithRed((byte)Math.Min(255, c.Red + 60)).WithGreen((byte)Math.Min(255, c.Green + 50)), c], SKShaderTileMode.Clamp),
                })
                using (var thin = Paints.Stroke(c.WithAlpha(170), 1.2f))
                {
                    canvas.DrawRoundRect(CardGeometry.CardShape(card, 8f), gold);
                    canvas.DrawRoundRect(CardGeometry.CardShape(card, 14f), thin);
                }

                break;
            case FaceOrnament.Waves:
                DrawWaves(canvas, card, c);
                break;
            case FaceOrnament.Leaves:
                DrawLeaves(canvas, card, c);
                break;
            case FaceOrnament.NeonEdge:
                using (var glow = Paints.Stroke(c.WithAlpha(140), 6f))
                using (var core = Paints.Stroke(c, 2f))
                {
                    glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
                    // The blurred stroke goes first, so the thin core on the same outline stays
                    // crisp on top.
                    canvas.DrawRoundRect(CardGeometry.CardShape(card, 7f), glow);
                    canvas.DrawRoundRect(CardGeometry.CardShape(card, 7f), core);
                }

                break;
            case FaceOrnament.Dots:
                using (var dot = Paints.Fill(c))
                {
                    for (var y = 10f; y < card.Height; y += 16f)
                    {
                        // Shifts every second row by half the spacing: y 10 gives row 0 and no
                        // shift, y 26 gives row 1 and a shift of 8.
                        var shift = ((int)(y / 16f) % 2) * 8f;
                        for (var x = 6f + shift; x < card.Width; x += 16f)
                        {
                            canvas.DrawCircle(x, y, 1.6f, dot);
                        }
                    }
                }

                break;
            case FaceOrnament.Ruled:
                using (var rule = Paints.Stroke(c, 1f))
                {
                    for (var y = 24f; y < card.Height - 6f; y += 18f)
                    {
                        canvas.DrawLine(6f, y, card.Width - 6f, y, rule);
                    }

                    // The margin line has its own fixed red and ignores the ornament colour.
                    using var margin = Paints.Stroke(new SKColor(210, 80, 80, 90), 1.2f);
                    canvas.DrawLine(card.Width - 22f, 0f, card.Width - 22f, card.Height, margin);
                }

                break;
            case FaceOrnament.CornerTicks:
                using (var tick = Paints.Stroke(c, 3f))
                {
                    const float m = 12f;
                    const float l = 22f;
                    var (w, h) = (card.Width, card.Height);
                    // Only the two bottom corners get ticks; on a 240 by 340 card this one runs
                    // from x 206 to 228 at y 328.
                    canvas.DrawLine(w - m - l, h - m, w - m, h - m, tick);
                    canvas.DrawLine(w - m, h - m - l, w - m, h - m, tick);
                    canvas.DrawLine(m, h - m, m + l, h - m, tick);
                    canvas.DrawLine(m, h - m - l, m, h - m, tick);
                }

                break;
            default:
                break;
        }
    }

    private static void DrawWaves(SKCanvas canvas, SKRect card, SKColor colour)
    {
        for (var band = 0; band < 3; band++)
        {
            using var path = new SKPath();
            // Each later band starts 7 pixels higher and is more opaque, with 0.45, 0.65 and 0.85
            // of the colour's alpha. All reach the bottom, so the colour builds up downwards.
            var baseY = card.Bottom - 8f - (band * 7f);
            path.MoveTo(0, card.Bottom);
            path.LineTo(0, baseY);
            // One crest and one trough per 30 pixels: a width of 240 holds exactly eight, so the
            // wave ends at the card's side. A control point 6 pixels off bends the curve by only
            // 3.
            for (var x = 0f; x < card.Width; x += 30f)
            {
                path.QuadTo(x + 7.5f, baseY - 6f, x + 15f, baseY);
                path.QuadTo(x + 22.5f, baseY + 6f, x + 30f, baseY);
            }

            path.LineTo(card.Width, card.Bottom);
            path.Close();
            using var fill = Paints.Fill(colour.WithAlpha((byte)(colour.Alpha * (0.45f + (band * 0.2f)))));
            canvas.DrawPath(path, fill);
        }
    }

    private static void DrawLeaves(SKCanvas canvas, SKRect card, SKColor colour)
    {
        using var leaf = Paints.Fill(colour);
        // Draws a leaf along the x axis from its stalk, then relies on the canvas turn to place
        // it. Negative angles point upwards because y grows downwards. Restore keeps one leaf's
        // turn from affecting the next.
        void Leaf(float x, float y, float angle, float length)
        {
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees(angle);
            using var p = new SKPath();
            p.MoveTo(0, 0);
            p.QuadTo(length * 0.5f, -length * 0.32f, length, 0);
            p.QuadTo(length * 0.5f, length * 0.32f, 0, 0);
            canvas.DrawPath(p, leaf);
            canvas.Restore();
        }

        var (w, h) = (card.Width, card.Height);
        Leaf(8f, h - 8f, -60f, 34f);
        Leaf(8f, h - 8f, -30f, 30f);
        Leaf(8f, h - 8f, -5f, 26f);
        // Mirrors the left fan: an angle of -60 there becomes -120 here, and likewise for the
        // other two.
        Leaf(w - 8f, h - 8f, -120f, 34f);
        Leaf(w - 8f, h - 8f, -150f, 30f);
        Leaf(w - 8f, h - 8f, -175f, 26f);
    }
}
