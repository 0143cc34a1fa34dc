using Spider.Game;
using Spider.Game.Model;
using Spider.Solver;
using static Spider.Game.Model.PokerSuit;
using GameType = Spider.Game.Model.GameType;

namespace Spider.Tests.Game.Model;

/// <summary>The rules of play on the plain board: no engine, no templates, only cards and links.</summary>
public sealed class BoardModelTests
{
    private static BoardModel Build(GameType type, IReadOnlyList<IReadOnlyList<(int Id, bool Face)>> columns, LeftOver rest = LeftOver.Stock) =>
        BoardModel.FromSave(type, BoardBuilder.Save(type, columns, rest));

    private static BoardCard TopOf(BoardModel board, int column) => (BoardCard)board.Top(column);

    [Theory]
    [MemberData(nameof(PriorityBoards.Cases), MemberType = typeof(PriorityBoards))]
    public void A_tap_goes_to_the_column_the_priority_rule_prefers(string why, GameType type, (PokerSuit Suit, int Rank, int Run)[] tops, (PokerSuit Suit, int Rank) tapped, int expectedColumn)
    {
        var board = Build(type, PriorityBoards.Columns(type, tops, tapped));

        var target = board.TapTarget(TopOf(board, BoardModel.LastColumn));

        Assert.True(expectedColumn + BoardModel.FirstColumn - 1 == target, why);
    }

    [Theory]
    [InlineData("a face-down card under it is uncovered", false, false)]
    [InlineData("a face-up card under it is not", true, false)]
    [InlineData("alone on its column, onto an empty column", null, true)]
    public void A_move_answers_what_moved_where_and_the_face_down_card_it_uncovered(string why, bool? underFaceUp, bool toEmpty)
    {
        var used = new HashSet<int>();
        var first = new List<(int, bool)>();
        if (underFaceUp is { } faceUp)
        {
            first.Add((BoardBuilder.Take(GameType.Hard, Club, 12, used), faceUp));
        }

        first.Add((BoardBuilder.Take(GameType.Hard, Spade, 5, used), true));
        var board = Build(GameType.Hard, [first, [(BoardBuilder.Take(GameType.Hard, Heart, 6, used), true)], []]);
        var card = TopOf(board, BoardModel.FirstColumn);
        var under = board.Under(card);
        var target = BoardModel.FirstColumn + (toEmpty ? 2 : 1);
        var onto = board.Top(target);

        var move = board.Move(card, target);

        Assert.True(move.Card == card && move.From == BoardModel.FirstColumn && move.Onto == onto, why);
        Assert.True(move.Uncovered == (underFaceUp == false ? under : null), why);
        Assert.True(board.Top(target) == card && card.Stack == target && board.Top(BoardModel.FirstColumn) == under, why);
    }

    [Theory]
    [InlineData(true, BoardModel.LastColumn)]
    [InlineData(false, -1)]
    public void A_king_goes_only_to_an_empty_column(bool emptyColumn, int expected)
    {
        var used = new HashSet<int>();
        var columns = new List<IReadOnlyList<(int, bool)>>
        {
            new List<(int, bool)> { (BoardBuilder.Take(GameType.Hard, Heart, 3, used), false) }.Concat(BoardBuilder.Run(GameType.Hard, Spade, 13, 11, used)).ToList(),
        };
        for (var column = 1; column < (emptyColumn ? 9 : 10); column++)
        {
            columns.Add([(BoardBuilder.Take(GameType.Hard, Diamond, column, used), true)]);
        }

        var board = Build(GameType.Hard, columns);
        var king = board.StackCards(BoardModel.FirstColumn)[1];

        Assert.Equal(expected, board.TapTarget(king));
        Assert.Equal(3, board.MovableRunLength(BoardModel.FirstColumn));
    }

    [Theory]
    [InlineData(GameType.Normal, new[] { Spade, Heart, Heart }, new[] { false, true, true })]
    [InlineData(GameType.Normal, new[] { Spade, Spade, Heart }, new[] { false, false, true })]
    [InlineData(GameType.Hard, new[] { Spade, Club, Spade }, new[] { false, false, true })]
    [InlineData(GameType.Simple, new[] { Spade, Spade, Spade }, new[] { true, true, true })]
    public void Movable_runs_follow_the_suit_rule(GameType type, PokerSuit[] suits, bool[] movable)
    {
        var used = new HashSet<int>();
        var board = Build(type, [[.. suits.Select((suit, i) => (BoardBuilder.Take(type, suit, 9 - i, used), true))]]);

        Assert.Equal(movable, board.StackCards(BoardModel.FirstColumn).Select(card => card.IsMovable));
    }

    public static TheoryData<string, GameType, PokerSuit[], bool, bool> RunCases => new()
    {
        { "thirteen of one suit", GameType.Hard, [.. Enumerable.Repeat(Heart, 13)], true, true },
        { "a suit break in four suits", GameType.Hard, [.. Enumerable.Repeat(Heart, 12), Diamond], true, false },
        { "the same break counts in one suit", GameType.Simple, [.. Enumerable.Repeat(Spade, 13)], true, true },
        { "a face-down King", GameType.Hard, [.. Enumerable.Repeat(Club, 13)], false, false },
        { "twelve cards", GameType.Hard, [.. Enumerable.Repeat(Club, 12)], true, false },
    };

    [Theory]
    [MemberData(nameof(RunCases))]
    public void A_run_is_complete_when_King_to_Ace_lie_face_up_in_suit(string why, GameType type, PokerSuit[] suits, bool kingFaceUp, bool complete)
    {
        var used = new HashSet<int>();
        var column = suits.Select((suit, i) => (BoardBuilder.Take(type, suit, 13 - i, used), i > 0 || kingFaceUp)).ToList();
        var board = Build(type, [column]);

        Assert.True(complete == board.CompleteRunKing(BoardModel.FirstColumn) is { Rank: 13 }, why);
    }

    [Theory]
    [InlineData(10, false, true)]
    [InlineData(9, false, false)]
    [InlineData(9, true, true)]
    public void A_row_is_dealt_unless_a_column_is_empty_and_the_setting_forbids_it(int filledColumns, bool dealOntoEmpty, bool canDeal)
    {
        var used = new HashSet<int>();
        var board = Build(GameType.Simple, [.. Enumerable.Range(0, filledColumns).Select(column => (IReadOnlyList<(int, bool)>)[(BoardBuilder.Take(GameType.Simple, Spade, 13 - column, used), true)])]);

        Assert.Equal(canDeal, board.CanDeal(dealOntoEmpty));
        Assert.Equal(BoardModel.LastPile, board.PileToDeal());
    }

    [Fact]
    public void The_stock_deals_from_its_highest_pile_and_takes_rows_back_into_its_lowest_empty_one()
    {
        var board = Build(GameType.Simple, [[]]);
        Assert.Equal(BoardModel.FirstPile, board.LowestEmptyPile());

        foreach (var card in board.StackCards(BoardModel.LastPile))
        {
            board.Relink(card, board.Top(BoardModel.FirstColumn + 1), BoardModel.NoCard);
        }

        Assert.Equal(BoardModel.LastPile - 1, board.PileToDeal());
        Assert.Equal(BoardModel.LastPile, board.LowestEmptyPile());
    }

    [Fact]
    public void Relinking_a_card_lets_go_of_what_it_lay_on_and_carries_its_pile_to_the_new_stack()
    {
        var used = new HashSet<int>();
        var board = Build(GameType.Hard, [
            [(BoardBuilder.Take(GameType.Hard, Club, 4, used), false), .. BoardBuilder.Run(GameType.Hard, Spade, 9, 7, used)],
            [(BoardBuilder.Take(GameType.Hard, Heart, 10, used), true)],
        ]);
        var nine = board.StackCards(BoardModel.FirstColumn)[1];
        var under = board.StackCards(BoardModel.FirstColumn)[0];
        var ten = TopOf(board, BoardModel.FirstColumn + 1);

        board.Relink(nine, ten, -1);

        Assert.Equal(BoardModel.NoCard, under.Child);
        Assert.Equal(nine.Place, ten.Child);
        Assert.Equal(ten.Place, nine.Parent);
        Assert.All(board.Pile(nine), card => Assert.Equal(BoardModel.FirstColumn + 1, card.Stack));
        Assert.Equal([10, 9, 8, 7], board.StackCards(BoardModel.FirstColumn + 1).Select(card => card.Rank));
    }

    [Fact]
    public void A_board_save_reads_back_to_the_same_save()
    {
        var used = new HashSet<int>();
        var save = BoardBuilder.Save(GameType.Normal, [BoardBuilder.Run(GameType.Normal, Heart, 13, 1, used), [(BoardBuilder.Take(GameType.Normal, Spade, 5, used), false)]], LeftOver.Stock);

        var written = new List<PokerIndex>();
        BoardModel.FromSave(GameType.Normal, save).WriteSave(written);

        Assert.Equal(Describe(save), Describe(written));
        Assert.Null(Spider.Game.BoardSaveCheck.Problem(written));
    }

    [Fact]
    public void A_board_becomes_a_position_the_solver_wins_from()
    {
        // Two runs short of a win: one whole run lies in column 1, the other waits for its Ace on column 2.
        var used = new HashSet<int>();
        var runs = Enumerable.Range(0, 6).Select(_ => BoardBuilder.Run(GameType.Simple, Spade, 13, 1, used)).SelectMany(run => run).Select(card => card.Id).ToList();
        var board = Build(GameType.Simple, [
            BoardBuilder.Run(GameType.Simple, Spade, 13, 1, used),
            BoardBuilder.Run(GameType.Simple, Spade, 13, 2, used),
            [(BoardBuilder.Take(GameType.Simple, Spade, 1, used), true)],
        ], LeftOver.Slots);
        Assert.Empty(runs.Except(board.Stacks.Take(BoardModel.FirstPile).SelectMany(slot => board.ChildOf(slot) is { } bottom ? board.Pile(bottom) : []).Select(card => card.Identity)));

        var position = board.ToSolverPosition()!;
        var result = new SpiderSolver().Solve(position, board.SolverType);

        Assert.Equal(6, position.Collected);
        Assert.Equal(0, position.StockRowsLeft);
        Assert.True(result.Solved);
    }

    [Fact]
    public void A_stock_pile_that_is_not_a_whole_row_is_no_solver_position()
    {
        var used = new HashSet<int>();
        var board = Build(GameType.Simple, [[(BoardBuilder.Take(GameType.Simple, Spade, 13, used), true)]]);

        Assert.Null(board.ToSolverPosition());
    }

    private static string Describe(IEnumerable<PokerIndex> save) =>
        string.Join(";", save.Select(entry => $"{entry.poker_index}/{entry.poker_current_index}/{entry.poker_parent_index}/{entry.poker_child_index}/{entry.is_face}"));
}
