/*
 * Turns command-line options into search limits, keeping the caller's fallback for each option
 * left out; both methods must run before RejectUnknownOptions, which would otherwise refuse these
 * names.
 */
using Spider.Solver;

namespace Spider.DealTool;

/// <summary>The search budget options shared by the commands that solve.</summary>
public static class LimitOptions
{
    public const double DefaultTimeCapSeconds = 60;

    public static SolverLimits Read(ToolArguments arguments, SolverLimits fallback) => fallback with
    {
        MaxNodes = arguments.Number("nodes", fallback.MaxNodes, 1, long.MaxValue),
        LevelNodes = (int)arguments.Number("level-nodes", fallback.LevelNodes, 1, 100_000_000),
        MaxLevelNodes = (int)arguments.Number("max-level-nodes", fallback.MaxLevelNodes, 1, 100_000_000),
        Candidates = (int)arguments.Number("candidates", fallback.Candidates, 1, 1000),
        TableBits = (int)arguments.Number("table-bits", fallback.TableBits, 10, 30),
    };

    /// <summary>
    /// Fractions are accepted, so "0.5" gives half a second; zero and negative values are refused.
    /// </summary>
    public static TimeSpan TimeCap(ToolArguments arguments) =>
        TimeSpan.FromSeconds(arguments.Seconds("time", DefaultTimeCapSeconds));
}
