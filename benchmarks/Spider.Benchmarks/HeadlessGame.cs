using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Corvane.Assets;
using Corvane.Core;
using Corvane.Storage;
using Spider.Game;
using Spider.Helpers;
using Spider.Platform;
using Spider.Progress;
using Spider.Progress.Record;
using Spider.Startup;

namespace Spider.Benchmarks;

/// <summary>
/// The game started as the host starts it, headless: an engine on a manual clock, the bundles packed by the
/// build into a copy of the streaming-assets folder, the loading screen from the built-in resources, fresh
/// records in memory and the deal files beside the program. The harness steps the frames and gives the time.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly string _folder;
    private readonly PreferenceStore _store;

    /// <param name="storeOnDisk">Keep the records in a database file, as the window does, instead of in memory.</param>
    public HeadlessGame(bool portrait, bool storeOnDisk = false)
    {
        _folder = Directory.CreateTempSubdirectory("spider-bench-").FullName;
        StoreFile = Path.Combine(_folder, "preferences.db");
        _store = storeOnDisk ? PreferenceStore.Open(StoreFile) : PreferenceStore.InMemory();
        Warnings.Sink = Reported.Add;
        Engine = new Engine(Clock);
        MyStateManager.Use(_store);
        // No time server: the game runs as without a network.
        ServerHelper.Get().SyncTimeServer = "";
        Engine.Screen.Size = portrait ? new Vector2(1080, 1920) : new Vector2(1920, 1080);
        SharedRandom.Reseed(42);
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"), Path.Combine(_folder, "StreamingAssets"));
        LoaderHelper.StreamingAssetsPath = Path.Combine(_folder, "StreamingAssets");
        LoaderHelper.Resources = BuiltInResources.FromFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        ReadTxtHelper.DataFolder = Path.Combine(AppContext.BaseDirectory, "data");
        PersonalPictures.Folder = Directory.CreateDirectory(Path.Combine(_folder, "user")).FullName;
        SpiderApp.StartupFailed += Reported.Add;
    }

    public ManualClock Clock { get; } = new();

    /// <summary>The database file of a store on disk.</summary>
    public string StoreFile { get; }

    public Engine Engine { get; }

    /// <summary>Warnings and start-up failures; a run that reports any is not a clean measurement.</summary>
    public List<string> Reported { get; } = [];

    public static GameData Record => GameData.CurrentGameData;

    public GameScene Game => GameScene.Get() ?? throw new InvalidOperationException("No game screen is open.");

    public bool IsSettled => GameScene.Get() is { } game && BoardDump.IsSettled(game) && Record.gameState != GameState.Send;

    /// <summary>A warning or a start-up failure means the game did not run as it ships; the figures would mislead.</summary>
    public void CheckClean()
    {
        if (Reported.Count > 0)
        {
            throw new InvalidOperationException("The game reported problems during the run: " + string.Join("; ", Reported));
        }
    }

    /// <summary>Creates the application object, as the host does.</summary>
    public SpiderApp Start() => Engine.CreateRoot(nameof(SpiderApp)).AddComponent(new SpiderApp());

    /// <summary>Advances the clock by <paramref name="seconds"/> (one frame's step when not given) and runs the frame.</summary>
    public void Frame(double seconds = FrameSeconds)
    {
        Clock.Advance(seconds);
        Engine.Tick();
    }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds. Bundle reads run on worker threads here, as in
    /// the window, so the wait is bounded by wall time and names the condition when it gives up.
    /// </summary>
    public void RunUntil(Func<bool> condition, Action<Action>? measure = null, [CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience)
            {
                throw new TimeoutException($"'{what}' did not hold within {Patience.TotalSeconds:0} s.");
            }

            if (measure is null)
            {
                Frame();
            }
            else
            {
                measure(() => Frame());
            }

            Thread.Yield();
        }
    }

    /// <summary>Runs until the game screen is dealt and at rest.</summary>
    public GameScene RunToSettledGame(Action<Action>? measure = null)
    {
        RunUntil(() => IsSettled, measure, nameof(IsSettled));
        return Game;
    }

    public void Dispose()
    {
        Engine.Dispose();
        Warnings.Sink = null;
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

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
