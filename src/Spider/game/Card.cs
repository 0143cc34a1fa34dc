using Corvane.Core;
using Spider.Game.Model;

namespace Spider.Game;

/// <summary>
/// The object drawn for anything a card can lie on: a card or one of the 23 stacks. Its links are those of
/// its <see cref="Item"/> in the plain board; <see cref="Card.NoCard"/> means there is no card there.
/// </summary>
public abstract class Card : Component
{
    /// <summary>The link value meaning "no card".</summary>
    public const int NoCard = BoardModel.NoCard;

    /// <summary>What this object draws in the plain board.</summary>
    public abstract BoardItem Item { get; }
}
