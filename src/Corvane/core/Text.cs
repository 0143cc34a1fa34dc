using Corvane.Graphics;

namespace Corvane.Core;

/// <summary>
/// A run of text laid out by the host inside its node's rect. When the engine has a text measurer, the text is
/// fitted to the rect (see <see cref="TextFit"/>): it shrinks towards <see cref="MinFontSize"/>, wraps where
/// <see cref="Wrap"/> allows, and never runs out of the rect.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>Without a minimum of its own, a label may shrink to this fraction of its size before it wraps.</summary>
    public const float DefaultMinimumScale = 0.7f;

    private float _fontSize = 36f;
    private float _minFontSize;
    private FitKey _fitKey;
    private FittedText _fitted;

    public string Content { get; set; } = "";

    /// <summary>Font size in design units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = float.IsFinite(value) && value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A font size is positive.");
    }

    /// <summary>
    /// The smallest size, in design units, the text shrinks to before it wraps; 0 (the default) means
    /// <see cref="DefaultMinimumScale"/> of <see cref="FontSize"/>.
    /// </summary>
    public float MinFontSize
    {
        get => _minFontSize;
        set => _minFontSize = float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A minimum font size is zero or positive.");
    }

    /// <summary>The smallest size, in design units, the text shrinks to before it wraps.</summary>
    public float SmallestFontSize => _minFontSize > 0 ? Math.Min(_minFontSize, _fontSize) : _fontSize * DefaultMinimumScale;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>
    /// In a language read from right to left the host draws a left-aligned text aligned to the right; false
    /// keeps it on the left, for a label that stands beside its icon.
    /// </summary>
    public bool FollowsReadingDirection { get; set; } = true;

    /// <summary>Breaks lines at the rect's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The font's name, or null for the default one.</summary>
    public string? Font { get; set; }

    /// <summary>The size (in the same pixels as the box) and wrapping this text is drawn with in a box of that size.</summary>
    /// <remarks>
    /// A text's measures grow with its font size, so the fit is found for the box measured in full font sizes and
    /// kept while only the scale changes: a screen scaling in would otherwise be fitted, and every size it tries
    /// measured, afresh each frame.
    /// </remarks>
    internal FittedText FitIn(ITextMeasurer measurer, float boxWidth, float boxHeight, float pixelsPerUnit)
    {
        var fontSize = _fontSize * pixelsPerUnit;
        if (!(fontSize > 0) || !(boxWidth > 0) || !(boxHeight > 0))
        {
            return new FittedText(fontSize, false);
        }

        var key = new FitKey(Content, InFontSizes(boxWidth / fontSize), InFontSizes(boxHeight / fontSize), SmallestFontSize / _fontSize, Wrap);
        if (key != _fitKey)
        {
            _fitted = TextFit.Fit(measurer, Content, key.BoxWidth, key.BoxHeight, 1f, key.MinFontSize, Wrap);
            _fitKey = key;
        }

        return _fitted with { FontSize = _fitted.FontSize * fontSize };
    }

    /// <summary>A box's side in full font sizes, rounded so that the float error of a scale does not change the key.</summary>
    private static float InFontSizes(float ratio) => MathF.Round(ratio * 4096f) / 4096f;

    protected internal override void Populate(DrawBuilder builder)
    {
        if (Content.Length > 0)
        {
            builder.AddText(builder.Rect, this);
        }
    }

    private readonly record struct FitKey(string? Content, float BoxWidth, float BoxHeight, float MinFontSize, bool Wrap);
}
