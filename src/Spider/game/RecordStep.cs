namespace Spider.Game;

/// <summary>One undo record of the deal on the board, as the player record stores it.</summary>
public sealed class RecordStep
{
    /// <summary>Place in the card list of the card the step concerns.</summary>
    public int poker_index;

    /// <summary>Stack the card came from; 23 for a row dealt from the stock, −1 for a use of the magic wand.</summary>
    public int poker_move_old_index;

    /// <summary>The card the moved card lay on was face up before the step (true also directly on its stack).</summary>
    public bool old_parent_is_face = true;

    /// <summary>The step was the automatic collection of a completed run.</summary>
    public bool auto_shoupai;

    /// <summary>The step was a use of the magic wand.</summary>
    public bool magic;
}
