namespace Spider.Solver;

/// <summary>Finds a winning move list for a deal under the strict stock rule (no deal while a column is empty).</summary>
public sealed class SpiderSolver(SolverLimits limits)
{
    public SpiderSolver()
        : this(SolverLimits.Default)
    {
    }

    public SolveResult Solve(Deal deal, GameType type, CancellationToken cancel = default) =>
        new LevelSearch(Board.FromDeal(deal, type), limits, cancel).Run();
}
