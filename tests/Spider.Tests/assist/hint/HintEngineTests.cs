using System.Numerics;
using Corvane.Core;
using Spider.Game;
using Spider.Game.Model;
using Spider.Tests.Game;

namespace Spider.Tests.Assist.Hint;

public sealed class HintEngineTests
{
    /// <summary>A King on a face-down card: nothing moves onto it or from it.</summary>
    private static readonly (int Rank, bool Face)[] Still = [(4, false), (13, true)];

    /// <summary>An Ace on a face-down card, where no Two lies on top: it has nowhere to go.</summary>
    private static readonly (int Rank, bool Face)[] StillAce = [(3, false), (1, true)];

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

    private static GameScene Open(BoardFixture board, (int Rank, bool Face)[][] columns, LeftOver rest)
    {
        var used = new HashSet<int>();
        var built = columns.Select(column => (IReadOnlyList<(int, bool)>)[.. column.Select(card => (BoardBuilder.Take(GameType.Simple, PokerSuit.Spade, card.Rank, used), card.Face))]).ToList();
        return board.OpenBoard(GameType.Simple, built, rest);
    }

    /// <summary>An Eight and a Seven that fits it on top of two columns, the other columns still, the rest in the stock.</summary>
    private static GameScene OpenOneMove(BoardFixture board) =>
        Open(board, [[(2, false), (8, true)], [(3, false), (7, true)], Still, Still, Still, Still, Still, Still, Still, Still], LeftOver.Stock);

    /// <summary>A press and release at <paramref name="canvasPoint"/>, through the engine's pointer input.</summary>
    private static void Tap(BoardFixture board, GameScene game, Vector2 canvasPoint)
    {
        var window = game.Node.GetComponentInChildren<Canvas>()!.CanvasToWindow(canvasPoint);
        board.Engine.Input.QueuePointerDown(window);
        board.Frame();
        board.Engine.Input.QueuePointerUp(window);
        board.Frame();
    }

    private static Node Overlay(GameScene game) => game.Node.Find(BoardPaths.InitMask)!;

    private static List<Node> Copies(GameScene game) => [.. Overlay(game).Children.Where(child => child.Name.StartsWith("V_Poker", StringComparison.Ordinal) || child.Name.StartsWith("H_Poker", StringComparison.Ordinal))];

    [Fact]
    public void The_hint_key_dims_the_board_and_glides_a_copy_from_the_source_to_the_target()
    {
        using var board = new BoardFixture();
        var game = OpenOneMove(board);
        var seven = game.StackCards(Poker_Stack.FirstColumn + 1)[^1];
        var eight = game.StackCards(Poker_Stack.FirstColumn)[^1];

        board.Engine.Input.QueueKey(Key.Hint);
        board.Run(0.3 + 0.1 + 0.3 + 0.5);

        Assert.True(game.Hints.IsHint);
        Assert.True(Overlay(game).ActiveSelf);
        Assert.Equal(0.5f, Overlay(game).GetComponent<Image>()!.Color.A, 0.01f);
        Assert.Equal("Hint_Button:1/1", Overlay(game).FindChild("RoundText")!.GetComponent<Text>()!.Content);
        var ghost = Assert.Single(Copies(game));
        Assert.InRange(ghost.Position.X, eight.Node.Position.X + 1, seven.Node.Position.X - 1);
        Assert.Null(ghost.GetComponentInChildren<Poker>());

        board.Run(1.2);
        Assert.True(Vector3.Distance(eight.Node.LocalToWorld(game.OffsetOn(eight)), ghost.Position) < 0.5f);

        board.Run(1);
        Assert.False(game.Hints.IsHint);
        Assert.False(Overlay(game).ActiveSelf);
        Assert.Empty(Copies(game));
    }

    [Theory]
    [InlineData("a card move")]
    [InlineData("a tap on the dimmed board")]
    [InlineData("an undo")]
    public void A_hint_stops_at_once_and_leaves_no_copy_behind(string cancel)
    {
        using var board = new BoardFixture();
        var game = OpenOneMove(board);
        var seven = game.StackCards(Poker_Stack.FirstColumn + 1)[^1];
        if (cancel == "an undo")
        {
            game.Btn_Poker_Click(seven);
            board.Settle();
            game.Revoke();
            board.Settle();
        }

        game.Hints.HintFunc();
        board.Run(0.8);
        Assert.NotEmpty(Copies(game));

        switch (cancel)
        {
            case "a card move":
                game.Btn_Poker_Click(seven);
                break;
            case "a tap on the dimmed board":
                Tap(board, game, new Vector2(5, 5));
                break;
            default:
                game.Btn_Poker_Click(seven);
                board.Settle();
                game.Hints.HintFunc();
                board.Run(0.8);
                game.Revoke();
                break;
        }

        Assert.False(game.Hints.IsHint);
        Assert.False(Overlay(game).ActiveSelf);
        Assert.Empty(Copies(game));
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("drag")]
    public void A_press_during_a_hint_ends_it_and_does_what_it_would_have_done_without_it(string press)
    {
        using var board = new BoardFixture();
        var game = OpenOneMove(board);
        var seven = game.StackCards(Poker_Stack.FirstColumn + 1)[^1];
        var eight = game.StackCards(Poker_Stack.FirstColumn)[^1];
        game.Hints.HintFunc();
        board.Run(0.8);
        Assert.NotEmpty(Copies(game));

        if (press == "tap")
        {
            Tap(board, game, new Vector2(seven.Node.Position.X, seven.Node.Position.Y));
        }
        else
        {
            Game.LayoutTests.Drag(board, game, seven, new Vector2(eight.Node.Position.X - seven.Node.Position.X, eight.Node.Position.Y - seven.Node.Position.Y - 56));
        }

        board.Settle();
        Assert.False(game.Hints.IsHint);
        Assert.Empty(Copies(game));
        Assert.Equal(Poker_Stack.FirstColumn, seven.Item.Stack);
    }

    [Fact]
    public void With_nine_cards_or_fewer_the_hint_keeps_the_board_dim_through_the_notice_and_its_three_blinks()
    {
        using var board = new BoardFixture();
        var game = Open(board, [[(2, false), (8, true)], [(3, false), (7, true)], [], [], [], [], [], [], [], []], LeftOver.Stock);
        board.Record.NoSubDeal = false;
        var dim = Overlay(game).GetComponent<Image>()!;
        var plate = Overlay(game).FindChild("InitText")!;
        List<Node> Glows() => [.. Overlay(game).Children.Where(child => child.Name.StartsWith("Highlight_", StringComparison.Ordinal))];

        game.Hints.HintFunc();
        board.Run(0.3 + 1.5);
        Assert.Equal(0.5f, dim.Color.A, 0.01f);
        Assert.True(plate.ActiveSelf);
        Assert.Equal(1f, plate.GetComponent<CanvasGroup>()!.Alpha, 0.01f);
        Assert.Equal(8, Glows().Count);
        Assert.Empty(Copies(game));

        // Half-way through the third blink and the notice's fading out.
        board.Run(0.75);
        Assert.True(game.Hints.IsHint);
        Assert.Equal(0.5f, dim.Color.A, 0.01f);
        Assert.InRange(plate.GetComponent<CanvasGroup>()!.Alpha, 0.1f, 0.95f);
        Assert.All(Glows(), glow => Assert.InRange(glow.GetComponent<Image>()!.Color.A, 0.2f, 0.95f));

        board.Run(0.75 + 0.3 + 0.05);
        Assert.False(game.Hints.IsHint);
        Assert.False(Overlay(game).ActiveSelf);
        Assert.Empty(Glows());
        Assert.Equal(0, game.move_Count);
    }

    [Fact]
    public void A_hint_is_refused_while_cards_move()
    {
        using var board = new BoardFixture();
        var game = OpenOneMove(board);

        game.Btn_Poker_Click(game.StackCards(Poker_Stack.FirstColumn + 1)[^1]);
        game.Hints.HintFunc();

        Assert.False(game.Hints.IsHint);
        Assert.False(Overlay(game).ActiveSelf);
    }

    [Fact]
    public void With_no_move_the_stock_blinks_until_the_player_taps_the_board()
    {
        using var board = new BoardFixture();
        var game = Open(board, [Still, Still, Still, Still, Still, StillAce, StillAce, StillAce, StillAce, StillAce], LeftOver.Stock);

        game.Hints.HintFunc();
        board.Run(10);

        var blink = Assert.Single(Copies(game));
        Assert.Equal([Poker.PokerBackName], blink.Children.Select(child => child.Name));
        Assert.True(game.Hints.IsHint);

        Tap(board, game, new Vector2(5, 5));
        Assert.Empty(Copies(game));
        Assert.False(Overlay(game).ActiveSelf);
    }

    [Fact]
    public void A_stuck_position_opens_the_no_move_box_once_after_the_move_that_led_there_and_again_on_request()
    {
        using var board = new BoardFixture();
        var flow = new RecordingFlow();
        BoardServices.Flow = flow;
        var game = Open(board, OneMoveFromStuck, LeftOver.Slots);
        Assert.DoesNotContain(flow.Calls, call => call.StartsWith(nameof(IGameFlow.OpenNoMoveBox), StringComparison.Ordinal));

        game.Btn_Poker_Click(game.StackCards(Poker_Stack.FirstColumn)[^1]);
        board.Settle();
        board.Run(1);

        Assert.Equal(["OpenNoMoveBox 3"], flow.Calls.Where(call => call.StartsWith(nameof(IGameFlow.OpenNoMoveBox), StringComparison.Ordinal)));

        game.Hints.HintFunc();
        board.Run(0.3 + (1.0 / 30));

        Assert.Equal(2, flow.Calls.Count(call => call.StartsWith(nameof(IGameFlow.OpenNoMoveBox), StringComparison.Ordinal)));
        Assert.False(Overlay(game).ActiveSelf);
        Assert.False(game.Hints.IsHint);
    }
}
