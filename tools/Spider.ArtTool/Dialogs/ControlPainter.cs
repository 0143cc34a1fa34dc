using SkiaSharp;
using Spider.ArtTool.Drawing;

namespace Spider.ArtTool.Dialogs;

/// <summary>
/// The parts every pop-up over the table is built from: the ivory panel, the pill buttons, the close mark and
/// the no-move box's two small icons. Panels and buttons are drawn to be nine-sliced, with the border their
/// ".sprite" file gives.
/// </summary>
public static class ControlPainter
{
    public const int PanelSize = 220;
    public const int PanelBorder = 76;
    public const int ButtonWidth = 200;
    public const int ButtonHeight = 140;
    public const int ButtonBorder = 66;

    /// <summary>The button colours: top and bottom of the face, and its darker rim.</summary>
    public static readonly IReadOnlyDictionary<string, (string Top, string Bottom, string Rim)> Buttons = new Dictionary<string, (string, string, string)>
    {
        ["green"] = ("#3DBA6E", "#1F8A4C", "#15633A"),
        ["light"] = ("#FFFDF6", "#E9E1CC", "#B9AE94"),
        ["red"] = ("#E8665A", "#C03A30", "#8E2720"),
        ["gold"] = ("#F7CF5C", "#DB9B22", "#9C6A12"),
    };

    /// <summary>"messagebox_panel.png": an ivory card with a soft shadow, a fine gold line inside its edge.</summary>
    public static Picture Panel()
    {
        var picture = new Picture(PanelSize, PanelSize);
        var canvas = picture.Canvas;
        var body = SKRect.Inflate(picture.Bounds, -14f, -14f);
        body.Offset(0f, -3f);
        using (var shadow = Paints.Blurred(new SKColor(0, 0, 0, 110), 7f))
        {
            var drop = body;
            drop.Offset(0f, 6f);
            canvas.DrawRoundRect(drop, 46f, 46f, shadow);
        }

        using (var fill = Paints.VerticalGradient(body, Paints.Hex("#FFFCF3"), Paints.Hex("#F3EBD7")))
        {
            canvas.DrawRoundRect(body, 44f, 44f, fill);
        }

        using var line = Paints.Stroke(Paints.Hex("#D6B56A").WithAlpha(190), 3f);
        canvas.DrawRoundRect(SKRect.Inflate(body, -14f, -14f), 32f, 32f, line);
        return picture;
    }

    /// <summary>"button_{colour}.png": a raised pill with a light top edge.</summary>
    public static Picture Button(string colour)
    {
        var (top, bottom, rim) = Buttons[colour];
        var picture = new Picture(ButtonWidth, ButtonHeight);
        var canvas = picture.Canvas;
        var face = new SKRect(8f, 6f, ButtonWidth - 8f, ButtonHeight - 14f);
        var radius = face.Height / 2f;
        using (var shadow = Paints.Blurred(new SKColor(0, 0, 0, 80), 4f))
        {
            var drop = face;
            drop.Offset(0f, 6f);
            canvas.DrawRoundRect(drop, radius, radius, shadow);
        }

        using (var rimPaint = Paints.Fill(Paints.Hex(rim)))
        {
            var lower = face;
            lower.Offset(0f, 5f);
            canvas.DrawRoundRect(lower, radius, radius, rimPaint);
        }

        using (var fill = Paints.VerticalGradient(face, Paints.Hex(top), Paints.Hex(bottom)))
        {
            canvas.DrawRoundRect(face, radius, radius, fill);
        }

        using var gloss = Paints.Stroke(SKColors.White.WithAlpha(110), 3f);
        canvas.DrawRoundRect(SKRect.Inflate(face, -4f, -4f), radius - 4f, radius - 4f, gloss);
        return picture;
    }

    /// <summary>"close_button.png": a dark round mark with a white cross.</summary>
    public static Picture CloseMark()
    {
        var picture = new Picture(96, 96);
        var canvas = picture.Canvas;
        using (var fill = Paints.VerticalGradient(picture.Bounds, Paints.Hex("#4B5A52"), Paints.Hex("#2A3530")))
        {
            canvas.DrawCircle(48f, 48f, 40f, fill);
        }

        using var ring = Paints.Stroke(SKColors.White.WithAlpha(200), 4f);
        canvas.DrawCircle(48f, 48f, 40f, ring);
        using var cross = Paints.Stroke(SKColors.White, 8f);
        canvas.DrawLine(33f, 33f, 63f, 63f, cross);
        canvas.DrawLine(63f, 33f, 33f, 63f, cross);
        return picture;
    }

    /// <summary>"icon_video.png": a film screen with a play mark, for a rewarded video.</summary>
    public static Picture VideoIcon()
    {
        var picture = new Picture(96, 96);
        var canvas = picture.Canvas;
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawRoundRect(new SKRect(8, 20, 88, 76), 12, 12, fill);
        using var play = Paints.Fill(Paints.Hex("#C98A12"));
        using var path = new SKPath();
        path.MoveTo(40, 34);
        path.LineTo(64, 48);
        path.LineTo(40, 62);
        path.Close();
        canvas.DrawPath(path, play);
        return picture;
    }

    /// <summary>"icon_wand.png": a magic wand with a star at its tip.</summary>
    public static Picture WandIcon()
    {
        var picture = new Picture(96, 96);
        var canvas = picture.Canvas;
        using var stick = Paints.Stroke(Paints.Hex("#3B2A1A"), 12f);
        canvas.DrawLine(20, 80, 58, 42, stick);
        using var band = Paints.Stroke(SKColors.White, 12f);
        canvas.DrawLine(50, 50, 58, 42, band);
        using var star = Paints.Fill(SKColors.White);
        canvas.DrawPath(Shapes.Star(new SKPoint(68, 30), 24f, 10f), star);
        return picture;
    }

    /// <summary>The slicing settings of a picture drawn here: how many pixels of each edge stay unstretched.</summary>
    public static string Slicing(int border) => $"{{ \"border\": [{border}, {border}, {border}, {border}] }}\n";
}
