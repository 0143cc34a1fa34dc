using SkiaSharp;
using Spider.ArtTool.Drawing;

namespace Spider.ArtTool.Sheets;

/// <summary>A grey page with a title, on which a contact sheet is laid out.</summary>
public static class SheetCanvas
{
    public static Picture Page(int width, int height, string title)
    {
        var page = new Picture(width, height);
        page.Canvas.Clear(new SKColor(96, 104, 112));
        Label(page.Canvas, title, 16f, 34f, 26f);
        return page;
    }

    public static void Label(SKCanvas canvas, string text, float x, float y, float size)
    {
        using var font = new SKFont(Fonts.SansBold, size);
        using var paint = Paints.Fill(SKColors.White);
        canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
    }
}
