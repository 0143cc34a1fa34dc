namespace Corvane.Core;

/// <summary>Opacity and input settings for a whole subtree.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : throw new ArgumentException("Alpha must be finite.", nameof(value));
    }

    /// <summary>Buttons inside answer clicks only while every group above them is interactable.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The subtree can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Groups above this one do not affect the subtree.</summary>
    public bool IgnoreParentGroups { get; set; }
}
