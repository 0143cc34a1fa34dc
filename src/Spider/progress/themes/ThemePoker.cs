using Spider.Game;
using Spider.Game.Model;

namespace Spider.Progress.Themes;

/// <summary>One reward card, collected towards unlocking a card front.</summary>
public readonly record struct ThemePoker
{
    public readonly PokerSuit pokerSuit;

    /// <summary>1 (Ace) to 13 (King).</summary>
    public readonly int number;

    public ThemePoker(PokerSuit pokerSuit, int number)
    {
        this.pokerSuit = pokerSuit;
        this.number = number;
    }

    /// <summary>The 52 reward cards: for each number from 1 to 13, the clubs, diamonds, hearts and spades.</summary>
    public static IReadOnlyList<ThemePoker> ThemePokers { get; } =
        [.. Enumerable.Range(1, 13).SelectMany(number =>
            new[] { PokerSuit.Club, PokerSuit.Diamond, PokerSuit.Heart, PokerSuit.Spade }.Select(suit => new ThemePoker(suit, number)))];

    /// <summary>How the card is written in a reward-card text: "Heart+12;".</summary>
    public string ToText() => $"{pokerSuit}+{number};";

    /// <summary>The card written as "Heart+12" (without the ";"), or none when the text names no card.</summary>
    public static ThemePoker? Parse(string text)
    {
        var parts = text.Split('+');
        return parts.Length == 2
            && Enum.TryParse<PokerSuit>(parts[0], out var suit) && Enum.IsDefined(suit) && !int.TryParse(parts[0], out _)
            && int.TryParse(parts[1], out var number) && number is >= 1 and <= 13
            ? new ThemePoker(suit, number)
            : null;
    }
}
