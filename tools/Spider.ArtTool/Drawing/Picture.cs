using SkiaSharp;

namespace Spider.ArtTool.Drawing;

/// <summary>A transparent RGBA picture being drawn, with its canvas; saved as PNG.</summary>
public sealed class Picture : IDisposable
{
    public Picture(int width, int height)
    {
        Bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(Bitmap);
        Canvas.Clear(SKColors.Transparent);
    }

    public SKBitmap Bitmap { get; }

    public SKCanvas Canvas { get; }

    public int Width => Bitmap.Width;

    public int Height => Bitmap.Height;

    public SKRect Bounds => new(0, 0, Width, Height);

    public void SavePng(string path)
    {
        Canvas.Flush();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var image = SKImage.FromBitmap(Bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public SKImage Snapshot()
    {
        Canvas.Flush();
        return SKImage.FromBitmap(Bitmap);
    }

    public void Dispose()
    {
        Canvas.Dispose();
        Bitmap.Dispose();
    }
}
