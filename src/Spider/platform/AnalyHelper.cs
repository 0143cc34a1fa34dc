using Corvane.Core;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Record;
using Spider.Progress.Stats;

namespace Spider.Platform;

/// <summary>
/// The play statistics the game reports: a small fixed set of events with integer parameters, written to
/// <see cref="Log"/>. The three playing-time events wait for <see cref="InitAnalytics"/> to find the log
/// usable and are dropped before; the others are written at once. Nothing is sent anywhere.
/// </summary>
public sealed class AnalyHelper : SingletonClass<AnalyHelper>, IPlayAnalytics
{
    public const string SimpleTimeData = "Playertime_1suit";
    public const string NormalTimeData = "Playertime_2suit";
    public const string HardTimeData = "Playertime_4suit";

    /// <summary>Wins in one day above this are reported under one name.</summary>
    private const int NamedWinsPerDay = 10;

    /// <summary>The move count after which a player counts as having really played.</summary>
    private const int PlayedMoves = 9;

    /// <summary>True once the log reported that it can be written; stays false for the run otherwise.</summary>
    public bool AnalyticsReady { get; private set; }

    /// <summary>Where the events go; none drops them.</summary>
    public IAnalyticsLog? Log { get; set; }

    /// <summary>Checks that the log can be written and, when it can, lets the playing-time events through.</summary>
    public void InitAnalytics()
    {
        AnalyticsReady = Log?.IsAvailable == true;
    }

    public void SendGameTimeDate(int gameTotalTime, int winGameCount, int gameCount, GameType gameType) =>
        SendAnalyMessage((MessageType)gameType, [new("gametotaltime", gameTotalTime), new("gamewincount", winGameCount), new("gametotalcount", gameCount)]);

    /// <summary>The outcome of the player's first counted deal, once per player.</summary>
    public void SendFirstFiald(bool isSuccess)
    {
        var record = GameData.CurrentGameData;
        if (record.FirstGameSend)
        {
            return;
        }

        record.FirstGameSend = true;
        Send("PlayerFirstGame", [new("gamewincount", isSuccess ? 1 : 0), new("gamefailcount", isSuccess ? 0 : 1)]);
    }

    /// <summary>Reports, once per player, that a deal went past nine moves; asked after every move.</summary>
    public void SendPlayed()
    {
        var record = GameData.CurrentGameData;
        if (record.FirstSend || record.gameStepNumber <= PlayedMoves)
        {
            return;
        }

        record.FirstSend = true;
        Send("Gameplayerplayed", [new("move10+", 1)]);
    }

    /// <summary>
    /// A win, under the count of today's wins including it. When deals were given up since the previous
    /// win the name carries one more than the count: kept so the reports read as they always have.
    /// </summary>
    public void SendGamePlay(int winCount, int failedCount)
    {
        if (winCount < 1)
        {
            return;
        }

        var name = winCount > NamedWinsPerDay ? "Gameplayerwin_10+" : $"Gameplayerwin_{(failedCount != 0 ? winCount + 1 : winCount)}";
        Send(name, [new("gamefailcount", failedCount)]);
    }

    public void SendNewPlayerData(int successCount, int failedCount) =>
        Send($"Gamenewplayerwin_{successCount}", [new("gamefailcount", failedCount)]);

    public void SendEasyGameData(int gameWinCount, int gameFailCount) =>
        Send("Easygamecount", [new("gamewincount", gameWinCount), new("gamefailcount", gameFailCount)]);

    /// <summary>A playing-time event of one difficulty; dropped until analytics is ready.</summary>
    public void SendAnalyMessage(MessageType message, IReadOnlyList<KeyValuePair<string, int>> parameters)
    {
        if (!AnalyticsReady)
        {
            return;
        }

        var name = message switch
        {
            MessageType.SimpleMessage => SimpleTimeData,
            MessageType.NormalMessage => NormalTimeData,
            _ => HardTimeData,
        };
        Send(name, parameters);
    }

    private void Send(string name, IReadOnlyList<KeyValuePair<string, int>> parameters) => Log?.Write(name, parameters);
}
