using Spider.Logic;

namespace Spider.Scenes;

/// <summary>The read-only board queries: they follow the links and change nothing.</summary>
public sealed partial class GameScene
{
    /// <summary>The card at a place of the card list, or none for 104 (or any place outside the list).</summary>
    public Poker? CardAt(int place) => place >= 0 && place < poker_list.Count ? poker_list[place] : null;

    /// <summary>The card lying directly on <paramref name="obj"/>, or none.</summary>
    public Poker? ChildOf(Card obj) => CardAt(obj.child_index);

    /// <summary><paramref name="bottom"/> and every card above it along the links, bottom first.</summary>
    public List<Poker> Pile(Poker bottom)
    {
        var pile = new List<Poker>();
        for (Poker? card = bottom; card is not null && pile.Count <= Poker.DeckCount; card = ChildOf(card))
        {
            pile.Add(card);
        }

        return pile;
    }

    /// <summary>The cards of a stack, bottom first.</summary>
    public List<Poker> StackCards(int stack) =>
        ChildOf(poker_stack_list[stack]) is { } bottom ? Pile(bottom) : [];

#pragma warning disable IDE1006
    /// <summary>Number of cards on a stack, counted along the links.</summary>
    public int GetPoker_Child_Count(Card stack) => ChildOf(stack) is { } bottom ? Pile(bottom).Count : 0;

    /// <summary>The card reached by following the child link k + 1 times from <paramref name="obj"/>.</summary>
    public Poker? GetPoker_Child_Obj(Card obj, int k)
    {
        var card = ChildOf(obj);
        for (var i = 0; i < k && card is not null; i++)
        {
            card = ChildOf(card);
        }

        return card;
    }

    /// <summary>The top card of a stack, or the stack itself when it is empty.</summary>
    public Card GetLast_Child_Obj(Card stack)
    {
        Card top = stack;
        for (var steps = 0; ChildOf(top) is { } next && steps <= Poker.DeckCount; steps++)
        {
            top = next;
        }

        return top;
    }

    /// <summary>The highest completed-run slot (7 down to 0) that holds cards; 0 when all are empty.</summary>
    public int A_Last_Poker_Stack()
    {
        for (var slot = Poker_Stack.FirstPile - 1; slot >= 0; slot--)
        {
            if (poker_stack_list[slot].child_index != Card.NoCard)
            {
                return slot;
            }
        }

        return 0;
    }

    /// <summary>The lowest empty stock pile (8 up to 12); 8 when none is empty.</summary>
    public int Send_Last_Kongwei()
    {
        for (var pile = Poker_Stack.FirstPile; pile <= Poker_Stack.LastPile; pile++)
        {
            if (poker_stack_list[pile].child_index == Card.NoCard)
            {
                return pile;
            }
        }

        return Poker_Stack.FirstPile;
    }
#pragma warning restore IDE1006

    /// <summary>Every completed-run slot holds at least 13 cards.</summary>
    public bool JudgeGameWin()
    {
        for (var slot = 0; slot < Poker_Stack.FirstPile; slot++)
        {
            if (GetPoker_Child_Count(poker_stack_list[slot]) < 13)
            {
                return false;
            }
        }

        return true;
    }
}
