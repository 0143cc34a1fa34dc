using Corvane.Graphics;

namespace Corvane.Core;

/// <summary>A run of text laid out by the host inside its node's rect.</summary>
public sealed class Text : Graphic
{
    private float _fontSize = 36f;

    public string Content { get; set; } = "";

    /// <summary>Font size in design units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = float.IsFinite(value) && value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A font size is positive.");
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Breaks lines at the rect's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The font's name, or null for the default one.</summary>
    public string? Font { get; set; }

    protected internal override void Populate(DrawBuilder builder)
    {
        if (Content.Length > 0)
        {
            builder.AddText(builder.Rect, this);
        }
    }
}
