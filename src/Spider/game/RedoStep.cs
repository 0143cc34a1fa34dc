namespace Spider.Game;

/// <summary>One step taken back that can be played again, as the player record stores it.</summary>
public sealed class RedoStep
{
    /// <summary>Place in the card list of the card the step moved (the stock card for a dealt row).</summary>
    public int poker_index;

    /// <summary>Stack the card went to; 23 for a row dealt from the stock.</summary>
    public int target_index;

    /// <summary>The score as the undo press that took the step back found it, which playing it again gives back.</summary>
    public int score;

    /// <summary>The moves as the undo press that took the step back found them, which playing it again gives back.</summary>
    public int moves;

    /// <summary>Completed runs the step collected, taken back with it; playing it again collects them again.</summary>
    public int collections;
}
