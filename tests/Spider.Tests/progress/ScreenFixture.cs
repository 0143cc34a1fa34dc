using System.Numerics;
using Corvane.Assets;
using Corvane.Core;
using Corvane.Graphics;
using Corvane.Scenes;
using Corvane.UI;
using Spider.Game;
using Spider.Progress.Record;
using Spider.Startup;
using Spider.Tests.Localization;

namespace Spider.Tests.Progress;

/// <summary>
/// An engine on a manual clock whose scene manager opens the game's own screen templates from the
/// repository, fresh records in memory, texts shown as their keys, pictures that carry only their names and
/// the sounds played recorded.
/// </summary>
public sealed class ScreenFixture : IDisposable
{
    private readonly RecordFixture _records;

    public ScreenFixture(bool portrait = true)
    {
        Engine = new Engine(Clock);
        _records = new RecordFixture();
        Engine.Screen.Size = portrait ? new Vector2(1080, 1920) : new Vector2(1920, 1080);
        SpiderComponents.Register();
        BoardServices.Sounds = Sounds.Add;
        var texture = new HeadlessTexture(new Picture(1, 1));
        BoardServices.Sprites = name => new Sprite(texture, new RectF(0, 0, 1, 1), new Vector2(0.5f), default, name);
        var templates = new TemplateRegistry();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RegionTables.RepositoryRoot, "assets", "templates"), "*.template"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var template = new Lazy<NodeTemplate>(() => NodeTemplate.Parse(name, File.ReadAllText(file)));
            templates.Register(name, () => template.Value.Instantiate());
        }

        MySceneManager.GetDefault().Templates = templates;
    }

    public ManualClock Clock { get; } = new();

    public Engine Engine { get; }

    public List<string> Sounds { get; } = [];

    public List<string> Reported => _records.Reported;

    public GameData Record => GameData.CurrentGameData;

    public MySceneManager Scenes => MySceneManager.GetDefault();

    public void Frame(double seconds = 1.0 / 60.0)
    {
        Clock.Advance(seconds);
        Engine.Tick();
    }

    /// <summary>Lets <paramref name="seconds"/> of frames pass.</summary>
    public void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 1.0 / 60.0)
        {
            Frame();
        }
    }

    /// <summary>Clicks the button at <paramref name="path"/> below <paramref name="scene"/>, as a tap on it would.</summary>
    public static void Click(BaseScene scene, string path)
    {
        var button = scene.Node.Find(path)?.GetComponent<Button>() ?? throw new InvalidOperationException($"No button at '{path}'.");
        button.OnPointerClick(new PointerEventData());
    }

    public static string TextAt(BaseScene scene, string path) =>
        scene.Node.Find(path)?.GetComponent<Text>()?.Content ?? throw new InvalidOperationException($"No text at '{path}'.");

    public static bool IsShown(BaseScene scene, string path) =>
        scene.Node.Find(path)?.ActiveSelf ?? throw new InvalidOperationException($"No element at '{path}'.");

    public void Dispose()
    {
        _records.Dispose();
        Engine.Dispose();
    }
}
