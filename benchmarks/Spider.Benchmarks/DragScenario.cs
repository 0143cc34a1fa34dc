using System.Numerics;
using Corvane.Core;
using Corvane.Input;
using Corvane.Scenes;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress;
using Spider.Progress.Record;

namespace Spider.Benchmarks;

/// <summary>
/// Frames of dragging the 13-card run of <see cref="RunBoard"/> with the real pointer: a press on the run's
/// bottom card, a lift past the drag distance and many small moves wandering over the board, then a release
/// where it started (the run goes back). The last drag drops the run on the empty column instead, which
/// moves it there and collects it.
/// </summary>
public static class DragScenario
{
    private const int MovesPerDrag = 240;
    private const float WanderPixels = 250f;

    public sealed record Result(FrameTimes Drag, FrameTimes DropBack, FrameTimes DropOnColumn);

    public static Result Run(bool portrait, int drags)
    {
        using var game = new HeadlessGame(portrait);
        StoreRunBoard();
        game.Start();
        game.RunToSettledGame();
        // The start-up's dimming layer catches touches until its last scene change is through.
        game.RunUntil(() => !ScreenOrientationManager.Get().IsLockScreen && !BackgroundHelper.Get().UICanvas.GetGraphicRaycaster());
        var layout = Layout.Name(portrait);
        var result = new Result(new FrameTimes($"drag 13 cards, {layout}"), new FrameTimes($"drop back, {layout}"), new FrameTimes($"drop + collect, {layout}"));
        for (var drag = 0; drag < drags; drag++)
        {
            var start = Press(game, result.Drag);
            Wander(game, start, result.Drag);
            Release(game, start, result.DropBack);
            CheckRunOn(game, RunBoard.RunColumn);
        }

        var from = Press(game, result.Drag);
        var to = from + (Window(game, game.Game.poker_stack_list[RunBoard.EmptyColumn].Node.Position) - Window(game, King(game).Node.Position));
        Wander(game, from, result.Drag, to);
        Release(game, to, result.DropOnColumn);
        if (game.Game.StackCards(RunBoard.EmptyColumn).Count != 0 || game.Game.StackCards(RunBoard.RunColumn).Count != 3)
        {
            throw new InvalidOperationException($"The dropped run was not moved to the empty column and collected: {game.Game.StackCards(RunBoard.RunColumn).Count} cards left on its column, {game.Game.StackCards(RunBoard.EmptyColumn).Count} on the empty one.");
        }

        game.CheckClean();
        return result;
    }

    private static void StoreRunBoard()
    {
        var record = HeadlessGame.Record;
        record.gameType = GameType.Simple;
        record.nextType = GameType.Simple;
        record.gameState = GameState.Gaming;
        record.newPlayerTime = 11;
        record.IsFirstOpen = false;
        record.score = GameData.StartScore;
        record.poker_index_list = RunBoard.Save();
        MyStateManager.SetString("version_newTheme", "Had_Show");
    }

    private static Poker King(HeadlessGame game) => game.Game.StackCards(RunBoard.RunColumn)[^RunBoard.RunLength];

    /// <summary>The window pixel of a world point of the board, the inverse of the board's own pointer mapping.</summary>
    private static Vector2 Window(HeadlessGame game, Vector3 world)
    {
        var canvas = game.Game.Node.GetComponentInChildren<Canvas>(includeInactive: true)!;
        var local = canvas.Node.WorldToLocal(world);
        return canvas.CanvasToWindow(new Vector2(local.X, local.Y));
    }

    /// <summary>Presses just inside the top edge of the run's King, the strip the Queen leaves visible, and lifts it past the drag distance; answers where the pointer is.</summary>
    private static Vector2 Press(HeadlessGame game, FrameTimes times)
    {
        var king = King(game);
        var pressed = Window(game, king.Node.Position + new Vector3(0, (king.Node.SizeDelta.Y / 2) - 8, 0));
        var lifted = pressed - new Vector2(0, CorvaneEventTrigger.DragDistance + 1);
        game.Engine.Input.QueuePointerDown(pressed);
        times.Measure(() => game.Frame());
        game.Engine.Input.QueuePointerMove(lifted);
        times.Measure(() => game.Frame());
        if (game.Game.Drag.Held != king)
        {
            throw new InvalidOperationException("The press on the run's King did not start a drag.");
        }

        return lifted;
    }

    /// <summary>Moves the pointer a few pixels a frame round a loop from <paramref name="from"/>, ending at <paramref name="to"/> (back at the start when not given).</summary>
    private static void Wander(HeadlessGame game, Vector2 from, FrameTimes times, Vector2? to = null)
    {
        for (var move = 1; move <= MovesPerDrag; move++)
        {
            var along = move / (float)MovesPerDrag;
            var angle = along * MathF.Tau;
            var loop = new Vector2(MathF.Sin(angle), (1 - MathF.Cos(angle)) / 2) * WanderPixels;
            game.Engine.Input.QueuePointerMove(Vector2.Lerp(from, to ?? from, along) + loop);
            times.Measure(() => game.Frame());
        }
    }

    private static void Release(HeadlessGame game, Vector2 at, FrameTimes times)
    {
        game.Engine.Input.QueuePointerUp(at);
        times.Measure(() => game.Frame());
        game.RunUntil(() => game.IsSettled && !game.Game.Drag.IsMoving, times.Measure);
    }

    private static void CheckRunOn(HeadlessGame game, int column)
    {
        var cards = game.Game.StackCards(column);
        if (cards.Count < RunBoard.RunLength || cards.TakeLast(RunBoard.RunLength).Any(card => !card.Model.IsFaceUp))
        {
            throw new InvalidOperationException($"The 13-card run is not on column {column - Poker_Stack.FirstColumn} as expected.");
        }
    }
}
