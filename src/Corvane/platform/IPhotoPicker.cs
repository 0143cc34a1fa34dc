namespace Corvane.Platform;

/// <summary>
/// The desktop's way of choosing a picture file for the player's own card back or background. Files dropped
/// on the window reach the game whether or not a dialog exists.
/// </summary>
public interface IPhotoPicker
{
    /// <summary>Whether the system has a file dialog to show.</summary>
    bool HasDialog { get; }

    /// <summary>
    /// Shows the file dialog; <paramref name="picked"/> gets the chosen file's path, or none when the player
    /// chose nothing, and runs on the main thread.
    /// </summary>
    void Pick(Action<string?> picked);
}
