using Spider.Game;
using Spider.Game.Model;

namespace Spider.Progress.Stats;

/// <summary>The analytics events that the statistics updates send.</summary>
public interface IPlayAnalytics
{
    /// <summary>Minutes played on one deal, whether it was won, and the deal count (1) for its difficulty.</summary>
    void SendGameTimeDate(int gameTotalTime, int winGameCount, int gameCount, GameType gameType);

    /// <summary>The outcome of the player's first counted deal; sent once per player.</summary>
    void SendFirstFiald(bool isSuccess);

    /// <summary>Wins today including this one, and deals given up since the previous win.</summary>
    void SendGamePlay(int winCount, int failedCount);

    /// <summary>A beginner's one-suit win count, and one-suit deals given up since the previous one-suit win.</summary>
    void SendNewPlayerData(int successCount, int failedCount);

    /// <summary>An easy deal won (1, 0) or given up (0, 1).</summary>
    void SendEasyGameData(int gameWinCount, int gameFailCount);
}
