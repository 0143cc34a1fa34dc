namespace Spider.Scenes;

/// <summary>
/// The screens that can be opened over the board by name, each as its own button opens it: the host's
/// "--open" flag uses them to show a screen without a person clicking through the menus.
/// </summary>
public static class NamedScreens
{
    private static readonly Dictionary<string, Action> Openers = new(StringComparer.OrdinalIgnoreCase)
    {
        ["statistics"] = () => GameScreens.OpenStatistics(IsVertical),
        ["challenge"] = () => GameScreens.OpenCalendar(IsVertical),
        ["newtheme"] = () => ShowNewTheme_Scene.ShowOnce(IsVertical),
    };

    public static IEnumerable<string> Names => Openers.Keys;

    private static bool IsVertical => GameScene.Get()?.IsVertical ?? true;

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
