using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Stats;

namespace Spider.Tests.Progress.Stats;

/// <summary>Records every event sent, in order, as one line of text each.</summary>
internal sealed class RecordingAnalytics : IPlayAnalytics
{
    public List<string> Events { get; } = [];

    public void SendGameTimeDate(int gameTotalTime, int winGameCount, int gameCount, GameType gameType) =>
        Events.Add($"GameTime {gameTotalTime} {winGameCount} {gameCount} {gameType}");

    public void SendFirstFiald(bool isSuccess) => Events.Add($"FirstGame {isSuccess}");

    public void SendGamePlay(int winCount, int failedCount) => Events.Add($"GamePlay {winCount} {failedCount}");

    public void SendNewPlayerData(int successCount, int failedCount) => Events.Add($"NewPlayer {successCount} {failedCount}");

    public void SendEasyGameData(int gameWinCount, int gameFailCount) => Events.Add($"EasyGame {gameWinCount} {gameFailCount}");
}
