namespace Spider.Solver;

/// <summary>How a greedy player fared: whether it won and how many moves it played.</summary>
public sealed record GreedyResult(bool Won, int Moves);
