/*
 * Builds the four suit outlines once and hands out resized copies of them. In looks up the shared
 * outline in Paths, copies it and maps the copy onto the caller's box. Heart, diamond and spade
 * are single closed contours, while the club is merged from circles and a stem through Union.
 */
using SkiaSharp;

namespace Spider.ArtTool.Drawing;

/// <summary>The four suit signs as paths in the unit square (y downwards), drawn once and scaled by callers.</summary>
public static class SuitShapes
{
    /// <summary>
    /// Shared by every call of In, so these paths must stay unmodified and undisposed.
    /// </summary>
    private static readonly Dictionary<Suit, SKPath> Paths = new()
    {
        [Suit.Spade] = BuildSpade(),
        [Suit.Heart] = BuildHeart(),
        [Suit.Club] = BuildClub(),
        [Suit.Diamond] = BuildDiamond(),
    };

    /// <summary>The suit's path scaled into <paramref name="box"/> (the unit square mapped to it).</summary>
    public static SKPath In(Suit suit, SKRect box)
    {
        // Transform changes a path in place, hence the copy, which the caller owns and disposes.
        var path = new SKPath(Paths[suit]);
        // Scales first, then moves: with Left 10 and Width 40, x 0.5 becomes 20 and then 30.
        path.Transform(SKMatrix.CreateScale(box.Width, box.Height).PostConcat(SKMatrix.CreateTranslation(box.Left, box.Top)));
        return path;
    }

    private static SKPath BuildHeart()
    {
        var p = new SKPath();
        p.MoveTo(0.5f, 0.97f);
        p.CubicTo(0.36f, 0.80f, 0.02f, 0.62f, 0.02f, 0.33f);
        p.CubicTo(0.02f, 0.13f, 0.16f, 0.03f, 0.29f, 0.03f);
        p.CubicTo(0.40f, 0.03f, 0.47f, 0.10f, 0.5f, 0.21f);
        p.CubicTo(0.53f, 0.10f, 0.60f, 0.03f, 0.71f, 0.03f);
        p.CubicTo(0.84f, 0.03f, 0.98f, 0.13f, 0.98f, 0.33f);
        p.CubicTo(0.98f, 0.62f, 0.64f, 0.80f, 0.5f, 0.97f);
        p.Close();
        return p;
    }

    private static SKPath BuildDiamond()
    {
        var p = new SKPath();
        p.MoveTo(0.5f, 0.02f);
        p.QuadTo(0.65f, 0.30f, 0.88f, 0.5f);
        p.QuadTo(0.65f, 0.70f, 0.5f, 0.98f);
        p.QuadTo(0.35f, 0.70f, 0.12f, 0.5f);
        p.QuadTo(0.35f, 0.30f, 0.5f, 0.02f);
        p.Close();
        return p;
    }

    private static SKPath BuildSpade()
    {
        var p = new SKPath();
        p.MoveTo(0.5f, 0.02f);
        p.CubicTo(0.63f, 0.20f, 0.98f, 0.37f, 0.98f, 0.61f);
        p.CubicTo(0.98f, 0.78f, 0.85f, 0.86f, 0.73f, 0.86f);
        p.CubicTo(0.63f, 0.86f, 0.56f, 0.81f, 0.53f, 0.74f);
        p.CubicTo(0.54f, 0.85f, 0.59f, 0.93f, 0.70f, 0.98f);
        p.LineTo(0.30f, 0.98f);
        p.CubicTo(0.41f, 0.93f, 0.46f, 0.85f, 0.47f, 0.74f);
        p.CubicTo(0.44f, 0.81f, 0.37f, 0.86f, 0.27f, 0.86f);
        p.CubicTo(0.15f, 0.86f, 0.02f, 0.78f, 0.02f, 0.61f);
        p.CubicTo(0.02f, 0.37f, 0.37f, 0.20f, 0.5f, 0.02f);
        p.Close();
        return p;
    }

    private static SKPath BuildClub()
    {
        using var top = Circle(0.5f, 0.26f, 0.225f);
        using var left = Circle(0.255f, 0.57f, 0.225f);
        using var right = Circle(0.745f, 0.57f, 0.225f);
        // The left circle ends at x 0.48 and the right one starts at 0.52, so this disc closes the
        // gap and also covers the stem's top at y 0.55.
        using var core = Circle(0.5f, 0.52f, 0.16f);
        using var stem = new SKPath();
        stem.MoveTo(0.46f, 0.55f);
        stem.CubicTo(0.46f, 0.80f, 0.42f, 0.92f, 0.30f, 0.98f);
        stem.LineTo(0.70f, 0.98f);
        stem.CubicTo(0.58f, 0.92f, 0.54f, 0.80f, 0.54f, 0.55f);
        stem.Close();
        // Calls Op directly because Union would dispose top, which its using already owns.
        var shape = top.Op(left, SKPathOp.Union);
        shape = Union(shape, right);
        shape = Union(shape, core);
        return Union(shape, stem);
    }

    /// <summary>
    /// Disposes a but not b, so a must be an intermediate result that nothing else holds.
    /// </summary>
    private static SKPath Union(SKPath a, SKPath b)
    {
        var result = a.Op(b, SKPathOp.Union);
        a.Dispose();
        return result;
    }

    private static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }
}
