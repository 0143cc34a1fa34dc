using Spider.Game;
using Spider.Game.Model;

namespace Spider.Testing;

/// <summary>
/// Board saves of chosen positions: columns given bottom first as (identity, face up), each card at the place
/// of its identity in the card list, the remaining cards in the stock or the completed-run slots.
/// </summary>
public static class BoardBuilder
{
    /// <summary>An identity of the given suit and rank in a difficulty that <paramref name="used"/> does not hold yet; it is added.</summary>
    public static int Take(GameType type, PokerSuit suit, int rank, HashSet<int> used)
    {
        for (var identity = rank - 1; identity < Poker.DeckCount; identity += 13)
        {
            if (Poker.SuitFor(identity % 52, type) == suit && used.Add(identity))
            {
                return identity;
            }
        }

        throw new ArgumentException($"No {suit} {rank} is left in a {type} deal.");
    }

    /// <summary>A face-up run from <paramref name="high"/> down to <paramref name="low"/> of one suit, bottom first.</summary>
    public static List<(int Id, bool Face)> Run(GameType type, PokerSuit suit, int high, int low, HashSet<int> used) =>
        [.. Enumerable.Range(0, high - low + 1).Select(step => (Take(type, suit, high - step, used), true))];

    public static List<PokerIndex> Save(GameType type, IReadOnlyList<IReadOnlyList<(int Id, bool Face)>> columns, LeftOver rest)
    {
        var entries = Enumerable.Range(0, Poker.DeckCount).Select(identity => new PokerIndex { poker_index = identity }).ToList();
        var stacks = Enumerable.Range(0, Poker_Stack.Count).Select(_ => new PokerIndex { poker_child_index = Card.NoCard }).ToList();
        var used = new HashSet<int>();
        for (var column = 0; column < columns.Count; column++)
        {
            Chain(entries, stacks, Poker_Stack.FirstColumn + column, columns[column].Select(card => card.Id).ToList(), columns[column].Select(card => card.Face).ToList());
            used.UnionWith(columns[column].Select(card => card.Id));
        }

        var left = Enumerable.Range(0, Poker.DeckCount).Where(identity => !used.Contains(identity)).ToList();
        var slot = 0;
        while (rest == LeftOver.Slots && left.Count > 0)
        {
            var run = WholeRun(type, left) ?? throw new ArgumentException("The cards left over do not form whole runs.");
            left.RemoveAll(run.Contains);
            Chain(entries, stacks, slot++, run, [.. run.Select(_ => true)]);
        }

        // Piles of ten as dealt; a board with more cards left over gives its piles more.
        var pileSize = Math.Max(10, (left.Count + 4) / 5);
        for (var pile = 0; left.Count > 0; pile++)
        {
            var chunk = left.Take(pileSize).ToList();
            left.RemoveRange(0, chunk.Count);
            Chain(entries, stacks, Poker_Stack.FirstPile + pile, chunk, [.. chunk.Select(_ => false)]);
        }

        return [.. entries, .. stacks];
    }

    /// <summary>Thirteen identities of one suit, Ace first, all among <paramref name="left"/>; none when no suit is whole.</summary>
    private static List<int>? WholeRun(GameType type, List<int> left)
    {
        foreach (var suit in Enum.GetValues<PokerSuit>())
        {
            var run = Enumerable.Range(1, 13)
                .Select(rank => left.Where(identity => identity % 13 == rank - 1 && Poker.SuitFor(identity % 52, type) == suit).Cast<int?>().FirstOrDefault())
                .ToList();
            if (run.All(identity => identity is not null))
            {
                return [.. run.Select(identity => identity!.Value)];
            }
        }

        return null;
    }

    private static void Chain(List<PokerIndex> entries, List<PokerIndex> stacks, int stack, List<int> places, List<bool> faces)
    {
        stacks[stack].poker_child_index = places.Count > 0 ? places[0] : Card.NoCard;
        for (var i = 0; i < places.Count; i++)
        {
            var entry = entries[places[i]];
            entry.poker_current_index = stack;
            entry.poker_parent_index = i == 0 ? Card.NoCard : places[i - 1];
            entry.poker_child_index = i + 1 < places.Count ? places[i + 1] : Card.NoCard;
            entry.is_face = faces[i];
        }
    }
}
