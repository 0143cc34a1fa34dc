using System.Globalization;
using Corvane.Core;
using Corvane.Graphics;

namespace Corvane.UI.UIs;

/// <summary>
/// A text bent along a curve: its characters are spread evenly over the element's width and each is moved
/// up by <see cref="Curve"/>(x) × the element's height, x being the character's centre as a fraction of the width.
/// </summary>
public sealed class UICurved : Graphic
{
    // One unattached text carries the settings of the character being drawn; the draw list copies them.
    private Text _glyph = new();
    private string _content = "";
    private string[] _characters = [];
    private Func<float, float> _curve = static x => 0.2f * 4f * x * (1f - x);

    public string Content
    {
        get => _content;
        set
        {
            _content = value ?? "";
            _characters = TextElements(_content);
        }
    }

    public float FontSize
    {
        get => _glyph.FontSize;
        set => _glyph.FontSize = value;
    }

    public string? Font
    {
        get => _glyph.Font;
        set => _glyph.Font = value;
    }

    /// <summary>Height offset as a fraction of the element's height, by the horizontal position 0..1; an arch unless set.</summary>
    public Func<float, float> Curve
    {
        get => _curve;
        set => _curve = value ?? throw new ArgumentNullException(nameof(value));
    }

    protected internal override void Populate(DrawBuilder builder)
    {
        var rect = builder.Rect;
        var count = _characters.Length;
        if (count == 0)
        {
            return;
        }

        var width = rect.Width / count;
        _glyph.Color = Color;
        _glyph.Wrap = false;
        for (var i = 0; i < count; i++)
        {
            var x = (i + 0.5f) / count;
            _glyph.Content = _characters[i];
            var lift = Curve(x) * rect.Height;
            builder.AddText(new RectF(rect.X + (i * width), rect.Y + lift, width, rect.Height), _glyph);
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        _glyph = new Text { FontSize = _glyph.FontSize, Font = _glyph.Font };
        base.OnCloned(map);
    }

    /// <summary>The characters as the reader sees them (a letter with its accents, an emoji, ...).</summary>
    private static string[] TextElements(string text)
    {
        var elements = new List<string>();
        var enumerator = StringInfo.GetTextElementEnumerator(text);
        while (enumerator.MoveNext())
        {
            elements.Add(enumerator.GetTextElement());
        }

        return [.. elements];
    }
}
