namespace Spider.Solver;

/// <summary>
/// Finds a winning move list for a deal or a position of play, under one stock rule. A solver keeps its
/// working memory (up to tens of megabytes, most of it the table of seen positions, of which a small search
/// touches only a little) from one search to the next, so it runs one search at a time: give each worker
/// thread a solver of its own.
/// </summary>
public sealed class SpiderSolver
{
    private readonly SolverLimits _limits;
    private readonly StockRule _rule;
    private SearchMemory? _memory;

    public SpiderSolver()
        : this(SolverLimits.Default)
    {
    }

    public SpiderSolver(SolverLimits limits, StockRule rule = StockRule.Strict)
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
        _rule = rule;
    }

    public SolveResult Solve(Deal deal, GameType type, CancellationToken cancel = default) =>
        new DealSearch(Board.FromDeal(deal, type, _rule), _limits, Memory(), cancel).Run();

    /// <summary>Finds a winning move list from a position of play; columns in the moves are 0-based.</summary>
    public SolveResult Solve(SolverPosition position, GameType type, CancellationToken cancel = default) =>
        new DealSearch(Board.FromPosition(position, type, _rule), _limits, Memory(), cancel).Run();

    /// <summary>
    /// A search of the deal that several threads can work on at once, each with a solver made with the same
    /// limits and stock rule as this one; it finds what <see cref="Solve(Deal, GameType, CancellationToken)"/> finds.
    /// </summary>
    public SharedSearch Share(Deal deal, GameType type, CancellationToken cancel = default) =>
        new(this, Board.FromDeal(deal, type, _rule), _limits.MaxNodes, cancel);

    internal long MemoryBytes => _memory?.Bytes ?? 0;

    internal bool SearchesAlike(SpiderSolver other) => other._limits == _limits && other._rule == _rule;

    /// <summary>Runs one attempt of a search from <paramref name="root"/> in this solver's working memory.</summary>
    internal AttemptOutcome RunAttempt(Board root, int attempt, long budget, CancellationToken cancel, StopFlag abandon) =>
        new DealSearch(root, _limits, Memory(), cancel, abandon).RunAttempt(attempt, budget);

    private SearchMemory Memory() => _memory ??= new SearchMemory(_limits.TableBits);
}
