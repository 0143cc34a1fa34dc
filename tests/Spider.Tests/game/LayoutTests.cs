using System.Numerics;
using Corvane.Core;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress.Record;
using static Spider.Game.Model.PokerSuit;

namespace Spider.Tests.Game;

public sealed class LayoutTests
{
    private const int Column1 = Poker_Stack.FirstColumn;

    /// <summary>Free height 1420 in the portrait fixture, 800 in the landscape one; the panel adds 60 when hidden.</summary>
    [Theory]
    [InlineData(true, 5, 20, true, -56f)]
    [InlineData(true, 5, 25, true, -52.2f)]
    [InlineData(true, 5, 25, false, -54.6f)]
    [InlineData(false, 3, 9, true, -78f)]
    [InlineData(false, 3, 11, true, -64.54546f)]
    public void A_column_keeps_its_spacing_while_it_fits_and_squeezes_its_face_up_cards_when_it_does_not(bool vertical, int faceDown, int faceUp, bool panelShown, float expectedSpacing)
    {
        using var board = new BoardFixture();
        board.Record.IsShowScore = panelShown;
        board.Record.IsShowTime_Move = panelShown;
        var used = new HashSet<int>();
        var column = Enumerable.Range(0, faceDown).Select(_ => (BoardBuilder.Take(GameType.Simple, Spade, 13, used), false))
            .Concat(Enumerable.Range(0, faceUp).Select(i => (BoardBuilder.Take(GameType.Simple, Spade, 12 - (i % 12), used), true)))
            .ToList();
        var game = board.OpenBoard(GameType.Simple, [column], vertical: vertical);
        var cards = game.StackCards(Column1);

        Assert.Equal(GameConfig.Poker_Stack_Vector, cards[0].Node.LocalPosition);
        Assert.All(cards.Skip(1).Take(faceDown), card => Assert.Equal(game.moveBack_Region, card.Node.LocalPosition.Y, 3));
        Assert.All(cards.Skip(faceDown + 1), card => Assert.Equal(expectedSpacing, card.Node.LocalPosition.Y, 2));
        Assert.True(game.ColumnShadow(game.poker_stack_list[Column1])!.ActiveSelf);
    }

    [Fact]
    public void A_dropped_card_goes_to_the_nearer_of_two_accepting_columns()
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var game = board.OpenBoard(GameType.Simple,
        [
            [(BoardBuilder.Take(GameType.Simple, Spade, 7, used), true)],
            [(BoardBuilder.Take(GameType.Simple, Spade, 8, used), true)],
            [(BoardBuilder.Take(GameType.Simple, Spade, 8, used), true)],
        ]);
        var seven = game.StackCards(Column1)[0];

        Drag(board, game, seven, new Vector2(186, -20));

        Assert.Equal(Column1 + 2, seven.Item.Stack);
        Assert.Equal(new Vector3(0, GameConfig.Move_Region_Vertical_Offset, 0), seven.Node.LocalPosition);
        Assert.Equal(GameData.StartScore - 1, board.Record.score);
        Assert.Equal(GameState.Gaming, board.Record.gameState);
        BoardInvariants.AssertConsistent(game);
    }

    [Theory]
    [InlineData(0f, -300f)]
    [InlineData(30f, 0f)]
    public void A_card_dropped_on_its_own_column_or_on_none_flies_back_unrecorded(float dx, float dy)
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var game = board.OpenBoard(GameType.Simple,
        [
            [(BoardBuilder.Take(GameType.Simple, Spade, 7, used), true)],
            [(BoardBuilder.Take(GameType.Simple, Spade, 3, used), true)],
        ]);
        var before = BoardInvariants.Snapshot(game);

        Drag(board, game, game.StackCards(Column1)[0], new Vector2(dx, dy));

        Assert.Equal(before, BoardInvariants.Snapshot(game));
        Assert.Empty(board.Record.recordStep);
        Assert.Equal(GameData.StartScore, board.Record.score);
        Assert.False(game.Drag.IsMoving);
        BoardInvariants.AssertConsistent(game);
    }

    [Fact]
    public void A_king_dropped_over_an_empty_column_lands_on_its_stack()
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var game = board.OpenBoard(GameType.Hard,
        [
            [(BoardBuilder.Take(GameType.Hard, Club, 2, used), false), .. BoardBuilder.Run(GameType.Hard, Heart, 13, 12, used)],
            [],
        ]);
        var king = game.StackCards(Column1)[1];

        Drag(board, game, king, new Vector2(108, 23));

        Assert.Equal(Column1 + 1, king.Item.Stack);
        Assert.Equal(GameConfig.Poker_Stack_Vector, king.Node.LocalPosition);
        Assert.Equal(2, game.StackCards(Column1 + 1).Count);
        Assert.True(game.StackCards(Column1)[0].Model.IsFaceUp);
        BoardInvariants.AssertConsistent(game);
    }

    /// <summary>
    /// The dragged card keeps the offset at which it was pressed from the moment the drag begins, however far
    /// the first motion jumps past the drag distance, and through every step after it.
    /// </summary>
    [Theory]
    [InlineData(true, 21f, 0f)]
    [InlineData(true, -60f, 0f)]
    [InlineData(false, 0f, 60f)]
    [InlineData(false, 45f, -45f)]
    public void A_dragged_card_keeps_its_grip_from_the_press(bool vertical, float firstX, float firstY)
    {
        using var board = new BoardFixture();
        var used = new HashSet<int>();
        var game = board.OpenBoard(GameType.Simple,
        [
            [(BoardBuilder.Take(GameType.Simple, Spade, 7, used), true)],
            [(BoardBuilder.Take(GameType.Simple, Spade, 3, used), true)],
        ], vertical: vertical);
        var card = game.StackCards(Column1)[0];
        var canvas = game.Node.GetComponentInChildren<Canvas>()!;
        var press = canvas.CanvasToWindow(new Vector2(card.Node.Position.X + 17, card.Node.Position.Y + 30));
        var grip = new Vector2(card.Node.Position.X, card.Node.Position.Y) - game.PointerWorld(press);

        board.Engine.Input.QueuePointerDown(press);
        board.Frame();
        foreach (var pointer in new[] { press + new Vector2(firstX, firstY), press + new Vector2(firstX + 5, firstY - 90) })
        {
            board.Engine.Input.QueuePointerMove(pointer);
            board.Frame();

            var held = new Vector2(card.Node.Position.X, card.Node.Position.Y) - game.PointerWorld(pointer);
            Assert.Equal(grip.X, held.X, 2);
            Assert.Equal(grip.Y, held.Y, 2);
        }

        board.Engine.Input.QueuePointerUp(press);
        board.Settle();
    }

    /// <summary>
    /// Presses on a card, lifts it just past the drag distance (where the drag begins and the pointer offset is
    /// taken), moves it by <paramref name="by"/> design units and lets go, through the engine's pointer input.
    /// </summary>
    internal static void Drag(BoardFixture board, GameScene game, Poker card, Vector2 by)
    {
        var canvas = game.Node.GetComponentInChildren<Canvas>()!;
        var start = canvas.CanvasToWindow(new Vector2(card.Node.Position.X, card.Node.Position.Y + 30));
        var lifted = start - new Vector2(0, Corvane.Input.CorvaneEventTrigger.DragDistance + 1);
        var end = lifted + (new Vector2(by.X, -by.Y) * canvas.ScaleFactor);
        board.Engine.Input.QueuePointerDown(start);
        board.Frame();
        board.Engine.Input.QueuePointerMove(lifted);
        board.Frame();
        for (var step = 1; step <= 4; step++)
        {
            board.Engine.Input.QueuePointerMove(Vector2.Lerp(lifted, end, step / 4f));
            board.Frame();
        }

        board.Engine.Input.QueuePointerUp(end);
        board.Settle();
    }

    /// <summary>Landscape in both hands, and after the hand is changed while playing: a card in flight is drawn over the stock and the completed runs.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Cards_in_flight_are_drawn_over_the_stock_and_the_completed_runs(bool leftHand, bool handChanged)
    {
        using var board = new BoardFixture();
        board.Record.IsLeftHand = leftHand;
        var used = new HashSet<int>();
        var game = board.OpenBoard(GameType.Simple, [.. Enumerable.Range(0, 10).Select(i => (IReadOnlyList<(int, bool)>)[(BoardBuilder.Take(GameType.Simple, Spade, 13 - (i % 2), used), true)])], vertical: false);
        if (handChanged)
        {
            board.Record.IsLeftHand = !leftHand;
            game.ChangeAreaPosition(true);
        }

        game.Btn_Poker_Click(game.StackCards(Poker_Stack.LastPile)[^1]);
        board.Frame();
        board.Frame();

        var drawOrder = game.Node.SelfAndDescendants().ToList();
        var flying = game.poker_parent.Children.Where(node => node.GetComponent<Poker>() is not null).ToList();
        Assert.NotEmpty(flying);
        var lastOfRow = game.Node.Find(BoardPaths.UpQu)!.SelfAndDescendants().Max(drawOrder.IndexOf);
        Assert.All(flying, card => Assert.True(drawOrder.IndexOf(card) > lastOfRow, $"{card.Name} is drawn under the stock row"));
    }
}
