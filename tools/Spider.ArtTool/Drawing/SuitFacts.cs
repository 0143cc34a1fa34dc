namespace Spider.ArtTool.Drawing;

/// <summary>What the picture names and colours need to know about a suit.</summary>
public static class SuitFacts
{
    public static IReadOnlyList<Suit> All { get; } = [Suit.Spade, Suit.Heart, Suit.Club, Suit.Diamond];

    public static bool IsRed(this Suit suit) => suit is Suit.Heart or Suit.Diamond;

    /// <summary>"red" or "black", the colour word of the rank pictures.</summary>
    public static string ColourWord(this Suit suit) => suit.IsRed() ? "red" : "black";

    public static string RankText(int rank) => rank switch
    {
        1 => "A",
        11 => "J",
        12 => "Q",
        13 => "K",
        _ => rank.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
