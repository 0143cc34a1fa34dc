namespace Spider.Solver;

/// <summary>
/// The outcome of one search: the winning moves when solved, the positions expanded and the memory held at
/// the peak. <see cref="ProvenLost"/>: not solved because every position reachable was searched, so no
/// win exists; an unsolved search that stopped at a limit or was cancelled proves nothing.
/// </summary>
public sealed record SolveResult(bool Solved, IReadOnlyList<SolverMove> Moves, long Nodes, long PeakBytes, bool Cancelled, bool ProvenLost = false);
