/*
 * Measures the solver on runs of consecutive seeds, one run per difficulty, and prints a summary
 * line for each. Options are read first, then each difficulty gets its own runner and progress
 * bar, whose outcomes go through BatchSummary. Results go to standard output and progress to the
 * error stream, so the results can be redirected alone. Unsolved deals do not change the exit
 * code, which is 0 once the run ends.
 */
using System.Diagnostics;
using System.Globalization;
using Spider.Solver;

namespace Spider.DealTool;

/// <summary>
/// "bench": solves fresh deals (seeds no deal file draws from) of each difficulty, one search per thread,
/// and prints the solved share, median and 95th-percentile time, nodes and memory.
/// </summary>
public static class BenchCommand
{
    public const int FirstSeed = 9_000_000;

    public static int Run(ToolArguments arguments)
    {
        var count = (int)arguments.Number("count", 100, 1, 1_000_000);
        var threads = (int)arguments.Number("threads", 1, 1, 1024);
        // The upper bound leaves room for the largest count: the last seed is at most int.MaxValue
        // - 1, so Enumerable.Range cannot overflow.
        var firstSeed = (int)arguments.Number("first-seed", FirstSeed, 0, int.MaxValue - 1_000_000);
        var only = arguments.Text("difficulty");
        var types = only is null ? Enum.GetValues<GameType>() : [ToolArguments.ParseGameType(only)];
        var limits = LimitOptions.Read(arguments, SolverLimits.Default);
        var timeCap = LimitOptions.TimeCap(arguments);
        // Must follow the option reads above, because an option counts as known only once it has
        // been read.
        arguments.RejectUnknownOptions();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{count} deals per difficulty from seed {firstSeed}, {threads} thread(s), time cap {timeCap.TotalSeconds:0} s, node cap {limits.MaxNodes}"));
        foreach (var type in types)
        {
            var progress = new ProgressBar(type.ToString(), count);
            var outcomes = new BatchRunner(type, limits, timeCap, threads)
                .Run(Enumerable.Range(firstSeed, count).ToList(), o => progress.Advance(o.Result.Solved));
            Console.WriteLine($"{type}: {BatchSummary.Of(outcomes)}");
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"process peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:0} MiB"));
        return 0;
    }
}
