namespace Spider.Progress.Stats;

/// <summary>
/// The statistics of one difficulty. The fields are stored in declaration order, so their order here is the
/// stored format and must not change.
/// </summary>
public sealed partial class StatisticsData
{
    /// <summary>Deals counted: every won deal and every abandoned deal that had at least one move.</summary>
    public int GameCount;

    public int VictoryGameCount;

    /// <summary><see cref="VictoryGameCount"/> / <see cref="GameCount"/> as a fraction.</summary>
    public float WinRate;

    /// <summary>Moves of all counted deals.</summary>
    public int TotalMoves;

    public int TotalWinMoves;

    /// <summary>Moves per won deal, the remainder dropped.</summary>
    public int AvgMoves;

    /// <summary>Whole seconds of won deals.</summary>
    public ulong TotalWinTime;

    /// <summary>Whole seconds per won deal, the remainder dropped.</summary>
    public int AvgTime;

    /// <summary>Seconds of all counted deals: whole seconds for won deals, the exact time of abandoned ones.</summary>
    public double TotalTime;

    /// <summary>Highest final score of a won deal.</summary>
    public int bestScore;

    /// <summary>Kept in the stored record; nothing sets it.</summary>
    public int leastStepCount;

    /// <summary>Shortest won deal in whole seconds; 0 until the first win.</summary>
    public float BestGameTime;

    /// <summary>
    /// Whole per cent of deals won, the fraction cut off: the one figure every screen shows. Taken from the two
    /// counts rather than the stored fraction, whose float rounding would show 29 wins of 100 as 28 %.
    /// </summary>
    public int WinPercent() => GameCount > 0 ? (int)Math.Clamp((long)VictoryGameCount * 100 / GameCount, 0, 100) : 0;

    /// <summary>Counts one deal of <paramref name="moves"/> moves played for <paramref name="seconds"/>.</summary>
    public void CountDeal(int moves, double seconds)
    {
        GameCount++;
        TotalMoves += moves;
        TotalTime += seconds;
        WinRate = (float)VictoryGameCount / GameCount;
    }

    /// <summary>Counts one won deal, which is also a counted deal, and updates the averages and bests.</summary>
    public void CountWin(int moves, int wholeSeconds, int finalScore)
    {
        var seconds = Math.Max(0, wholeSeconds);
        VictoryGameCount++;
        CountDeal(moves, seconds);
        TotalWinMoves += moves;
        AvgMoves = TotalWinMoves / VictoryGameCount;
        TotalWinTime += (ulong)seconds;
        AvgTime = (int)Math.Min(int.MaxValue, TotalWinTime / (ulong)VictoryGameCount);
        BestGameTime = BestGameTime == 0 ? seconds : Math.Min(BestGameTime, seconds);
        bestScore = Math.Max(bestScore, finalScore);
    }
}
