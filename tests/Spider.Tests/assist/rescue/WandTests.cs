using Spider.Game;
using Spider.Game.Model;
using Spider.Tests.Game;
using static Spider.Game.Model.PokerSuit;

namespace Spider.Tests.Assist.Rescue;

public sealed class WandTests
{
    /// <summary>
    /// All hearts and all spades spread over the columns, hearts mostly face up, spades mostly face down; a
    /// face-down King of spades lies before the face-up King of hearts. Six runs lie in the completed-run area.
    /// </summary>
    private static readonly (PokerSuit Suit, int Rank, bool Face)[][] TwoSuitsSpread =
    [
        [(Spade, 13, false), (Spade, 12, false), (Heart, 7, true)],
        [(Heart, 13, true), (Heart, 12, true)],
        [(Spade, 11, false), (Heart, 11, true)],
        [(Spade, 10, false), (Spade, 9, false), (Heart, 10, true), (Heart, 9, true)],
        [(Heart, 8, false), (Spade, 8, true)],
        [(Spade, 7, false), (Heart, 6, true)],
        [(Spade, 6, false), (Spade, 5, false), (Heart, 5, true), (Heart, 4, true)],
        [(Spade, 4, false), (Heart, 3, true)],
        [(Spade, 3, false), (Heart, 2, true), (Spade, 2, true)],
        [(Spade, 1, false), (Heart, 1, true)],
    ];

    /// <summary>The last suit on the board, spread over eight columns with the King face down.</summary>
    private static readonly (PokerSuit Suit, int Rank, bool Face)[][] LastSuitSpread =
    [
        [(Spade, 13, false), (Spade, 5, true)], [(Spade, 12, false), (Spade, 9, true)], [(Spade, 1, true)], [(Spade, 11, false), (Spade, 3, true)],
        [(Spade, 10, true)], [(Spade, 8, false), (Spade, 6, true)], [(Spade, 7, true)], [(Spade, 4, false), (Spade, 2, true)],
    ];

    private static GameScene Open(BoardFixture board, GameType type, (PokerSuit Suit, int Rank, bool Face)[][] columns, LeftOver rest = LeftOver.Slots)
    {
        var used = new HashSet<int>();
        var built = columns.Select(column => (IReadOnlyList<(int, bool)>)[.. column.Select(card => (BoardBuilder.Take(type, card.Suit, card.Rank, used), card.Face))]).ToList();
        return board.OpenBoard(type, built, rest);
    }

    private static string Column(GameScene game, int column) =>
        string.Join(" ", game.StackCards(Poker_Stack.FirstColumn + column).Select(card => $"{(card.Model.IsFaceUp ? "" : "-")}{card.Model.Suit.ToString()[0]}{card.Model.Rank}"));

    [Fact]
    public void The_wand_takes_the_suit_of_the_first_face_up_King_closes_the_gaps_turns_up_the_new_tops_and_collects_the_run()
    {
        using var board = new BoardFixture();
        var game = Open(board, GameType.Hard, TwoSuitsSpread);

        game.magicStick.MagicFunc();
        board.Run(0.8);
        Assert.Contains(game.poker_parent.Children, node => node.GetComponent<Poker>() is { Model.Suit: Heart });
        board.Settle();

        var slot = GameScene.DrawnCards(game.poker_stack_list[6].Node);
        Assert.Equal(Enumerable.Range(1, 13), slot.Select(card => card.Model.Rank));
        Assert.All(slot, card => Assert.Equal(Heart, card.Model.Suit));
        Assert.Equal(Enumerable.Range(1, 13), game.StackCards(6).Select(card => card.Model.Rank));
        Assert.Equal(
            ["-S13 S12", "", "S11", "-S10 S9", "S8", "S7", "-S6 S5", "S4", "-S3 S2", "S1"],
            Enumerable.Range(0, 10).Select(column => Column(game, column)));
        BoardInvariants.AssertConsistent(game);
        Assert.Equal(2, board.Record.magicCount);
        Assert.Equal(GameState.Gaming, board.Record.gameState);
    }

    [Fact]
    public void Undo_takes_back_the_moves_after_the_wand_one_by_one_and_never_the_wand_or_what_came_before()
    {
        using var board = new BoardFixture();
        var game = Open(board, GameType.Hard, TwoSuitsSpread);
        game.Btn_Poker_Click(game.StackCards(Poker_Stack.FirstColumn + 2)[^1]);
        board.Settle();
        game.magicStick.MagicFunc();
        board.Settle();
        var afterWand = BoardInvariants.Snapshot(game);

        game.Btn_Poker_Click(game.StackCards(Poker_Stack.FirstColumn + 2)[^1]);
        board.Settle();
        Assert.NotEqual(afterWand, BoardInvariants.Snapshot(game));

        game.Revoke();
        board.Settle();
        Assert.Equal(afterWand, BoardInvariants.Snapshot(game));

        game.Revoke();
        board.Settle();
        Assert.Equal(afterWand, BoardInvariants.Snapshot(game));
    }

    [Fact]
    public void Taking_the_last_suit_wins_the_deal()
    {
        using var board = new BoardFixture();
        var game = Open(board, GameType.Simple, LastSuitSpread);

        game.magicStick.MagicFunc();
        board.RunUntil(() => board.Record.gameState == GameState.Celebrate_Finish, maxSeconds: 20);

        Assert.Equal(1, board.Record.PlayerSuccessTotalCount);
        Assert.Equal(Poker.DeckCount, game.StackCards(0).Count);
    }

    [Fact]
    public void Without_a_whole_suit_on_the_board_the_wand_does_nothing_and_costs_nothing()
    {
        using var board = new BoardFixture();
        var game = Open(board, GameType.Simple, [.. LastSuitSpread.Take(7)], LeftOver.Stock);
        var before = BoardInvariants.Snapshot(game);

        game.magicStick.MagicFunc();
        board.Settle();

        Assert.Equal(before, BoardInvariants.Snapshot(game));
        Assert.Equal(3, board.Record.magicCount);
        Assert.DoesNotContain(board.Record.recordStep, step => step.magic);
    }
}
