using SkiaSharp;
using Spider.ArtTool.Drawing;

namespace Spider.ArtTool.Progress;

/// <summary>
/// The pieces the progress screens share: the panel they lie on, the gold button and the close mark. The
/// panel and the button are drawn small and stretched nine-sliced by the screens, by <see cref="PanelBorder"/>
/// and <see cref="ButtonBorder"/> pixels.
/// </summary>
public static class PopupPainter
{
    public const int PanelBorder = 60;
    public const int ButtonBorder = 56;

    public static readonly SKColor Gold = Paints.Hex("#FFE08A");
    public static readonly SKColor DeepGold = Paints.Hex("#D99A2B");
    public static readonly SKColor Felt = Paints.Hex("#1F5A44");
    public static readonly SKColor DeepFelt = Paints.Hex("#113828");
    public static readonly SKColor Cream = Paints.Hex("#F4E6BC");

    /// <summary>"progress_panel.png": a deep felt-green plate with a cream rim and a soft top light.</summary>
    public static Picture Panel()
    {
        var picture = new Picture(160, 160);
        var body = SKRect.Inflate(picture.Bounds, -4f, -4f);
        using var fill = Paints.VerticalGradient(body, Felt, DeepFelt);
        picture.Canvas.DrawRoundRect(body, 44f, 44f, fill);
        using var light = Paints.Stroke(SKColors.White.WithAlpha(34), 2f);
        picture.Canvas.DrawRoundRect(SKRect.Inflate(body, -9f, -9f), 36f, 36f, light);
        using var rim = Paints.Stroke(Cream.WithAlpha(190), 4f);
        picture.Canvas.DrawRoundRect(body, 44f, 44f, rim);
        return picture;
    }

    /// <summary>"progress_button.png": a raised gold pill.</summary>
    public static Picture Button() => Pill(160, 120, Gold, DeepGold, Paints.Hex("#8F5F17"));

    /// <summary>A raised pill of <paramref name="top"/> to <paramref name="bottom"/> with a darker <paramref name="edge"/>.</summary>
    public static Picture Pill(int width, int height, SKColor top, SKColor bottom, SKColor edge)
    {
        var picture = new Picture(width, height);
        var body = SKRect.Inflate(picture.Bounds, -3f, -3f);
        var radius = body.Height / 2f;
        using var shade = Paints.Fill(edge);
        picture.Canvas.DrawRoundRect(body, radius, radius, shade);
        var face = new SKRect(body.Left, body.Top, body.Right, body.Bottom - 7f);
        using var fill = Paints.VerticalGradient(face, top, bottom);
        picture.Canvas.DrawRoundRect(face, radius, radius, fill);
        var gloss = new SKRect(face.Left + 14f, face.Top + 6f, face.Right - 14f, face.MidY - 4f);
        using var shine = Paints.Fill(SKColors.White.WithAlpha(70));
        picture.Canvas.DrawRoundRect(gloss, gloss.Height / 2f, gloss.Height / 2f, shine);
        return picture;
    }

    /// <summary>"progress_close.png": a cross in a dark disc with a cream ring.</summary>
    public static Picture Close()
    {
        var picture = new Picture(96, 96);
        var centre = new SKPoint(48f, 48f);
        using var disc = Paints.Fill(DeepFelt.WithAlpha(235));
        picture.Canvas.DrawCircle(centre, 44f, disc);
        using var ring = Paints.Stroke(Cream.WithAlpha(200), 4f);
        picture.Canvas.DrawCircle(centre, 42f, ring);
        using var cross = Paints.Stroke(Cream, 8f);
        picture.Canvas.DrawLine(32f, 32f, 64f, 64f, cross);
        picture.Canvas.DrawLine(64f, 32f, 32f, 64f, cross);
        return picture;
    }

    /// <summary>The sprite settings that make a picture stretch nine-sliced by <paramref name="border"/> pixels.</summary>
    public static string SliceSettings(int border) => $"{{ \"border\": [{border}, {border}, {border}, {border}] }}\n";
}
