using Spider.Game;
using Spider.Game.Model;

namespace Spider.Assist.Hint;

/// <summary>One card of a column as the hint rules see it.</summary>
public readonly record struct HintCard(int Rank, PokerSuit Suit, bool Face, bool Selectable)
{
    /// <summary>The card can be picked up with the cards on it: face up and selectable.</summary>
    public bool IsMovable => Face && Selectable;
}
