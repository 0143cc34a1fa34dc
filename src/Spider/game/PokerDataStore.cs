using Spider.Scenes;

namespace Spider.Logic;

/// <summary>The link operations that keep the board's chains consistent, and the writing of undo records.</summary>
public sealed class PokerDataStore(GameScene game)
{
    /// <summary>
    /// Relinks <paramref name="poker"/> onto <paramref name="newParent"/>: the object it is drawn on (unless it
    /// hangs on the board root) loses it, the new parent names it as its child, it takes the new parent's stack
    /// index (its pile too), and its own child link becomes <paramref name="childIndex"/> unless that is −1.
    /// </summary>
    public void SetPokerAndParentData(Poker poker, Card newParent, int childIndex)
    {
        if (poker.Node.Parent?.GetComponent<Card>() is { } drawnOn)
        {
            drawnOn.child_index = Card.NoCard;
        }

        newParent.child_index = poker.index_list;
        poker.SetThreeIndex(newParent.index_list, newParent.current_Stack_index_i, childIndex);
        SetObject_AllChild_StackIndex(poker, newParent.current_Stack_index_i);
    }

    /// <summary>Writes <paramref name="index_i"/> as the stack index of every card of the pile from <paramref name="obj"/> up.</summary>
#pragma warning disable IDE1006
    public void SetObject_AllChild_StackIndex(Poker obj, int index_i)
#pragma warning restore IDE1006
    {
        foreach (var card in game.Pile(obj))
        {
            card.current_Stack_index_i = index_i;
        }
    }

    /// <summary>
    /// Reverses the links of the pile from <paramref name="poker"/> up and gives it stack <paramref name="index"/>:
    /// the former top card becomes the bottom of the chain and <paramref name="poker"/> its top.
    /// </summary>
    public void InvertedOrderPoker(Poker poker, int index)
    {
        var pile = game.Pile(poker);
        for (var i = 0; i < pile.Count; i++)
        {
            var card = pile[i];
            card.current_Stack_index_i = index;
            card.child_index = i > 0 ? pile[i - 1].index_list : Card.NoCard;
            card.parent_index = i < pile.Count - 1 ? pile[i + 1].index_list : Card.NoCard;
        }
    }

    /// <summary>Appends an undo record for <paramref name="poker_obj"/>.</summary>
#pragma warning disable IDE1006
    public void RecordCurrentStep(Poker poker_obj, int init_stack_index, bool init_is_face, bool AutoShoupai, bool isMagic) =>
#pragma warning restore IDE1006
        GameData.CurrentGameData.recordStep.Add(new RecordStep
        {
            poker_index = poker_obj.index_list,
            poker_move_old_index = init_stack_index,
            old_parent_is_face = init_is_face,
            auto_shoupai = AutoShoupai,
            magic = isMagic,
        });
}
