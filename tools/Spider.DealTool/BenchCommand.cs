using System.Diagnostics;
using System.Globalization;
using Spider.Solver;

namespace Spider.DealTool;

/// <summary>
/// "bench": solves fresh deals (seeds no deal file draws from) of each difficulty, one search per thread
/// with free threads helping slow deals (<see cref="BatchRunner"/>), and prints the solved share, the deals
/// proven lost and left open, median, 95th-percentile and longest time, nodes and memory. With
/// --speedup-over T the same deals are solved first on T threads, and the speed-up of the wall time, the
/// change in each search's median time and in the processor time per deal are printed: processor time that
/// grows with the threads means the searches slow each other down (memory, caches) or that helpers ran
/// attempts a deal turned out not to need, while a median that grows alone means the machine had fewer free
/// cores than threads.
/// </summary>
public static class BenchCommand
{
    public const int FirstSeed = 9_000_000;

    public static int Run(ToolArguments arguments)
    {
        var count = (int)arguments.Number("count", 100, 1, 1_000_000);
        var threads = (int)arguments.Number("threads", 1, 1, 1024);
        var baseline = (int)arguments.Number("speedup-over", 0, 0, 1024);
        var firstSeed = (int)arguments.Number("first-seed", FirstSeed, 0, int.MaxValue - 1_000_000);
        var only = arguments.Text("difficulty");
        var types = only is null ? Enum.GetValues<GameType>() : [ToolArguments.ParseGameType(only)];
        var limits = LimitOptions.Read(arguments, SolverLimits.Default);
        var timeCap = LimitOptions.TimeCap(arguments);
        arguments.RejectUnknownOptions();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{count} deals per difficulty from seed {firstSeed}, {threads} thread(s), time cap {timeCap.TotalSeconds:0} s, node cap {limits.MaxNodes}"));
        var seeds = Enumerable.Range(firstSeed, count).ToList();
        foreach (var type in types)
        {
            var reference = baseline > 0 ? RunOnce(type, limits, timeCap, baseline, seeds) : null;
            var summary = RunOnce(type, limits, timeCap, threads, seeds);
            if (reference is not null)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{type}: {threads} threads over {baseline}: speed-up {reference.WallSeconds / summary.WallSeconds:0.00}x " +
                    $"(wall {reference.WallSeconds:0.0} s -> {summary.WallSeconds:0.0} s), median search {reference.MedianSeconds:0.000} s -> {summary.MedianSeconds:0.000} s, " +
                    $"processor per deal {1000 * reference.CpuSeconds / seeds.Count:0.0} ms -> {1000 * summary.CpuSeconds / seeds.Count:0.0} ms"));
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"process peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:0} MiB"));
        return 0;
    }

    private static BatchSummary RunOnce(GameType type, SolverLimits limits, TimeSpan timeCap, int threads, List<int> seeds)
    {
        var label = $"{type}, {threads} thread(s)";
        var progress = new ProgressBar(label, seeds.Count);
        var summary = BatchSummary.Measure(() => new BatchRunner(type, limits, timeCap, threads).Run(seeds, o => progress.Advance(o.Result.Solved)));
        Console.WriteLine($"{label}: {summary}");
        return summary;
    }
}
