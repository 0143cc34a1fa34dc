using SkiaSharp;
using Spider.ArtTool.Drawing;

namespace Spider.ArtTool.Progress;

/// <summary>The statistics screen's pieces: the unselected difficulty tab and the plate under each row.</summary>
public static class StatisticsPainter
{
    public const int TabBorder = 50;
    public const int RowBorder = 28;

    /// <summary>"statistics_tab.png": a clear pill with a faint rim; the selected tab lies the gold button over it.</summary>
    public static Picture Tab()
    {
        var picture = new Picture(140, 104);
        var body = SKRect.Inflate(picture.Bounds, -3f, -3f);
        var radius = body.Height / 2f;
        using var fill = Paints.Fill(SKColors.Black.WithAlpha(56));
        picture.Canvas.DrawRoundRect(body, radius, radius, fill);
        using var rim = Paints.Stroke(PopupPainter.Cream.WithAlpha(120), 3f);
        picture.Canvas.DrawRoundRect(body, radius, radius, rim);
        return picture;
    }

    /// <summary>"statistics_row.png": a darker strip with rounded ends and a hairline at its top.</summary>
    public static Picture Row()
    {
        var picture = new Picture(96, 96);
        var body = SKRect.Inflate(picture.Bounds, -2f, -4f);
        using var fill = Paints.Fill(SKColors.Black.WithAlpha(64));
        picture.Canvas.DrawRoundRect(body, 22f, 22f, fill);
        using var rim = Paints.Stroke(SKColors.White.WithAlpha(30), 2f);
        picture.Canvas.DrawRoundRect(body, 22f, 22f, rim);
        return picture;
    }
}
