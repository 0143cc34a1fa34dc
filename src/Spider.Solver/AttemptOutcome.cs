namespace Spider.Solver;

/// <summary>
/// How one attempt of a search ended: won (with the moves from the search's first position), searched
/// everything reachable, or stopped at its node budget or by cancellation, and the positions it expanded under
/// that budget. An attempt that did none of these leaves the search to the next attempt.
/// </summary>
internal readonly record struct AttemptOutcome(bool Won, bool Complete, bool Stopped, long Nodes, SolverMove[] Moves, long Budget)
{
    /// <summary>The search ends with this attempt.</summary>
    public bool Decides => Won || Complete || Stopped;

    /// <summary>The search's result when this attempt decided it, after <paramref name="nodes"/> positions in all.</summary>
    public SolveResult Result(long nodes, long peakBytes, bool cancelled) =>
        new(Won, Moves, nodes, peakBytes, cancelled, ProvenLost: !Won && !Stopped);
}
