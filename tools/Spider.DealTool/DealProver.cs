using Spider.Solver;

namespace Spider.DealTool;

/// <summary>Solves runs of seeds and keeps the deals whose solution the independent checker replays to a win.</summary>
public sealed class DealProver(GameType type, int threads)
{
    private readonly BatchRunner _runner = new(type, GenerationPlan.Limits(type), timeCap: null, threads);

    /// <summary>The first <paramref name="wanted"/> proven deals from <paramref name="firstSeed"/> on, in seed order; the progress counts proven deals.</summary>
    public List<ProvenDeal> FirstProven(int firstSeed, int wanted, ProgressBar progress)
    {
        var proven = new List<ProvenDeal>();
        var chunk = Math.Max(threads * 4, 16);
        for (var seed = firstSeed; proven.Count < wanted; seed += chunk)
        {
            proven.AddRange(ProveAll(Enumerable.Range(seed, chunk).ToList(), progress, countSolvedOnly: true));
        }
        return proven.Take(wanted).ToList();
    }

    /// <summary>The proven deals among the given seeds, in seed order.</summary>
    public List<ProvenDeal> ProveAll(IReadOnlyList<int> seeds, ProgressBar progress, bool countSolvedOnly = false) =>
        _runner.Run(seeds, o =>
            {
                if (o.Result.Solved || !countSolvedOnly)
                {
                    progress.Advance(o.Result.Solved);
                }
            })
            .Where(o => o.Result.Solved)
            .Select(Prove)
            .ToList();

    private ProvenDeal Prove(DealOutcome outcome)
    {
        var check = MoveChecker.Replay(outcome.Deal, type, outcome.Result.Moves);
        if (!check.Won)
        {
            throw new InvalidOperationException($"The solution of seed {outcome.Seed} fails the independent check: {check}");
        }
        return new ProvenDeal(outcome.Seed, outcome.Deal, outcome.Result.Moves, outcome.Result.Nodes, GreedyPlayer.Play(outcome.Deal, type));
    }
}
