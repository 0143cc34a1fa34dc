using Corvane.Core;

namespace Spider.Logic;

/// <summary>
/// Anything a card can lie on: a card or one of the 23 stacks. The links name places in the card list;
/// <see cref="Card.NoCard"/> means there is no card there.
/// </summary>
public abstract class Card : Component
{
    /// <summary>The link value meaning "no card".</summary>
    public const int NoCard = 104;

#pragma warning disable IDE1006
    /// <summary>A card's place in the card list (0..103); 104 for a stack.</summary>
    public int index_list = NoCard;

    /// <summary>Place of the card lying directly on this one, or 104.</summary>
    public int child_index = NoCard;

    /// <summary>Place of the card directly under this card, or 104 when it lies on its stack.</summary>
    public int parent_index = NoCard;

    /// <summary>The stack (0..22) this card belongs to; a stack's own index.</summary>
    public int current_Stack_index_i;
#pragma warning restore IDE1006
}
