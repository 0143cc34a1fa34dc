using Spider.Game;
using Spider.Game.Model;

namespace Spider.Progress.Themes;

/// <summary>The names of a theme's pictures in the asset bundles.</summary>
public static class ThemePictureNames
{
    /// <summary>The card face of a card front.</summary>
    public static string Face(string front) => front + "/poker_front.png";

    /// <summary>The rank index of a card front, red for hearts and diamonds, black otherwise.</summary>
    public static string RankIndex(string front, PokerSuit suit, int rank) =>
        $"{front}/{(suit is PokerSuit.Heart or PokerSuit.Diamond ? "red" : "black")}_poker_{rank}.png";

    public static string Suit(string front, PokerSuit suit) => $"{front}/{suit}.png";

    /// <summary>The figure of a Jack, Queen or King (rank 11 to 13) on a card front that has its own.</summary>
    public static string Figure(string front, PokerSuit suit, int rank) => $"{front}/{suit}_{rank}.png";

    public static string Mask(string front) => front + "/bg_05.png";

    /// <summary>The picture of a catalogue card back, from the number its name ends in; none when it ends in none.</summary>
    public static string? Back(string back)
    {
        var separator = back.LastIndexOf('_');
        return separator >= 0 && int.TryParse(back.AsSpan(separator + 1), out var number) && number >= 0
            ? $"poker_back_{number}.png"
            : null;
    }

    public static string BackgroundVertical(string background) => background + "_Vertical.png";

    public static string BackgroundHorizontal(string background) => background + "_Horizontal.png";

    /// <summary>The one picture whose presence says that a theme's pictures are on the device.</summary>
    public static string PresencePicture(Theme theme) => theme switch
    {
        FrontType front => RankIndex(front.name, PokerSuit.Spade, 1),
        BackType => "poker_back_2.png",
        _ => BackgroundVertical(theme.name),
    };
}
