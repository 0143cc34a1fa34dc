namespace Spider.Solver;

/// <summary>A position reached between two deals, with the move that led to it from its parent.</summary>
internal sealed class LevelNode(byte[] state, int parent, SolverMove move, int score, int depth)
{
    /// <summary>What a node costs in memory beside its snapshot: the object, the array header and its queue entry.</summary>
    public const int Overhead = 96;

    private const int DepthCost = 1;

    public byte[] State { get; } = state;

    public int Parent { get; } = parent;

    public SolverMove Move { get; } = move;

    public int Score { get; } = score;

    /// <summary>Moves since the level's first position.</summary>
    public int Depth { get; } = depth;

    /// <summary>Queue priority: the score less a small cost per move, so that aimless shuffles are not followed for long.</summary>
    public int Priority => Score - Depth * DepthCost;

    public long Bytes => State.Length + Overhead;
}
