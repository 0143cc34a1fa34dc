using Spider.Game;
using Spider.Game.Model;
using Spider.Progress;
using Spider.Progress.Record;
using Spider.Progress.Stats;
using static Spider.Tests.Progress.ScreenFixture;

namespace Spider.Tests.Progress.Stats;

public sealed class StatisticsScreenTests
{
    public static TheoryData<StatisticsData, string[]> Records => new()
    {
        { new StatisticsData(), ["0", "0", "0%", "00:00", "0", "0", "00:00", "00:00"] },
        {
            new StatisticsData { GameCount = 3, VictoryGameCount = 1, TotalTime = 3725.9, TotalMoves = 412, AvgMoves = 140, AvgTime = 75, BestGameTime = 59 },
            ["3", "1", "33%", "01:02:05", "412", "140", "01:15", "00:59"]
        },
        { new StatisticsData { GameCount = 3, VictoryGameCount = 2 }, ["3", "2", "66%", "00:00", "0", "0", "00:00", "00:00"] },
        { new StatisticsData { GameCount = 100, VictoryGameCount = 29, WinRate = 29 / 100f }, ["100", "29", "29%", "00:00", "0", "0", "00:00", "00:00"] },
        { new StatisticsData { GameCount = 4, VictoryGameCount = 4, TotalTime = 360000 }, ["4", "4", "100%", "100:00:00", "0", "0", "00:00", "00:00"] },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Rows_ShowEachFigureInItsFormat(StatisticsData data, string[] values)
    {
        var rows = StatisticsRows.Of(data);

        Assert.Equal(["Games", "Wons", "WinRate", "TotalTime", "TotalMoves", "AvgMove", "AvgTime", "BestTime"], rows.Select(row => row.Name));
        Assert.Equal(values, rows.Select(row => row.Value));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opening_ShowsTheDifficultyOnTheBoard_AndATabShowsItsOwn(bool portrait)
    {
        using var screens = new ScreenFixture(portrait);
        var record = GameData.CurrentGameData;
        record.gameType = GameType.Normal;
        StatisticsData.GetStatisticsData(GameType.Normal).CountWin(120, 300, 900);
        StatisticsData.GetStatisticsData(GameType.Hard).CountDeal(40, 75);

        var scene = StatisticsScene.Open(portrait)!;

        Assert.Equal(StatisticsScene.TemplateName(portrait), scene.Node.Name);
        Assert.Equal([false, true, false], Tabs.Select(tab => IsShown(scene, $"{StatisticsScene.ChooseAreaPath}/{tab}/Up")));
        Assert.Equal(("Mode_2", "Mode_2"), (TextAt(scene, $"{StatisticsScene.ChooseAreaPath}/Normal/Text"), TextAt(scene, $"{StatisticsScene.ChooseAreaPath}/Normal/Up/Text")));
        Assert.Equal(("Games_Description", "1", "05:00"), (Row(scene, "Games").Title, Row(scene, "Games").Number, Row(scene, "BestTime").Number));

        Click(scene, $"{StatisticsScene.ChooseAreaPath}/Hard");

        Assert.Equal([false, false, true], Tabs.Select(tab => IsShown(scene, $"{StatisticsScene.ChooseAreaPath}/{tab}/Up")));
        Assert.Equal(("1", "0", "01:15"), (Row(scene, "Games").Number, Row(scene, "Wons").Number, Row(scene, "TotalTime").Number));
    }

    [Fact]
    public void Reset_ForgetsTheShownDifficultyOnly_InStorageAtOnce()
    {
        using var screens = new ScreenFixture();
        foreach (var type in Enum.GetValues<GameType>())
        {
            StatisticsData.GetStatisticsData(type).CountWin(100, 200, 700);
        }

        StatisticsData.Save();
        var scene = StatisticsScene.Open(isVertical: true)!;
        Click(scene, $"{StatisticsScene.ChooseAreaPath}/Normal");

        scene.ResetShown();

        Assert.Equal([true, false, true], Enum.GetValues<GameType>().Select(type => MyStateManager.HasKey(StatisticsData.KeyOf(type))));
        Assert.Equal("0", Row(scene, "Games").Number);
        Assert.Equal(1, StatisticsData.GetStatisticsData(GameType.Simple).GameCount);
    }

    /// <summary>(the answer to the reset question) → whether the shown difficulty's record is gone; the question closes either way.</summary>
    [Theory]
    [InlineData("YesButton", true)]
    [InlineData("NoButton", false)]
    public void TheResetButton_AsksFirst_AndOnlyYesResets(string answer, bool reset)
    {
        using var screens = new ScreenFixture();
        StatisticsData.GetStatisticsData(GameType.Simple).CountWin(100, 200, 700);
        var scene = StatisticsScene.Open(isVertical: true)!;
        screens.Run(1);

        Click(scene, StatisticsScene.ResetPath);
        screens.Run(1);
        var question = screens.Scenes.GetTopScene()!;
        Assert.Equal(("MessageBox_VerticalScene", "Reset_Hnit"), (question.Node.Name, TextAt(question, "Canvas/BackGround/Normal_Message/Text")));
        Click(question, $"Canvas/BackGround/Normal_Message/ButtonArea/{answer}");
        screens.Run(1);

        Assert.True(question.Node.IsDestroyed);
        Assert.Equal(reset ? "0" : "1", Row(scene, "Games").Number);
        Assert.Equal(reset ? 0 : 1, StatisticsData.GetStatisticsData(GameType.Simple).GameCount);
    }

    [Fact]
    public void TappingTheBackground_PlaysTheButtonSound_AndClosesTheScreen()
    {
        using var screens = new ScreenFixture();
        var scene = StatisticsScene.Open(isVertical: true)!;
        screens.Run(1);

        Click(scene, StatisticsScene.BackGroundPath);
        screens.Run(1);

        Assert.Equal(["Button.mp3"], screens.Sounds);
        Assert.True(scene.Node.IsDestroyed);
        Assert.Equal(0, screens.Scenes.Count());
    }

    private static readonly string[] Tabs = ["Simple", "Normal", "Hard"];

    private static (string Title, string Number) Row(StatisticsScene scene, string row) =>
        (TextAt(scene, $"{StatisticsScene.DataAreaPath}/{row}/Tital"), TextAt(scene, $"{StatisticsScene.DataAreaPath}/{row}/Number"));
}
