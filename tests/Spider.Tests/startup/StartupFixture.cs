using System.Numerics;
using System.Runtime.CompilerServices;
using Corvane.Assets;
using Corvane.Core;
using Spider.Game;
using Spider.Helpers;
using Spider.Platform;
using Spider.Progress;
using Spider.Progress.Record;
using Spider.Progress.Themes;
using Spider.Startup;
using Spider.Tests.Progress;

namespace Spider.Tests.Startup;

/// <summary>
/// The game started as the host starts it, headless: an engine on a manual clock, the bundles packed by
/// the build into a copy of the streaming-assets folder, the loading screen from the built-in resources,
/// fresh records in memory and an empty data folder. Frames are stepped by the test.
/// </summary>
public sealed class StartupFixture : IDisposable
{
    // The engine first: the records are the running engine's.
    private readonly ManualFrameLoop _loop = new();
    private readonly RecordFixture _records = new();

    public StartupFixture(bool portrait = true, params string[] missingBundles)
    {
        // No time server: the game runs as without a network.
        ServerHelper.Get().SyncTimeServer = "";
        SetWindow(portrait);
        SharedRandom.Reseed(42);
        Folder = Directory.CreateTempSubdirectory("spider-startup-").FullName;
        var streaming = Path.Combine(Folder, "StreamingAssets");
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"), streaming);
        foreach (var bundle in missingBundles)
        {
            File.Delete(Path.Combine(streaming, "Desktop", bundle));
        }

        LoaderHelper.StreamingAssetsPath = streaming;
        LoaderHelper.Resources = BuiltInResources.FromFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        ReadTxtHelper.DataFolder = Path.Combine(Folder, "data");
        UserFolder = Directory.CreateDirectory(Path.Combine(Folder, "user")).FullName;
        PersonalPictures.Folder = UserFolder;
        SpiderApp.StartupFailed += Failures.Add;
        SpiderApp.GameEntered += OnGameEntered;
    }

    public ManualClock Clock => _loop.Clock;

    public Engine Engine => _loop.Engine;

    public string Folder { get; }

    /// <summary>The user data folder, where the player's own pictures are kept.</summary>
    public string UserFolder { get; }

    public List<string> Failures { get; } = [];

    public List<string> Reported => _records.Reported;

    public bool Entered { get; private set; }

    public SpiderApp? App { get; private set; }

    public void SetWindow(bool portrait) => Engine.Screen.Size = portrait ? new Vector2(1080, 1920) : new Vector2(1920, 1080);

    /// <summary>Creates the application object, as the host does.</summary>
    public SpiderApp Start() => App = Engine.CreateRoot(nameof(SpiderApp)).AddComponent(new SpiderApp());

    /// <summary>Starts as for a player who has seen the rules tutorial and the new-theme notice, so the board opens alone.</summary>
    public SpiderApp StartReturningPlayer()
    {
        GameData.CurrentGameData.IsFirstOpen = false;
        MyStateManager.SetString(ShowNewTheme_Scene.ShownKey, ShowNewTheme_Scene.ShownValue);
        return Start();
    }

    /// <summary>Runs the waiting bundle and file reads, then one frame after <paramref name="seconds"/>.</summary>
    public void Frame(double seconds = 1.0 / 60.0) => _loop.Frame(seconds);

    /// <summary>Steps frames of 1/60 s until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 20000, [CallerArgumentExpression(nameof(condition))] string? what = null) =>
        _loop.RunUntil(condition, 1.0 / 60.0, maxFrames, what);

    /// <summary>Runs until the game screen is dealt and at rest.</summary>
    public GameScene RunToSettledGame()
    {
        RunUntil(() => GameScene.Get() is { } game && BoardDump.IsSettled(game) && GameData.CurrentGameData.gameState != GameState.Send);
        return GameScene.Get()!;
    }

    public void Dispose()
    {
        _loop.Dispose();
        _records.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private void OnGameEntered() => Entered = true;

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
