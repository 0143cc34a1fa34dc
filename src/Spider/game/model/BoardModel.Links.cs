namespace Spider.Game.Model;

public sealed partial class BoardModel
{
    /// <summary>
    /// Moves <paramref name="card"/> and the cards on it onto the top of <paramref name="stack"/>, answering what
    /// moved and the face-down card it uncovered.
    /// </summary>
    public BoardMove Move(BoardCard card, int stack)
    {
        var from = card.Stack;
        var uncovered = Under(card) is BoardCard { IsFaceUp: false } hidden ? hidden : null;
        var onto = Top(stack);
        Relink(card, onto, -1);
        return new BoardMove(card, from, onto, uncovered);
    }

    /// <summary>A tap: moves the card to the column <see cref="TapTarget"/> picks; none when no column takes it.</summary>
    public BoardMove? TapMove(BoardCard card) => TapTarget(card) is var column and >= FirstColumn ? Move(card, column) : null;

    /// <summary>
    /// Relinks <paramref name="card"/> onto <paramref name="newParent"/>: what it lay on lets go of it, the new
    /// parent names it as its child, it and its pile take the new parent's stack, and its own child link
    /// becomes <paramref name="childPlace"/> unless that is −1.
    /// </summary>
    public void Relink(BoardCard card, BoardItem newParent, int childPlace)
    {
        var under = Under(card);
        if (under.Child == card.Place)
        {
            under.Child = NoCard;
        }

        newParent.Child = card.Place;
        card.Parent = newParent.Place;
        card.Stack = newParent.Stack;
        if (childPlace != -1)
        {
            card.Child = childPlace;
        }

        SetPileStack(card, newParent.Stack);
    }

    /// <summary>Writes <paramref name="stack"/> as the stack of every card of the pile from <paramref name="bottom"/> up.</summary>
    public void SetPileStack(BoardCard bottom, int stack)
    {
        foreach (var card in Pile(bottom))
        {
            card.Stack = stack;
        }
    }

    /// <summary>
    /// Reverses the links of the pile from <paramref name="bottom"/> up and gives it <paramref name="stack"/>:
    /// the former top card becomes the bottom of the chain and <paramref name="bottom"/> its top.
    /// </summary>
    public void ReversePile(BoardCard bottom, int stack)
    {
        var pile = Pile(bottom);
        for (var i = 0; i < pile.Count; i++)
        {
            var card = pile[i];
            card.Stack = stack;
            card.Child = i > 0 ? pile[i - 1].Place : NoCard;
            card.Parent = i < pile.Count - 1 ? pile[i + 1].Place : NoCard;
        }
    }

    /// <summary>Empties every stack, as a new deal or the celebration starts.</summary>
    public void EmptyStacks()
    {
        foreach (var stack in _stacks)
        {
            stack.Child = NoCard;
        }
    }

    /// <summary>
    /// Links every card into one chain on stack 0 in list order (the celebration's arrangement); every other
    /// stack is left empty, so the links stay whole for anything that reads or saves them.
    /// </summary>
    public void ChainAllOnFirstSlot()
    {
        EmptyStacks();
        _stacks[FirstSlot].Child = _cards.Count > 0 ? 0 : NoCard;
        for (var i = 0; i < _cards.Count; i++)
        {
            var card = _cards[i];
            card.Stack = FirstSlot;
            card.Parent = i == 0 ? NoCard : i - 1;
            card.Child = i == _cards.Count - 1 ? NoCard : i + 1;
        }
    }
}
