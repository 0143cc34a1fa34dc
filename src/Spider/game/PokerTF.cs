using System.Diagnostics.CodeAnalysis;
using Corvane.Core;

namespace Spider.Game;

/// <summary>One run lying in a column: its bottom card (the highest rank) and its top card (the lowest).</summary>
public sealed class PokerTF(Poker first, Poker last)
{
    public readonly Poker firstPoker = first;
    public readonly Poker lastPoker = last;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public Node firstTF => firstPoker.Node;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public Node lastTF => lastPoker.Node;
}
