using Corvane.Helpers;

namespace Corvane.Platform;

/// <summary>What the game asks of the desktop beyond the window: opening the store's rating page.</summary>
public static class PlatformHelper
{
    /// <summary>Opens the rating page; while no link opener is attached the request is only logged, and still counts as the player's answer.</summary>
    public static void OnRateUs() => Warnings.Report("The rating page cannot be opened on this desktop yet.");
}
