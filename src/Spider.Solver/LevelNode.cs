namespace Spider.Solver;

/// <summary>A position reached between two deals, with the move that led to it from its parent.</summary>
internal sealed class LevelNode(byte[] state, int parent, SolverMove move, int score)
{
    /// <summary>What a node costs in memory beside its snapshot: the object, the array header and its queue entry.</summary>
    public const int Overhead = 96;

    public byte[] State { get; } = state;

    public int Parent { get; } = parent;

    public SolverMove Move { get; } = move;

    public int Score { get; } = score;

    public long Bytes => State.Length + Overhead;
}
