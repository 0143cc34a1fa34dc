using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Record;
using static Spider.Game.Model.PokerSuit;

namespace Spider.Tests.Game;

public sealed class MoveRuleTests
{
    [Fact]
    public void A_tap_flies_the_card_to_its_column_turns_up_the_uncovered_card_and_costs_a_point()
    {
        using var board = new BoardFixture();
        var game = board.OpenBoard(GameType.Hard, PriorityBoards.Columns(GameType.Hard, [(Heart, 8, 3), (Spade, 8, 1)], (Spade, 7)));
        var card = game.StackCards(Poker_Stack.LastColumn)[^1];

        game.Btn_Poker_Click(card);
        board.Settle();

        Assert.Equal(Poker_Stack.FirstColumn + 1, card.Item.Stack);
        Assert.True(game.StackCards(Poker_Stack.LastColumn)[0].Model.IsFaceUp, "the uncovered card turns up");
        Assert.Equal(GameData.StartScore - 1, board.Record.score);
        Assert.Equal(1, board.Record.gameStepNumber);
        BoardInvariants.AssertConsistent(game);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_king_goes_to_an_empty_column_and_shakes_when_there_is_none(bool emptyColumn)
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var columns = new List<IReadOnlyList<(int, bool)>>
        {
            new List<(int, bool)> { (BoardBuilder.Take(GameType.Hard, Heart, 3, used), false) }.Concat(BoardBuilder.Run(GameType.Hard, Spade, 13, 11, used)).ToList(),
        };
        for (var column = 1; column < (emptyColumn ? 9 : 10); column++)
        {
            columns.Add([(BoardBuilder.Take(GameType.Hard, Diamond, column, used), true)]);
        }

        var game = board.OpenBoard(GameType.Hard, columns);
        var king = game.StackCards(Poker_Stack.FirstColumn)[1];
        var before = BoardInvariants.Snapshot(game);

        game.Btn_Poker_Click(king);
        if (!emptyColumn)
        {
            board.Frame();
            Assert.All(game.Pile(king), card => Assert.True(card.IsShake));
            Assert.Contains("Shake.mp3", board.Sounds);
        }

        board.Settle();

        if (emptyColumn)
        {
            Assert.Equal(Poker_Stack.LastColumn, king.Item.Stack);
            Assert.Equal(Spider.Game.GameConfig.Poker_Stack_Vector, king.Node.LocalPosition);
        }
        else
        {
            Assert.Equal(before, BoardInvariants.Snapshot(game));
            Assert.Equal(GameData.StartScore, board.Record.score);
            Assert.Equal(0, board.Record.gameStepNumber);
            Assert.All(game.Pile(king), card => Assert.False(card.IsShake));
        }

        BoardInvariants.AssertConsistent(game);
    }

    [Fact]
    public void Movable_runs_follow_the_suit_rule_and_dim_the_rest()
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var mixed = new List<(int, bool)>
        {
            (BoardBuilder.Take(GameType.Normal, Spade, 9, used), true),
            (BoardBuilder.Take(GameType.Normal, Heart, 8, used), true),
            (BoardBuilder.Take(GameType.Normal, Heart, 7, used), true),
        };
        var game = board.OpenBoard(GameType.Normal, [mixed]);
        var cards = game.StackCards(Poker_Stack.FirstColumn);

        Assert.Equal([false, true, true], cards.Select(card => card.Model.IsMovable));
        Assert.True(cards[0].Node.FindChild(Poker.MaskName)!.ActiveSelf);
        Assert.False(cards[1].Node.FindChild(Poker.MaskName)!.ActiveSelf);
    }

    [Fact]
    public void Dealing_a_row_puts_the_top_card_of_the_highest_pile_on_column_one()
    {
        using var board = new BoardFixture();
        board.Record.newPlayerTime = 11;
        board.Record.nextType = GameType.Hard;
        board.Record.IsFirstOpen = false;
        var game = board.Open();
        var pile = game.StackCards(Poker_Stack.LastPile);

        game.Btn_Poker_Click(pile[^1]);
        board.Settle();

        Assert.Same(pile[^1], game.GetLast_Child_Obj(game.poker_stack_list[Poker_Stack.FirstColumn]));
        Assert.Same(pile[0], game.GetLast_Child_Obj(game.poker_stack_list[Poker_Stack.LastColumn]));
        Assert.Equal(Card.NoCard, game.poker_stack_list[Poker_Stack.LastPile].Item.Child);
        Assert.Equal(GameData.StartScore - 1, board.Record.score);
        Assert.Equal(1, board.Record.gameStepNumber);
        Assert.Equal(Poker_Stack.DealMarker, board.Record.recordStep[^1].poker_move_old_index);
        BoardInvariants.AssertConsistent(game);
    }

    [Theory]
    [InlineData(9, "No_Deal_Description")]
    [InlineData(12, "No_Deal")]
    public void A_refused_deal_shows_the_notice_and_blinks_the_empty_column(int cardsInColumns, string text)
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var columns = new List<IReadOnlyList<(int, bool)>>();
        for (var column = 0; column < 9; column++)
        {
            var count = column < cardsInColumns - 9 ? 2 : 1;
            columns.Add([.. Enumerable.Range(0, count).Select(i => (BoardBuilder.Take(GameType.Simple, Spade, 13 - i - column, used), true))]);
        }

        columns.Add([]);
        var game = board.OpenBoard(GameType.Simple, columns);
        board.Record.NoSubDeal = false;
        var before = BoardInvariants.Snapshot(game);

        game.Btn_Poker_Click(game.StackCards(Poker_Stack.FirstPile)[^1]);
        board.Frame();

        var overlay = game.Node.Find(BoardPaths.InitMask)!;
        Assert.True(overlay.ActiveSelf);
        var notice = overlay.FindChild("InitText")!;
        Assert.Equal(text, notice.FindChild("Text")!.GetComponent<Corvane.Core.Text>()!.Content);
        var fade = notice.GetComponent<Corvane.Core.CanvasGroup>()!;
        Assert.InRange(fade.Alpha, 0f, 0.1f);
        board.Run(0.5);
        Assert.InRange(fade.Alpha, 0.2f, 0.95f);
        Assert.NotNull(overlay.FindChild("Highlight_" + Poker_Stack.LastColumn));
        Assert.False(game.CanClickPoker());

        board.Settle();
        Assert.False(overlay.ActiveSelf);
        Assert.Null(overlay.FindChild("Highlight_" + Poker_Stack.LastColumn));
        Assert.Equal(before, BoardInvariants.Snapshot(game));
        Assert.True(game.CanClickPoker());
    }

    [Fact]
    public void A_notice_closed_early_leaves_the_next_one_its_whole_time()
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var columns = new List<IReadOnlyList<(int, bool)>>();
        for (var column = 0; column < 9; column++)
        {
            columns.Add([(BoardBuilder.Take(GameType.Simple, Spade, 13 - column, used), true)]);
        }

        columns.Add([]);
        var game = board.OpenBoard(GameType.Simple, columns);
        board.Record.NoSubDeal = false;
        var overlay = game.Node.Find(BoardPaths.InitMask)!;
        var stock = game.StackCards(Poker_Stack.FirstPile)[^1];

        game.Btn_Poker_Click(stock);
        board.Run(0.5);
        overlay.GetComponent<OverlayCatcher>()!.OnPointerClick(new Corvane.Core.PointerEventData());
        Assert.False(overlay.ActiveSelf);
        game.Btn_Poker_Click(stock);
        board.Run(1.9);

        Assert.True(overlay.ActiveSelf, "the first notice's timer closed the second one");
        board.Run(0.2);
        Assert.False(overlay.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_collected_run_shows_the_star_over_its_slot_sized_to_the_cards_of_the_layout(bool vertical)
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var spades = BoardBuilder.Run(GameType.Simple, Spade, 13, 2, used);
        var ace = (BoardBuilder.Take(GameType.Simple, Spade, 1, used), true);
        var game = board.OpenBoard(GameType.Simple, [spades, [ace]], vertical: vertical);
        var slot = game.poker_stack_list[0].Node;

        game.Btn_Poker_Click(game.StackCards(Poker_Stack.FirstColumn + 1)[0]);
        board.RunUntil(() => slot.FindChild("xingxing") is not null);

        // 230 on the portrait cards; the same size relative to the card in landscape.
        var star = slot.FindChild("xingxing")!;
        Assert.Equal(230f * slot.Size.Y / PokerTemplate.VerticalSize.Y, star.LocalScale.X, 2);
        Assert.Equal(star.LocalScale.X, star.LocalScale.Y);
        Assert.InRange(star.LocalScale.X, vertical ? 229.9f : 320f, vertical ? 230.1f : 340f);
        Assert.Equal(2.5f, star.FindChild("xingxing_2")!.LocalScale.X);
        board.Run(1.6);
        Assert.Null(slot.FindChild("xingxing"));
    }
}
