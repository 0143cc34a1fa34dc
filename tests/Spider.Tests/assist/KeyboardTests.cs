using Corvane.Core;
using Spider.Assist.Keys;
using Spider.Game;
using Spider.Game.Model;
using Spider.Tests.Game;
using static Spider.Game.Model.PokerSuit;

namespace Spider.Tests.Assist;

/// <summary>Playing the board with the keys alone: key sequences on a built board, and a whole shipped deal won by keys.</summary>
public sealed class KeyboardTests
{
    public static TheoryData<string, string[]> Sequences => new()
    {
        // The Nine of the first column onto the Ten of the second.
        { "Right Enter Right Enter", ["", "H10 S9", "C6 C5 C4", "D5", "S2"] },
        // The Nine onto the Five is refused: it shakes and stays.
        { "Right Enter Right Right Right Enter", ["S9", "H10", "C6 C5 C4", "D5", "S2"] },
        // Escape lets go of the Nine; the next Enter on the Ten's column holds the Ten, which the Two's column refuses.
        { "Right Enter Back Right Enter Right Right Right Enter", ["S9", "H10", "C6 C5 C4", "D5", "S2"] },
        // Down twice holds only the Four of the club run, which goes onto the Five.
        { "Right Right Right Enter Down Down Right Enter", ["S9", "H10", "C6 C5", "D5 C4", "S2"] },
        // Up never holds more than the run: the whole run goes onto the empty sixth column.
        { "Right Right Right Enter Up Up Right Right Right Space", ["S9", "H10", "", "D5", "S2", "C6 C5 C4"] },
        // Down never holds fewer than one card.
        { "Right Right Right Enter Down Down Down Down Right Enter", ["S9", "H10", "C6 C5", "D5 C4", "S2"] },
        // Left from the first column reaches the stock, where Enter deals a row.
        { "Right Left Enter", ["S9 *", "H10 *", "C6 C5 C4 *", "D5 *", "S2 *", "*", "*", "*", "*", "*"] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void AKeySequenceOnABuiltBoard_GivesThisBoard(string keys, string[] expected)
    {
        using var board = new BoardFixture();
        var flow = new RecordingFlow();
        BoardServices.Flow = flow;
        var game = Open(board);

        Press(board, keys);

        Assert.Equal(Pad(expected), Columns(game, dealt: keys.EndsWith("Left Enter", StringComparison.Ordinal)));
        Assert.DoesNotContain(nameof(IGameFlow.OpenQuitBox), flow.Calls);
        Assert.Null(game.Node.GetComponent<KeyboardPlay>()!.Held);
    }

    [Fact]
    public void WithoutTheFocus_SpaceDealsARow_AndTheMouseHidesTheFocus()
    {
        using var board = new BoardFixture();
        var game = Open(board);
        var keys = game.Node.GetComponent<KeyboardPlay>()!;

        Press(board, "Space");
        Assert.Equal(10, Enumerable.Range(Poker_Stack.FirstColumn, 10).Count(column => game.StackCards(column).Count > 0));

        Press(board, "Right Enter");
        Assert.True(keys.IsFocusShown);
        Assert.NotNull(keys.Held);
        board.Engine.Input.QueuePointerMove(new System.Numerics.Vector2(300, 300));
        board.Frame();
        Assert.False(keys.IsFocusShown);
        Assert.Null(keys.Held);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AShippedScriptedDeal_IsWonWithTheKeysAlone(int number)
    {
        var element = ShippedSolutions.Read(ReadTxtHelper.ScriptedDealsFile)[number];
        using var board = new BoardFixture { FrameSeconds = 0.1 };
        ReadTxtHelper.DataFolder = ShippedSolutions.DataFolder;
        board.Record.newPlayerTime = number + 1;
        board.Record.nextType = GameType.Simple;
        board.Record.IsFirstOpen = false;
        board.Open();

        foreach (var keys in SolutionKeys.For(ShippedSolutions.Steps(element)))
        {
            Press(board, keys);
        }

        Assert.Equal(GameState.Celebrate_Finish, board.Record.gameState);
    }

    private static GameScene Open(BoardFixture board)
    {
        var used = new HashSet<int>();
        return board.OpenBoard(GameType.Hard,
        [
            [(BoardBuilder.Take(GameType.Hard, Spade, 9, used), true)],
            [(BoardBuilder.Take(GameType.Hard, Heart, 10, used), true)],
            BoardBuilder.Run(GameType.Hard, Club, 6, 4, used),
            [(BoardBuilder.Take(GameType.Hard, Diamond, 5, used), true)],
            [(BoardBuilder.Take(GameType.Hard, Spade, 2, used), true)],
        ]);
    }

    /// <summary>Presses the keys named in <paramref name="keys"/> one a frame, then lets the board come to rest.</summary>
    private static void Press(BoardFixture board, string keys)
    {
        foreach (var name in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            board.Engine.Input.QueueKey(Enum.Parse<Key>(name));
            board.Frame();
        }

        board.Settle();
    }

    /// <summary>The ten columns bottom first, a card as suit letter and rank; with <paramref name="dealt"/>, a card dealt from the stock as "*".</summary>
    private static string[] Columns(GameScene game, bool dealt) =>
        [.. Enumerable.Range(Poker_Stack.FirstColumn, 10).Select(column =>
        {
            var cards = game.StackCards(column);
            return string.Join(' ', cards.Select((card, i) => dealt && i == cards.Count - 1 ? "*" : $"{card.Model.Suit.ToString()[0]}{card.Model.Rank}"));
        })];

    private static string[] Pad(string[] columns) => [.. columns, .. Enumerable.Repeat("", 10 - columns.Length)];
}
