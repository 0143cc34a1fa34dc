using Spider.Solver;

namespace Spider.DealTool;

/// <summary>
/// The fixed recipe of the shipped deal files: which seeds each file draws from and the node cap of each
/// solve. Only a node cap (never a time cap) limits these solves, so the files come out the same on any
/// machine and with any number of threads.
/// </summary>
public static class GenerationPlan
{
    public const int WinnableCount = 500;
    public const int ScriptedCount = 10;
    public const int ScriptedCandidates = 200;
    public const int ScriptedFirstSeed = 1;

    public static int FirstSeed(GameType type) => (int)(type + 1) * 1_000_000;

    public static SolverLimits Limits(GameType type) => SolverLimits.Default with
    {
        MaxNodes = type switch
        {
            GameType.Simple => 1_000_000,
            GameType.Normal => 2_000_000,
            _ => 3_000_000,
        },
    };

    public static string FileName(GameType type) => $"{type}.txt";

    public const string ScriptedFileName = "PokerData.txt";
}
