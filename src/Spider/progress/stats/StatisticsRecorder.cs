using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Record;

namespace Spider.Progress.Stats;

/// <summary>
/// The two moments the statistics change, a deal given up for a new one and a deal won, together with the
/// player-record counters and analytics events that the same moments feed.
/// </summary>
public sealed class StatisticsRecorder(GameData player, IPlayAnalytics analytics)
{
    /// <summary>Deals of fewer moves than this are counted but send no event and change no player counter.</summary>
    public const int ReportedMoves = 10;

    /// <summary>One-suit wins up to this many are reported as a beginner's wins.</summary>
    private const int BeginnerWins = 10;

    /// <summary>
    /// Counts the deal on the board as given up for a new one, unless it has been won (its state is then
    /// <see cref="GameState.Celebrate"/> or <see cref="GameState.Celebrate_Finish"/> and it was counted as a win).
    /// Asked by the new deal before it changes anything.
    /// </summary>
    public void AddLeftDeal()
    {
        if (player.gameState is not (GameState.Celebrate or GameState.Celebrate_Finish))
        {
            AddGameCount(player.gameType, player.gameStepNumber, player.gameTime);
        }
    }

    /// <summary>
    /// Counts a deal of <paramref name="type"/> given up after <paramref name="moves"/> moves (the record's move
    /// count) and <paramref name="seconds"/> of play. A deal without a move is not counted at all; one of ten
    /// moves or more also sends the give-up events and feeds the counters of the next win's events.
    /// </summary>
    public void AddGameCount(GameType type, int moves, double seconds)
    {
        if (moves <= 0)
        {
            return;
        }

        StatisticsData.GetStatisticsData(type).CountDeal(moves, seconds);
        if (moves < ReportedMoves)
        {
            return;
        }

        var minutes = WholeMinutes(seconds);
        analytics.SendGameTimeDate(minutes, 0, 1, type);
        if (player.newPlayerTime > GameConfig.EasyGameCount)
        {
            player.GetTodayDate(false);
        }

        player.GametimeForOnceSuccess += minutes;
        if (type == GameType.Simple)
        {
            player.PlayerGameTimeForOnceWin++;
        }

        analytics.SendFirstFiald(false);
        if (player.IsEasyGame)
        {
            analytics.SendEasyGameData(0, 1);
        }
    }

    /// <summary>
    /// Counts a won deal of <paramref name="type"/>: <paramref name="moves"/> moves in
    /// <paramref name="wholeSeconds"/> (the playing time cut to whole seconds) with <paramref name="finalScore"/>,
    /// and sends the win events.
    /// </summary>
    public void AddWinData(GameType type, int moves, int wholeSeconds, int finalScore)
    {
        player.GametimeForOnceSuccess = 0;
        analytics.SendFirstFiald(true);
        if (player.IsEasyGame)
        {
            analytics.SendEasyGameData(1, 0);
        }

        analytics.SendGameTimeDate(WholeMinutes(wholeSeconds), 1, 1, type);
        if (type == GameType.Simple)
        {
            player.PlayerSuccessTime++;
            if (player.PlayerSuccessTime <= BeginnerWins && player.IsNewPlayer)
            {
                analytics.SendNewPlayerData(player.PlayerSuccessTime, player.PlayerGameTimeForOnceWin);
            }

            player.PlayerGameTimeForOnceWin = 0;
        }

        if (player.newPlayerTime > GameConfig.EasyGameCount)
        {
            // The day counter goes first: a new challenge day starts both counters again.
            var winsToday = player.GetTodayDate(true);
            analytics.SendGamePlay(winsToday, player.TodayFailedCountForOnceWin);
            player.TodayFailedCountForOnceWin = 0;
        }

        player.PlayerSuccessTotalCount++;
        StatisticsData.GetStatisticsData(type).CountWin(moves, wholeSeconds, finalScore);
    }

    private static int WholeMinutes(double seconds) => seconds >= 60 ? (int)Math.Min(int.MaxValue, seconds / 60) : 0;
}
