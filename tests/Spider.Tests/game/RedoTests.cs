using Corvane.Core;
using Spider.Game;
using Spider.Game.Model;
using static Spider.Game.Model.PokerSuit;

namespace Spider.Tests.Game;

public sealed class RedoTests
{
    private const int Column1 = Poker_Stack.FirstColumn;

    /// <summary>Column 1: a face-down card under Spades King to 2; column 2: a face-down card under the Ace of Spades; a third column to move onto.</summary>
    private static GameScene OpenRunBoard(BoardFixture board)
    {
        var used = new HashSet<int>();
        return board.OpenBoard(GameType.Hard,
        [
            [(BoardBuilder.Take(GameType.Hard, Heart, 4, used), false), .. BoardBuilder.Run(GameType.Hard, Spade, 13, 2, used)],
            [(BoardBuilder.Take(GameType.Hard, Heart, 6, used), false), (BoardBuilder.Take(GameType.Hard, Spade, 1, used), true)],
            [(BoardBuilder.Take(GameType.Hard, Club, 9, used), true)],
            [(BoardBuilder.Take(GameType.Hard, Heart, 8, used), true)],
        ]);
    }

    private static (string Board, int Score, int Moves) State(BoardFixture board) =>
        (BoardInvariants.Snapshot(board.Game), board.Record.score, board.Record.gameStepNumber);

    [Fact]
    public void Redoing_a_chain_of_undone_steps_gives_back_the_board_score_and_moves_each_undo_press_found()
    {
        using var board = new BoardFixture();
        var game = OpenRunBoard(board);
        var states = new List<(string, int, int)> { State(board) };

        // A move, then a move that completes a run (collected with it).
        game.Btn_Poker_Click(game.StackCards(Column1 + 3)[0]);
        board.Settle();
        states.Add(State(board));
        game.Btn_Poker_Click(game.StackCards(Column1 + 1)[1]);
        board.Settle();
        Assert.Equal(13, game.GetPoker_Child_Count(game.poker_stack_list[0]));
        states.Add(State(board));

        // Each redo takes back one undo press: the board, score and moves as they stood before that press.
        var beforeUndo = new Stack<(string, int, int)>();
        for (var back = 1; back >= 0; back--)
        {
            beforeUndo.Push(State(board));
            board.Engine.Input.QueueKey(Key.Undo);
            board.Settle();
            Assert.Equal(states[back].Item1, BoardInvariants.Snapshot(game));
        }

        Assert.Equal(2, board.Record.RedoSteps.Count);
        while (beforeUndo.Count > 0)
        {
            board.Engine.Input.QueueKey(Key.Redo);
            board.Settle();
            Assert.Equal(beforeUndo.Pop(), State(board));
        }

        Assert.Empty(board.Record.RedoSteps);
        board.Engine.Input.QueueKey(Key.Redo);
        board.Settle();
        Assert.Equal(states[2], State(board));
        BoardInvariants.AssertConsistent(game);
    }

    [Fact]
    public void A_row_taken_back_is_dealt_again_onto_the_same_columns()
    {
        using var board = new BoardFixture();
        board.Record.newPlayerTime = 11;
        board.Record.nextType = GameType.Normal;
        board.Record.IsFirstOpen = false;
        var game = board.Open();
        game.Btn_Poker_Click(game.StackCards(Poker_Stack.LastPile)[^1]);
        board.Settle();
        var dealt = State(board);

        game.Revoke();
        board.Settle();
        board.Engine.Input.QueueKey(Key.Redo);
        board.Settle();

        Assert.Equal(dealt, State(board));
        BoardInvariants.AssertConsistent(game);
    }

    public static TheoryData<string, Action<GameScene>> NewSteps => new()
    {
        { "a move", game => game.Btn_Poker_Click(game.StackCards(Column1 + 3)[0]) },
        { "a dealt row", game => game.Btn_Poker_Click(game.StackCards(Poker_Stack.FirstPile)[^1]) },
        { "a use of the magic wand", game => game.dataStore.RecordCurrentStep(game.poker_list[0], -1, false, false, true) },
    };

    [Theory]
    [MemberData(nameof(NewSteps))]
    public void A_new_step_leaves_nothing_to_redo(string what, Action<GameScene> step)
    {
        using var board = new BoardFixture();
        var game = OpenRunBoard(board);
        game.Btn_Poker_Click(game.StackCards(Column1 + 1)[1]);
        board.Settle();
        game.Revoke();
        board.Settle();
        Assert.Single(board.Record.RedoSteps);

        step(game);
        board.Settle();
        var after = State(board);
        board.Engine.Input.QueueKey(Key.Redo);
        board.Settle();

        Assert.True(board.Record.RedoSteps.Count == 0, what);
        Assert.Equal(after, State(board));
    }

    [Fact]
    public void What_can_be_redone_is_saved_with_the_board()
    {
        using var board = new BoardFixture();
        var game = OpenRunBoard(board);
        game.Btn_Poker_Click(game.StackCards(Column1 + 1)[1]);
        board.Settle();
        var played = State(board);
        game.Revoke();
        board.Settle();

        game.Poker_Save();
        Spider.Tests.Progress.RecordFixture.ForgetRecords();
        var reopened = board.Open();
        board.Engine.Input.QueueKey(Key.Redo);
        board.Settle();

        Assert.Equal(played, State(board));
        BoardInvariants.AssertConsistent(reopened);
    }

    [Fact]
    public void A_step_that_no_longer_fits_the_board_is_dropped_with_a_report()
    {
        using var board = new BoardFixture();
        var game = OpenRunBoard(board);
        var before = State(board);
        board.Record.RedoSteps.Add(new RedoStep { CardPlace = game.StackCards(Column1 + 2)[0].Item.Place, TargetStack = Column1 + 1 });

        board.Engine.Input.QueueKey(Key.Redo);
        board.Settle();

        Assert.Equal(before, State(board));
        Assert.Empty(board.Record.RedoSteps);
        Assert.Contains(board.Reported, message => message.Contains("play again", StringComparison.Ordinal));
    }
}
