using Corvane.Core;
using Corvane.Storage;
using Spider.Game.Model;

namespace Spider.Game;

/// <summary>
/// Reads the deal files of the read-only data folder without blocking the frame: the text is read on a
/// worker thread and handed to the main thread at the start of a frame.
/// </summary>
public sealed class ReadTxtHelper : SingletonBehaviour<ReadTxtHelper>
{
    public const string ScriptedDealsFile = "PokerData.txt";

    private static readonly string DefaultDataFolder = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>The read-only data folder; the host names it for the engine's run, beside the program otherwise.</summary>
    public static string DataFolder
    {
        get => (Engine.IsRunning ? Engine.Current.Services.Get<Folder>().Path : null) ?? DefaultDataFolder;
        set => Engine.Current.Services.Get<Folder>().Path = value;
    }

    /// <summary>
    /// Reads <paramref name="url"/>; passes its text to <paramref name="callback"/>, then runs
    /// <paramref name="action"/>. A read error is logged and runs <paramref name="onError"/> instead.
    /// </summary>
    public void GetFile(string url, Action<string> callback, Action? action, Action? onError = null)
    {
        var path = url.Replace('\\', '/');
        var engine = Engine ?? Engine.Current;
        engine.RunInBackground(() =>
        {
            try
            {
                var text = File.ReadAllText(path);
                return () =>
                {
                    callback(text);
                    action?.Invoke();
                };
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return () =>
                {
                    Warnings.Report($"The data file '{path}' could not be read: {exception.Message}");
                    onError?.Invoke();
                };
            }
        });
    }

    /// <summary>The path of a file of the data folder.</summary>
    public static string DataPath(string fileName) => Path.Combine(DataFolder, fileName).Replace('\\', '/');

    /// <summary>
    /// Applies scripted deal number <paramref name="newPlayerTime"/> (0-based) to the board, then runs
    /// <paramref name="callback"/>, also when the file or the entry cannot be used (the shuffle then stays).
    /// </summary>
    public void PokerGameByIndex(int newPlayerTime, Action callback) =>
        GetFile(DataPath(ScriptedDealsFile), text => ApplyScriptedDeal(text, newPlayerTime), callback, callback);

    /// <summary>Reads the winnable deals of a difficulty; <paramref name="onError"/> runs when the file cannot be read.</summary>
    public void PokerDataByGameType(GameType gameType, Action<string> callback, Action? onError = null) =>
        GetFile(DataPath($"{gameType}.txt"), callback, null, onError);

    private static void ApplyScriptedDeal(string text, int index)
    {
        var elements = DealText.Elements(text);
        if (elements is null || index < 0 || elements.Count <= index)
        {
            Warnings.Report($"'{ScriptedDealsFile}' holds no deal number {index + 1}; a shuffled deal is played.");
            return;
        }

        if (DealText.Identities(elements[index]) is not { } identities)
        {
            Warnings.Report($"Deal number {index + 1} of '{ScriptedDealsFile}' has no usable \"{DealText.PokerDataKey}\"; a shuffled deal is played.");
            return;
        }

        GameScene.Get()?.ApplyDeal(identities);
    }

    /// <summary>The data folder named for one run of the engine.</summary>
    private sealed class Folder
    {
        public string? Path { get; set; }
    }
}
