using System.Text.Json.Serialization;

namespace Spider.Game;

/// <summary>One step taken back that can be played again, as the player record stores it.</summary>
public sealed class RedoStep
{
    /// <summary>Place in the card list of the card the step moved (the stock card for a dealt row).</summary>
    [JsonPropertyName("poker_index")]
    public int CardPlace;

    /// <summary>Stack the card went to; 23 for a row dealt from the stock.</summary>
    [JsonPropertyName("target_index")]
    public int TargetStack;

    /// <summary>The score as the undo press that took the step back found it, which playing it again gives back.</summary>
    [JsonPropertyName("score")]
    public int Score;

    /// <summary>The moves as the undo press that took the step back found them, which playing it again gives back.</summary>
    [JsonPropertyName("moves")]
    public int Moves;

    /// <summary>Completed runs the step collected, taken back with it; playing it again collects them again.</summary>
    [JsonPropertyName("collections")]
    public int Collections;
}
