using Corvane.Core;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Record;
using static Spider.Game.Model.PokerSuit;

namespace Spider.Tests.Game;

public sealed class UndoTests
{
    private const int Column1 = Poker_Stack.FirstColumn;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Undoing_a_move_turns_the_uncovered_card_down_again_and_costs_a_point_and_a_move(bool byUndoKey)
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var game = board.OpenBoard(GameType.Hard,
        [
            [(BoardBuilder.Take(GameType.Hard, Heart, 9, used), true)],
            [(BoardBuilder.Take(GameType.Hard, Club, 2, used), true)],
            [(BoardBuilder.Take(GameType.Hard, Diamond, 3, used), false), (BoardBuilder.Take(GameType.Hard, Spade, 5, used), true)],
            [(BoardBuilder.Take(GameType.Hard, Club, 4, used), true)],
            [(BoardBuilder.Take(GameType.Hard, Club, 5, used), true)],
            [(BoardBuilder.Take(GameType.Hard, Club, 7, used), true)],
            [(BoardBuilder.Take(GameType.Hard, Spade, 6, used), true)],
        ]);
        var before = BoardInvariants.Snapshot(game);
        var five = game.StackCards(Column1 + 2)[1];

        game.Btn_Poker_Click(five);
        board.Settle();
        Assert.Equal(Column1 + 6, five.Item.Stack);
        Assert.True(game.StackCards(Column1 + 2)[0].Model.IsFaceUp);

        if (byUndoKey)
        {
            board.Engine.Input.QueueKey(Key.Undo);
        }
        else
        {
            game.Revoke();
        }

        board.Settle();

        Assert.Equal(before, BoardInvariants.Snapshot(game));
        Assert.Equal(498, board.Record.score);
        Assert.Equal(2, board.Record.gameStepNumber);
        Assert.Empty(board.Record.recordStep);
        BoardInvariants.AssertConsistent(game);
    }

    [Fact]
    public void An_undone_row_goes_back_to_the_stock_and_deals_again_alike()
    {
        using var board = new BoardFixture();
        board.Record.newPlayerTime = 11;
        board.Record.nextType = GameType.Normal;
        board.Record.IsFirstOpen = false;
        var game = board.Open();
        var before = BoardInvariants.Snapshot(game);

        game.Btn_Poker_Click(game.StackCards(Poker_Stack.LastPile)[^1]);
        board.Settle();
        var dealt = Enumerable.Range(Column1, 10).Select(column => game.GetLast_Child_Obj(game.poker_stack_list[column])).ToList();

        game.Revoke();
        board.Settle();
        Assert.Equal(before, BoardInvariants.Snapshot(game));
        Assert.Same(dealt[0], game.StackCards(Poker_Stack.LastPile)[^1]);
        BoardInvariants.AssertConsistent(game);

        game.Btn_Poker_Click(game.StackCards(Poker_Stack.LastPile)[^1]);
        board.Settle();
        Assert.Equal(dealt, Enumerable.Range(Column1, 10).Select(column => game.GetLast_Child_Obj(game.poker_stack_list[column])));
    }

    [Fact]
    public void One_undo_takes_back_a_collection_together_with_the_move_that_completed_it()
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var game = board.OpenBoard(GameType.Hard,
        [
            [(BoardBuilder.Take(GameType.Hard, Heart, 4, used), false), .. BoardBuilder.Run(GameType.Hard, Spade, 13, 2, used)],
            [(BoardBuilder.Take(GameType.Hard, Heart, 6, used), false), (BoardBuilder.Take(GameType.Hard, Spade, 1, used), true)],
        ]);
        var before = BoardInvariants.Snapshot(game);

        game.Btn_Poker_Click(game.StackCards(Column1 + 1)[1]);
        board.Settle();
        Assert.Equal(13, game.GetPoker_Child_Count(game.poker_stack_list[0]));
        Assert.True(game.StackCards(Column1)[0].Model.IsFaceUp, "the card under the King turns up");
        Assert.Equal(2, board.Record.recordStep.Count);
        Assert.Equal(GameData.StartScore - 1 + 100, board.Record.score);

        game.Revoke();
        board.Settle();

        Assert.Equal(before, BoardInvariants.Snapshot(game));
        Assert.Empty(board.Record.recordStep);
        Assert.Equal(GameData.StartScore - 2, board.Record.score);
        Assert.Equal(2, board.Record.gameStepNumber);
        BoardInvariants.AssertConsistent(game);
    }

    [Fact]
    public void A_magic_record_blocks_undo_until_a_new_step_lies_on_it()
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var game = board.OpenBoard(GameType.Hard,
        [
            [(BoardBuilder.Take(GameType.Hard, Heart, 9, used), true)],
            [(BoardBuilder.Take(GameType.Hard, Heart, 8, used), true)],
        ]);
        game.dataStore.RecordCurrentStep(game.poker_list[0], -1, false, false, true);
        var atMagic = BoardInvariants.Snapshot(game);

        game.Revoke();
        board.Settle();
        Assert.Single(board.Record.recordStep);
        Assert.Equal(atMagic, BoardInvariants.Snapshot(game));

        game.Btn_Poker_Click(game.StackCards(Column1 + 1)[0]);
        board.Settle();
        game.Revoke();
        board.Settle();
        game.Revoke();
        board.Settle();

        Assert.Equal(atMagic, BoardInvariants.Snapshot(game));
        Assert.True(board.Record.recordStep.Single().magic);
        Assert.Equal(2, board.Record.gameStepNumber);
    }

    [Fact]
    public void Undo_waits_while_a_card_is_held()
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var game = board.OpenBoard(GameType.Hard,
        [
            [(BoardBuilder.Take(GameType.Hard, Heart, 9, used), true)],
            [(BoardBuilder.Take(GameType.Hard, Heart, 8, used), true)],
            [(BoardBuilder.Take(GameType.Hard, Club, 3, used), true)],
        ]);
        game.Btn_Poker_Click(game.StackCards(Column1 + 1)[0]);
        board.Settle();
        var held = game.StackCards(Column1 + 2)[0];
        var canvas = game.Node.GetComponentInChildren<Corvane.Core.Canvas>()!;
        var press = canvas.CanvasToWindow(new System.Numerics.Vector2(held.Node.Position.X, held.Node.Position.Y));
        board.Engine.Input.QueuePointerDown(press);
        board.Frame();
        board.Engine.Input.QueuePointerMove(press + new System.Numerics.Vector2(0, 100));
        board.Frame();

        game.Revoke();
        board.Frame();

        Assert.Single(board.Record.recordStep);
        board.Engine.Input.QueuePointerUp(press + new System.Numerics.Vector2(0, 100));
        board.Settle();
        BoardInvariants.AssertConsistent(game);
    }

    public static TheoryData<string, Func<GameScene, RecordStep>> RecordsThatDoNotFit => new()
    {
        { "a face-down card", game => Move(game.StackCards(Column1 + 1)[0], Column1, true) },
        { "a card back to its own column", game => Move(game.StackCards(Column1 + 1)[1], Column1 + 1, true) },
        { "a top turned down above face-up cards", game => Move(game.StackCards(Column1 + 1)[1], Column1 + 2, false) },
        { "a card that is not there", _ => new RecordStep { poker_index = 500, poker_move_old_index = Column1 } },
        { "a row dealt back onto empty columns", _ => new RecordStep { poker_index = 0, poker_move_old_index = Poker_Stack.DealMarker } },
        { "a collection with no run", _ => new RecordStep { poker_index = 0, poker_move_old_index = Column1, auto_shoupai = true } },
    };

    [Theory]
    [MemberData(nameof(RecordsThatDoNotFit))]
    public void An_undo_record_that_does_not_fit_the_board_drops_the_history_and_leaves_the_board_alone(string why, Func<GameScene, RecordStep> record)
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var game = board.OpenBoard(GameType.Hard,
        [
            [(BoardBuilder.Take(GameType.Hard, Heart, 9, used), true)],
            [(BoardBuilder.Take(GameType.Hard, Club, 3, used), false), (BoardBuilder.Take(GameType.Hard, Heart, 8, used), true)],
            [(BoardBuilder.Take(GameType.Hard, Club, 5, used), true), (BoardBuilder.Take(GameType.Hard, Club, 4, used), true)],
        ]);
        var before = BoardInvariants.Snapshot(game);
        board.Record.recordStep.AddRange([Move(game.StackCards(Column1)[0], Column1 + 2, true), record(game)]);

        game.Revoke();
        board.Settle();

        Assert.Equal(before, BoardInvariants.Snapshot(game));
        Assert.Empty(board.Record.recordStep);
        Assert.True(board.Reported.Any(message => message.Contains("undo history was dropped", StringComparison.Ordinal)), why);
        BoardInvariants.AssertConsistent(game);
    }

    private static RecordStep Move(Poker card, int fromColumn, bool parentWasFaceUp) =>
        new() { poker_index = card.Item.Place, poker_move_old_index = fromColumn, old_parent_is_face = parentWasFaceUp };
}
