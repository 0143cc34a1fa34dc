namespace Spider.Game;

/// <summary>Board-wide constants. Partial: the board adds its own constants and operations beside these.</summary>
public static partial class GameConfig
{
    /// <summary>How many scripted deals a new player gets before shuffled deals take over.</summary>
    public const int EasyGameCount = 10;

    /// <summary>Game mode of a deal known to be winnable.</summary>
    public const string Win_Mode = "Win_Modle";

    /// <summary>Game mode of a shuffled deal.</summary>
    public const string Random_Mode = "Random_Modle";

    /// <summary>Double rewards allowed per counted day on the reward-card screen.</summary>
    public const int RewardVedio_Count = 20;
}
