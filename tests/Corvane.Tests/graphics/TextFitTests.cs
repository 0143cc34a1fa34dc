using System.Numerics;
using Corvane.Core;
using Corvane.Graphics;

namespace Corvane.Tests.Graphics;

public sealed class TextFitTests
{
    /// <summary>Every character half as wide as the font size, lines 1.2 sizes apart, broken at spaces.</summary>
    private sealed class HalfEmMeasurer : ITextMeasurer
    {
        public int Calls { get; private set; }

        public TextExtent Measure(string text, float fontSize, float wrapWidth)
        {
            Calls++;
            var advance = fontSize / 2f;
            var lines = 0;
            var widest = 0f;
            var broke = false;
            foreach (var paragraph in text.Split('\n'))
            {
                var line = 0;
                lines++;
                foreach (var word in paragraph.Split(' '))
                {
                    var wanted = line == 0 ? word.Length : line + 1 + word.Length;
                    if (line > 0 && wanted * advance > wrapWidth)
                    {
                        widest = Math.Max(widest, line * advance);
                        lines++;
                        line = word.Length;
                    }
                    else
                    {
                        line = wanted;
                    }

                    broke |= word.Length * advance > wrapWidth;
                }

                widest = Math.Max(widest, line * advance);
            }

            return new TextExtent(widest, lines * fontSize * 1.2f, lines, broke);
        }
    }

    public static TheoryData<string, float, float, float, bool, float, bool> Cases => new()
    {
        // text, box width, box height, minimum, wrap → size, wrapped ("New game" is 4 sizes wide, a line 1.2 high)
        { "New game", 200, 60, 28, true, 40, false },            // fits as it is
        { "New game", 140, 60, 28, true, 35, false },            // shrinks on its line
        { "New game", 120, 60, 28, true, 30, false },            // shrinks down to just above the minimum
        { "New game", 100, 60, 28, true, 25, false },            // too low for two lines at the minimum: below it, on one line
        { "New game", 100, 110, 28, false, 25, false },          // no wrapping allowed: shrinks below the minimum
        { "A long sentence that wraps", 260, 200, 28, true, 40, true }, // a box tall enough for two lines wraps at the full size
        { "Longwordthatcannotbreak", 100, 200, 10, true, 100 / 11.5f, false }, // a word is never broken while shrinking helps
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fit_KeepsTheTextInsideItsBox(string text, float width, float height, float minimum, bool wrap, float size, bool wrapped)
    {
        var measurer = new HalfEmMeasurer();
        var fit = TextFit.Fit(measurer, text, width, height, 40, minimum, wrap);

        Assert.Equal(size, fit.FontSize, 0.1f);
        Assert.Equal(wrapped, fit.Wrap);
        var extent = measurer.Measure(text, fit.FontSize, fit.Wrap ? width : float.PositiveInfinity);
        Assert.True(extent.Width <= width && extent.Height <= height, $"{text} spills: {extent}");
    }

    [Fact]
    public void OneLineBox_ThatCannotHoldTheTextAtTheMinimum_Wraps_WhenItIsTallEnough()
    {
        // 90 units high: too low for two lines at 40 (96), enough for two at 36.
        var fit = TextFit.Fit(new HalfEmMeasurer(), "Privacy policy here", 200, 90, 40, 36, true);

        Assert.True(fit.Wrap);
        Assert.InRange(fit.FontSize, 36, 37);
    }

    [Fact]
    public void Label_DrawsWithTheFittedSize_AndMeasuresOnlyWhenSomethingChanged()
    {
        using var t = new TestEngine(width: 1080, height: 1920);
        var measurer = new HalfEmMeasurer();
        t.Engine.TextMeasurer = measurer;
        var canvas = t.Canvas("canvas");
        var node = new Node("label") { SizeDelta = new Vector2(140, 60) };
        node.SetParent(canvas);
        var label = node.AddComponent<Text>();
        label.Content = "New game";
        label.FontSize = 40;

        t.Frame();
        var calls = measurer.Calls;
        t.Frame();

        Assert.Equal(35, t.Engine.DrawList[0].FontSize, 0.1f);
        Assert.Equal(calls, measurer.Calls);

        // A screen scaling in: the box and the size change together, so the fit is kept, scaled.
        foreach (var scale in new[] { 0.3f, 0.55f, 0.8f })
        {
            node.LocalScale = new Vector3(scale, scale, 1);
            t.Frame();
            Assert.Equal(35 * scale, t.Engine.DrawList[0].FontSize, 0.1f);
        }

        Assert.Equal(calls, measurer.Calls);
        node.LocalScale = Vector3.One;

        label.Content = "Replay";
        t.Frame();

        Assert.Equal(40, t.Engine.DrawList[0].FontSize, 0.01f);
    }
}
