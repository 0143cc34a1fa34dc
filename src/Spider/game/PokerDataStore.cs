using Spider.Progress.Record;

namespace Spider.Game;

/// <summary>Writes the undo records of the board's steps into the player record.</summary>
public sealed class PokerDataStore
{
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
            record.RedoSteps.Clear();
        }
    }
}
