using Spider.Game;
using Spider.Game.Model;
using Spider.Testing;

namespace Spider.Benchmarks;

/// <summary>
/// A one-suit board save with all 104 cards on the board: the first column holds three face-down cards under a
/// face-up King-to-Ace run, the next eight columns the other cards with their top card face up, the last
/// column is empty and the stock holds five piles of ten.
/// </summary>
public static class RunBoard
{
    public const int RunColumn = Poker_Stack.FirstColumn;
    public const int EmptyColumn = Poker_Stack.LastColumn;
    public const int RunLength = 13;

    private const int CardsUnderRun = 3;
    private const int StockCount = 50;

    public static List<PokerIndex> Save()
    {
        var used = new HashSet<int>();
        var run = BoardBuilder.Run(GameType.Simple, PokerSuit.Spade, 13, 1, used);
        var rest = new Queue<int>(Enumerable.Range(0, Poker.DeckCount).Where(identity => !used.Contains(identity)));
        var under = Enumerable.Range(0, CardsUnderRun).Select(_ => (rest.Dequeue(), false)).ToList();
        List<IReadOnlyList<(int Id, bool Face)>> columns = [[.. under, .. run]];

        // The cards left once the stock is kept back, spread over the middle columns, each with its top card up.
        var middle = EmptyColumn - RunColumn - 1;
        var spread = rest.Count - StockCount;
        for (var column = 0; column < middle; column++)
        {
            var count = (spread + middle - column - 1) / (middle - column);
            spread -= count;
            columns.Add([.. Enumerable.Range(0, count).Select(i => (rest.Dequeue(), i == count - 1))]);
        }

        columns.Add([]);
        return BoardBuilder.Save(GameType.Simple, columns, LeftOver.Stock);
    }
}
