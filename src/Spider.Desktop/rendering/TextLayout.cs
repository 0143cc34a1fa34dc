using System.Text;
using Corvane.Graphics;

namespace Spider.Desktop.Rendering;

/// <summary>
/// Breaks text into lines inside a box and places them by the alignment. Lines break at newlines and,
/// when wrapping, at the last space that fits (a word wider than the box breaks between characters).
/// Measures come from the font through <c>advance</c>, in the same pixels as the box.
/// </summary>
internal static class TextLayout
{
    public static void Lay(string text, float boxWidth, float boxHeight, bool wrap, TextAlignment alignment,
        float lineHeight, Func<int, float> advance, List<LaidLine> lines)
    {
        lines.Clear();
        var lineStart = 0;
        while (lineStart <= text.Length)
        {
            var newline = text.IndexOf('\n', lineStart);
            var paragraphEnd = newline < 0 ? text.Length : newline;
            BreakParagraph(text, lineStart, paragraphEnd, wrap ? boxWidth : float.PositiveInfinity, advance, lines);
            if (newline < 0)
            {
                break;
            }

            lineStart = newline + 1;
        }

        Place(lines, boxWidth, boxHeight, alignment, lineHeight);
    }

    /// <summary>The width of a slice, without trailing spaces.</summary>
    public static float Measure(string text, int start, int length, Func<int, float> advance)
    {
        var end = start + length;
        while (end > start && text[end - 1] == ' ')
        {
            end--;
        }

        var width = 0f;
        for (var i = start; i < end;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out var used);
            width += advance(rune.Value);
            i += Math.Max(1, used);
        }

        return width;
    }

    private static void BreakParagraph(string text, int start, int end, float maxWidth, Func<int, float> advance, List<LaidLine> lines)
    {
        var lineStart = start;
        var width = 0f;
        var lastSpace = -1;
        for (var i = start; i < end;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out var used);
            used = Math.Max(1, used);
            var glyphWidth = advance(rune.Value);
            if (rune.Value == ' ')
            {
                lastSpace = i;
            }
            else if (width + glyphWidth > maxWidth && i > lineStart)
            {
                // Break after the last space of the line, or right here inside an over-long word.
                var breakAt = lastSpace >= lineStart ? lastSpace + 1 : i;
                lines.Add(new LaidLine(lineStart, breakAt - lineStart, 0, 0, Measure(text, lineStart, breakAt - lineStart, advance)));
                lineStart = breakAt;
                lastSpace = -1;
                width = Measure(text, lineStart, i - lineStart, advance);
            }

            width += glyphWidth;
            i += used;
        }

        lines.Add(new LaidLine(lineStart, end - lineStart, 0, 0, Measure(text, lineStart, end - lineStart, advance)));
    }

    private static void Place(List<LaidLine> lines, float boxWidth, float boxHeight, TextAlignment alignment, float lineHeight)
    {
        var blockHeight = lines.Count * lineHeight;
        var top = alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.UpperCenter or TextAlignment.UpperRight => 0f,
            TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => boxHeight - blockHeight,
            _ => (boxHeight - blockHeight) / 2f,
        };
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = alignment switch
            {
                TextAlignment.UpperLeft or TextAlignment.MiddleLeft or TextAlignment.LowerLeft => 0f,
                TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => boxWidth - line.Width,
                _ => (boxWidth - line.Width) / 2f,
            };
            lines[i] = line with { X = x, Y = top + (i * lineHeight) };
        }
    }
}
