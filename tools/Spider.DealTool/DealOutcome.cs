using Spider.Solver;

namespace Spider.DealTool;

/// <summary>One solved (or abandoned) deal of a batch, with its wall time.</summary>
public sealed record DealOutcome(int Seed, Deal Deal, SolveResult Result, double Seconds);
