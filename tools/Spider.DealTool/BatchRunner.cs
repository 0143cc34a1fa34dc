using System.Diagnostics;
using Spider.Solver;

namespace Spider.DealTool;

/// <summary>
/// Solves the deals of a run of seeds on a number of threads; the outcomes come back in seed order. Each
/// worker takes the next deal nobody has started as soon as it is free and keeps one solver (and so one
/// working memory) from deal to deal. A slow deal gets a helper, a worker that runs the next of its search's
/// attempts beside the one under way; once no deal is left to start, every free worker helps, so a slow deal
/// at the end of the batch does not leave the others idle. A deal's result does not depend on who helped
/// (<see cref="SharedSearch"/>), so a batch finds the same on any number of threads.
/// </summary>
public sealed class BatchRunner(GameType type, SolverLimits limits, TimeSpan? timeCap, int threads)
{
    /// <summary>
    /// A deal under way this long is a slow one: hardly any with one or two suits, a few in a hundred with
    /// four. Helping deals sooner costs more in attempts the search turns out not to need than it saves.
    /// </summary>
    private static readonly TimeSpan SlowAfter = TimeSpan.FromSeconds(0.5);

    /// <summary>
    /// While deals are left to start, a slow deal gets at most this many workers: more would mostly run
    /// attempts the search never needs, at the cost of the deals waiting.
    /// </summary>
    private const int SlowDealWorkers = 2;

    public IReadOnlyList<DealOutcome> Run(IReadOnlyList<int> seeds, Action<DealOutcome>? finished)
    {
        var outcomes = new DealOutcome[seeds.Count];
        var next = -1;
        var underWay = new DealsUnderWay(seeds.Count);
        var workers = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
        {
            var solver = new SpiderSolver(limits);
            while (true)
            {
                while (underWay.HelpSlow(solver, SlowAfter, SlowDealWorkers))
                {
                }
                var i = Interlocked.Increment(ref next);
                if (i >= seeds.Count)
                {
                    break;
                }
                outcomes[i] = SolveShared(solver, seeds[i], underWay);
                finished?.Invoke(outcomes[i]);
            }
            while (underWay.Help(solver))
            {
            }
        })).ToList();
        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());
        return outcomes;
    }

    public DealOutcome SolveOne(int seed, Deal deal) => SolveOne(new SpiderSolver(limits), seed, deal);

    private DealOutcome SolveOne(SpiderSolver solver, int seed, Deal deal)
    {
        using var cancel = TimeCap();
        var clock = Stopwatch.StartNew();
        var result = solver.Solve(deal, type, cancel.Token);
        return new DealOutcome(seed, deal, result, clock.Elapsed.TotalSeconds);
    }

    /// <summary>Solves a deal with the worker's solver, where the free workers can help.</summary>
    private DealOutcome SolveShared(SpiderSolver solver, int seed, DealsUnderWay underWay)
    {
        using var cancel = TimeCap();
        var clock = Stopwatch.StartNew();
        var deal = Deal.FromSeed(seed);
        var search = solver.Share(deal, type, cancel.Token);
        underWay.Started(search);
        var result = search.Finish(solver, underWay.AttemptFinished);
        underWay.Finished(search);
        return new DealOutcome(seed, deal, result, clock.Elapsed.TotalSeconds);
    }

    private CancellationTokenSource TimeCap() =>
        timeCap is { } cap ? new CancellationTokenSource(cap) : new CancellationTokenSource();
}
