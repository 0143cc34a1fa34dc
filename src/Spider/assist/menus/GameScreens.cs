using Corvane.ScenesManager;
using Spider.Helpers;
using Spider.Logic;

namespace Spider.Scenes;

/// <summary>
/// Opens the screens the board's toolbar and menus lead to, each in the game screen's layout, as popups
/// over the board, and fills each with its starting call.
/// </summary>
public static class GameScreens
{
    public const string SettingsVertical = "Set_VerticalScene";
    public const string SettingsHorizontal = "Set_HorizontalScene";
    public const string StartVertical = "Start_VerticalScene";
    public const string StartHorizontal = "Start_HorizontalScene";
    public const string RulesVertical = "Rule_VerticalScene";
    public const string RulesHorizontal = "Rule_HorizontalScene";
    public const string ThemesVertical = ThemeScene.VerticalTemplate;
    public const string ThemesHorizontal = ThemeScene.HorizontalTemplate;
    public const string ResultVertical = "Settlement_VerticalScene";
    public const string ResultHorizontal = "Settlement_HorizontalScene";

    private static MySceneManager Scenes => MySceneManager.GetDefault();

    public static BaseScene? OpenSettings(bool isVertical) =>
        Scenes.Popup<BaseScene>(isVertical ? SettingsVertical : SettingsHorizontal, SceneEffects.DownFadeInEffect);

    public static BaseScene? OpenStartMenu(bool isVertical) =>
        Scenes.Popup<BaseScene>(isVertical ? StartVertical : StartHorizontal, SceneEffects.DownFadeInEffect);

    /// <summary>The theme screen, filled by its starting call.</summary>
    public static BaseScene? OpenThemes(bool isVertical) => ThemeScene.Open(isVertical);

    /// <summary>The daily-challenge calendar on today by the server clock; without it, the notice that the network is missing.</summary>
    public static BaseScene? OpenCalendar(bool isVertical) =>
        ChanllengeScene.OpenFromStart(isVertical, ServerHelper.Get().Today is { } today ? new Date(today) : null);

    /// <summary>The statistics screen, on the difficulty of the deal on the board.</summary>
    public static BaseScene? OpenStatistics(bool isVertical) => StatisticsScene.Open(isVertical);

    /// <summary>Closes the result screen wherever it stands, if it is open and shown.</summary>
    public static void CloseResultScreen()
    {
        if (Scenes.GetScenes().FirstOrDefault(scene => scene.Node.Name is ResultVertical or ResultHorizontal && scene.Node.ActiveSelf) is { } result)
        {
            Scenes.Close(result);
        }
    }
}
