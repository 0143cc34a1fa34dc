namespace Spider.Solver;

/// <summary>The outcome of replaying a move list: the runs collected, and the rule a step broke (empty when none did).</summary>
public sealed record CheckResult(int Collected, string Error)
{
    public const int RunsToWin = 8;

    public bool Won => Collected == RunsToWin && Error.Length == 0;

    public override string ToString() =>
        Error.Length > 0 ? Error : Won ? "won" : $"not won: {Collected} of {RunsToWin} runs collected";
}
