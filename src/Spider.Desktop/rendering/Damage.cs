using System.Globalization;
using System.Numerics;
using Corvane.Core;

namespace Spider.Desktop.Rendering;

/// <summary>What of the kept frame must be redrawn: the whole window, some regions of it, or nothing.</summary>
internal readonly record struct Damage(bool Whole, IReadOnlyList<RectF> Regions)
{
    public static Damage All { get; } = new(true, []);

    public bool IsNone => !Whole && Regions.Count == 0;

    /// <summary>How many pixels a drawn frame redrew, as the host's trace says it ("damage 19920 part", "damage 1228800 whole").</summary>
    public string TraceLine(Vector2 windowSize)
    {
        if (Whole)
        {
            return string.Create(CultureInfo.InvariantCulture, $"damage {windowSize.X * windowSize.Y:0} whole");
        }

        var area = 0.0;
        foreach (var region in Regions)
        {
            area += region.Width * region.Height;
        }

        return string.Create(CultureInfo.InvariantCulture, $"damage {area:0} part");
    }
}
