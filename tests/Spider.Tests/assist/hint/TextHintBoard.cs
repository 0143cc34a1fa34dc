using Spider.Assist.Hint;
using Spider.Game;
using Spider.Game.Model;

namespace Spider.Tests.Assist.Hint;

/// <summary>
/// A position written as text, one string per column from stack 13 on, lowest card first: "S13 H12 -C4"
/// is the King of spades, the Queen of hearts on it and a face-down Four of clubs. Movable runs follow the
/// game's rule: the top card, and beneath it each face-up card one rank higher of a matching suit.
/// </summary>
public sealed class TextHintBoard : IHintBoard
{
    private readonly Dictionary<int, IReadOnlyList<HintCard>> _columns = [];

    public TextHintBoard(GameType type, bool stock, params string[] columns)
    {
        Type = type;
        StockHasCards = stock;
        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            var text = column - Poker_Stack.FirstColumn < columns.Length ? columns[column - Poker_Stack.FirstColumn] : "";
            _columns[column] = Parse(type, text);
        }
    }

    public GameType Type { get; }

    public bool StockHasCards { get; }

    public IReadOnlyList<HintCard> Column(int column) => _columns[column];

    /// <summary>A spot as the tests write it: a card as "S5", an empty column as "empty 16".</summary>
    public string Name(HintSpot spot)
    {
        if (spot.IsPlaceholder)
        {
            return $"empty {spot.Column}";
        }

        var card = _columns[spot.Column][spot.Depth];
        return $"{card.Suit.ToString()[0]}{card.Rank}";
    }

    private static List<HintCard> Parse(GameType type, string text)
    {
        var cards = text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(token =>
        {
            var face = token[0] != '-';
            var name = token.TrimStart('-');
            var suit = name[0] switch { 'S' => PokerSuit.Spade, 'H' => PokerSuit.Heart, 'C' => PokerSuit.Club, _ => PokerSuit.Diamond };
            return new HintCard(int.Parse(name[1..], System.Globalization.CultureInfo.InvariantCulture), suit, face, false);
        }).ToList();
        for (var i = cards.Count - 1; i >= 0; i--)
        {
            var selectable = i == cards.Count - 1
                || (cards[i + 1].Selectable && cards[i].Face && cards[i].Rank == cards[i + 1].Rank + 1 && Match(type, cards[i].Suit, cards[i + 1].Suit));
            cards[i] = cards[i] with { Selectable = selectable };
        }

        return cards;
    }

    private static bool Match(GameType type, PokerSuit a, PokerSuit b) => type switch
    {
        GameType.Hard => a == b,
        GameType.Normal => (int)a % 2 == (int)b % 2,
        _ => true,
    };
}
