namespace Corvane.Storage;

/// <summary>The folder where an application keeps its own data: $XDG_DATA_HOME/app, else ~/.local/share/app.</summary>
public static class UserDataFolder
{
    public static string For(string applicationName) => For(applicationName, Environment.GetEnvironmentVariable);

    public static string For(string applicationName, Func<string, string?> environment)
    {
        var dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(dataHome) || !Path.IsPathRooted(dataHome))
        {
            var home = environment("HOME");
            if (string.IsNullOrWhiteSpace(home))
            {
                home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            }

            dataHome = Path.Combine(home, ".local", "share");
        }

        return Path.Combine(dataHome, applicationName);
    }
}
