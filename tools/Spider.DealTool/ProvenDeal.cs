using Spider.Solver;

namespace Spider.DealTool;

/// <summary>A deal with the solution that wins it and its difficulty grade.</summary>
public sealed record ProvenDeal(int Seed, Deal Deal, IReadOnlyList<SolverMove> Solution, long Nodes, GreedyResult Greedy);
