namespace Spider.Solver;

/// <summary>
/// The search budget. Each attempt explores at most <see cref="LevelNodes"/> positions between two deals
/// and deals from the best <see cref="Candidates"/> of them; a failed attempt is repeated with twice the
/// positions and one candidate more, until <see cref="MaxNodes"/> positions have been expanded in all.
/// </summary>
public sealed record SolverLimits(int LevelNodes, int Candidates, long MaxNodes, int TableBits)
{
    public static SolverLimits Default { get; } = new(LevelNodes: 500, Candidates: 3, MaxNodes: 20_000_000, TableBits: 22);
}
