using Corvane.Core;
using Corvane.Scenes;
using Spider.Assist.Toolbar;
using Spider.Game;
using Spider.Progress.Record;
using Spider.Tests.Startup;

namespace Spider.Tests.Assist;

/// <summary>
/// The game started headless on the shipped templates, with the real toolbar on its board, the sounds and
/// the screen templates asked for recorded, and presses delivered to the toolbar's buttons as the input
/// system delivers them.
/// </summary>
public sealed class ToolbarFixture : IDisposable
{
    private readonly StartupFixture _startup;

    public ToolbarFixture(bool portrait = true, Action<GameData>? before = null)
    {
        _startup = new StartupFixture(portrait);
        before?.Invoke(GameData.CurrentGameData);
        _startup.StartReturningPlayer();
        Game = _startup.RunToSettledGame();
        Toolbar = Game.Node.Find(BoardPaths.DibuUI)!.GetComponent<BottomUI>()!;
        BoardServices.Sounds = Sounds.Add;
        var scenes = MySceneManager.GetDefault();
        var shipped = scenes.Templates;
        scenes.Templates = new RecordingTemplates(shipped, Opened);
    }

    public GameScene Game { get; }

    public BottomUI Toolbar { get; }

    public StartupFixture Startup => _startup;

    public List<string> Sounds { get; } = [];

    /// <summary>The screen templates asked for since the game settled, in order.</summary>
    public List<string> Opened { get; } = [];

    public GameData Record => GameData.CurrentGameData;

    public UIAppButton Button(string path) => Toolbar.Node.Find(path)!.GetComponent<UIAppButton>()!;

    /// <summary>A press and release on <paramref name="button"/>, then one frame.</summary>
    public void Press(UIAppButton button)
    {
        var data = new PointerEventData();
        button.OnPointerDown(data);
        button.OnPointerUp(data);
        button.OnPointerClick(data);
        Frame();
    }

    /// <summary>Taps the stock, as the player deals a row, and lets the row land.</summary>
    public void DealRow()
    {
        var pile = Enumerable.Range(Poker_Stack.FirstPile, Poker_Stack.LastPile - Poker_Stack.FirstPile + 1).Last(i => Game.poker_stack_list[i].Item.Child != Card.NoCard);
        Game.Btn_Poker_Click((Poker)Game.GetLast_Child_Obj(Game.poker_stack_list[pile]));
        Run(3);
    }

    public void Frame(double seconds = 1.0 / 60.0) => _startup.Frame(seconds);

    public void Run(double seconds)
    {
        for (var elapsed = 0.0; elapsed < seconds; elapsed += 1.0 / 60.0)
        {
            Frame();
        }
    }

    public void Dispose() => _startup.Dispose();

    private sealed class RecordingTemplates(ITemplateSource inner, List<string> names) : ITemplateSource
    {
        public Node? Instantiate(string name)
        {
            names.Add(name);
            return inner.Instantiate(name);
        }
    }
}
