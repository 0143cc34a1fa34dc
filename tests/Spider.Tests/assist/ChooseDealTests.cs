using Corvane.Core;
using Corvane.Input;
using Corvane.Platform;
using Corvane.Scenes;
using Corvane.UI;
using Spider.Assist.Dialogs;
using Spider.Assist.Menus;
using Spider.Assist.Toolbar;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Record;
using NumberedDeal = Spider.Solver.NumberedDeal;

namespace Spider.Tests.Assist;

/// <summary>Deals named by their number: the box that chooses one, the board's label, and the copy of the number.</summary>
public sealed class ChooseDealTests
{
    public static TheoryData<bool, string, GameType, bool, string> Choices => new()
    {
        // Ctrl+D, five digits, the four-suit choice, Enter.
        { true, "48213", GameType.Hard, false, "Deal 48213 · 4 suits" },
        // A seventh digit would leave the range and is not taken; Backspace takes the last one back.
        { false, "9999999", GameType.Normal, false, "Deal 999999 · 2 suits" },
        { true, "120E5", GameType.Simple, false, "Deal 125 · 1 suit" },
        // Typed faster than the frames come: every key, Enter too, arrives in one frame, and is taken in order.
        { false, "9120E", GameType.Hard, true, "Deal 912 · 4 suits" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void TheNumberTypedAndTheSuitsChosen_DealThatNumberedDeal_AndTheLabelNamesIt(bool portrait, string typed, GameType type, bool inOneFrame, string label)
    {
        using var fixture = new ToolbarFixture(portrait);
        var number = int.Parse(label.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        var input = fixture.Startup.Engine.Input;
        input.QueueKey(Key.ChooseDeal);
        fixture.Run(1);
        var box = Assert.IsType<ChooseDealScene>(MySceneManager.GetDefault().GetTopScene());
        Click(box.Node.Find($"{ChooseDealScene.SuitsPath}/{type}")!);

        foreach (var key in typed)
        {
            input.QueueKey(key == 'E' ? Key.Erase : Key.Digit0 + (key - '0'));
            if (!inOneFrame)
            {
                fixture.Frame();
            }
        }

        if (!inOneFrame)
        {
            Assert.Equal(number.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_", box.Node.Find(ChooseDealScene.NumberPath)!.GetComponent<Text>()!.Content);
        }

        input.QueueKey(Key.Enter);
        fixture.Run(6);

        Assert.NotEqual(box, MySceneManager.GetDefault().GetTopScene());
        Assert.Equal(NumberedDeal.Identities(number), fixture.Game.poker_list.Select(card => card.Index));
        Assert.Equal((type, number, GameConfig.Random_Mode), (fixture.Record.gameType, fixture.Record.DealNumber, fixture.Record.gameMode));
        Assert.Equal(label, GameStyleLabel(fixture));
        Assert.Equal((GameState.Ready, 0), (fixture.Record.gameState, fixture.Record.gameStepNumber));
    }

    [Fact]
    public void PlayWithoutANumber_DealsNothing_AndEscapeLeavesTheBoardAsItWas()
    {
        using var fixture = new ToolbarFixture();
        var deal = fixture.Game.poker_list.Select(card => card.Index).ToList();
        var box = ChooseDealScene.Open(fixture.Game.IsVertical)!;
        fixture.Run(1);

        Click(box.Node.Find(ChooseDealScene.PlayButtonPath)!);
        fixture.Run(1);
        Assert.Equal(box, MySceneManager.GetDefault().GetTopScene());

        fixture.Startup.Engine.Input.QueueKey(Key.Digit5);
        fixture.Frame();
        fixture.Startup.Engine.Input.QueueKey(Key.Back);
        fixture.Run(1);

        Assert.NotEqual(box, MySceneManager.GetDefault().GetTopScene());
        Assert.Equal(deal, fixture.Game.poker_list.Select(card => card.Index));
    }

    [Fact]
    public void WithMovesMade_ChoosingADeal_AsksBeforeGivingTheGameUp()
    {
        using var fixture = new ToolbarFixture();
        fixture.Record.gameStepNumber = 12;
        fixture.Record.gameState = GameState.Gaming;
        var box = ChooseDealScene.Open(fixture.Game.IsVertical)!;
        fixture.Run(1);
        box.TypeDigit(7);

        box.Play();
        fixture.Run(1);

        Assert.IsType<MessageBox>(MySceneManager.GetDefault().GetTopScene());
        Assert.Equal(12, fixture.Record.gameStepNumber);
    }

    [Fact]
    public void TheStartMenusButtonOpensTheBox()
    {
        using var fixture = new ToolbarFixture(portrait: false);
        fixture.Press(fixture.Button(BottomUI.StartButton));
        fixture.Run(1);

        Click(MySceneManager.GetDefault().GetTopScene()!.Node.Find(StartScene.ChooseDealButton)!);
        fixture.Run(1);

        Assert.IsType<ChooseDealScene>(MySceneManager.GetDefault().GetTopScene());
        Assert.Contains(ChooseDealScene.HorizontalName, fixture.Opened);
    }

    [Fact]
    public void CtrlC_CopiesTheNumberOfANumberedDeal_AndNothingForAWinnableOne()
    {
        using var fixture = new ToolbarFixture();
        var copied = new List<string>();
        Clipboard.Get().Writer = text =>
        {
            copied.Add(text);
            return true;
        };
        fixture.Game.NewNumberedGame(3071, GameType.Normal);
        fixture.Run(6);

        fixture.Startup.Engine.Input.QueueKey(Key.CopyDeal);
        fixture.Frame();
        Assert.Equal(["3071"], copied);
        Assert.Contains("3071", GameStyleLabel(fixture), StringComparison.Ordinal);

        fixture.Run(BottomUI.LabelNoteSeconds + 0.1);
        Assert.Equal("Deal 3071 · 2 suits", GameStyleLabel(fixture));

        fixture.Record.gameMode = GameConfig.Win_Mode;
        fixture.Record.DealNumber = 0;
        fixture.Startup.Engine.Input.QueueKey(Key.CopyDeal);
        fixture.Frame();
        Assert.Single(copied);
    }

    public static TheoryData<string, int, int, GameType, bool, string> Labels => new()
    {
        { GameConfig.Random_Mode, 48213, 0, GameType.Normal, false, "Deal 48213 · 2 suits" },
        { GameConfig.Random_Mode, 0, 0, GameType.Simple, false, "Random deal" },
        { GameConfig.Win_Mode, 0, 17, GameType.Hard, false, "Winnable deal 17" },
        { GameConfig.Win_Mode, 0, 0, GameType.Hard, false, "Winnable deal" },
        { GameConfig.Win_Mode, 0, 17, GameType.Hard, true, "Daily challenge" },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void TheLabelNamesEachKindOfDeal(string mode, int number, int winnable, GameType type, bool challenge, string expected)
    {
        using var fixture = new ToolbarFixture();
        var record = new GameData { gameMode = mode, DealNumber = number, WinDealNumber = winnable, gameType = type };
        if (challenge)
        {
            record.IsChanllenge = true;
        }

        Assert.Equal(expected, DealLabel.For(record, BoardServices.Texts));
    }

    private static string GameStyleLabel(ToolbarFixture fixture) =>
        fixture.Toolbar.gameStyleTF!.FindChild("Text")!.GetComponent<Text>()!.Content;

    private static void Click(Node node) => node.GetComponent<Button>()!.onClick.Invoke();
}
