using Corvane.Storage;

namespace Spider.Desktop.Hosting;

/// <summary>Where the user's data lives: the folder the command line names, else the XDG data folder.</summary>
internal static class DataDirectory
{
    public const string AppName = "spider";

    public const string PreferencesFile = "preferences.db";

    public static string Resolve(string? requested, Func<string, string?> environment) =>
        string.IsNullOrEmpty(requested) ? UserDataFolder.For(AppName, environment) : Path.GetFullPath(requested);
}
