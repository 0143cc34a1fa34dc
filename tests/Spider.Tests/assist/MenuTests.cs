using Corvane.Audio;
using Corvane.Core;
using Corvane.Scenes;
using Corvane.Tweens;
using Corvane.UI;
using Spider.Assist.Dialogs;
using Spider.Assist.Menus;
using Spider.Assist.Rescue;
using Spider.Assist.Toolbar;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress;
using Spider.Progress.Challenge;
using Spider.Progress.Record;
using Spider.Progress.Stats;

namespace Spider.Tests.Assist;

/// <summary>The start menu, the settings screen and the press effect on the shipped templates.</summary>
public sealed class MenuTests
{
    public static TheoryData<string, string> Switches => new()
    {
        { "NoSubDeal", nameof(GameData.NoSubDeal) },
        { "Sound", nameof(GameData.IsSound) },
        { "Hand", nameof(GameData.IsLeftHand) },
        { "Score", nameof(GameData.IsShowScore) },
        { "Display", nameof(GameData.IsShowTime_Move) },
        { "AutoHide", nameof(GameData.IsAutoHide) },
        { "Auto", nameof(GameData.IsAutoHint) },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void EachSwitchFlipsItsSetting_StoresTheRecord_AndMovesItsKnob(string row, string field)
    {
        using var fixture = new ToolbarFixture();
        var settings = OpenSettings(fixture);
        var before = Setting(fixture.Record, field);
        var toggle = settings.Node.Find($"{SetScene.SetAreaPath}/{row}/{SetScene.SwitchName}")!;

        Click(toggle);
        fixture.Run(0.3);

        Assert.Equal(!before, Setting(fixture.Record, field));
        Assert.Equal(!before, Setting(GameData.FromStoredText(MyStateManager.GetString(GameData.fileName)), field));
        Assert.Equal(!before ? 60f : -47f, toggle.FindChild(SetScene.KnobName)!.AnchoredPosition.X, 0.01f);
        Assert.Equal(!before ? 0f : 1f, toggle.FindChild(SetScene.OffMarkName)!.GetComponent<Image>()!.Color.A, 0.01f);
        Assert.Contains(GameConfig.Audio_Button, fixture.Sounds);
    }

    [Fact]
    public void TheSwitchesActOnTheBoardAtOnce()
    {
        using var fixture = new ToolbarFixture();
        var settings = OpenSettings(fixture);
        var game = fixture.Game;
        var stockX = game.poker_stack_list[Poker_Stack.FirstPile].Node.Position.X;
        fixture.Record.IsSound = true;

        Click(settings.Node.Find($"{SetScene.SetAreaPath}/Sound/{SetScene.SwitchName}")!);
        Assert.Equal(0f, AudioHelper.GetSound().Volume);
        Click(settings.Node.Find($"{SetScene.SetAreaPath}/Score/{SetScene.SwitchName}")!);
        Assert.Equal(fixture.Record.IsShowScore, game.tipInformation!.FindChild("Score")!.ActiveSelf);
        Click(settings.Node.Find($"{SetScene.SetAreaPath}/Display/{SetScene.SwitchName}")!);
        Assert.Equal(fixture.Record.IsShowTime_Move, game.tipInformation!.FindChild("TimeArea")!.ActiveSelf);
        Click(settings.Node.Find($"{SetScene.SetAreaPath}/Hand/{SetScene.SwitchName}")!);
        fixture.Frame();
        Assert.True(Math.Sign(game.poker_stack_list[Poker_Stack.FirstPile].Node.Position.X) == -Math.Sign(stockX), "the stock changes hands");
    }

    [Fact]
    public void TheVersionReadsVThenOneBlankThenTheNumber()
    {
        using var fixture = new ToolbarFixture();
        var settings = OpenSettings(fixture);

        Assert.Matches(@"^V \d+\.\d+\.\d+$", settings.Node.Find(SetScene.VersionPath)!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void ChoosingTheDifficultyAlreadyChosen_AsksNothing()
    {
        using var fixture = new ToolbarFixture();
        fixture.Record.nextType = GameType.Normal;
        var settings = OpenSettings(fixture);
        fixture.Opened.Clear();

        Click(settings.Node.Find($"{SetScene.SetAreaPath}/Mode/Normal")!);

        Assert.Empty(fixture.Opened);
        Assert.True(settings.Node.Find($"{SetScene.SetAreaPath}/Mode/Normal/{SetScene.ChosenMarkName}")!.ActiveSelf);
    }

    [Theory]
    [InlineData("YesButton", false)]
    [InlineData("NoButton", true)]
    public void ChoosingAnotherDifficulty_AsksWhetherToDealItNow(string answer, bool dealNow)
    {
        using var fixture = new ToolbarFixture();
        fixture.Record.nextType = GameType.Simple;
        fixture.Record.IsChanllenge = true;
        var settings = OpenSettings(fixture);
        var dealt = fixture.Game.poker_list.Select(card => card.Index).ToList();

        Click(settings.Node.Find($"{SetScene.SetAreaPath}/Mode/Normal")!);
        fixture.Run(1);
        var question = Assert.IsType<MessageBox>(MySceneManager.GetDefault().GetTopScene());
        Assert.Equal(BoardServices.Texts("Chnage_GameStyle_Description"), question.Node.Find("Canvas/BackGround/Normal_Message/Text")!.GetComponent<Text>()!.Content);
        Click(question.Node.Find($"Canvas/BackGround/Normal_Message/ButtonArea/{answer}")!);
        fixture.Run(1);
        var game = fixture.Startup.RunToSettledGame();

        Assert.Equal(GameType.Normal, fixture.Record.nextType);
        Assert.Equal(dealNow ? GameType.Normal : GameType.Simple, fixture.Record.gameType);
        Assert.Equal(!dealNow, game.poker_list.Select(card => card.Index).SequenceEqual(dealt));
        Assert.Equal(!dealNow, fixture.Record.IsChanllenge);
        Assert.Equal(dealNow ? typeof(GameScene) : typeof(SetScene), MySceneManager.GetDefault().GetTopScene()!.GetType());
        Assert.True(settings.Node.IsDestroyed == dealNow);
    }

    [Theory]
    [InlineData(StartScene.NewGameButton, GameConfig.Random_Mode)]
    [InlineData(StartScene.DealButton, GameConfig.Win_Mode)]
    public void ADealFromTheStartMenu_LeavesChallengePlay(string button, string mode)
    {
        using var fixture = new ToolbarFixture();
        fixture.Record.IsChanllenge = true;
        // One winnable deal of the next difficulty; without a deal file the game deals a shuffled deal instead.
        Directory.CreateDirectory(ReadTxtHelper.DataFolder);
        File.WriteAllText(ReadTxtHelper.DataPath(fixture.Record.nextType + ".txt"),
            $"[{{\"Data\":{{\"PokerData\":\"{string.Join(",", Enumerable.Range(0, 104).Reverse())}\"}}}}]");
        fixture.Press(fixture.Button(BottomUI.StartButton));
        fixture.Run(1);
        var menu = MySceneManager.GetDefault().GetTopScene() as StartScene;
        Assert.NotNull(menu);

        Click(menu.Node.Find(button)!);
        fixture.Startup.RunUntil(() => fixture.Record.gameState == GameState.Send);
        fixture.Startup.RunToSettledGame();

        Assert.False(fixture.Record.IsChanllenge);
        Assert.Equal(mode, fixture.Record.gameMode);
        var label = fixture.Game.Node.Find(BoardPaths.GameStyle + "/Text")!.GetComponent<Text>()!.Content;
        Assert.Equal((DealLabel.For(fixture.Record, BoardServices.Texts), false), (label, label == BoardServices.Texts("Challenge_Mode")));
        Assert.False(fixture.Game.Node.Find(BoardPaths.Watermark)!.ActiveSelf);
    }

    [Theory]
    [InlineData("N", "yes")]
    [InlineData("N", "no")]
    [InlineData(StartScene.NewGameButton, "yes")]
    [InlineData(StartScene.NewGameButton, "back key")]
    [InlineData(StartScene.ReplayButton, "yes")]
    [InlineData(StartScene.ReplayButton, "no")]
    [InlineData(StartScene.DealButton, "yes")]
    public void WithMovesMade_ANewDealAsksFirst_AndOnlyYesGivesTheDealUp(string press, string answer)
    {
        using var fixture = new ToolbarFixture();
        fixture.Record.gameStepNumber = 40;
        fixture.Record.gameState = GameState.Gaming;
        var deal = fixture.Game.poker_list.Select(card => card.Index).ToList();
        var statistics = StatisticsData.GetStatisticsData(fixture.Record.gameType);
        if (press == "N")
        {
            fixture.Startup.Engine.Input.QueueKey(Key.NewGame);
        }
        else
        {
            fixture.Press(fixture.Button(BottomUI.StartButton));
            fixture.Run(1);
            Click(MySceneManager.GetDefault().GetTopScene()!.Node.Find(press)!);
        }

        fixture.Run(1);
        var box = Assert.IsType<MessageBox>(MySceneManager.GetDefault().GetTopScene());
        Assert.Equal(BoardServices.Texts("Abandon_Game"), box.Node.Find($"{MessageBox.BackGroundPath}/{MessageBox.NormalPanel}/Text")!.GetComponent<Text>()!.Content);
        Assert.Equal((40, 0), (fixture.Record.gameStepNumber, statistics.GameCount));

        switch (answer)
        {
            case "yes":
                Click(box.Node.Find($"{MessageBox.BackGroundPath}/{MessageBox.NormalPanel}/ButtonArea/YesButton")!);
                break;
            case "no":
                Click(box.Node.Find($"{MessageBox.BackGroundPath}/{MessageBox.NormalPanel}/ButtonArea/NoButton")!);
                break;
            default:
                fixture.Startup.Engine.Input.QueueKey(Key.Back);
                break;
        }

        fixture.Run(1);
        fixture.Startup.RunToSettledGame();
        Assert.IsType<GameScene>(MySceneManager.GetDefault().GetTopScene());
        Assert.Equal(answer == "yes" ? (0, 1) : (40, 0), (fixture.Record.gameStepNumber, statistics.GameCount));
        Assert.Equal(answer != "yes" || press == StartScene.ReplayButton, deal.SequenceEqual(fixture.Game.poker_list.Select(card => card.Index)));
    }

    [Theory]
    [InlineData(0, "none")]
    [InlineData(40, "yes")]
    [InlineData(40, "no")]
    [InlineData(40, "back key")]
    public void StartingTodaysChallenge_WithMovesMade_AsksFirst_AndANoKeepsTheCalendarAndTheDeal(int moves, string answer)
    {
        using var fixture = new ToolbarFixture();
        fixture.Record.gameStepNumber = moves;
        fixture.Record.gameState = GameState.Gaming;
        var statistics = StatisticsData.GetStatisticsData(fixture.Record.gameType);
        var calendar = ChanllengeScene.OpenFromStart(true, new Date(2026, 3, 17))!;
        fixture.Run(0.5);

        calendar.Node.Find(ChanllengeScene.StartButtonPath)!.GetComponent<Button>()!.onClick.Invoke();
        fixture.Run(1);
        if (answer != "none")
        {
            var box = Assert.IsType<MessageBox>(MySceneManager.GetDefault().GetTopScene());
            Assert.Equal(BoardServices.Texts("Abandon_Game"), box.Node.Find($"{MessageBox.BackGroundPath}/{MessageBox.NormalPanel}/Text")!.GetComponent<Text>()!.Content);
            Assert.Null(fixture.Record.currentDate);
            if (answer == "back key")
            {
                fixture.Startup.Engine.Input.QueueKey(Key.Back);
            }
            else
            {
                Click(box.Node.Find($"{MessageBox.BackGroundPath}/{MessageBox.NormalPanel}/ButtonArea/{(answer == "yes" ? "YesButton" : "NoButton")}")!);
            }

            fixture.Run(1);
        }

        var started = answer is "none" or "yes";
        fixture.Startup.RunToSettledGame();
        Assert.Equal(started ? "2026-03-17" : null, fixture.Record.currentDate?.ToString());
        Assert.Equal(started ? typeof(GameScene) : typeof(ChanllengeScene), MySceneManager.GetDefault().GetTopScene()?.GetType());
        Assert.Equal(started ? (0, moves > 0 ? 1 : 0) : (40, 0), (fixture.Record.gameStepNumber, statistics.GameCount));
    }

    [Fact]
    public void TheNewGameButtonDealsTheDifficultyChosenInSettings()
    {
        using var fixture = new ToolbarFixture();
        fixture.Record.nextType = GameType.Normal;
        fixture.Press(fixture.Button(BottomUI.StartButton));
        fixture.Run(1);

        Click(MySceneManager.GetDefault().GetTopScene()!.Node.Find(StartScene.NewGameButton)!);
        var game = fixture.Startup.RunToSettledGame();

        Assert.Equal(GameType.Normal, fixture.Record.gameType);
        Assert.Equal(2, game.poker_list.Select(card => card.Model.Suit).Distinct().Count());
    }

    [Fact]
    public void QuickPresses_EachReleaseRemovesTheDiscThatFaded_SoNoneIsLeftBehind()
    {
        using var fixture = new ToolbarFixture();
        fixture.Press(fixture.Button(BottomUI.StartButton));
        fixture.Run(1);
        var button = MySceneManager.GetDefault().GetTopScene()!.Node.Find(StartScene.ReplayButton)!;
        var effect = button.GetComponent<UIButton>()!;
        var data = new PointerEventData();

        effect.OnPointerDown(data);
        effect.OnPointerUp(data);
        fixture.Frame();
        effect.OnPointerDown(data);
        fixture.Run(UIButton.FadeSeconds + 0.1);

        Assert.Single(effect.Images);
        Assert.Same(button.FindChild(UIButton.EffectName), effect.Images[0]);
        effect.OnPointerUp(data);
        fixture.Run(UIButton.FadeSeconds + 0.1);
        Assert.Empty(effect.Images);
        Assert.Null(button.FindChild(UIButton.EffectName));
    }

    [Fact]
    public void AtTheInstantSpeed_NewGameFromTheMenu_LeavesTheNewDealAtRest_WithNothingFadingWithinAFewFrames()
    {
        using var fixture = new ToolbarFixture(portrait: false, before: record =>
        {
            record.newPlayerTime = 11;
            record.AnimationSpeed = AnimationSpeed.Instant;
        });
        fixture.Press(fixture.Button(BottomUI.StartButton));
        fixture.Run(1);
        var button = MySceneManager.GetDefault().GetTopScene()!.Node.Find(StartScene.NewGameButton)!;
        var data = new PointerEventData();
        button.GetComponent<UIButton>()!.OnPointerDown(data);
        fixture.Frame();

        button.GetComponent<UIButton>()!.OnPointerUp(data);
        Click(button);
        fixture.Run(0.1);

        Assert.Equal((GameState.Ready, 0, 0f), (fixture.Record.gameState, fixture.Startup.Engine.Tweens.ActiveCount, BackgroundHelper.Get().Background.Color.A));
    }

    [Fact]
    public void TheDemoButton_ClickedWithThePointer_StartsTheDemo_WhichItsOwnClickDoesNotStop()
    {
        using var fixture = new ToolbarFixture();
        fixture.Press(fixture.Button(BottomUI.StartButton));
        fixture.Run(1);
        var menu = MySceneManager.GetDefault().GetTopScene()!;
        var button = menu.Node.Find(StartScene.DemoButton)!;
        var at = menu.Node.GetComponentInChildren<Canvas>()!.CanvasToWindow(new System.Numerics.Vector2(button.Position.X, button.Position.Y));

        var input = fixture.Startup.Engine.Input;
        input.QueuePointerDown(at);
        fixture.Frame();
        input.QueuePointerUp(at);
        fixture.Run(0.2);

        Assert.Equal(fixture.Game, MySceneManager.GetDefault().GetTopScene());
        Assert.NotNull(fixture.Game.Node.GetComponent<DemoFromHere>());
    }

    private static SetScene OpenSettings(ToolbarFixture fixture)
    {
        fixture.Press(fixture.Button(BottomUI.SetButton));
        fixture.Run(1);
        return Assert.IsType<SetScene>(MySceneManager.GetDefault().GetTopScene());
    }

    private static void Click(Node node) => node.GetComponent<Button>()!.onClick.Invoke();

    private static bool Setting(GameData record, string field) => (bool)typeof(GameData).GetField(field)!.GetValue(record)!;
}
