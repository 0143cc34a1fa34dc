using SkiaSharp;
using Spider.ArtTool.Drawing;

namespace Spider.ArtTool.Toolbar;

/// <summary>
/// The toolbar's pictures: five line icons in the cards' cream, the pressed plate, the new-item dot, the
/// slide tabs and the plate behind the deal-kind label.
/// </summary>
public static class ToolbarPainter
{
    public const int IconSize = 96;

    private static readonly SKColor Ink = new(250, 246, 234, 240);
    private const float Line = 7f;

    /// <summary>Settings: a cog with eight teeth.</summary>
    public static Picture Settings() => Icon(canvas =>
    {
        using var path = new SKPath();
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            var angle = (i / (teeth * 4f) * MathF.Tau) - (MathF.PI / teeth / 2f);
            var radius = (i % 4) is 1 or 2 ? 40f : 31f;
            var point = new SKPoint(48 + (radius * MathF.Cos(angle)), 48 + (radius * MathF.Sin(angle)));
            if (i == 0)
            {
                path.MoveTo(point);
            }
            else
            {
                path.LineTo(point);
            }
        }

        path.Close();
        using var stroke = Paints.Stroke(Ink, Line - 1);
        canvas.DrawPath(path, stroke);
        canvas.DrawCircle(48, 48, 11, stroke);
    });

    /// <summary>Hint: a light bulb with two rays.</summary>
    public static Picture Hint() => Icon(canvas =>
    {
        using var stroke = Paints.Stroke(Ink, Line);
        using var bulb = new SKPath();
        bulb.MoveTo(37, 66);
        bulb.CubicTo(37, 56, 24, 50, 24, 36);
        bulb.CubicTo(24, 22, 35, 12, 48, 12);
        bulb.CubicTo(61, 12, 72, 22, 72, 36);
        bulb.CubicTo(72, 50, 59, 56, 59, 66);
        bulb.Close();
        canvas.DrawPath(bulb, stroke);
        canvas.DrawLine(38, 78, 58, 78, stroke);
        canvas.DrawLine(42, 88, 54, 88, stroke);
        using var thin = Paints.Stroke(Ink, Line - 2);
        canvas.DrawLine(48, 30, 48, 48, thin);
        canvas.DrawLine(10, 20, 4, 16, thin);
        canvas.DrawLine(86, 20, 92, 16, thin);
    });

    /// <summary>The start menu: two fanned cards, the front one with a spade.</summary>
    public static Picture Game() => Icon(canvas =>
    {
        using var stroke = Paints.Stroke(Ink, Line - 1);
        canvas.Save();
        canvas.RotateDegrees(-14, 48, 60);
        canvas.DrawRoundRect(new SKRect(18, 16, 58, 74), 7, 7, stroke);
        canvas.Restore();
        canvas.Save();
        canvas.RotateDegrees(10, 48, 60);
        using var hide = Paints.Fill(SKColors.Transparent);
        hide.BlendMode = SKBlendMode.Clear;
        var front = new SKRect(38, 20, 78, 80);
        canvas.DrawRoundRect(front, 7, 7, hide);
        canvas.DrawRoundRect(front, 7, 7, stroke);
        using var spade = SuitShapes.In(Suit.Spade, new SKRect(47, 38, 69, 60));
        using var fill = Paints.Fill(Ink);
        canvas.DrawPath(spade, fill);
        canvas.Restore();
    });

    /// <summary>Themes: a painter's palette with three colour dots.</summary>
    public static Picture Theme() => Icon(canvas =>
    {
        using var stroke = Paints.Stroke(Ink, Line - 1);
        using var palette = new SKPath();
        palette.MoveTo(48, 10);
        palette.CubicTo(76, 10, 88, 30, 86, 50);
        palette.CubicTo(84, 66, 66, 62, 62, 70);
        palette.CubicTo(58, 78, 66, 86, 54, 88);
        palette.CubicTo(28, 92, 10, 72, 10, 50);
        palette.CubicTo(10, 28, 26, 10, 48, 10);
        palette.Close();
        canvas.DrawPath(palette, stroke);
        using var red = Paints.Fill(new SKColor(214, 64, 72));
        using var gold = Paints.Fill(new SKColor(232, 196, 98));
        using var green = Paints.Fill(new SKColor(110, 196, 128));
        canvas.DrawCircle(32, 34, 7, red);
        canvas.DrawCircle(54, 26, 7, gold);
        canvas.DrawCircle(28, 58, 7, green);
        canvas.DrawCircle(70, 42, 6, stroke);
    });

    /// <summary>Undo: an arrow that turns back to the left.</summary>
    public static Picture Undo() => Icon(canvas =>
    {
        using var stroke = Paints.Stroke(Ink, Line);
        using var arc = new SKPath();
        arc.MoveTo(24, 42);
        arc.LineTo(58, 42);
        arc.CubicTo(76, 42, 86, 54, 86, 66);
        arc.CubicTo(86, 78, 76, 86, 60, 86);
        arc.LineTo(44, 86);
        canvas.DrawPath(arc, stroke);
        using var head = new SKPath();
        head.MoveTo(38, 24);
        head.LineTo(18, 42);
        head.LineTo(38, 60);
        canvas.DrawPath(head, stroke);
    });

    /// <summary>The pressed look behind a button: a soft cream plate.</summary>
    public static Picture PressedPlate()
    {
        var picture = new Picture(180, 140);
        using var fill = Paints.Fill(new SKColor(250, 246, 234, 46));
        using var edge = Paints.Stroke(new SKColor(250, 246, 234, 90), 3f);
        var box = SKRect.Inflate(picture.Bounds, -4, -4);
        picture.Canvas.DrawRoundRect(box, 26, 26, fill);
        picture.Canvas.DrawRoundRect(box, 26, 26, edge);
        return picture;
    }

    /// <summary>The new-item dot: the backs' red with a cream ring.</summary>
    public static Picture RedPoint()
    {
        var picture = new Picture(48, 48);
        using var ring = Paints.Fill(new SKColor(250, 246, 234));
        using var dot = Paints.Radial(new SKPoint(20, 18), 22, new SKColor(240, 84, 84), new SKColor(196, 32, 48));
        picture.Canvas.DrawCircle(24, 24, 23, ring);
        picture.Canvas.DrawCircle(24, 24, 18, dot);
        return picture;
    }

    /// <summary>The tab above the toolbar's edge that slides it away (<paramref name="down"/>) or back.</summary>
    public static Picture SlideTab(bool down)
    {
        var picture = new Picture(132, 52);
        using var tab = new SKPath();
        tab.AddRoundRect(new SKRoundRect(new SKRect(0, 0, 132, 70), 24, 24));
        using var fill = Paints.Fill(new SKColor(0, 0, 0, 89));
        picture.Canvas.DrawPath(tab, fill);
        using var chevron = Paints.Stroke(Ink, 6f);
        var (tip, wing) = down ? (34f, 20f) : (18f, 34f);
        using var path = new SKPath();
        path.MoveTo(50, wing);
        path.LineTo(66, tip);
        path.LineTo(82, wing);
        picture.Canvas.DrawPath(path, chevron);
        return picture;
    }

    /// <summary>The plate behind the deal-kind label: a dark pill with a thin gold edge.</summary>
    public static Picture LabelPlate()
    {
        var picture = new Picture(260, 56);
        var box = SKRect.Inflate(picture.Bounds, -2, -2);
        using var fill = Paints.Fill(new SKColor(0, 0, 0, 70));
        using var edge = Paints.Stroke(new SKColor(217, 184, 106, 150), 2.5f);
        picture.Canvas.DrawRoundRect(box, 26, 26, fill);
        picture.Canvas.DrawRoundRect(box, 26, 26, edge);
        return picture;
    }

    private static Picture Icon(Action<SKCanvas> draw)
    {
        var picture = new Picture(IconSize, IconSize);
        draw(picture.Canvas);
        return picture;
    }

    /// <summary>
    /// The keyboard focus: a thick rounded frame with a dark rim, so that it stands out on the cream cards and
    /// on the green table alike; drawn nine-sliced around a card or a run and tinted by the game.
    /// </summary>
    public static Picture FocusFrame()
    {
        var picture = new Picture(120, 120);
        var box = SKRect.Inflate(picture.Bounds, -9, -9);
        using var rim = Paints.Stroke(new SKColor(0, 0, 0, 150), 14f);
        using var edge = Paints.Stroke(SKColors.White, 9f);
        picture.Canvas.DrawRoundRect(box, 18, 18, rim);
        picture.Canvas.DrawRoundRect(box, 18, 18, edge);
        return picture;
    }
}
