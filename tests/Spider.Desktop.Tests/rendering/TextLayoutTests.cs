using Corvane.Graphics;
using Spider.Desktop.Rendering;

namespace Spider.Desktop.Tests.Rendering;

public sealed class TextLayoutTests
{
    // Every character is 10 pixels wide; lines are 20 pixels high.
    private static readonly Func<int, float> Advance = _ => 10f;

    private static List<(string Text, float X, float Y)> Lay(string text, float width, bool wrap = true,
        TextAlignment alignment = TextAlignment.UpperLeft, float height = 100f)
    {
        var lines = new List<LaidLine>();
        TextLayout.Lay(text, width, height, wrap, alignment, 20f, Advance, lines);
        return lines.ConvertAll(l => (text.Substring(l.Start, l.Length), l.X, l.Y));
    }

    [Fact]
    public void Wrap_BreaksAfterTheLastSpaceThatFits() =>
        Assert.Equal([("one two ", 0f, 0f), ("three", 0f, 20f)], Lay("one two three", 100f));

    [Fact]
    public void Wrap_BreaksAWordWiderThanTheBoxBetweenCharacters() =>
        Assert.Equal([("abcd", 0f, 0f), ("efgh", 0f, 20f), ("ij", 0f, 40f)], Lay("abcdefghij", 40f));

    [Fact]
    public void Newlines_AlwaysBreak_AndNoWrapKeepsLongLines() =>
        Assert.Equal([("a long line", 0f, 0f), ("", 0f, 20f), ("b", 0f, 40f)], Lay("a long line\n\nb", 30f, wrap: false));

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 0f)]
    [InlineData(TextAlignment.MiddleCenter, 35f, 40f)]
    [InlineData(TextAlignment.LowerRight, 70f, 80f)]
    [InlineData(TextAlignment.MiddleRight, 70f, 40f)]
    public void Alignment_PlacesTheBlockInTheBox(TextAlignment alignment, float x, float y) =>
        Assert.Equal([("abc", x, y)], Lay("abc", 100f, alignment: alignment));

    [Fact]
    public void TrailingSpaces_DoNotCountForCentring() =>
        Assert.Equal([("ab   ", 40f, 0f)], Lay("ab   ", 100f, alignment: TextAlignment.UpperCenter));

    [Fact]
    public void SurrogatePairs_AreOneCharacter() =>
        Assert.Equal([("a\U0001F0A1", 0f, 0f), ("b", 0f, 20f)], Lay("a\U0001F0A1b", 20f));
}
