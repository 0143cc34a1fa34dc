using System.Diagnostics;
using Spider.Solver;

namespace Spider.DealTool;

/// <summary>Solves the deals of a run of seeds on a number of threads; the outcomes come back in seed order.</summary>
public sealed class BatchRunner(GameType type, SolverLimits limits, TimeSpan? timeCap, int threads)
{
    public IReadOnlyList<DealOutcome> Run(IReadOnlyList<int> seeds, Action<DealOutcome>? finished)
    {
        var outcomes = new DealOutcome[seeds.Count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = threads };
        // One solver, and so one table of seen positions, per worker thread, reused from deal to deal.
        Parallel.For(0, seeds.Count, options, () => new SpiderSolver(limits), (i, _, solver) =>
        {
            outcomes[i] = SolveOne(solver, seeds[i], Deal.FromSeed(seeds[i]));
            finished?.Invoke(outcomes[i]);
            return solver;
        }, _ => { });
        return outcomes;
    }

    public DealOutcome SolveOne(int seed, Deal deal) => SolveOne(new SpiderSolver(limits), seed, deal);

    private DealOutcome SolveOne(SpiderSolver solver, int seed, Deal deal)
    {
        using var cancel = timeCap is { } cap ? new CancellationTokenSource(cap) : new CancellationTokenSource();
        var clock = Stopwatch.StartNew();
        var result = solver.Solve(deal, type, cancel.Token);
        return new DealOutcome(seed, deal, result, clock.Elapsed.TotalSeconds);
    }
}
