using Spider.Game;
using Spider.Game.Model;
using static Spider.Game.Model.PokerSuit;

namespace Spider.Tests.Game;

/// <summary>
/// Boards for the priority rule of a tap: the first columns end in runs of given suits and top ranks, the
/// tapped card lies face up on a face-down card in column 10, and fillers no card can go onto fill the rest.
/// </summary>
public static class PriorityBoards
{
    /// <summary>Columns by (suit, top rank, run length) for the columns 1..n, the tapped card last in column 10.</summary>
    public static TheoryData<string, GameType, (PokerSuit Suit, int Rank, int Run)[], (PokerSuit Suit, int Rank), int> Cases => new()
    {
        { "matching suit beats a longer run", GameType.Hard, [(Heart, 8, 3), (Spade, 8, 1)], (Spade, 7), 2 },
        { "of two matching, the longer run", GameType.Hard, [(Spade, 8, 1), (Spade, 8, 2)], (Spade, 7), 2 },
        { "equal matching runs: leftmost", GameType.Hard, [(Spade, 8, 2), (Spade, 8, 2)], (Spade, 7), 1 },
        { "no match: longer different suit", GameType.Hard, [(Heart, 8, 1), (Diamond, 8, 2)], (Spade, 7), 2 },
        { "one suit: equal runs, leftmost", GameType.Simple, [(Spade, 8, 4), (Spade, 8, 4)], (Spade, 7), 1 },
        { "one suit: the longer run", GameType.Simple, [(Spade, 8, 1), (Spade, 8, 4)], (Spade, 7), 2 },
        { "two suits: mod-2 suit is no match for the priority", GameType.Normal, [(Heart, 8, 3), (Spade, 8, 1)], (Spade, 7), 2 },
    };

    public static List<IReadOnlyList<(int Id, bool Face)>> Columns(GameType type, (PokerSuit Suit, int Rank, int Run)[] tops, (PokerSuit Suit, int Rank) tapped)
    {
        var used = new HashSet<int>();
        var columns = new List<IReadOnlyList<(int, bool)>>();
        foreach (var (suit, rank, run) in tops)
        {
            var cards = new List<(int, bool)> { (BoardBuilder.Take(type, Spade, 13, used), false) };
            cards.AddRange(BoardBuilder.Run(type, suit, rank + run - 1, rank, used));
            columns.Add(cards);
        }

        int[] fillerRanks = [1, 2, 3, 4, 5, 6, 10, 11, 1];
        while (columns.Count < 9)
        {
            columns.Add([(BoardBuilder.Take(type, type == GameType.Hard ? Club : Spade, fillerRanks[columns.Count], used), true)]);
        }

        columns.Add([(BoardBuilder.Take(type, Spade, 12, used), false), (BoardBuilder.Take(type, tapped.Suit, tapped.Rank, used), true)]);
        return columns;
    }
}
