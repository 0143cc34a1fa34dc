namespace Spider.Solver;

/// <summary>One step of play: a run of <see cref="Count"/> cards from one column (0-based) onto another, or a deal from the stock.</summary>
public readonly record struct SolverMove(int From, int To, int Count)
{
    public static SolverMove Deal { get; } = new(-1, -1, 0);

    public bool IsDeal => From < 0;
}
