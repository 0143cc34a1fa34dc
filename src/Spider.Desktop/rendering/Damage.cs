using Corvane.Core;

namespace Spider.Desktop.Rendering;

/// <summary>What of the kept frame must be redrawn: the whole window, some regions of it, or nothing.</summary>
internal readonly record struct Damage(bool Whole, IReadOnlyList<RectF> Regions)
{
    public static Damage All { get; } = new(true, []);

    public bool IsNone => !Whole && Regions.Count == 0;
}
