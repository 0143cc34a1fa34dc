namespace Spider.Scenes;

/// <summary>
/// The screens that can be opened over the board by name, each as its own button opens it: the host's
/// "--open" flag uses them to show a screen without a person clicking through the menus.
/// </summary>
public static class NamedScreens
{
    private static readonly Dictionary<string, Action> Openers = new(StringComparer.OrdinalIgnoreCase)
    {
        ["statistics"] = () => StatisticsScene.Open(),
        ["challenge"] = () => ChanllengeScene.OpenFromStart(SpiderApp.Services.ServerToday()),
        ["newtheme"] = () => ShowNewTheme_Scene.ShowOnce(),
    };

    public static IEnumerable<string> Names => Openers.Keys;

    /// <summary>Opens the screen called <paramref name="name"/>; answers false for a name that is none of <see cref="Names"/>.</summary>
    public static bool Open(string name)
    {
        if (!Openers.TryGetValue(name, out var open))
        {
            return false;
        }

        open();
        return true;
    }
}
