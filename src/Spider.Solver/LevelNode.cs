namespace Spider.Solver;

/// <summary>
/// A position reached between two deals: the move that led to it from its parent, its score and depth.
/// Its snapshot is taken only when the position is expanded or dealt from; until then the parent's
/// snapshot and the move rebuild it, since most positions found are never expanded.
/// </summary>
internal sealed class LevelNode(int parent, SolverMove move, int score, int depth)
{
    /// <summary>What a node costs in memory beside its snapshot: the object and its queue entry.</summary>
    public const int Overhead = 72;

    private const int DepthCost = 1;

    public byte[]? State { get; set; }

    public int Parent { get; } = parent;

    public SolverMove Move { get; } = move;

    public int Score { get; } = score;

    /// <summary>Moves since the level's first position.</summary>
    public int Depth { get; } = depth;

    /// <summary>Queue priority: the score less a small cost per move, so that aimless shuffles are not followed for long.</summary>
    public int Priority => Score - Depth * DepthCost;
}
