using Corvane.Core;
using Corvane.Scenes;
using Corvane.UI;
using Spider.Assist.Dialogs;
using Spider.Assist.Rescue;
using Spider.Game;
using Spider.Helpers;
using Spider.Platform;
using Spider.Progress.Record;

namespace Spider.Assist.Menus;

/// <summary>
/// The start menu: a new deal of the chosen difficulty, the same deal again, the statistics, the daily
/// challenge, a deal known to be winnable, a deal chosen by its number and the demo from the position on the
/// board. Every deal started here that is not the challenge leaves challenge play.
/// </summary>
public sealed class StartScene : BaseScene
{
    public const string BackGroundPath = "Canvas/BackGround";
    public const string CloseButtonPath = "Canvas/BackGround/Panel/CloseButton";
    public const string ButtonsPath = "Canvas/BackGround/Panel/Image/";
    public const string NewGameButton = ButtonsPath + "NewGameButton";
    public const string ReplayButton = ButtonsPath + "ReplayButton";
    public const string StatisticsButton = ButtonsPath + "StatisticsButton";
    public const string ChallengeButton = ButtonsPath + "DailyChanllengeButton";
    public const string DealButton = ButtonsPath + "DealButton";
    public const string ChooseDealButton = ButtonsPath + "ChooseDealButton";
    public const string DemoButton = ButtonsPath + "DemoButton";

    /// <summary>Fills the menu and wires every button; answers the menu.</summary>
    public StartScene OnStart()
    {
        ButtonFunc(Node.Find(BackGroundPath), null, () =>
        {
            BoardServices.Play(GameConfig.Audio_Button);
            CloseMenu();
        });
        ButtonFunc(Node.Find(CloseButtonPath), null, CloseMenu);
        ButtonFunc(Node.Find(NewGameButton), "New_Game_Button", NewGame);
        ButtonFunc(Node.Find(ReplayButton), "RePlay_Button", Replay);
        ButtonFunc(Node.Find(StatisticsButton), "Statistics_Button", OpenStatistics);
        ButtonFunc(Node.Find(ChallengeButton), "Chanllenge_Button", OpenChallenge);
        ButtonFunc(Node.Find(DealButton), "Deal_Button", WinnableDeal);
        ButtonFunc(Node.Find(ChooseDealButton), "Choose_Deal_Button", ChooseDeal);
        ButtonFunc(Node.Find(DemoButton), "Demo_Button", Demo);
        var record = GameData.CurrentGameData;
        Node.Find(ChallengeButton + "/Image")?.SetActive(!record.GetCurrentTimeIsFinish(record.dateTime));
        OnEscClick = CloseMenu;
        return this;
    }

    /// <summary>Labels <paramref name="button"/>'s "Text" with the localized <paramref name="title"/> and makes a tap run <paramref name="action"/> alone.</summary>
    public static void ButtonFunc(Node? button, string? title, Action action)
    {
        if (button is null)
        {
            return;
        }

        if (title is not null && button.FindChild("Text")?.GetComponent<Text>() is { } label)
        {
            label.Content = BoardServices.Texts(title);
        }

        button.GetOrAddComponent<Button>().onClick.SetListener(action);
    }

    private static void CloseMenu() => MySceneManager.GetDefault().Close(SceneEffects.DownFadeOutEffect, null, null, MySceneManager.CloseGrayColor);

    private static void CloseWithoutEffect() => MySceneManager.GetDefault().Close(null, null, null, MySceneManager.CloseGrayColor);

    /// <summary>A new shuffled deal of the difficulty chosen for the next deal.</summary>
    public static void PlayNewDeal() => GameScene.Get()?.NewGame(SpiderHelper.ChageGameTypeToNewType(GameData.CurrentGameData.nextType), false);

    /// <summary>
    /// The menu goes first, so the question about the deal on the board lies over the board; at the instant
    /// speed it and the dimming behind it go at once, so the new deal is at rest at once.
    /// </summary>
    private static void NewGame()
    {
        if (GameData.CurrentGameData.AnimationSpeed == AnimationSpeed.Instant)
        {
            MySceneManager.GetDefault().Close(SceneEffects.NoneEffect, null, null, MySceneManager.CloseGrayColor);
        }
        else
        {
            CloseMenu();
        }

        AbandonQuestion.Confirm(PlayNewDeal);
    }

    private static void Replay()
    {
        CloseWithoutEffect();
        AbandonQuestion.Confirm(() => GameScene.Get()?.NewGame(NewGameType.RePlay, false));
    }

    private static void OpenStatistics()
    {
        CloseWithoutEffect();
        GameScreens.OpenStatistics(GameScene.Get()?.IsVertical ?? true);
    }

    private static void WinnableDeal()
    {
        CloseWithoutEffect();
        AbandonQuestion.Confirm(() =>
        {
            GameData.CurrentGameData.LeaveChallenge(GameConfig.Win_Mode);
            SpiderHelper.PlayWinMode(null);
        });
    }

    /// <summary>Closes the menu and lets the game play the deal on from where it stands.</summary>
    private static void Demo()
    {
        CloseWithoutEffect();
        if (GameScene.Get() is { } game)
        {
            DemoFromHere.Toggle(game);
        }
    }

    private static void ChooseDeal()
    {
        CloseWithoutEffect();
        ChooseDealScene.Open(GameScene.Get()?.IsVertical ?? true);
    }

    /// <summary>The calendar, which needs the server's today; without it the menu stays and a notice says the network is missing.</summary>
    private static void OpenChallenge()
    {
        if (ServerHelper.Get().Today is not null)
        {
            CloseWithoutEffect();
        }

        GameScreens.OpenCalendar(GameScene.Get()?.IsVertical ?? true);
    }
}
