using System.Globalization;
using System.Text.Json;

namespace Spider.Desktop.Tests.EndToEnd;

public sealed class GameStartTests
{
    private const int FirstColumn = 13;
    private const int LastColumn = 22;

    [XvfbFact]
    public void ThePlayCommand_OpensTheLoadingScreenThenADealtGame_AndAClickOnTheStockDealsARow()
    {
        using var display = new XDisplay();
        var board = Path.Combine(Path.GetTempPath(), $"board-{Guid.NewGuid():N}.json");
        using var game = HostProcess.Game(display, "--window", "540x960", "--seed", "7", "--dump-board", board);
        game.WaitForTrace("game entered", 60);
        var dealt = WaitForBoard(board, b => b.GetProperty("state").GetInt32() == 1);
        Assert.Equal("portrait", dealt.GetProperty("layout").GetString());
        Assert.Equal([50, 54], [CardsIn(dealt, 8, 12), CardsIn(dealt, 13, 22)]);

        var stockCard = dealt.GetProperty("stacks")[12].GetProperty("cards")[9].GetProperty("rect");
        var window = display.XDoTool("search", "--sync", "--onlyvisible", "--name", "^Spider$").Split('\n')[0];
        display.XDoTool("mousemove", "--window", window, Centre(stockCard, 0), Centre(stockCard, 1));
        display.XDoTool("mousedown", "1", "sleep", "0.1", "mouseup", "1");

        var afterDeal = WaitForBoard(board, b => CardsIn(b, 8, 12) == 40);
        Assert.Equal(64, CardsIn(afterDeal, 13, 22));
        File.Delete(board);
    }

    [XvfbFact]
    public void AClickOnAMovableCard_SendsItToAnotherColumn()
    {
        using var display = new XDisplay();
        var board = Path.Combine(Path.GetTempPath(), $"board-{Guid.NewGuid():N}.json");
        using var game = HostProcess.Game(display, "--window", "540x960", "--seed", "7", "--dump-board", board);
        game.WaitForTrace("game entered", 60);
        var dealt = WaitForBoard(board, b => b.GetProperty("state").GetInt32() == 1);
        var (card, from) = MovableTopCard(dealt) ?? throw new InvalidOperationException("The seeded deal has no top card that another column takes.");

        var window = display.XDoTool("search", "--sync", "--onlyvisible", "--name", "^Spider$").Split('\n')[0];
        var rect = card.GetProperty("rect");
        display.XDoTool("mousemove", "--window", window, Centre(rect, 0), Centre(rect, 1));
        display.XDoTool("mousedown", "1", "sleep", "0.1", "mouseup", "1");

        var identity = card.GetProperty("identity").GetInt32();
        var moved = WaitForBoard(board, b => ColumnHolding(b, identity) != from);
        Assert.InRange(ColumnHolding(moved, identity), FirstColumn, LastColumn);
        Assert.Equal(1, moved.GetProperty("moves").GetInt32());
        File.Delete(board);
    }

    /// <summary>A face-up top card of a column that another column's top card (one rank higher) would take, with its column.</summary>
    private static (JsonElement Card, int Column)? MovableTopCard(JsonElement board)
    {
        var tops = Enumerable.Range(FirstColumn, LastColumn - FirstColumn + 1)
            .Select(column => (Column: column, Cards: board.GetProperty("stacks")[column].GetProperty("cards")))
            .Where(top => top.Cards.GetArrayLength() > 0)
            .Select(top => (top.Column, Card: top.Cards[top.Cards.GetArrayLength() - 1]))
            .ToList();
        foreach (var (column, card) in tops)
        {
            var rank = card.GetProperty("rank").GetInt32();
            if (card.GetProperty("face").GetBoolean() && card.GetProperty("selectable").GetBoolean()
                && tops.Any(other => other.Column != column && other.Card.GetProperty("face").GetBoolean() && other.Card.GetProperty("rank").GetInt32() == rank + 1))
            {
                return (card, column);
            }
        }

        return null;
    }

    private static int ColumnHolding(JsonElement board, int identity)
    {
        var stacks = board.GetProperty("stacks");
        return Enumerable.Range(0, stacks.GetArrayLength())
            .First(stack => stacks[stack].GetProperty("cards").EnumerateArray().Any(card => card.GetProperty("identity").GetInt32() == identity));
    }

    private static int CardsIn(JsonElement board, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Sum(stack => board.GetProperty("stacks")[stack].GetProperty("cards").GetArrayLength());

    private static string Centre(JsonElement rect, int axis) =>
        ((int)(rect[axis].GetDouble() + (rect[axis + 2].GetDouble() / 2))).ToString(CultureInfo.InvariantCulture);

    private static JsonElement WaitForBoard(string path, Func<JsonElement, bool> condition, double seconds = 60)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            try
            {
                var board = JsonDocument.Parse(File.ReadAllText(path)).RootElement;
                if (condition(board))
                {
                    return board;
                }
            }
            catch (Exception e) when (e is IOException or JsonException)
            {
                // Not written yet, or caught while being written.
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException($"The board at {path} never reached the awaited position.");
    }
}
