using System.Text.Json;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress;
using Spider.Progress.Record;

namespace Spider.Tests.Progress.Record;

public sealed class GameDataStorageTests : IDisposable
{
    private static readonly string[] StoredKeys =
    [
        "new_version", "currentVersion", "score", "gameTime", "gameStepNumber", "IsSuggetions", "IsShowScore",
        "IsShowTime_Move", "IsAutoHint", "IsLeftHand", "dateTime", "firstDateTime", "gameType", "nextType",
        "currentDate", "gameState", "recordStep", "poker_index_list", "challenges", "IsSound", "IsChanllenge",
        "AdNumber", "AdTime", "IsOut", "HadRate", "SuccessNumber", "RateNumber", "RateTime", "TodayDate",
        "TodayWinCount", "TodayFailedCountForOnceWin", "DownLoadTime", "gameMode", "NoSubDeal", "IsLoadScene",
        "IsFirstOpen", "newPlayerTime", "playerFailedTime", "firstWin", "hintIntervalTime", "IsAutoHide",
        "OpenGallery", "GametimeForOnceSuccess", "IsNewPlayer", "PlayerGameTimeForOnceWin", "PlayerSuccessTime",
        "IsEasyGame", "FirstGameSend", "FirstSend", "PlayerSuccessTotalCount", "magicCount",
        "redoStep", "animationSpeed", "dealNumber", "winDealNumber",
    ];

    private readonly RecordFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void CurrentGameData_NothingStored_GivesFreshRecordAndWritesNothing()
    {
        var record = GameData.CurrentGameData;

        Assert.Same(record, GameData.CurrentGameData);
        Assert.Equal(
            (true, 1, 3, GameState.Ready, 5, "Random_Modle"),
            (record.IsFirstOpen, record.newPlayerTime, record.magicCount, record.gameState, record.hintIntervalTime, record.gameMode));
        Assert.Equal(
            (true, true, true, true, true),
            (record.IsShowScore, record.IsShowTime_Move, record.IsAutoHint, record.IsSound, record.NoSubDeal));
        Assert.Empty(record.recordStep);
        Assert.Empty(record.poker_index_list);
        Assert.Empty(record.challenges);
        Assert.Equal(ApplicationVersion.Text, record.currentVersion);
        Assert.Null(record.dateTime);
        Assert.False(MyStateManager.HasKey(GameData.fileName));

        record.Save();

        Assert.True(MyStateManager.HasKey(GameData.fileName));
    }

    [Fact]
    public void Constructor_SetsOnlyTheSettingDefaults_TheFreshCountersComeFromLoading()
    {
        var constructed = new GameData();

        Assert.Equal((false, 0, 0, ""), (constructed.IsFirstOpen, constructed.newPlayerTime, constructed.magicCount, constructed.currentVersion));
        Assert.Equal((true, GameState.Ready, 5), (constructed.NoSubDeal, constructed.gameState, constructed.hintIntervalTime));
    }

    [Theory]
    [InlineData(7, 25.0f, 3)]
    [InlineData(3, 1.0f, 3)]
    [InlineData(2, 29.9f, 2)]
    public void Loading_CapsAdNumberAtThreeAndRestartsAdTime(int storedNumber, float storedTime, int loadedNumber)
    {
        var stored = new GameData { AdNumber = storedNumber, AdTime = storedTime };
        stored.Save();

        var loaded = GameData.CurrentGameData;

        Assert.Equal((loadedNumber, 0f), (loaded.AdNumber, loaded.AdTime));
    }

    [Fact]
    public void Save_WritesFieldsInDeclarationOrderWithEnumsAsIntegersAndAbsentDatesAsZeros()
    {
        var record = new GameData
        {
            gameType = GameType.Hard,
            gameState = GameState.Celebrate_Finish,
            dateTime = new Date(new DateTime(2026, 12, 23)),
        };
        record.SetChanllengeData(2026, 12, 1, 2, GameType.Normal);
        record.recordStep.Add(new RecordStep { poker_index = 17, poker_move_old_index = 23 });
        record.poker_index_list.Add(new PokerIndex { poker_index = 17, poker_current_index = 13, poker_child_index = 52, poker_parent_index = 104 });
        record.Save();

        using var json = JsonDocument.Parse(MyStateManager.GetString(GameData.fileName));
        var root = json.RootElement;

        Assert.Equal(StoredKeys, root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(2, root.GetProperty("gameType").GetInt32());
        Assert.Equal(5, root.GetProperty("gameState").GetInt32());
        Assert.Equal("""{"year":2026,"month":12,"day":23,"weekDay":3}""", root.GetProperty("dateTime").GetRawText());
        Assert.Equal("""{"year":0,"month":0,"day":0,"weekDay":0}""", root.GetProperty("RateTime").GetRawText());
        Assert.Equal(
            """[{"date":{"year":2026,"month":12,"day":1,"weekDay":0},"type":1,"weekDay":2,"finish":false,"unlock":false}]""",
            root.GetProperty("challenges").GetRawText());
        Assert.Equal(
            """[{"poker_index":17,"poker_move_old_index":23,"old_parent_is_face":true,"auto_shoupai":false,"magic":false}]""",
            root.GetProperty("recordStep").GetRawText());
        Assert.Equal(
            """[{"poker_index":17,"poker_current_index":13,"poker_child_index":52,"poker_parent_index":104,"is_face":false}]""",
            root.GetProperty("poker_index_list").GetRawText());
    }

    [Fact]
    public void StoredRedoStepsSpeedAndDealNumbers_LoadFromTheirKeys_AndAreWrittenBackUnderThem()
    {
        const string redo = """[{"poker_index":40,"target_index":23,"score":480,"moves":12,"collections":1}]""";
        MyStateManager.SetString(GameData.fileName, $$"""{"redoStep":{{redo}},"animationSpeed":1,"dealNumber":31337,"winDealNumber":9}""");

        var loaded = GameData.CurrentGameData;

        Assert.Equal((AnimationSpeed.Fast, 31337, 9), (loaded.AnimationSpeed, loaded.DealNumber, loaded.WinDealNumber));
        var step = Assert.Single(loaded.RedoSteps);
        Assert.Equal((40, 23, 480, 12, 1), (step.CardPlace, step.TargetStack, step.Score, step.Moves, step.Collections));
        loaded.Save();
        using var json = JsonDocument.Parse(MyStateManager.GetString(GameData.fileName));
        Assert.Equal(redo, json.RootElement.GetProperty("redoStep").GetRawText());
        Assert.Equal(31337, json.RootElement.GetProperty("dealNumber").GetInt32());
    }

    [Fact]
    public void SaveAndLoad_GiveTheSameRecordBack_WithAbsentDatesAsDaysOfZeros()
    {
        var record = GameData.CurrentGameData;
        record.score = 430;
        record.gameTime = 125.5f;
        record.gameType = GameType.Normal;
        record.firstDateTime = new Date(2026, 11, 30);
        record.SetChanllengeData(2026, 12, 3, 4, GameType.Simple);
        record.challenges[0].finish = true;
        record.Save();
        var written = MyStateManager.GetString(GameData.fileName);

        RecordFixture.ForgetRecords();
        var loaded = GameData.CurrentGameData;

        Assert.NotSame(record, loaded);
        Assert.Equal((430, 125.5f, GameType.Normal), (loaded.score, loaded.gameTime, loaded.gameType));
        Assert.Equal(0, loaded.firstDateTime!.CompareTo(new Date(2026, 11, 30)));
        Assert.Equal((0, 0, 0, 0), (loaded.RateTime!.year, loaded.RateTime.month, loaded.RateTime.day, loaded.RateTime.weekDay));
        Assert.Equal(1, loaded.GetTotalCrowns());
        loaded.Save();
        Assert.Equal(written, MyStateManager.GetString(GameData.fileName));
        // The challenge day of zeros is a day the counters count for, from 1 after every load.
        Assert.Equal([1, 2], new[] { loaded.GetTodayDate(true), loaded.GetTodayDate(true) });
    }

    [Fact]
    public void A_stored_date_that_names_no_day_and_is_not_all_zeros_loads_as_absent()
    {
        MyStateManager.SetString(GameData.fileName, """{"RateTime":{"year":2026,"month":13,"day":40,"weekDay":0}}""");

        Assert.Null(GameData.CurrentGameData.RateTime);
    }

    [Theory]
    [InlineData("{\"score\":")]
    [InlineData("not a record")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    public void TextHoldingNoRecord_GivesFreshRecord_AndReportsWhy(string damaged)
    {
        MyStateManager.SetString(GameData.fileName, damaged);

        var record = GameData.CurrentGameData;

        Assert.True(record.IsFirstOpen);
        Assert.Equal((1, 3), (record.newPlayerTime, record.magicCount));
        Assert.Contains(_fixture.Reported, message => message.Contains(GameData.fileName, StringComparison.Ordinal));
    }

    [Fact]
    public void PartialText_KeepsConstructorValuesForMissingKeys_AndRepairsNullsAndUnknownEnumValues()
    {
        MyStateManager.SetString(
            GameData.fileName,
            """{"score":12,"gameType":9,"gameState":-1,"recordStep":null,"challenges":[null,{"date":null}],"gameMode":null}""");

        var record = GameData.CurrentGameData;

        Assert.Equal(12, record.score);
        Assert.Equal((GameType.Simple, GameState.Ready), (record.gameType, record.gameState));
        Assert.Empty(record.recordStep);
        Assert.Empty(record.challenges);
        Assert.Equal("Random_Modle", record.gameMode);
        Assert.True(record.IsSound);
        Assert.Empty(_fixture.Reported);
    }

    [Fact]
    public void NonFinitePlayingTime_SavesWithoutFailing_AndLoadsAsZero()
    {
        new GameData { gameTime = float.NaN, AdTime = float.PositiveInfinity, score = 9 }.Save();

        var loaded = GameData.CurrentGameData;

        Assert.Equal((0f, 0f, 9), (loaded.gameTime, loaded.AdTime, loaded.score));
    }
}
