using System.Text.Json;
using Corvane.Assets;
using Corvane.Input;
using Corvane.Scenes;
using Corvane.Storage;
using Spider.Game;
using Spider.Helpers;
using Spider.Platform;
using Spider.Platform.Adverts;
using Spider.Progress;
using Spider.Progress.Record;
using Spider.Progress.Themes;

namespace Spider.Startup;

/// <summary>
/// The game's application object: shows the loading screen, loads the bundles, prepares the records,
/// fills the card pool and opens the game screen in the window's orientation; afterwards it reopens the
/// game screen in the other layout whenever the orientation changes, from the board saved just before.
/// </summary>
public sealed partial class SpiderApp : Corvane.App.Program
{
    /// <summary>Start-up of the running engine's game stopped: the message says why (it is also on the loading screen).</summary>
    public static event Action<string>? StartupFailed
    {
        add => Listeners.StartupFailed += value;
        remove => Listeners.StartupFailed -= value;
    }

    /// <summary>The running engine's game screen opened for the first time: start-up is over.</summary>
    public static event Action? GameEntered
    {
        add => Listeners.GameEntered += value;
        remove => Listeners.GameEntered -= value;
    }

    private static StartupListeners Listeners => Corvane.Core.Engine.Current.Services.Get<StartupListeners>();

    /// <summary>The loading screen while it shows.</summary>
    public LoadScene? LoadingScreen { get; private set; }

    protected override void OnAppStart()
    {
        base.OnAppStart();
        ServerHelper.Get();
        SpiderComponents.Register();
        var templates = new LoaderTemplateSource();
        MySceneManager.GetLoading().Templates = templates;
        MySceneManager.GetDefault().Templates = templates;

        if (MyStateManager.Store.NotSavedReason is { } reason)
        {
            ScreenNotice.Show(Node.Engine ?? Corvane.Core.Engine.Current, $"Progress will not be saved this time: {reason}.");
        }

        var isVertical = ScreenOrientationManager.Get().corvaneOrientation == CorvaneOrientation.Portrait;
        LoadingScreen = MySceneManager.GetLoading().Navigation<LoadScene>(LoadScene.TemplateName(isVertical), SceneEffects.ColorFadeInEffect);
        if (LoadingScreen is null)
        {
            Fail($"The loading screen '{LoadScene.TemplateName(isVertical)}' is missing; start-up cannot go on.");
            return;
        }

        LoadingScreen.AddListener(OnLoadSceneEvent);
    }

    private void OnLoadSceneEvent(string id, BaseScene scene)
    {
        if (id != BaseScene._Opened)
        {
            return;
        }

        scene.RemoveListener(OnLoadSceneEvent);
        BundleNames.Configure(LoaderHelper.Get());
        LoaderHelper.Get().LoadBundles(StartupBundles.Names, OnBundlesLoaded, Fail);
    }

    private void OnBundlesLoaded()
    {
        if (LoadCatalogue() is not { } catalogue)
        {
            Fail("The theme catalogue 'ThemeConfig.asset' is missing or broken; start-up cannot go on.");
            return;
        }

        ThemeData.Use(catalogue, LoaderHelper.Get().IsAssetInMemory);
        // A chosen back or background whose picture is missing falls back to the catalogue's first.
        BoardServices.Catalogue = catalogue;
        var adverts = HouseAdHelper.Get();
        adverts.ScreenOpener = name => ScreenShortcuts.Open(name);
        adverts.Init();
        var record = GameData.CurrentGameData;
        record.OpenGallery = false;
        record.dateTime = ServerHelper.Get().Today is { } today ? new Date(today) : null;
        ThemeData.Instance.AddAdDictionary();
        ThemeData.Instance.InitOnePokerData();
        Node.AddComponent(new SystemScript());
        Node.AddComponent(new ReminderWatcher());
        LoadingScreen?.OnStart(EnterGame);
    }

    private static ThemeConfig? LoadCatalogue()
    {
        if (LoaderHelper.Get().GetAsset<TextAsset>("ThemeConfig.asset") is not { } asset)
        {
            return null;
        }

        try
        {
            var catalogue = JsonSerializer.Deserialize(asset.Text, RecordJson.Contract<ThemeConfig>());
            return catalogue is not null && !catalogue.Problems().Any() ? catalogue : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void Fail(string message)
    {
        Warnings.Report(message);
        if (LoadingScreen is null)
        {
            // Without its own screen the game can still say why it stops.
            ScreenNotice.Show(Node.Engine ?? Corvane.Core.Engine.Current, message);
        }
        else
        {
            LoadingScreen.ShowMessage(message);
        }

        Listeners.StartupFailed?.Invoke(message);
    }

    private sealed class StartupListeners
    {
        public Action<string>? StartupFailed { get; set; }

        public Action? GameEntered { get; set; }
    }
}
