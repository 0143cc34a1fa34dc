/*
 * Paints a court card's figure onto a new picture, from the palette and manner in a CourtLook.
 * Paint stores the canvas and a figure box in fields, and the drawing helpers turn shares of that
 * box into pixels through X and Y. A double-ended card runs Figure twice with a half turn between,
 * the other manners once in a near-square box. Figure layers the parts from back to front, so the
 * order of its calls decides what hides what. As the canvas and box are shared state, one instance
 * can paint only one picture at a time.
 */
using SkiaSharp;
using Spider.ArtTool.Drawing;

namespace Spider.ArtTool.Fronts;

/// <summary>Draws the Jack, Queen and King pictures ("Club_11.png" … "Spade_13.png") of a front that has them.</summary>
public sealed class CourtPainter
{
    private readonly CourtLook _look;
    private readonly SuitLook _suits;
    /// <summary>
    /// Null until Paint sets it, so no drawing helper may run before that.
    /// </summary>
    private SKCanvas _canvas = null!;
    /// <summary>
    /// The figure's area in pixels; it must be set before Figure, since X, Y, Dot and Emblem all
    /// measure from it.
    /// </summary>
    private SKRect _box;

    public CourtPainter(CourtLook look, SuitLook suits)
    {
        _look = look;
        _suits = suits;
    }

    public Picture Paint(Suit suit, int rank)
    {
        var picture = new Picture(CardGeometry.CourtWidth, CardGeometry.CourtHeight);
        _canvas = picture.Canvas;
        // The inset of 3 leaves room for the outer half of the 3-pixel frame stroked on this same
        // outline.
        var panel = new SKRoundRect(SKRect.Inflate(picture.Bounds, -3f, -3f), 12f);
        using (var fill = Paints.Fill(_look.Panel))
        {
            _canvas.DrawRoundRect(panel, fill);
        }

        _canvas.Save();
        // Robe shapes reach beyond the figure box, so the clip keeps them inside the rounded
        // panel.
        _canvas.ClipRoundRect(panel, antialias: true);
        if (_look.Manner == CourtManner.DoubleEnded)
        {
            PaintDoubleEnded(picture, suit, rank);
        }
        else
        {
            _box = FigureBox(picture.Bounds);
            Figure(suit, rank);
        }

        // Lifts the clip before the frame is drawn; otherwise the outer half of its stroke would
        // be cut away.
        _canvas.Restore();
        using var frame = Paints.Stroke(_look.Frame, 3f);
        _canvas.DrawRoundRect(panel, frame);
        return picture;
    }

    private void PaintDoubleEnded(Picture picture, Suit suit, int rank)
    {
        var (w, h) = (picture.Width, picture.Height);
        using var upper = new SKPath();
        upper.MoveTo(0, 0);
        upper.LineTo(w, 0);
        // In a 200 by 200 picture the slanted edge runs from y 114 on the left to 86 on the right.
        // A half turn about the centre maps that edge onto itself, so the two halves meet without
        // gap or overlap.
        upper.LineTo(w, (h * 0.5f) - 14f);
        upper.LineTo(0, (h * 0.5f) + 14f);
        upper.Close();
        for (var turn = 0; turn < 2; turn++)
        {
            _canvas.Save();
            if (turn == 1)
            {
                // Turns before clipping, so the clip area turns along with the figure. The Save
                // and Restore in each pass matter too: a second clip on top of the first would
                // leave almost nothing to draw on.
                _canvas.RotateDegrees(180f, w / 2f, h / 2f);
            }

            _canvas.ClipPath(upper, antialias: true);
            // A half-figure is drawn a little wider than tall so head and shoulders both fit above the divider.
            var side = h * 0.5f;
            // At height 200 the box is 150 wide and 100 tall, from x 25 to 175.
            _box = new SKRect((w / 2f) - (side * 0.75f), 0f, (w / 2f) + (side * 0.75f), side);
            Figure(suit, rank);
            _canvas.Restore();
        }

        // Drawn after both halves so that it covers their seam.
        using var divider = Paints.Stroke(_look.Frame, 2.5f);
        _canvas.DrawLine(0, (h * 0.5f) + 14f, w, (h * 0.5f) - 14f, divider);
    }

    /// <summary>A square box for a whole bust, as large as the area allows.</summary>
    private static SKRect FigureBox(SKRect area)
    {
        // A 200 by 200 area at the origin gives side 196, left 2 and top 9.8. The box then ends at
        // 205.8, below the area, and the panel clip trims the rest.
        var side = Math.Min(area.Width * 0.98f, area.Height);
        var left = area.MidX - (side / 2f);
        var top = area.Top + (side * 0.05f);
        return new SKRect(left, top, left + side, top + side);
    }

    private void Figure(Suit suit, int rank)
    {
        // The suit sign's colour wins when the look asks for it; otherwise red suits take RobeRed
        // and the others RobeBlack.
        var robe = _look.RobeInSuitColour ? _suits.ColourOf(suit) : suit.IsRed() ? _look.RobeRed : _look.RobeBlack;
        if (rank == 12)
        {
            // Larger than the head ellipse and drawn first, so the Queen's hair shows around her
            // face and behind her shoulders.
            Shape(Ellipse(0.5f, 0.46f, 0.2f, 0.22f), _look.Hair);
        }

        Shape(Robe(), robe);
        RobePattern(rank);
        Shape(Polygon((0.45f, 0.66f), (0.55f, 0.66f), (0.61f, 1.05f), (0.39f, 1.05f)), _look.Trim);
        Shape(Rect(0.45f, 0.52f, 0.55f, 0.67f), _look.Skin);
        Shape(Ellipse(0.5f, 0.665f, 0.12f, 0.035f), _look.Trim);
        Shape(Ellipse(0.5f, 0.41f, 0.15f, 0.17f), _look.Skin);
        Emblem(suit, 0.5f, 0.85f, 0.15f);
        switch (rank)
        {
            case 13:
                King();
                break;
            case 12:
                Queen();
                break;
            // Any rank other than 12 or 13 gets the Jack's cap, but the robe stripes need exactly
            // 11.
            default:
                Jack(robe);
                break;
        }

        Face(rank);
    }

    /// <summary>Cloth on the robe: ermine spots for the King, dots for the Queen, stripes for the Jack.</summary>
    private void RobePattern(int rank)
    {
        // Line drawings keep the plain robe that Shape has already filled and outlined.
        if (_look.Manner == CourtManner.Line)
        {
            return;
        }

        using var robe = Robe();
        _canvas.Save();
        _canvas.ClipPath(robe, antialias: true);
        var step = _box.Width * 0.09f;
        using var ink = Paints.Fill(_look.Trim.WithAlpha(150));
        using var stripe = Paints.Stroke(_look.Trim.WithAlpha(130), step * 0.28f);
        var bounds = robe.Bounds;
        for (var y = bounds.Top + (step / 2f); y < bounds.Bottom; y += step)
        {
            // Rows start half a step down, so the quotient is 0.5, 1.5, 2.5 and truncates cleanly
            // to 0, 1, 2, without rounding trouble near whole numbers.
            var row = (int)((y - bounds.Top) / step);
            // Odd rows shift right by half a step, which staggers the marks.
            for (var x = bounds.Left + ((row % 2) * step / 2f); x < bounds.Right; x += step)
            {
                switch (rank)
                {
                    case 13:
                        _canvas.DrawRect(x - (step * 0.06f), y - (step * 0.16f), step * 0.12f, step * 0.32f, ink);
                        break;
                    case 12:
                        _canvas.DrawCircle(x, y, step * 0.13f, ink);
                        break;
                    default:
                        break;
                }
            }
        }

        if (rank == 11)
        {
            for (var x = bounds.Left; x < bounds.Right; x += step)
            {
                _canvas.DrawLine(x, bounds.Top, x, bounds.Bottom, stripe);
            }
        }

        _canvas.Restore();
        // Strokes the outline again, outside the clip, because the pattern has been painted over
        // the inner half of the first one.
        using var hem = Robe();
        using var edge = Paints.Stroke(_look.Ink, 1.6f);
        _canvas.DrawPath(hem, edge);
    }

    private void King()
    {
        // In outline a beard reads as a grin, so line drawings give the King only his moustache.
        if (_look.Manner != CourtManner.Line)
        {
            Shape(Beard(), _look.Hair);
        }

        // The two strokes meet at (0.5, 0.462) and come after the beard, which would otherwise
        // cover them.
        Line(0.42f, 0.445f, 0.5f, 0.462f, 2.4f, Darker(_look.Hair));
        Line(0.5f, 0.462f, 0.58f, 0.445f, 2.4f, Darker(_look.Hair));
        Shape(Polygon((0.33f, 0.30f), (0.33f, 0.13f), (0.40f, 0.21f), (0.45f, 0.08f), (0.5f, 0.19f), (0.55f, 0.08f), (0.60f, 0.21f), (0.67f, 0.13f), (0.67f, 0.30f)), _look.Trim);
        // These two jewels sit exactly on the crown's tallest points, so move them together with
        // the polygon.
        Jewel(0.45f, 0.08f);
        Jewel(0.55f, 0.08f);
        Jewel(0.5f, 0.26f);
        Line(0.80f, 0.98f, 0.90f, 0.50f, 4f, _look.Trim);
        Shape(Ellipse(0.905f, 0.48f, 0.04f, 0.04f), _look.Trim);
    }

    private void Queen()
    {
        // The fringe peaks at about y 0.275, so the crown, with its base at 0.28, has to come
        // afterwards to cover the join.
        Shape(Fringe(), _look.Hair);
        Shape(Polygon((0.37f, 0.28f), (0.38f, 0.17f), (0.44f, 0.22f), (0.5f, 0.11f), (0.56f, 0.22f), (0.62f, 0.17f), (0.63f, 0.28f)), _look.Trim);
        Jewel(0.5f, 0.15f);
        Flower(0.19f, 0.70f);
    }

    /// <summary>
    /// Takes the colour already chosen in Figure, so that the cap matches the robe.
    /// </summary>
    private void Jack(SKColor robe)
    {
        Shape(Fringe(), _look.Hair);
        Shape(Cap(), robe);
        Shape(Rect(0.33f, 0.265f, 0.69f, 0.305f), _look.Trim);
        Shape(Feather(), _look.Trim);
    }

    private void Face(int rank)
    {
        var ink = _look.Manner == CourtManner.Line ? _look.Ink : Darker(_look.Skin, 0.7f);
        Dot(0.445f, 0.40f, 0.014f, ink);
        Dot(0.555f, 0.40f, 0.014f, ink);
        Line(0.42f, 0.365f, 0.47f, 0.36f, 1.8f, ink);
        Line(0.53f, 0.36f, 0.58f, 0.365f, 1.8f, ink);
        // The King has his moustache just above this spot, so he gets no mouth.
        if (rank != 13)
        {
            using var smile = new SKPath();
            smile.MoveTo(X(0.46f), Y(0.47f));
            smile.QuadTo(X(0.5f), Y(0.495f), X(0.54f), Y(0.47f));
            // The Queen's lips keep this fixed red in every manner, including line drawings.
            using var stroke = Paints.Stroke(rank == 12 ? new SKColor(190, 60, 70) : ink, 2f);
            _canvas.DrawPath(smile, stroke);
        }

        if (rank == 12 && _look.Manner != CourtManner.Line)
        {
            Dot(0.42f, 0.445f, 0.022f, new SKColor(240, 120, 120, 90));
            Dot(0.58f, 0.445f, 0.022f, new SKColor(240, 120, 120, 90));
        }
    }

    private void Emblem(Suit suit, float x, float y, float size)
    {
        // Both half-sides come from the box width, so the sign stays square in a 150 by 100 box:
        // size 0.15 gives 22.5 pixels each way.
        var half = size * _box.Width / 2f;
        var box = new SKRect(X(x) - half, Y(y) - half, X(x) + half, Y(y) + half);
        // The copy keeps the front's suit colours but forces a solid sign, and leaves _suits
        // itself unchanged.
        var look = _suits with { Manner = SuitManner.Solid };
        IndexPainter.DrawSuit(_canvas, look, suit, box);
    }

    private void Jewel(float x, float y)
    {
        Dot(x, y, 0.022f, new SKColor(200, 30, 50));
        Dot(x - 0.006f, y - 0.006f, 0.007f, new SKColor(255, 255, 255, 200));
    }

    private void Flower(float x, float y)
    {
        Line(x, y + 0.05f, x + 0.02f, y + 0.32f, 3f, new SKColor(60, 130, 60));
        for (var petal = 0; petal < 5; petal++)
        {
            // Five petals 72 degrees apart; neighbours overlap, and the centre dot comes last to
            // cover where they meet.
            var angle = petal * MathF.Tau / 5f;
            // Uses RobeRed for all suits, so that colour matters even when the robe takes the
            // suit's colour.
            Shape(Ellipse(x + (0.04f * MathF.Cos(angle)), y + (0.04f * MathF.Sin(angle)), 0.032f, 0.032f), _look.RobeRed);
        }

        Dot(x, y, 0.022f, _look.Trim);
    }

    private SKPath Robe()
    {
        // Shares below 0 and above 1 are deliberate: in a bust the lower edge at 1.1 falls near y
        // 225, below the 200-pixel picture, so its outline never shows.
        var p = new SKPath();
        p.MoveTo(X(-0.2f), Y(1.1f));
        p.CubicTo(X(-0.1f), Y(0.74f), X(0.24f), Y(0.64f), X(0.5f), Y(0.64f));
        p.CubicTo(X(0.76f), Y(0.64f), X(1.1f), Y(0.74f), X(1.2f), Y(1.1f));
        p.Close();
        return p;
    }

    private SKPath Beard()
    {
        var p = new SKPath();
        p.MoveTo(X(0.35f), Y(0.40f));
        p.CubicTo(X(0.35f), Y(0.66f), X(0.65f), Y(0.66f), X(0.65f), Y(0.40f));
        p.LineTo(X(0.61f), Y(0.45f));
        p.CubicTo(X(0.57f), Y(0.51f), X(0.43f), Y(0.51f), X(0.39f), Y(0.45f));
        p.Close();
        return p;
    }

    private SKPath Fringe()
    {
        var p = new SKPath();
        p.MoveTo(X(0.35f), Y(0.44f));
        p.CubicTo(X(0.31f), Y(0.22f), X(0.69f), Y(0.22f), X(0.65f), Y(0.44f));
        p.CubicTo(X(0.62f), Y(0.33f), X(0.52f), Y(0.30f), X(0.45f), Y(0.34f));
        p.CubicTo(X(0.40f), Y(0.36f), X(0.37f), Y(0.39f), X(0.35f), Y(0.44f));
        p.Close();
        return p;
    }

    private SKPath Cap()
    {
        var p = new SKPath();
        p.MoveTo(X(0.32f), Y(0.30f));
        p.CubicTo(X(0.28f), Y(0.14f), X(0.62f), Y(0.08f), X(0.72f), Y(0.24f));
        p.LineTo(X(0.70f), Y(0.30f));
        p.Close();
        return p;
    }

    private SKPath Feather()
    {
        var p = new SKPath();
        p.MoveTo(X(0.63f), Y(0.22f));
        p.CubicTo(X(0.70f), Y(0.08f), X(0.80f), Y(0.03f), X(0.90f), Y(0.02f));
        p.CubicTo(X(0.84f), Y(0.10f), X(0.76f), Y(0.18f), X(0.66f), Y(0.25f));
        p.Close();
        return p;
    }

    /// <summary>
    /// The radii scale separately, so in a 150 by 100 box the head's 0.15 by 0.17 becomes 22.5 by
    /// 17 pixels, wider than tall.
    /// </summary>
    private SKPath Ellipse(float x, float y, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(X(x - rx), Y(y - ry), X(x + rx), Y(y + ry)));
        return p;
    }

    private SKPath Rect(float l, float t, float r, float b)
    {
        var p = new SKPath();
        p.AddRect(new SKRect(X(l), Y(t), X(r), Y(b)));
        return p;
    }

    private SKPath Polygon(params (float X, float Y)[] points)
    {
        var p = new SKPath();
        p.AddPoly([.. points.Select(q => new SKPoint(X(q.X), Y(q.Y)))], close: true);
        return p;
    }

    /// <summary>Fills a part of the figure in the look's manner and disposes the path.</summary>
    private void Shape(SKPath path, SKColor colour)
    {
        using (path)
        {
            var lineOnly = _look.Manner == CourtManner.Line;
            // Line drawings fill each part with a faint tint of its colour, opaque so hidden lines stay hidden.
            using var fill = Paints.Fill(lineOnly ? Mix(_look.Panel, colour, 0.22f) : colour);
            using var edge = Paints.Stroke(lineOnly ? colour : _look.Ink, lineOnly ? 3.4f : 1.6f);
            _canvas.DrawPath(path, fill);
            _canvas.DrawPath(path, edge);
        }
    }

    private void Line(float x1, float y1, float x2, float y2, float width, SKColor colour)
    {
        using var stroke = Paints.Stroke(colour, width);
        _canvas.DrawLine(X(x1), Y(y1), X(x2), Y(y2), stroke);
    }

    /// <summary>
    /// The radius is a share of the box width only, which keeps dots round in a box that isn't
    /// square.
    /// </summary>
    private void Dot(float x, float y, float r, SKColor colour)
    {
        using var fill = Paints.Fill(colour);
        _canvas.DrawCircle(X(x), Y(y), r * _box.Width, fill);
    }

    /// <summary>
    /// Moves each channel by share of the way: red 34 towards 232 at 0.22 gives 77. The result is
    /// opaque, whatever alpha the inputs have.
    /// </summary>
    private static SKColor Mix(SKColor from, SKColor to, float share) => new(
        (byte)(from.Red + ((to.Red - from.Red) * share)),
        (byte)(from.Green + ((to.Green - from.Green) * share)),
        (byte)(from.Blue + ((to.Blue - from.Blue) * share)));

    private static SKColor Darker(SKColor c, float amount = 0.35f) => IndexPainter.Darken(c, amount);

    /// <summary>
    /// Maps a share of the box to a pixel position: in a box from 25 to 175, 0.5 gives 100. Shares
    /// outside 0 to 1 land outside the box.
    /// </summary>
    private float X(float share) => _box.Left + (share * _box.Width);

    private float Y(float share) => _box.Top + (share * _box.Height);
}
