using SkiaSharp;
using Spider.ArtTool.Drawing;

namespace Spider.ArtTool.Progress;

/// <summary>
/// The daily-challenge calendar's pieces: the day looks (open, chosen, won, locked), the crown, the month
/// medals and the grey one not yet earned, the crown bar, the paging arrows and the advert mark.
/// </summary>
public static class ChallengePainter
{
    public const int BarBorder = 17;

    public enum Medal
    {
        Grey,
        Copper,
        Silver,
        Gold,
    }

    /// <summary>"day_open.png": a ring around an open day.</summary>
    public static Picture DayOpen()
    {
        var picture = new Picture(120, 120);
        using var fill = Paints.Fill(SKColors.White.WithAlpha(26));
        picture.Canvas.DrawCircle(60f, 60f, 52f, fill);
        using var ring = Paints.Stroke(PopupPainter.Cream.WithAlpha(170), 4f);
        picture.Canvas.DrawCircle(60f, 60f, 50f, ring);
        return picture;
    }

    /// <summary>"day_current.png": the chosen day, a glowing gold disc.</summary>
    public static Picture DayCurrent()
    {
        var picture = new Picture(120, 120);
        using var glow = Paints.Blurred(PopupPainter.Gold.WithAlpha(150), 5f);
        picture.Canvas.DrawCircle(60f, 60f, 53f, glow);
        using var fill = Paints.Radial(new SKPoint(52f, 44f), 64f, PopupPainter.Gold, PopupPainter.DeepGold);
        picture.Canvas.DrawCircle(60f, 60f, 50f, fill);
        using var rim = Paints.Stroke(SKColors.White.WithAlpha(160), 3f);
        picture.Canvas.DrawCircle(60f, 60f, 49f, rim);
        return picture;
    }

    /// <summary>"day_finish.png": a won day, a gold crown on a soft disc.</summary>
    public static Picture DayFinish()
    {
        var picture = new Picture(120, 120);
        using var fill = Paints.Fill(PopupPainter.Gold.WithAlpha(40));
        picture.Canvas.DrawCircle(60f, 60f, 52f, fill);
        GoldCrown(picture.Canvas, new SKRect(20f, 26f, 100f, 90f));
        return picture;
    }

    /// <summary>"day_lock.png": a small padlock on a past day that still needs unlocking.</summary>
    public static Picture DayLock()
    {
        var picture = new Picture(48, 48);
        using var shackle = Paints.Stroke(PopupPainter.Cream, 5f);
        picture.Canvas.DrawArc(new SKRect(13f, 5f, 35f, 29f), 180f, 180f, false, shackle);
        picture.Canvas.DrawLine(13f, 17f, 13f, 24f, shackle);
        picture.Canvas.DrawLine(35f, 17f, 35f, 24f, shackle);
        using var body = Paints.Fill(PopupPainter.Cream);
        picture.Canvas.DrawRoundRect(new SKRect(7f, 22f, 41f, 45f), 6f, 6f, body);
        using var hole = Paints.Fill(PopupPainter.DeepFelt);
        picture.Canvas.DrawCircle(24f, 32f, 4f, hole);
        return picture;
    }

    /// <summary>"crown.png": the crown of the crown count.</summary>
    public static Picture Crown()
    {
        var picture = new Picture(128, 128);
        GoldCrown(picture.Canvas, new SKRect(10f, 18f, 118f, 108f));
        return picture;
    }

    /// <summary>A month medal: a disc with a star on two ribbon tails; grey for one not yet earned.</summary>
    public static Picture MedalPicture(Medal medal)
    {
        var (light, dark) = medal switch
        {
            Medal.Copper => (Paints.Hex("#F0B07A"), Paints.Hex("#99541F")),
            Medal.Silver => (Paints.Hex("#FBFCFE"), Paints.Hex("#8D98A6")),
            Medal.Gold => (PopupPainter.Gold, Paints.Hex("#C7861A")),
            _ => (Paints.Hex("#A6ADA9"), Paints.Hex("#5C6460")),
        };
        var picture = new Picture(128, 128);
        var canvas = picture.Canvas;
        var ribbon = medal == Medal.Grey ? Paints.Hex("#6E7672") : Paints.Hex("#B8323A");
        using var tails = Paints.Fill(ribbon);
        foreach (var side in new[] { -1f, 1f })
        {
            using var tail = new SKPath();
            tail.MoveTo(64f + (side * 8f), 70f);
            tail.LineTo(64f + (side * 34f), 124f);
            tail.LineTo(64f + (side * 22f), 116f);
            tail.LineTo(64f + (side * 14f), 126f);
            tail.LineTo(64f - (side * 6f), 74f);
            tail.Close();
            canvas.DrawPath(tail, tails);
        }

        using var rim = Paints.Fill(dark);
        canvas.DrawCircle(64f, 52f, 46f, rim);
        using var face = Paints.Radial(new SKPoint(54f, 40f), 52f, light, dark);
        canvas.DrawCircle(64f, 52f, 39f, face);
        using var star = Paints.Fill(medal == Medal.Grey ? SKColors.White.WithAlpha(90) : SKColors.White.WithAlpha(210));
        canvas.DrawPath(Star(new SKPoint(64f, 53f), 24f, 10f), star);
        return picture;
    }

    /// <summary>"medal_bar_back.png": the empty crown bar.</summary>
    public static Picture BarBack()
    {
        var picture = new Picture(60, 34);
        var body = SKRect.Inflate(picture.Bounds, -1f, -1f);
        using var fill = Paints.Fill(SKColors.Black.WithAlpha(110));
        picture.Canvas.DrawRoundRect(body, 16f, 16f, fill);
        using var rim = Paints.Stroke(PopupPainter.Cream.WithAlpha(110), 2f);
        picture.Canvas.DrawRoundRect(body, 16f, 16f, rim);
        return picture;
    }

    /// <summary>"medal_bar_fill.png": the won part of the crown bar.</summary>
    public static Picture BarFill() => PopupPainter.Pill(60, 34, PopupPainter.Gold, PopupPainter.DeepGold, Paints.Hex("#A36E1C"));

    /// <summary>"arrow_left.png" or "arrow_right.png": a chevron on a dark disc.</summary>
    public static Picture Arrow(bool right)
    {
        var picture = new Picture(96, 96);
        using var disc = Paints.Fill(SKColors.Black.WithAlpha(70));
        picture.Canvas.DrawCircle(48f, 48f, 44f, disc);
        using var ring = Paints.Stroke(PopupPainter.Cream.WithAlpha(150), 3f);
        picture.Canvas.DrawCircle(48f, 48f, 43f, ring);
        var d = right ? 1f : -1f;
        using var chevron = Paints.Stroke(PopupPainter.Gold, 9f);
        using var path = new SKPath();
        path.MoveTo(48f - (d * 9f), 28f);
        path.LineTo(48f + (d * 11f), 48f);
        path.LineTo(48f - (d * 9f), 68f);
        picture.Canvas.DrawPath(path, chevron);
        return picture;
    }

    /// <summary>"video_icon.png": the play mark that says a locked day opens after an advert.</summary>
    public static Picture VideoIcon()
    {
        var picture = new Picture(64, 64);
        using var plate = Paints.Fill(Paints.Hex("#2B2110"));
        picture.Canvas.DrawRoundRect(new SKRect(4f, 10f, 60f, 54f), 10f, 10f, plate);
        using var play = Paints.Fill(PopupPainter.Gold);
        using var triangle = new SKPath();
        triangle.MoveTo(25f, 21f);
        triangle.LineTo(44f, 32f);
        triangle.LineTo(25f, 43f);
        triangle.Close();
        picture.Canvas.DrawPath(triangle, play);
        return picture;
    }

    private static void GoldCrown(SKCanvas canvas, SKRect box)
    {
        var shadow = box;
        shadow.Offset(0f, 4f);
        Emblems.Crown(canvas, shadow, Paints.Hex("#7A4E10"));
        Emblems.Crown(canvas, box, PopupPainter.Gold);
        var band = new SKRect(box.Left + (box.Width * 0.08f), box.Top + (box.Height * 0.86f), box.Right - (box.Width * 0.08f), box.Bottom);
        using var deep = Paints.Fill(PopupPainter.DeepGold);
        canvas.DrawRoundRect(band, 3f, 3f, deep);
        using var gem = Paints.Fill(Paints.Hex("#C8323C"));
        canvas.DrawCircle(box.MidX, box.Top + (box.Height * 0.62f), box.Width * 0.07f, gem);
    }

    private static SKPath Star(SKPoint centre, float outer, float inner)
    {
        var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = (MathF.PI / 5f * i) - (MathF.PI / 2f);
            var point = new SKPoint(centre.X + (radius * MathF.Cos(angle)), centre.Y + (radius * MathF.Sin(angle)));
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
        return path;
    }
}
