using Corvane.ScreenOrientations;

namespace Spider.Scenes;

/// <summary>
/// Screens that can be opened over the board by name, for looking at them and driving them without going
/// through the screens that normally lead there.
/// </summary>
public static class ScreenShortcuts
{
    private static readonly Dictionary<string, Action<bool>> Openers = new(StringComparer.OrdinalIgnoreCase)
    {
        ["themes"] = isVertical => ThemeScene.Open(isVertical),
        ["reward"] = isVertical => OnePokerScene.Open(isVertical),
        ["statistics"] = isVertical => GameScreens.OpenStatistics(isVertical),
        ["challenge"] = isVertical => GameScreens.OpenCalendar(isVertical),
        ["challenge-won"] = isVertical => ChanllengeScene.OpenOnLastStarted(isVertical),
        ["newtheme"] = isVertical => ShowNewTheme_Scene.ShowOnce(isVertical),
    };

    public static IEnumerable<string> Names => Openers.Keys;

    public static bool Exists(string name) => Openers.ContainsKey(name);

    /// <summary>Opens the screen <paramref name="name"/> in the window's layout; false when there is no such screen.</summary>
    public static bool Open(string name)
    {
        if (!Openers.TryGetValue(name, out var open))
        {
            return false;
        }

        open(ScreenOrientationManager.Get().corvaneOrientation == CorvaneOrientation.Portrait);
        return true;
    }
}
