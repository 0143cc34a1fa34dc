namespace Spider.Solver.Tests;

public class SharedSearchTests
{
    /// <summary>
    /// Deals that take several attempts, worked on by four threads at once: the result must be the single
    /// search's to the move and the node, also when the node cap falls inside an attempt that was started
    /// before the attempts ahead of it had finished and so with too large a budget.
    /// </summary>
    [Theory]
    [InlineData(GameType.Hard, 9000012, 20_000_000L)]
    [InlineData(GameType.Normal, 9000174, 20_000_000L)]
    [InlineData(GameType.Normal, 9000174, 200_000L)]
    [InlineData(GameType.Normal, 9000174, 100_000L)]
    public void Threads_working_on_one_search_find_what_a_single_search_finds(GameType type, int seed, long maxNodes)
    {
        var limits = SolverLimits.Default with { MaxNodes = maxNodes };
        var deal = Deal.FromSeed(seed);
        var alone = new SpiderSolver(limits).Solve(deal, type);

        var search = new SpiderSolver(limits).Share(deal, type);
        var results = new SolveResult[4];
        var threads = Enumerable.Range(0, results.Length)
            .Select(k => new Thread(() => results[k] = search.Finish(new SpiderSolver(limits))))
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.All(results, shared =>
        {
            Assert.Equal((alone.Solved, alone.ProvenLost, alone.Nodes), (shared.Solved, shared.ProvenLost, shared.Nodes));
            Assert.Equal(alone.Moves, shared.Moves);
        });
    }

    [Fact]
    public void A_solver_with_other_limits_may_not_work_on_the_search()
    {
        var search = new SpiderSolver().Share(Deal.FromSeed(1), GameType.Normal);

        Assert.Throws<ArgumentException>(() => search.Work(new SpiderSolver(SolverLimits.Default with { LevelNodes = 400 })));
    }
}
