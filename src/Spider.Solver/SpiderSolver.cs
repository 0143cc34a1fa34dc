namespace Spider.Solver;

/// <summary>Finds a winning move list for a deal under the strict stock rule (no deal while a column is empty).</summary>
public sealed class SpiderSolver
{
    private readonly SolverLimits _limits;

    public SpiderSolver()
        : this(SolverLimits.Default)
    {
    }

    public SpiderSolver(SolverLimits limits)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(limits.LevelNodes, 1, nameof(limits));
        ArgumentOutOfRangeException.ThrowIfLessThan(limits.Candidates, 1, nameof(limits));
        ArgumentOutOfRangeException.ThrowIfLessThan(limits.MaxNodes, 1, nameof(limits));
        ArgumentOutOfRangeException.ThrowIfLessThan(limits.MaxLevelNodes, 1, nameof(limits));
        if (limits.TableBits is < 10 or > 30)
        {
            throw new ArgumentOutOfRangeException(nameof(limits), limits.TableBits, "TableBits must lie in 10..30.");
        }
        _limits = limits;
    }

    public SolveResult Solve(Deal deal, GameType type, CancellationToken cancel = default) =>
        new LevelSearch(Board.FromDeal(deal, type), _limits, cancel).Run();

    /// <summary>Finds a winning move list from a position of play; columns in the moves are 0-based.</summary>
    public SolveResult Solve(SolverPosition position, GameType type, CancellationToken cancel = default) =>
        new LevelSearch(Board.FromPosition(position, type), _limits, cancel).Run();
}
