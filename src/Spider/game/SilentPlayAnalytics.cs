using Spider.Game.Model;
using Spider.Progress.Stats;

namespace Spider.Game;

/// <summary>Analytics that send nothing, used until the host wires its own.</summary>
public sealed class SilentPlayAnalytics : IPlayAnalytics
{
    public static readonly SilentPlayAnalytics Instance = new();

    private SilentPlayAnalytics()
    {
    }

    public void SendGameTimeDate(int gameTotalTime, int winGameCount, int gameCount, GameType gameType)
    {
    }

    public void SendFirstFiald(bool isSuccess)
    {
    }

    public void SendGamePlay(int winCount, int failedCount)
    {
    }

    public void SendNewPlayerData(int successCount, int failedCount)
    {
    }

    public void SendEasyGameData(int gameWinCount, int gameFailCount)
    {
    }
}
