using System.Text.Json;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress;
using Spider.Progress.Record;
using Spider.Progress.Stats;

namespace Spider.Tests.Progress.Stats;

public sealed class StatisticsTests : IDisposable
{
    private readonly RecordFixture _fixture = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly GameData _player = new() { newPlayerTime = 11, currentDate = new Date(2026, 12, 23) };
    private readonly StatisticsRecorder _recorder;

    public StatisticsTests() => _recorder = new StatisticsRecorder(_player, _analytics);

    public void Dispose() => _fixture.Dispose();

    private static StatisticsData Simple => StatisticsData.GetStatisticsData(GameType.Simple);

    [Fact]
    public void AddGameCount_WithoutAMove_ChangesNothing()
    {
        _recorder.AddGameCount(GameType.Simple, 0, 40.0);

        Assert.Equal((0, 0.0), (Simple.GameCount, Simple.TotalTime));
        Assert.Empty(_analytics.Events);
        Assert.Equal((0, 0), (_player.TodayFailedCountForOnceWin, _player.PlayerGameTimeForOnceWin));
    }

    [Fact]
    public void AddGameCount_BelowTenMoves_CountsTheDealButSendsNothing()
    {
        _player.IsEasyGame = true;

        _recorder.AddGameCount(GameType.Simple, 9, 130.5);

        Assert.Equal((1, 9, 130.5, 0f), (Simple.GameCount, Simple.TotalMoves, Simple.TotalTime, Simple.WinRate));
        Assert.Empty(_analytics.Events);
        Assert.Equal((0, 0, 0), (_player.TodayFailedCountForOnceWin, _player.PlayerGameTimeForOnceWin, _player.GametimeForOnceSuccess));
    }

    [Fact]
    public void AddGameCount_FromTenMoves_SendsTheGiveUpEventsAndFeedsTheWinCounters()
    {
        _player.IsEasyGame = true;

        _recorder.AddGameCount(GameType.Simple, 10, 130.5);

        Assert.Equal(["GameTime 2 0 1 Simple", "FirstGame False", "EasyGame 0 1"], _analytics.Events);
        Assert.Equal((1, 1, 2), (_player.TodayFailedCountForOnceWin, _player.PlayerGameTimeForOnceWin, _player.GametimeForOnceSuccess));
    }

    [Fact]
    public void AddGameCount_DuringTheScriptedDeals_LeavesTheDayCounterAlone()
    {
        _player.newPlayerTime = 10;

        _recorder.AddGameCount(GameType.Hard, 30, 60.0);

        Assert.Equal(["GameTime 1 0 1 Hard", "FirstGame False"], _analytics.Events);
        Assert.Equal((0, 0, 1), (_player.TodayFailedCountForOnceWin, _player.PlayerGameTimeForOnceWin, StatisticsData.GetStatisticsData(GameType.Hard).GameCount));
    }

    [Theory]
    [InlineData(GameState.Gaming, 1)]
    [InlineData(GameState.Celebrate, 0)]
    [InlineData(GameState.Celebrate_Finish, 0)]
    public void AddLeftDeal_DoesNotCountAWonDealAgain(GameState state, int counted)
    {
        _player.gameState = state;
        _player.gameStepNumber = 12;
        _player.gameTime = 30f;

        _recorder.AddLeftDeal();

        Assert.Equal(counted, Simple.GameCount);
    }

    [Fact]
    public void AddWinData_FirstAndSecondWin_GiveAveragesAndBests()
    {
        _recorder.AddWinData(GameType.Normal, 140, (int)125.7f, 600);
        var normal = StatisticsData.GetStatisticsData(GameType.Normal);
        Assert.Equal((1, 1, 125UL, 125, 125f, 140, 1f), (normal.VictoryGameCount, normal.GameCount, normal.TotalWinTime, normal.AvgTime, normal.BestGameTime, normal.AvgMoves, normal.WinRate));

        _recorder.AddWinData(GameType.Normal, 101, 200, 550);

        Assert.Equal((2, 2, 325UL, 162, 125f, 120, 241, 325.0, 600), (normal.VictoryGameCount, normal.GameCount, normal.TotalWinTime, normal.AvgTime, normal.BestGameTime, normal.AvgMoves, normal.TotalMoves, normal.TotalTime, normal.bestScore));
        Assert.Equal(0, Simple.GameCount);
    }

    [Fact]
    public void WinRate_IsTheFractionOfCountedDealsWon()
    {
        _recorder.AddGameCount(GameType.Simple, 5, 10.0);
        _recorder.AddGameCount(GameType.Simple, 5, 10.0);
        _recorder.AddWinData(GameType.Simple, 120, 300, 500);

        Assert.Equal(1f / 3f, Simple.WinRate);
        Assert.Equal(33, (int)(Simple.WinRate * 100));
    }

    [Fact]
    public void AddWinData_SendsTheWinEventsAndResetsTheGiveUpCounters()
    {
        _player.IsNewPlayer = true;
        _player.IsEasyGame = true;
        _recorder.AddGameCount(GameType.Simple, 20, 200.0);
        _recorder.AddGameCount(GameType.Simple, 20, 200.0);
        _analytics.Events.Clear();

        _recorder.AddWinData(GameType.Simple, 150, 359, 480);

        Assert.Equal(
            ["FirstGame True", "EasyGame 1 0", "GameTime 5 1 1 Simple", "NewPlayer 1 2", "GamePlay 1 2"],
            _analytics.Events);
        Assert.Equal(
            (0, 0, 0, 1, 1, 1),
            (_player.GametimeForOnceSuccess, _player.PlayerGameTimeForOnceWin, _player.TodayFailedCountForOnceWin, _player.PlayerSuccessTime, _player.TodayWinCount, _player.PlayerSuccessTotalCount));
    }

    [Fact]
    public void AddWinData_ReportsBeginnerWinsUpToTheTenthAndDailyWinsOnlyAfterTheScriptedDeals()
    {
        _player.IsNewPlayer = true;
        _player.PlayerSuccessTime = 10;
        _player.newPlayerTime = 10;

        _recorder.AddWinData(GameType.Simple, 150, 30, 480);
        _recorder.AddWinData(GameType.Hard, 150, 30, 480);

        Assert.Equal(["FirstGame True", "GameTime 0 1 1 Simple", "FirstGame True", "GameTime 0 1 1 Hard"], _analytics.Events);
        Assert.Equal((11, 2, 0), (_player.PlayerSuccessTime, _player.PlayerSuccessTotalCount, _player.TodayWinCount));
    }

    [Fact]
    public void SaveAndLoad_KeepEachDifficultyUnderItsOwnKey()
    {
        _recorder.AddWinData(GameType.Hard, 200, 900, 700);
        _recorder.AddGameCount(GameType.Simple, 3, 12.25);
        StatisticsData.Save();

        Assert.False(MyStateManager.HasKey("NormalStatistics_Data"));
        using (var json = JsonDocument.Parse(MyStateManager.GetString("HardStatistics_Data")))
        {
            Assert.Equal(
                ["GameCount", "VictoryGameCount", "WinRate", "TotalMoves", "TotalWinMoves", "AvgMoves", "TotalWinTime", "AvgTime", "TotalTime", "bestScore", "leastStepCount", "BestGameTime"],
                json.RootElement.EnumerateObject().Select(p => p.Name));
        }

        RecordFixture.ForgetRecords();

        Assert.Equal((1, 900UL, 700), (StatisticsData.GetStatisticsData(GameType.Hard).VictoryGameCount, StatisticsData.GetStatisticsData(GameType.Hard).TotalWinTime, StatisticsData.GetStatisticsData(GameType.Hard).bestScore));
        Assert.Equal(12.25, Simple.TotalTime);
    }

    [Fact]
    public void DeleteData_RemovesOnlyThatDifficulty()
    {
        foreach (var type in Enum.GetValues<GameType>())
        {
            _recorder.AddGameCount(type, 3, 12.0);
        }

        StatisticsData.Save();

        StatisticsData.DeleteData(GameType.Normal);

        Assert.Equal((false, true, true), (MyStateManager.HasKey("NormalStatistics_Data"), MyStateManager.HasKey("SimpleStatistics_Data"), MyStateManager.HasKey("HardStatistics_Data")));
        Assert.Equal(0, StatisticsData.GetStatisticsData(GameType.Normal).GameCount);
        Assert.Equal(1, StatisticsData.GetStatisticsData(GameType.Hard).GameCount);
    }

    [Fact]
    public void DamagedText_ReadsAsZeros_AndReportsWhy()
    {
        MyStateManager.SetString("SimpleStatistics_Data", "{\"GameCount\":[}");

        Assert.Equal(0, Simple.GameCount);
        Assert.Contains(_fixture.Reported, message => message.Contains("SimpleStatistics_Data", StringComparison.Ordinal));
    }

    [Fact]
    public void GetStatisticsData_WithoutAType_FollowsTheDealOnTheBoard()
    {
        GameData.CurrentGameData.gameType = GameType.Hard;

        Assert.Same(StatisticsData.GetStatisticsData(GameType.Hard), StatisticsData.GetStatisticsData());
    }
}
