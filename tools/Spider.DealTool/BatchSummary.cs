/*
 * Reduces the outcomes of a batch to a few figures and renders them as one line of text. Of sorts
 * the times and node counts, picks ranks from them and lists the unsolved seeds in the order of
 * the outcomes. ToString then formats those figures in the invariant culture, so the output does
 * not vary with the machine's locale.
 */
using System.Globalization;

namespace Spider.DealTool;

/// <summary>The figures of a batch: solved share, median and 95th-percentile time, nodes and peak search memory.</summary>
public sealed record BatchSummary(int Deals, int Solved, double MedianSeconds, double P95Seconds, double MaxSeconds, long MedianNodes, long PeakBytes, IReadOnlyList<int> UnsolvedSeeds)
{
    private const int MaxSeedsShown = 20;

    public static BatchSummary Of(IReadOnlyList<DealOutcome> outcomes)
    {
        var seconds = outcomes.Select(o => o.Seconds).Order().ToArray();
        var nodes = outcomes.Select(o => o.Result.Nodes).Order().ToArray();
        // Percentile needs ascending input. With 10 times, share 0.5 gives index ceil(5) - 1 = 4
        // and share 0.95 gives ceil(9.5) - 1 = 9, while the node median takes index 10 / 2 = 5. An
        // empty batch yields zeros.
        return new BatchSummary(
            outcomes.Count,
            outcomes.Count(o => o.Result.Solved),
            Percentile(seconds, 0.5),
            Percentile(seconds, 0.95),
            seconds.Length == 0 ? 0 : seconds[^1],
            nodes.Length == 0 ? 0 : nodes[nodes.Length / 2],
            outcomes.Count == 0 ? 0 : outcomes.Max(o => o.Result.PeakBytes),
            outcomes.Where(o => !o.Result.Solved).Select(o => o.Seed).ToList());
    }

    /// <summary>Nearest-rank percentile of sorted values; unsolved deals count with the time they ran.</summary>
    private static double Percentile(double[] sorted, double share) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];

    public override string ToString()
    {
        // The factor 100.0 forces floating-point division, so 1 of 3 prints 33.3, and Math.Max
        // keeps an empty batch from dividing by zero.
        var figures = string.Create(CultureInfo.InvariantCulture,
            $"solved {Solved}/{Deals} ({100.0 * Solved / Math.Max(1, Deals):0.0} %), median {MedianSeconds:0.000} s, " +
            $"p95 {P95Seconds:0.000} s, max {MaxSeconds:0.000} s, median nodes {MedianNodes}, peak search memory {PeakBytes / 1048576.0:0.0} MiB");
        if (UnsolvedSeeds.Count == 0)
        {
            return figures;
        }
        var more = UnsolvedSeeds.Count > MaxSeedsShown ? " ..." : "";
        return $"{figures}; unsolved seeds {string.Join(' ', UnsolvedSeeds.Take(MaxSeedsShown))}{more}";
    }
}
