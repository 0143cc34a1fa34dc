using Corvane.Assets;
using Corvane.Audio;
using Corvane.Input;
using Corvane.Scenes;
using Corvane.Storage;
using Spider.Assist.AfterGame;
using Spider.Assist.Dialogs;
using Spider.Game;
using Spider.Helpers;
using Spider.Platform;
using Spider.Platform.Adverts;
using Spider.Progress.Record;
using Spider.Progress.Rules;
using Spider.Progress.Themes;

namespace Spider.Startup;

/// <summary>Entering the game once loading is over, the card pool, and the game screen of each orientation.</summary>
public sealed partial class SpiderApp
{
    /// <summary>The player's own pictures a theme may use.</summary>
    public static readonly IReadOnlyList<string> PersonalPictureNames =
    [
        GameConfig.PersonalBackGroundSmallPicName, GameConfig.PersonalBackGroundPicName, GameConfig.PersonalBackHorizontalPicName, GameConfig.PersonalPokerPicName,
    ];

    public void EnterGame()
    {
        LoadingScreen = null;
        AnalyHelper.Get().InitAnalytics();
        var record = GameData.CurrentGameData;
        AudioHelper.GetSound().SetVolume(record.IsSound ? 1 : 0);
        NotificationManage.ClearLocationNotification();
        BoardWiring.Connect();
        UnopenedPageNotice.Listen();
        Preload();
        var orientations = ScreenOrientationManager.Get();
        OrientationChange(orientations.corvaneOrientation);
        orientations.orientationChange += OrientationChange;
        AddScenesEvent();
        Node.AddComponent(new LiveDate());
        record.IsLoadScene = false;
        Listeners.GameEntered?.Invoke();
    }

    /// <summary>
    /// Makes the 104 card objects of each layout and parks them in the pool, where the game screens take
    /// them by name; then reads the player's own pictures.
    /// </summary>
    public void Preload()
    {
        var pool = ObjectsHelper<Poker>.Get();
        foreach (var isVertical in new[] { false, true })
        {
            var templateName = isVertical ? BoardPaths.VerticalPoker : BoardPaths.HorizontalPoker;
            var template = LoaderHelper.Get().GetAsset<NodeTemplate>(templateName);
            if (template is null)
            {
                Warnings.Report($"The card template '{templateName}' is missing; plain built-in cards are used.");
            }

            for (var i = 0; i < Poker.DeckCount; i++)
            {
                var name = BoardPaths.PokerName(isVertical, i);
                var node = template?.Instantiate() ?? PokerTemplate.Build(name, isVertical);
                node.Name = name;
                pool.DestroyObject(node.GetOrAddComponent<Poker>());
            }
        }

        foreach (var name in PersonalPictureNames)
        {
            ThemeSpriteHelper.Get().AddPersonalSprite(name);
        }
    }

    /// <summary>
    /// Saves the board and opens the game screen of <paramref name="orientation"/>, which restores it. The
    /// result screen closes with the old layout; it is queued again, so the won board is restored under it
    /// and it opens in the new layout, instead of a new deal starting.
    /// </summary>
    public void OrientationChange(CorvaneOrientation orientation)
    {
        if (orientation is not (CorvaneOrientation.Portrait or CorvaneOrientation.Landscape))
        {
            return;
        }

        if (MySceneManager.GetDefault().GetScenes().OfType<SettlementScene>().Any())
        {
            ActionFunc.QueueResultScreen();
        }

        GameScene.Get()?.Poker_Save();
        GameScene.Open(orientation == CorvaneOrientation.Portrait);
    }

    /// <summary>
    /// The banner shows while a screen lies over the board, except over the rules tutorial and the result
    /// screen, and not when a closing screen uncovers the result screen.
    /// </summary>
    public void AddScenesEvent()
    {
        var screens = MySceneManager.GetDefault();
        screens.KeepsBannerOffWhenOpened = scene => scene is RuleScene or SettlementScene;
        screens.KeepsBannerOffWhenUncovered = scene => scene is SettlementScene;
        screens.ChangeSceneEvent += isCovered =>
        {
            if (isCovered)
            {
                HouseAdHelper.Get().ShowBannerAd();
            }
            else
            {
                HouseAdHelper.Get().HideBannerAd();
            }
        };
    }
}
