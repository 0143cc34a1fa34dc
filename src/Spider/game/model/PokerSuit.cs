namespace Spider.Game.Model;

/// <summary>A card's suit; stored as its integer value.</summary>
public enum PokerSuit
{
    Spade = 0,
    Heart = 1,
    Club = 2,
    Diamond = 3,
}
