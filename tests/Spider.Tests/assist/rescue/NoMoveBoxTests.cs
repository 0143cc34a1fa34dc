using Corvane.Core;
using Corvane.Scenes;
using Spider.Assist.Dialogs;
using Spider.Game;
using Spider.Game.Model;
using Spider.Tests.Game;

namespace Spider.Tests.Assist.Rescue;

public sealed class NoMoveBoxTests
{
    private const string Panel = "Canvas/BackGround/NoMove_Message/";
    private const string Magic = Panel + "ButtonArea/magic_button";

    /// <summary>
    /// One move from stuck: the Seven on the first column goes onto the Eight of the seventh, the Ace under it
    /// turns up and nothing can move any more. The stock is empty; six runs lie in the completed-run area.
    /// </summary>
    private static readonly (int Rank, bool Face)[][] OneMoveFromStuck =
    [
        [(8, false), (11, false), (1, false), (7, true)], [(12, false), (4, false), (7, true)], [(1, true)], [(10, true)], [(3, true)],
        [(2, false), (5, false), (12, true)], [(11, false), (8, true)], [(9, false), (6, false), (3, true)], [(2, false), (6, false), (9, false), (10, true)],
        [(13, false), (4, false), (13, false), (5, true)],
    ];

    /// <summary>Opens the stuck board (with <paramref name="uses"/> wand uses) and makes the move that leaves the player stuck.</summary>
    private static (GameScene Game, MessageBox Box) Stuck(DialogFixture dialogs, int uses)
    {
        var used = new HashSet<int>();
        var columns = OneMoveFromStuck.Select(column => (IReadOnlyList<(int, bool)>)[.. column.Select(card => (BoardBuilder.Take(GameType.Simple, PokerSuit.Spade, card.Rank, used), card.Face))]).ToList();
        var game = dialogs.Board.OpenBoard(GameType.Simple, columns, LeftOver.Slots);
        dialogs.Board.Record.magicCount = uses;
        game.Btn_Poker_Click(game.StackCards(Poker_Stack.FirstColumn)[^1]);
        dialogs.Board.RunUntil(() => dialogs.Top is MessageBox);
        dialogs.Board.Run(0.5);
        return (game, (MessageBox)dialogs.Top!);
    }

    private static string Text(BaseScene box, string path) => box.Node.Find(path)!.GetComponent<Text>()!.Content;

    [Fact]
    public void The_box_offers_the_wand_with_its_uses_left_and_the_wand_rescues_the_deal()
    {
        using var dialogs = new DialogFixture();
        var (game, box) = Stuck(dialogs, uses: 3);

        Assert.True(box.Node.Find(Panel.TrimEnd('/'))!.ActiveSelf);
        Assert.Equal(["Hint_Button", "No_Good_Move", "Use_Magic", "x3", "New_Game", "RePlay_Button"],
            new[] { "Title", "Content", "ButtonArea/magic_button/Text", "ButtonArea/magic_button/magic_image/magic_number", "ButtonArea/newgame_button/Text", "ButtonArea/restart_button/Text" }
                .Select(path => Text(box, Panel + path)));
        Assert.False(box.Node.Find(Magic + "/ad_image")!.ActiveSelf);

        dialogs.Tap(Magic);
        dialogs.Board.Settle();

        Assert.False(dialogs.IsShowing(box));
        Assert.Equal(2, dialogs.Board.Record.magicCount);
        Assert.Equal(7, Enumerable.Range(0, 8).Count(slot => game.poker_stack_list[slot].Item.Child != Card.NoCard));
        Assert.Contains(dialogs.Board.Record.recordStep, step => step.magic);
    }

    [Fact]
    public void Without_uses_and_without_a_video_ready_the_wand_is_not_offered()
    {
        using var dialogs = new DialogFixture();
        var (_, box) = Stuck(dialogs, uses: 0);

        Assert.False(box.Node.Find(Magic)!.ActiveSelf);
    }

    [Theory]
    [InlineData("newgame_button", false)]
    [InlineData("restart_button", true)]
    public void A_new_deal_from_the_box_leaves_the_daily_challenge_and_the_winnable_deals_and_a_replay_stays_in_them(string button, bool stillChallenge)
    {
        using var dialogs = new DialogFixture();
        var (game, box) = Stuck(dialogs, uses: 3);
        dialogs.Board.Record.IsChanllenge = true;
        dialogs.Board.Record.gameMode = Spider.Game.GameConfig.Win_Mode;
        var identities = game.poker_list.Select(card => card.Index).ToList();

        dialogs.Tap(Panel + "ButtonArea/" + button);
        dialogs.Board.Settle();

        Assert.False(dialogs.IsShowing(box));
        Assert.Equal(stillChallenge, dialogs.Board.Record.IsChanllenge);
        Assert.Equal(stillChallenge ? Spider.Game.GameConfig.Win_Mode : Spider.Game.GameConfig.Random_Mode, dialogs.Board.Record.gameMode);
        Assert.Equal(GameState.Ready, dialogs.Board.Record.gameState);
        Assert.Equal(stillChallenge, identities.SequenceEqual(game.poker_list.Select(card => card.Index)));
    }
}
