namespace Spider.ArtTool.Drawing;

/// <summary>The card suits, numbered as the game numbers them.</summary>
public enum Suit
{
    Spade = 0,
    Heart = 1,
    Club = 2,
    Diamond = 3,
}
