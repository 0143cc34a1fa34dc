using Corvane.Core;
using Corvane.Extensions;
using Corvane.Graphics;
using StbImageWriteSharp;

namespace Corvane.Tests.Extensions;

public sealed class SpriteExtensionTests : IDisposable
{
    private readonly TestEngine _t = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("sprite-ext").FullName;

    public void Dispose()
    {
        _t.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A picture whose every pixel tells its own coordinates.</summary>
    private static Picture Coordinates(int width, int height)
    {
        var picture = new Picture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                picture.SetPixel(x, y, new Pixel((byte)(x & 255), (byte)(y & 255), (byte)((x >> 8) | ((y >> 8) << 4)), 200));
            }
        }

        return picture;
    }

    private static (int X, int Y) SourceOf(Pixel p) => (p.R | ((p.B & 15) << 8), p.G | ((p.B >> 4) << 8));

    [Theory]
    [InlineData(0, 0, 0, 200)]
    [InlineData(539, 759, 1078, 1718)]
    [InlineData(270, 380, 540, 960)]
    public void GetCut_OfAPhoto_HalvesTheCentre1080By1520(int i, int j, int sourceX, int sourceY)
    {
        var cut = SpriteExtension.GetCut(Coordinates(1080, 1920), 540, 760);

        Assert.Equal((540, 760), (cut.Width, cut.Height));
        Assert.Equal((sourceX, sourceY), SourceOf(cut.GetPixel(i, j)));
    }

    [Fact]
    public void GetCut_OfASmallerSource_KeepsScaleOneAndFillsWhite()
    {
        var cut = SpriteExtension.GetCut(Coordinates(10, 10), 20, 20);

        Assert.Equal(Pixel.White, cut.GetPixel(0, 0));
        Assert.Equal(Pixel.White, cut.GetPixel(15, 15));
        Assert.Equal((0, 0), SourceOf(cut.GetPixel(5, 5)));
        Assert.Equal((9, 9), SourceOf(cut.GetPixel(14, 14)));
    }

    [Fact]
    public void GetPixedTexture_DoublesAndKeepsTheMiddleFiftyRows()
    {
        var pixed = SpriteExtension.GetPixedTexture(Coordinates(100, 100), 200, 100);

        var rows = new SortedSet<int>();
        for (var j = 0; j < 100; j++)
        {
            rows.Add(SourceOf(pixed.GetPixel(0, j)).Y);
        }

        Assert.Equal(Enumerable.Range(25, 50), rows);
        Assert.Equal((99, 74), SourceOf(pixed.GetPixel(199, 99)));
        Assert.Equal((50, 50), SourceOf(pixed.GetPixel(100, 50)));
    }

    [Fact]
    public void GetThumbnails_LimitsTheSizeAndSteps()
    {
        var limited = SpriteExtension.GetThumbnails(Coordinates(10, 6), 4, 100);
        var scaled = SpriteExtension.GetThumbnails(Coordinates(10, 6), 3);

        Assert.Equal((4, 6), (limited.Width, limited.Height));
        Assert.Equal((6, 5), SourceOf(limited.GetPixel(3, 5)));
        Assert.Equal((3, 2), (scaled.Width, scaled.Height));
        Assert.Equal((6, 3), SourceOf(scaled.GetPixel(2, 1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteExtension.GetThumbnails(Coordinates(2, 2), 0));
    }

    [Theory]
    [InlineData(2, 4, 1, 0, true)]
    [InlineData(5, 3, 0, 1, false)]
    public void WriteTo_PastesCentredAndOpaque(int sourceSize, int destSize, int destAt, int sourceAt, bool cornerUntouched)
    {
        var dest = new Picture(destSize, destSize);
        var result = SpriteExtension.WriteTo(Coordinates(sourceSize, sourceSize), dest);

        Assert.Same(dest, result);
        var pasted = dest.GetPixel(destAt, destAt);
        Assert.Equal((sourceAt, sourceAt), SourceOf(pasted));
        Assert.Equal(255, pasted.A);
        if (cornerUntouched)
        {
            Assert.Equal(Pixel.Transparent, dest.GetPixel(0, 0));
        }
    }

    [Fact]
    public void SavedSprite_ReadsBackWithTheSamePixelsAndReplacesAnOldFile()
    {
        var path = Path.Combine(_folder, "photo.png");
        File.WriteAllText(path, "old");
        var picture = Coordinates(7, 5);

        SpriteExtension.SaveTexture(SpriteExtension.ToSprite(picture), path);
        var back = SpriteExtension.GetSpriteByPath(path);

        Assert.NotNull(back);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), back.Pivot);
        Assert.Equal(picture.Rgba, SpriteExtension.PictureOf(back)!.Rgba);
    }

    [Fact]
    public void Jpeg_Decodes()
    {
        using var jpeg = new MemoryStream();
        new ImageWriter().WriteJpg(new byte[16 * 8 * 4], 16, 8, ColorComponents.RedGreenBlueAlpha, jpeg, 90);

        var picture = SpriteExtension.ToTexture(jpeg.ToArray());

        Assert.Equal((16, 8), (picture!.Width, picture.Height));
    }

    [Fact]
    public void BadInput_GivesNoneAndNeverThrows()
    {
        using var png = new MemoryStream();
        new ImageWriter().WritePng(Coordinates(20, 20).Rgba, 20, 20, ColorComponents.RedGreenBlueAlpha, png);
        var bytes = png.ToArray();
        var damaged = bytes.ToArray();
        Array.Fill(damaged, (byte)0xEE, 40, damaged.Length - 60);

        Assert.Null(SpriteExtension.ToTexture(bytes[..30]));
        Assert.Null(SpriteExtension.ToTexture(bytes[..(bytes.Length / 2)]));
        Assert.Null(SpriteExtension.ToTexture(damaged));
        Assert.Null(SpriteExtension.ToTexture([1, 2, 3, 4]));
        Assert.Null(SpriteExtension.ToTexture(null));
        Assert.Null(SpriteExtension.ToSprite((Picture?)null));
        Assert.Null(SpriteExtension.GetSpriteByPath(Path.Combine(_folder, "missing.png")));
        Assert.Null(SpriteExtension.GetCut((Sprite?)null, 2, 2));
        SpriteExtension.SaveTexture(SpriteExtension.ToSprite(Coordinates(2, 2)), Path.Combine(_folder, "no", "such", "dir.png"));
        SpriteExtension.SaveTexture(null, Path.Combine(_folder, "none.png"));
        Assert.False(File.Exists(Path.Combine(_folder, "none.png")));
    }

    [Fact]
    public void SpriteForms_WorkOnTheSpritesPicture()
    {
        var cut = SpriteExtension.GetCut(SpriteExtension.ToSprite(Coordinates(40, 40)), 10, 20);

        var picture = SpriteExtension.PictureOf(cut)!;
        Assert.Equal((10, 20), (picture.Width, picture.Height));
        Assert.Equal((10, 0), SourceOf(picture.GetPixel(0, 0)));
    }
}
