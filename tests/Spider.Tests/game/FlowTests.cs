using System.Numerics;
using Corvane.Core;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress;
using Spider.Progress.Themes;

namespace Spider.Tests.Game;

public sealed class FlowTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_play_opens_the_rules_once_the_deal_is_laid_out_and_is_over_only_when_they_show(bool rulesShow)
    {
        using var board = new BoardFixture();
        var flow = new RecordingFlow { HasRulesScreen = rulesShow };
        BoardServices.Flow = flow;

        board.Open(vertical: false);

        Assert.Contains("OpenRules False True", flow.Calls);
        Assert.Equal(!rulesShow, board.Record.IsFirstOpen);
        Assert.Equal(rulesShow, board.Record.IsNewPlayer);
    }

    [Fact]
    public void Asking_for_the_new_theme_notice_leaves_remembering_it_to_the_notice()
    {
        using var board = new BoardFixture();
        var flow = new RecordingFlow();
        BoardServices.Flow = flow;
        var used = new HashSet<int>();
        board.StoreBoard(GameType.Simple, BoardBuilder.Save(GameType.Simple, [[(BoardBuilder.Take(GameType.Simple, PokerSuit.Spade, 5, used), true)]], LeftOver.Stock));
        MyStateManager.DeleteKey(ShowNewTheme_Scene.ShownKey);

        board.Open();

        Assert.Contains(nameof(IGameFlow.OpenNewThemeNotice), flow.Calls);
        Assert.False(MyStateManager.HasKey(ShowNewTheme_Scene.ShownKey));
    }

    [Fact]
    public void A_win_celebrates_on_the_one_chain_and_then_starts_the_after_game_flow()
    {
        using var board = new BoardFixture();
        var flow = new RecordingFlow();
        BoardServices.Flow = flow;
        var used = new HashSet<int>();
        var game = board.OpenBoard(GameType.Simple, [BoardBuilder.Run(GameType.Simple, PokerSuit.Spade, 13, 2, used), [(BoardBuilder.Take(GameType.Simple, PokerSuit.Spade, 1, used), true)]], LeftOver.Slots);

        game.Btn_Poker_Click(game.StackCards(Poker_Stack.FirstColumn + 1)[0]);
        board.RunUntil(() => board.Record.gameState == GameState.Celebrate && game.poker_list[7].Node.Parent == game.poker_parent);

        Assert.Equal(Enumerable.Range(0, Poker.DeckCount), game.StackCards(0).Select(card => card.Item.Place));
        Assert.DoesNotContain(flow.Calls, call => call.StartsWith(nameof(IGameFlow.ScenesAfterAni), StringComparison.Ordinal));

        board.RunUntil(() => board.Record.gameState == GameState.Celebrate_Finish);
        Assert.Same(game.poker_stack_list[0].Node, game.poker_list[7].Node.Parent);
        Assert.Equal("ScenesAfterAni none False", flow.Calls[^1]);
    }

    [Theory]
    [InlineData(false, 0, 180f, 0f)]
    [InlineData(true, 1, 0f, 1f)]
    public void Left_hand_play_keeps_the_template_and_right_hand_play_mirrors_the_stock(bool leftHand, int stockSide, float stockTurn, float labelAnchor)
    {
        using var board = new BoardFixture();
        board.Record.IsLeftHand = leftHand;
        var game = board.Open();
        var stock = game.Node.Find(BoardPaths.SendQu)!;

        Assert.Equal(stockSide, stock.SiblingIndex);
        Assert.Equal(stockTurn, stock.LocalEulerAngles.Y);
        Assert.All(stock.Children, pile => Assert.Equal(stockTurn, pile.LocalEulerAngles.Y));
        Assert.Equal(labelAnchor, game.Node.Find(BoardPaths.GameStyle)!.AnchorMin.X);
        Assert.Contains(nameof(IBottomUI.SetGameStylePosX), game.Node.Find(BoardPaths.DibuUI)!.GetComponent<RecordingBottomUI>()!.Calls);
    }

    [Fact]
    public void The_landscape_completed_run_area_grows_beyond_three_runs()
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var game = board.OpenBoard(GameType.Hard, [BoardBuilder.Run(GameType.Hard, PokerSuit.Spade, 13, 1, used), BoardBuilder.Run(GameType.Hard, PokerSuit.Heart, 13, 1, used)], LeftOver.Slots, vertical: false);

        Assert.Equal(new Vector2(190, 221 + (48 * 6)), game.Node.Find(BoardPaths.AImage)!.SizeDelta);
        Assert.Equal(226 + (48 * 5), game.poker_stack_list[0].Node.FindChild(Poker.ShadowName)!.SizeDelta.Y);
    }
}
