using System.Diagnostics;
using System.Globalization;

namespace Spider.DealTool;

/// <summary>
/// The figures of a batch: solved share, deals proven lost, median, 95th-percentile and longest time, median
/// nodes, peak search memory, the wall time of the whole batch and the processor time it took; every deal left open is named, and so are
/// the slowest deals solved, the ones a better search should look at first.
/// </summary>
public sealed record BatchSummary(int Deals, int Solved, int ProvenLost, double MedianSeconds, double P95Seconds, double MaxSeconds, long MedianNodes, long TotalNodes, long PeakBytes, double WallSeconds, double CpuSeconds, IReadOnlyList<int> OpenSeeds, IReadOnlyList<DealOutcome> Slowest)
{
    private const int SlowestNamed = 3;

    /// <summary>Runs a batch and sums it up with its wall time and the processor time the process spent meanwhile.</summary>
    public static BatchSummary Measure(Func<IReadOnlyList<DealOutcome>> run)
    {
        using var process = Process.GetCurrentProcess();
        var processorBefore = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        var outcomes = run();
        var wallSeconds = clock.Elapsed.TotalSeconds;
        process.Refresh();
        return Of(outcomes, wallSeconds, (process.TotalProcessorTime - processorBefore).TotalSeconds);
    }

    public static BatchSummary Of(IReadOnlyList<DealOutcome> outcomes, double wallSeconds, double cpuSeconds)
    {
        var seconds = outcomes.Select(o => o.Seconds).Order().ToArray();
        var nodes = outcomes.Select(o => o.Result.Nodes).Order().ToArray();
        return new BatchSummary(
            outcomes.Count,
            outcomes.Count(o => o.Result.Solved),
            outcomes.Count(o => o.Result.ProvenLost),
            Percentile(seconds, 0.5),
            Percentile(seconds, 0.95),
            seconds.Length == 0 ? 0 : seconds[^1],
            nodes.Length == 0 ? 0 : nodes[nodes.Length / 2],
            nodes.Sum(),
            outcomes.Count == 0 ? 0 : outcomes.Max(o => o.Result.PeakBytes),
            wallSeconds,
            cpuSeconds,
            outcomes.Where(o => !o.Result.Solved && !o.Result.ProvenLost).Select(o => o.Seed).ToList(),
            outcomes.Where(o => o.Result.Solved).OrderByDescending(o => o.Seconds).Take(SlowestNamed).ToList());
    }

    /// <summary>Nearest-rank percentile of sorted values; unsolved deals count with the time they ran.</summary>
    private static double Percentile(double[] sorted, double share) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];

    public override string ToString()
    {
        var figures = string.Create(CultureInfo.InvariantCulture,
            $"solved {Solved}/{Deals} ({100.0 * Solved / Math.Max(1, Deals):0.0##} %), proven lost {ProvenLost}, open {OpenSeeds.Count}, " +
            $"median {MedianSeconds:0.000} s, p95 {P95Seconds:0.000} s, max {MaxSeconds:0.000} s, median nodes {MedianNodes}, total nodes {TotalNodes / 1e6:0.0} M, " +
            $"peak search memory {PeakBytes / 1048576.0:0.0} MiB, wall {WallSeconds:0.0} s, processor {CpuSeconds:0.0} s");
        var slowest = string.Join(' ', Slowest.Select(o => string.Create(CultureInfo.InvariantCulture, $"{o.Seed} ({o.Seconds:0.00} s, {o.Result.Nodes / 1e6:0.00} M nodes)")));
        figures = Slowest.Count == 0 ? figures : $"{figures}; slowest solved {slowest}";
        return OpenSeeds.Count == 0 ? figures : $"{figures}; open seeds {string.Join(' ', OpenSeeds)}";
    }
}
