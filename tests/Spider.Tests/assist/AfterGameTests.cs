using Corvane.Core;
using Corvane.Scenes;
using Spider.Assist.AfterGame;
using Spider.Assist.Dialogs;
using Spider.Assist.Queue;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Challenge;
using Spider.Progress.Record;
using Spider.Progress.Themes;
using Spider.Tests.Game;

namespace Spider.Tests.Assist;

/// <summary>
/// What follows a win, played through: the screens that open one after another, answered as a player
/// answers them, recorded by name and compared whole.
/// </summary>
public sealed class AfterGameTests
{
    private const string Result = SettlementScene.VerticalScene;
    private const string Rate = RateScene.VerticalScene;
    private const string Box = MessageBox.VerticalScene;
    private static readonly string Calendar = ChanllengeScene.TemplateName(isVertical: true);
    private const string RewardCards = ActionFunc.RewardCardsVertical;

    public static TheoryData<string, string[]> Wins => new()
    {
        { "ordinary", [Result] },
        { "fourth counted win", [Rate, Result] },
        { "a theme unlocked", [Result, Box] },
        { "reward cards due", [RewardCards, Result] },
        { "daily challenge", [Result, Calendar] },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void A_win_opens_the_screens_that_follow_in_order(string win, string[] expected)
    {
        using var dialogs = new DialogFixture();
        var record = GameData.CurrentGameData;
        record.dateTime = new Date(2026, 12, 24);
        dialogs.Templates.Register(Calendar, () => PlainScreen(Calendar));
        switch (win)
        {
            case "fourth counted win":
                record.SuccessNumber = 3;
                break;
            case "a theme unlocked":
                ThemeData.Instance.win_count = 4;
                break;
            case "reward cards due":
                dialogs.Templates.Register(RewardCards, () => PlainScreen(RewardCards));
                break;
            case "daily challenge":
                record.IsChanllenge = true;
                record.currentDate = record.dateTime;
                break;
        }

        PlayToWin(dialogs);
        AnswerScreensFor(dialogs, 6);

        Assert.Equal(expected, dialogs.Opened);
        Assert.Equal(0, ActionManager.Instance.ActionCount);
        Assert.Equal(GameState.Celebrate_Finish, record.gameState);
    }

    [Fact]
    public void The_unlocked_theme_box_opens_half_a_second_after_the_result_screen_on_top_of_it()
    {
        using var dialogs = new DialogFixture();
        ThemeData.Instance.win_count = 4;
        PlayToWin(dialogs);
        dialogs.Board.RunUntil(() => dialogs.Top is SettlementScene);
        var resultAt = dialogs.Board.Engine.Time.Time;

        dialogs.Board.RunUntil(() => dialogs.Top is MessageBox);

        Assert.InRange(dialogs.Board.Engine.Time.Time - resultAt, 0.5, 0.6);
        Assert.Equal([Result, Box], dialogs.Opened);
        Assert.Equal(2, MySceneManager.GetDefault().GetScenes().Count(scene => scene is SettlementScene or MessageBox));
    }

    /// <summary>The rating prompt holds the result screen back for as long as it shows, and every way out lets it come.</summary>
    [Theory]
    [InlineData("submit")]
    [InlineData("close")]
    [InlineData("background")]
    [InlineData("back")]
    public void Every_way_out_of_the_rating_prompt_lets_the_result_screen_follow(string exit)
    {
        using var dialogs = new DialogFixture();
        GameData.CurrentGameData.dateTime = new Date(2026, 12, 24);
        GameData.CurrentGameData.SuccessNumber = 3;
        PlayToWin(dialogs);
        dialogs.Board.RunUntil(() => dialogs.Top is RateScene);
        dialogs.Board.Run(5);
        Assert.IsType<RateScene>(dialogs.Top);

        dialogs.Board.Run(0.5);
        Leave(dialogs, exit);
        dialogs.Board.RunUntil(() => dialogs.Top is SettlementScene, 3);

        Assert.Equal([Rate, Result], dialogs.Opened);
    }

    /// <summary>The box queued on returning to the foreground reports itself finished however it closes, so what is queued after it runs.</summary>
    [Theory]
    [InlineData("continue")]
    [InlineData("close")]
    [InlineData("background")]
    [InlineData("back")]
    public void Every_way_out_of_a_queued_theme_box_lets_the_next_action_run(string exit)
    {
        using var dialogs = new DialogFixture();
        dialogs.OpenGame();
        var ran = false;
        var theme = BoardFixture.Catalogue().backTypes[3];
        ActionManager.Instance.AddAction(0.5f, () => MessageBox.Open()!.OnStartNewTheme(theme, true, null, null));
        ActionManager.Instance.AddAction(0.5f, () => ran = true);
        dialogs.Board.RunUntil(() => dialogs.Top is MessageBox);
        dialogs.Board.Run(0.5);

        Leave(dialogs, exit);
        dialogs.Board.Run(1.5);

        Assert.True(ran);
    }

    /// <summary>The game screen rebuilt while a screen of the flow shows (the other layout, say) opens that screen anew.</summary>
    [Fact]
    public void A_board_saved_while_the_rating_prompt_shows_is_restored_and_the_prompt_opens_again()
    {
        using var dialogs = new DialogFixture();
        GameData.CurrentGameData.dateTime = new Date(2026, 12, 24);
        GameData.CurrentGameData.SuccessNumber = 3;
        PlayToWin(dialogs);
        dialogs.Board.RunUntil(() => dialogs.Top is RateScene);

        dialogs.Board.Game.Poker_Save();
        var landscape = dialogs.Board.Open(vertical: false);
        dialogs.Board.RunUntil(() => dialogs.Top is RateScene);

        Assert.Equal(GameState.Celebrate_Finish, GameData.CurrentGameData.gameState);
        Assert.Equal(Poker.DeckCount, landscape.StackCards(0).Count);
        Assert.Equal(RateScene.HorizontalScene, dialogs.Top!.Node.Name);
    }

    /// <summary>Plays the last card of a deal one tap from its end, then lets the celebration run out.</summary>
    public static GameScene PlayToWin(DialogFixture dialogs)
    {
        var used = new HashSet<int>();
        var game = dialogs.Board.OpenBoard(GameType.Simple,
            [BoardBuilder.Run(GameType.Simple, PokerSuit.Spade, 13, 2, used), [(BoardBuilder.Take(GameType.Simple, PokerSuit.Spade, 1, used), true)]],
            LeftOver.Slots);
        dialogs.Opened.Clear();
        game.Btn_Poker_Click(game.StackCards(Poker_Stack.FirstColumn + 1)[0]);
        dialogs.Board.RunUntil(() => GameData.CurrentGameData.gameState == GameState.Celebrate_Finish);
        return game;
    }

    /// <summary>Runs <paramref name="seconds"/>, answering each screen as it comes: the prompt's close mark, and a plain screen closed as its owner would.</summary>
    private static void AnswerScreensFor(DialogFixture dialogs, double seconds)
    {
        for (var elapsed = 0.0; elapsed < seconds; elapsed += dialogs.Board.FrameSeconds)
        {
            dialogs.Board.Frame();
            if (dialogs.Top is { SceneState: BaseScene._Opened } top && top.GetType() == typeof(BaseScene))
            {
                MySceneManager.GetDefault().Close(top);
                ActionManager.Instance.SendFinish();
            }
            else if (dialogs.Top is RateScene { SceneState: BaseScene._Opened })
            {
                dialogs.Tap("Canvas/BackGround/Image/CloseButton");
            }
        }
    }

    private static void Leave(DialogFixture dialogs, string exit)
    {
        switch (exit)
        {
            case "submit":
                dialogs.Tap("Canvas/BackGround/Image/StarArea/Star_4");
                dialogs.Tap("Canvas/BackGround/Image/SubmitButton");
                break;
            case "close":
                dialogs.Tap(dialogs.Top is RateScene ? "Canvas/BackGround/Image/CloseButton" : "Canvas/BackGround/Quit_Message/CloseButton");
                break;
            case "continue":
                dialogs.Tap("Canvas/BackGround/Quit_Message/ButtonArea/continue_button");
                break;
            case "background":
                dialogs.TapBeside(dialogs.Top!);
                break;
            default:
                dialogs.PressBack();
                break;
        }
    }

    private static Node PlainScreen(string name)
    {
        var root = new Node(name);
        root.AddChild(new Node("Canvas")).AddComponent(new Canvas());
        return root;
    }
}
