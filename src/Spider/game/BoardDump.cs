using System.Numerics;
using System.Text.Json;
using Corvane.Core;
using Corvane.Scenes;
using Corvane.Storage;
using Corvane.Tweens;
using Corvane.UI;
using Spider.Assist.Rescue;
using Spider.Progress.Record;

namespace Spider.Game;

/// <summary>
/// Writes the board as JSON for tools and tests outside the game: each stack's cards bottom to top with
/// identity, suit, rank, face and movability and the card's rectangle in window pixels, plus score, moves,
/// time, state, layout, whether the pointer is down and which card it holds, the screen on top, the day of
/// the daily challenge being played, whether a winning line is being played for the player and the buttons
/// of the screen on top that take clicks. With a path set, the board is written whenever it comes to rest after
/// a change.
/// </summary>
public static class BoardDump
{
    /// <summary>Where the board is written for the engine's run; none writes nothing.</summary>
    public static string? Path
    {
        get => Engine.IsRunning ? Target.Path : null;
        set => Target.Path = value;
    }

    private static DumpTarget Target => Engine.Current.Services.Get<DumpTarget>();

    /// <summary>The board at rest: nothing on it moves by itself and no card is being dragged.</summary>
    public static bool IsSettled(GameScene game) => IsStill(game) && game.Drag.Held is null;

    /// <summary>
    /// Writes the board when a path is set, it differs from the last written, and the board and the screen
    /// are at rest: nothing moves by itself (no card flies, no fade runs) and every card lies in a stack.
    /// A card held by the pointer counts as at rest, so a drag can be followed from outside.
    /// </summary>
    public static void WriteAtRest(GameScene game)
    {
        if (Path is null || !IsStill(game) || game.Engine?.Tweens.HasActiveTweens != false)
        {
            return;
        }

        var json = ToJson(game);
        if (json != Target.LastWritten)
        {
            Write(json);
        }
    }

    /// <summary>Writes the board now (at quit), whatever it is doing.</summary>
    public static void WriteNow(GameScene game)
    {
        if (Path is not null && game.poker_list.Count == Poker.DeckCount)
        {
            Write(ToJson(game));
        }
    }

    /// <summary>The board as one JSON object.</summary>
    public static string ToJson(GameScene game)
    {
        var record = GameData.CurrentGameData;
        var canvas = game.Node.GetComponentInChildren<Canvas>(includeInactive: true);
        var stacks = game.poker_stack_list.Select((_, index) => new DumpedStack(
            index,
            [.. game.StackCards(index).Select(card => new DumpedCard(
                card.Item.Place,
                card.Index,
                (int)card.Model.Suit,
                card.Model.Rank,
                card.Model.IsFaceUp,
                card.Model.IsMovable,
                WindowRect(card.Node.FindChild(Poker.PokerBackName) ?? card.Node, canvas)))]));
        var board = new DumpedBoard(
            game.IsVertical ? "portrait" : "landscape",
            (int)record.gameState,
            record.score,
            record.gameStepNumber,
            record.gameTime,
            game.Engine?.Input.IsPointerDown == true,
            game.Drag.Held?.Index,
            MySceneManager.GetDefault().GetTopScene()?.Node.Name,
            record.IsChanllenge ? record.currentDate?.ToString() : null,
            PostMortemOffer.Shown(MySceneManager.GetDefault().GetTopScene()?.Node),
            game.Node.GetComponent<SolutionPlayback>() is not null,
            Buttons(MySceneManager.GetDefault().GetTopScene(), canvas),
            [.. stacks]);
        return JsonSerializer.Serialize(board, BoardDumpJsonContext.Default.DumpedBoard);
    }

    /// <summary>The buttons of <paramref name="screen"/> that take clicks now, so a tool outside finds them by name.</summary>
    private static List<DumpedButton> Buttons(BaseScene? screen, Canvas? boardCanvas)
    {
        if (screen is null)
        {
            return [];
        }

        var canvas = screen.Node.GetComponentInChildren<Canvas>(includeInactive: true) ?? boardCanvas;
        return [.. screen.Node.GetComponentsInChildren<Button>()
            .Where(button => button.IsInteractable())
            .Select(button => new DumpedButton(button.Node.Name, WindowRect(button.Node, canvas)))];
    }

    private static void Write(string json)
    {
        try
        {
            File.WriteAllText(Path!, json);
            Target.LastWritten = json;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Warnings.Report($"The board could not be written to '{Path}': {exception.Message}");
            Path = null;
        }
    }

    /// <summary>
    /// No animation in flight, no row being dealt, no run being collected, and all 104 cards dealt into the
    /// stacks (while the board is being built they exist before they lie anywhere).
    /// </summary>
    private static bool IsStill(GameScene game) =>
        game.Gate.IsAtRest && !game.IsBoardTweening
        && game.poker_list.Count == Poker.DeckCount
        && Enumerable.Range(0, game.poker_stack_list.Count).Sum(stack => game.StackCards(stack).Count) == Poker.DeckCount;

    /// <summary>A node's rectangle in window pixels (x, y of the top-left corner, width, height).</summary>
    private static float[] WindowRect(Node node, Canvas? canvas)
    {
        var rect = node.LocalRect;
        var corners = new[]
        {
            node.LocalToWorld(new Vector3(rect.X, rect.Y, 0)),
            node.LocalToWorld(new Vector3(rect.X + rect.Width, rect.Y + rect.Height, 0)),
        }.Select(corner => canvas?.CanvasToWindow(new Vector2(corner.X, corner.Y)) ?? new Vector2(corner.X, corner.Y)).ToArray();
        var left = MathF.Min(corners[0].X, corners[1].X);
        var top = MathF.Min(corners[0].Y, corners[1].Y);
        return [left, top, MathF.Abs(corners[1].X - corners[0].X), MathF.Abs(corners[1].Y - corners[0].Y)];
    }

    /// <summary>Where one run of the engine writes the board, and what it wrote last.</summary>
    private sealed class DumpTarget
    {
        public string? Path { get; set; }

        public string LastWritten { get; set; } = "";
    }
}
