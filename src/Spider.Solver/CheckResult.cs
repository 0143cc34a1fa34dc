namespace Spider.Solver;

/// <summary>The outcome of replaying a move list: whether it won, and what went wrong when it did not.</summary>
public sealed record CheckResult(bool Won, string Error)
{
    public static CheckResult Win { get; } = new(true, "");

    public static CheckResult Fail(string error) => new(false, error);
}
