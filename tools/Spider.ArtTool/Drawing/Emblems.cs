using SkiaSharp;

namespace Spider.ArtTool.Drawing;

/// <summary>The game's two emblems, a spider and a crown, drawn into any box in one colour.</summary>
public static class Emblems
{
    public static void Spider(SKCanvas canvas, SKRect box, SKColor colour)
    {
        var cx = box.MidX;
        var cy = box.MidY;
        var u = Math.Min(box.Width, box.Height);
        using var leg = Paints.Stroke(colour, u * 0.035f);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 4; i++)
            {
                var baseAngle = -50f + (i * 33f);
                var a = baseAngle * MathF.PI / 180f;
                var knee = new SKPoint(cx + (side * u * 0.26f * MathF.Cos(a)), cy + (u * 0.26f * MathF.Sin(a)) - (u * 0.12f));
                var foot = new SKPoint(cx + (side * u * 0.47f * MathF.Cos(a * 0.8f)), cy + (u * 0.42f * MathF.Sin(a)) + (u * 0.06f));
                using var path = new SKPath();
                path.MoveTo(cx + (side * u * 0.05f), cy + (u * 0.02f));
                path.QuadTo(knee, foot);
                canvas.DrawPath(path, leg);
            }
        }

        using var body = Paints.Fill(colour);
        canvas.DrawOval(new SKRect(cx - (u * 0.11f), cy - (u * 0.05f), cx + (u * 0.11f), cy + (u * 0.25f)), body);
        canvas.DrawOval(new SKRect(cx - (u * 0.075f), cy - (u * 0.17f), cx + (u * 0.075f), cy - (u * 0.02f)), body);
        using var thread = Paints.Stroke(colour, u * 0.012f);
        canvas.DrawLine(cx, box.Top, cx, cy - (u * 0.16f), thread);
    }

    public static void Crown(SKCanvas canvas, SKRect box, SKColor colour)
    {
        var (l, t, w, h) = (box.Left, box.Top, box.Width, box.Height);
        using var path = new SKPath();
        path.MoveTo(l + (w * 0.08f), t + (h * 0.82f));
        path.LineTo(l + (w * 0.02f), t + (h * 0.22f));
        path.LineTo(l + (w * 0.28f), t + (h * 0.52f));
        path.LineTo(l + (w * 0.5f), t + (h * 0.08f));
        path.LineTo(l + (w * 0.72f), t + (h * 0.52f));
        path.LineTo(l + (w * 0.98f), t + (h * 0.22f));
        path.LineTo(l + (w * 0.92f), t + (h * 0.82f));
        path.Close();
        using var fill = Paints.Fill(colour);
        canvas.DrawPath(path, fill);
        canvas.DrawRoundRect(new SKRect(l + (w * 0.08f), t + (h * 0.86f), l + (w * 0.92f), t + h), h * 0.04f, h * 0.04f, fill);
        foreach (var x in new[] { 0.02f, 0.5f, 0.98f })
        {
            canvas.DrawCircle(l + (w * x), t + (h * (x == 0.5f ? 0.08f : 0.22f)), w * 0.05f, fill);
        }
    }
}
