using Spider.Desktop.Rendering;

namespace Spider.Desktop.Tests.Rendering;

/// <summary>Pictures made smaller for upload keep their colours, averaged by area and weighted by opacity.</summary>
public sealed class PictureShrinkTests
{
    public static TheoryData<string, int, int, string, int, int, string> Cases => new()
    {
        // Four pixels into one: their average.
        { "10,0,0,255 30,0,0,255 50,0,0,255 70,0,0,255", 2, 2, "40,0,0,255", 1, 1, "area average" },
        // A transparent black pixel beside an opaque red one leaves red at half opacity, not a dark red.
        { "255,0,0,255 0,0,0,0", 2, 1, "255,0,0,128", 1, 1, "opacity-weighted colour" },
        // Three columns into two: the middle column is shared half and half.
        { "0,0,0,255 90,0,0,255 180,0,0,255", 3, 1, "30,0,0,255 150,0,0,255", 2, 1, "fractional spans" },
        // All transparent stays transparent.
        { "9,9,9,0 9,9,9,0", 1, 2, "0,0,0,0", 1, 1, "nothing opaque" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shrinking(string pixels, int width, int height, string expected, int toWidth, int toHeight, string what)
    {
        var shrunk = new byte[toWidth * toHeight * 4];
        PictureShrink.To(Bytes(pixels), width, height, shrunk, toWidth, toHeight);

        Assert.True(Bytes(expected).SequenceEqual(shrunk), $"{what}: {string.Join(",", shrunk)}");
    }

    [Fact]
    public void GrowingIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureShrink.To(new byte[16], 2, 2, new byte[24], 3, 2));

    private static byte[] Bytes(string pixels) =>
        pixels.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(byte.Parse).ToArray();
}
