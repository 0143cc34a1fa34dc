using Corvane.Assets;
using Corvane.Scenes;
using Spider.Desktop.Hosting;
using Spider.Desktop.Platform;
using Spider.Game;
using Spider.Startup;

namespace Spider.Desktop;

internal sealed partial class DesktopHost
{
    private DesktopPlatform? _platform;
    private ScreenTrace? _screens;
    private bool _hintShown;

    /// <summary>Points the game at the folders shipped beside the program and creates its application object.</summary>
    private void StartGame(HostOptions options)
    {
        var programFolder = AppContext.BaseDirectory;
        LoaderHelper.Resources = BuiltInResources.FromFolder(Path.Combine(programFolder, "Resources"));
        LoaderHelper.StreamingAssetsPath = Path.Combine(programFolder, "StreamingAssets");
        ReadTxtHelper.DataFolder = Path.Combine(programFolder, "data");
        PersonalPictures.Folder = _dataDirectory;
        _platform = DesktopPlatform.Connect(_engine, options, _dataDirectory, programFolder, _trace);
        BoardDump.Path = options.DumpBoardPath;
        SpiderApp.StartupFailed += _ => _trace.Write("start-up failed");
        SpiderApp.GameEntered += () =>
        {
            _trace.Write("game entered", HostTrace.MillisecondsSinceProcessStart());
            TraceNextDrawnFrame("game-frame");
        };
        SpiderApp.GameEntered += () => _screens = ScreenTrace.Follow(MySceneManager.GetDefault(), _trace);
        if (options.OpenScreen is { } screen)
        {
            SpiderApp.GameEntered += () => ScreenShortcuts.Open(screen);
        }

        // The game picks its layout from the window's shape at once, before the first frame has measured it.
        _engine.Screen.Size = _window.PixelSize;
        _engine.CreateRoot(nameof(SpiderApp)).AddComponent(new SpiderApp());
    }


    /// <summary>Writes "hint on" to the trace as a hint starts over the board and "hint off" as it ends.</summary>
    private void TraceHint()
    {
        var shown = GameScene.Get()?.Hints is { IsHint: true };
        if (shown != _hintShown)
        {
            _hintShown = shown;
            _trace.Write(shown ? "hint on" : "hint off");
        }
    }
}
