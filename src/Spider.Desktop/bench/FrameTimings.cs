using System.Globalization;

namespace Spider.Desktop.Bench;

/// <summary>Collects per-frame durations and summarises them as percentiles.</summary>
internal sealed class FrameTimings(int capacity)
{
    private readonly List<double> _milliseconds = new(capacity);
    private readonly long _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    private readonly int _collectionsAtStart = GC.CollectionCount(0);

    public int Count => _milliseconds.Count;

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    /// <summary>The value at or below which <paramref name="fraction"/> of the samples lie (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double fraction)
    {
        if (sorted.Count == 0)
        {
            return double.NaN;
        }

        var rank = (int)Math.Ceiling(fraction * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }

    public string Summary()
    {
        var sorted = _milliseconds.Order().ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"frames {sorted.Count} p50 {Percentile(sorted, 0.5):0.000} ms p99 {Percentile(sorted, 0.99):0.000} ms max {Percentile(sorted, 1.0):0.000} ms"
            + $" allocated {(GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart) / Math.Max(1, sorted.Count)} bytes/frame, {GC.CollectionCount(0) - _collectionsAtStart} gen0 collections");
    }
}
