namespace Spider.Solver;

/// <summary>The outcome of one search: the winning moves when solved, the positions expanded and the memory held at the peak.</summary>
public sealed record SolveResult(bool Solved, IReadOnlyList<SolverMove> Moves, long Nodes, long PeakBytes, bool Cancelled);
