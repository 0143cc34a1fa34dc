using Spider.Game.Model;
using Spider.Progress.Record;

namespace Spider.Game;

/// <summary>The link operations of the drawn cards, done on the plain board, and the writing of undo records.</summary>
public sealed class PokerDataStore(BoardModel board)
{
    public PokerDataStore(GameScene game)
        : this(game.Board)
    {
    }

    /// <summary>
    /// Relinks <paramref name="poker"/> onto <paramref name="newParent"/>: what it lay on lets go of it, the new
    /// parent names it as its child, it takes the new parent's stack index (its pile too), and its own child
    /// link becomes <paramref name="childIndex"/> unless that is −1.
    /// </summary>
    public void SetPokerAndParentData(Poker poker, Card newParent, int childIndex) => board.Relink(poker.Model, newParent.Item, childIndex);

    /// <summary>Writes <paramref name="index_i"/> as the stack index of every card of the pile from <paramref name="obj"/> up.</summary>
    public void SetObject_AllChild_StackIndex(Poker obj, int index_i) => board.SetPileStack(obj.Model, index_i);

    /// <summary>
    /// Reverses the links of the pile from <paramref name="poker"/> up and gives it stack <paramref name="index"/>:
    /// the former top card becomes the bottom of the chain and <paramref name="poker"/> its top.
    /// </summary>
    public void InvertedOrderPoker(Poker poker, int index) => board.ReversePile(poker.Model, index);

    /// <summary>
    /// Appends an undo record for <paramref name="poker_obj"/>. A step of the player's own (anything but a
    /// collection, which only follows one) leaves nothing to play again.
    /// </summary>
    public void RecordCurrentStep(Poker poker_obj, int init_stack_index, bool init_is_face, bool autoShoupai, bool isMagic)
    {
        var record = GameData.CurrentGameData;
        record.recordStep.Add(new RecordStep
        {
            poker_index = poker_obj.Item.Place,
            poker_move_old_index = init_stack_index,
            old_parent_is_face = init_is_face,
            auto_shoupai = autoShoupai,
            magic = isMagic,
        });
        if (!autoShoupai)
        {
            record.redoStep.Clear();
        }
    }
}
