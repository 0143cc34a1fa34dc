using SkiaSharp;
using Spider.ArtTool.Drawing;

namespace Spider.ArtTool.Fronts;

/// <summary>Draws the rank pictures ("red_poker_N.png", "black_poker_N.png") and the suit signs.</summary>
public static class IndexPainter
{
    public static Picture Rank(FrontStyle style, int rank, bool red)
    {
        var look = style.Rank;
        var picture = new Picture(style.Index.PixelWidth, style.Index.PixelHeight);
        var ink = red ? look.Red : look.Black;
        var pad = look.Glow ? 0.12f : 0.05f;
        var box = SKRect.Inflate(picture.Bounds, -picture.Width * pad, -picture.Height * pad);
        using var path = TextFit.Outline(SuitFacts.RankText(rank), look.Face, box);
        var canvas = picture.Canvas;
        if (look.Glow)
        {
            using var halo = Paints.Blurred(ink.WithAlpha(170), picture.Width * 0.05f);
            canvas.DrawPath(path, halo);
        }

        if (look.Outline is { } outline)
        {
            using var edge = Paints.Stroke(outline, picture.Width * 0.06f);
            canvas.DrawPath(path, edge);
        }

        using var fill = Paints.Fill(ink);
        canvas.DrawPath(path, fill);
        return picture;
    }

    public static Picture SuitSign(SuitLook look, Suit suit) => SuitSign(look, suit, CardGeometry.SuitPixels);

    public static Picture SuitSign(SuitLook look, Suit suit, int pixels)
    {
        var picture = new Picture(pixels, pixels);
        DrawSuit(picture.Canvas, look, suit, SKRect.Inflate(picture.Bounds, -pixels * 0.06f, -pixels * 0.06f));
        return picture;
    }

    public static void DrawSuit(SKCanvas canvas, SuitLook look, Suit suit, SKRect box)
    {
        var colour = look.ColourOf(suit);
        using var path = SuitShapes.In(suit, box);
        var unit = box.Width;
        switch (look.Manner)
        {
            case SuitManner.Shaded:
                using (var shade = Paints.VerticalGradient(box, Lighten(colour, 0.35f), Darken(colour, 0.15f)))
                using (var rim = Paints.Stroke(Darken(colour, 0.35f), unit * 0.025f))
                {
                    canvas.DrawPath(path, shade);
                    canvas.DrawPath(path, rim);
                }

                break;
            case SuitManner.Outline:
                using (var tint = Paints.Fill(colour.WithAlpha(110)))
                using (var line = Paints.Stroke(colour, unit * 0.1f))
                {
                    using var inner = SuitShapes.In(suit, SKRect.Inflate(box, -unit * 0.05f, -unit * 0.05f));
                    canvas.DrawPath(inner, tint);
                    canvas.DrawPath(inner, line);
                }

                break;
            case SuitManner.Glow:
                using (var halo = Paints.Blurred(colour.WithAlpha(200), unit * 0.06f))
                using (var core = Paints.Fill(Lighten(colour, 0.25f)))
                {
                    using var inner = SuitShapes.In(suit, SKRect.Inflate(box, -unit * 0.08f, -unit * 0.08f));
                    canvas.DrawPath(inner, halo);
                    canvas.DrawPath(inner, core);
                }

                break;
            case SuitManner.Engraved:
                using (var fill = Paints.Fill(colour))
                using (var line = Paints.Stroke(new SKColor(255, 255, 255, 150), unit * 0.02f))
                {
                    canvas.DrawPath(path, fill);
                    using var inner = SuitShapes.In(suit, Shrink(box, 0.72f));
                    canvas.DrawPath(inner, line);
                }

                break;
            default:
                using (var fill = Paints.Fill(colour))
                {
                    canvas.DrawPath(path, fill);
                }

                break;
        }
    }

    public static SKColor Lighten(SKColor c, float amount) => new(
        (byte)(c.Red + ((255 - c.Red) * amount)), (byte)(c.Green + ((255 - c.Green) * amount)), (byte)(c.Blue + ((255 - c.Blue) * amount)), c.Alpha);

    public static SKColor Darken(SKColor c, float amount) => new(
        (byte)(c.Red * (1 - amount)), (byte)(c.Green * (1 - amount)), (byte)(c.Blue * (1 - amount)), c.Alpha);

    private static SKRect Shrink(SKRect box, float share)
    {
        var dx = box.Width * (1 - share) / 2f;
        var dy = box.Height * (1 - share) / 2f;
        return new SKRect(box.Left + dx, box.Top + (dy * 0.8f), box.Right - dx, box.Bottom - (dy * 1.2f));
    }
}
