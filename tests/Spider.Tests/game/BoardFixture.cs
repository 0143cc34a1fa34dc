using System.Numerics;
using System.Runtime.CompilerServices;
using Corvane.Core;
using Corvane.Graphics;
using Corvane.Scenes;
using Corvane.Storage;
using Corvane.UI;
using Corvane.UI.UIs;
using Spider.Game;
using Spider.Game.Model;
using Spider.Progress;
using Spider.Progress.Record;
using Spider.Progress.Themes;
using Spider.Tests.Progress;
using Spider.Tests.Progress.Themes;

namespace Spider.Tests.Game;

/// <summary>
/// An engine on a manual clock with the game screen templates of both layouts built in code (every element
/// the board reaches by path, the 23 stacks, the cards from the game's own card builder), fresh records in an
/// in-memory store and a temporary data folder for deal files. Frames are stepped by the test.
/// </summary>
public sealed class BoardFixture : IDisposable
{
    public const float PortraitColumnY = 500f;
    public const float LandscapeColumnY = 300f;

    // The engine first: the records are the running engine's.
    private readonly ManualFrameLoop _loop = new();
    private readonly RecordFixture _records = new();
    private readonly ITexture _texture = new HeadlessTexture(new Picture(1, 1));

    public BoardFixture(bool portrait = true)
    {
        SetWindow(portrait);
        SharedRandom.Reseed(1234);
        ThemeData.Use(Catalogue(), _ => true);
        DataFolder = Directory.CreateTempSubdirectory("spider-board-").FullName;
        ReadTxtHelper.DataFolder = DataFolder;
        BoardServices.Sprites = name => new Sprite(_texture, new RectF(0, 0, 1, 1), new Vector2(0.5f), default, name);
        BoardServices.Sounds = Sounds.Add;
        BoardServices.Flow = NoGameFlow.Instance;
        BoardServices.Templates = name => name == "xingxing" ? Star() : null;
        BoardServices.Analytics = SilentPlayAnalytics.Instance;
        var templates = new TemplateRegistry();
        templates.Register(BoardPaths.VerticalScene, () => PlayScreen(vertical: true));
        templates.Register(BoardPaths.HorizontalScene, () => PlayScreen(vertical: false));
        MySceneManager.GetDefault().Templates = templates;
    }

    public ManualClock Clock => _loop.Clock;

    public Engine Engine => _loop.Engine;

    public string DataFolder { get; }

    public List<string> Sounds { get; } = [];

    public List<string> Reported => _records.Reported;

    public GameData Record => GameData.CurrentGameData;

    public GameScene Game => GameScene.Get() ?? throw new InvalidOperationException("No game screen is open.");

    public static ThemeConfig Catalogue()
    {
        var catalogue = TestCatalogue.Create();
        catalogue.frontTypes[0].IsHadMan = true;
        return catalogue;
    }

    public void SetWindow(bool portrait) => Engine.Screen.Size = portrait ? new Vector2(1080, 1920) : new Vector2(1920, 1080);

    /// <summary>Opens the game screen of a layout, as the start-up does, and lets it settle.</summary>
    public GameScene Open(bool vertical = true)
    {
        SetWindow(vertical);
        var game = GameScene.Open(vertical) ?? throw new InvalidOperationException("The game screen did not open.");
        Settle();
        return game;
    }

    /// <summary>Seconds of one frame; a coarser step makes long tests faster.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60.0;

    /// <summary>Runs the waiting file reads, then one frame after <paramref name="seconds"/> (one frame's step when not given).</summary>
    public void Frame(double? seconds = null) => _loop.Frame(seconds ?? FrameSeconds);

    /// <summary>Runs frames for <paramref name="seconds"/>.</summary>
    public void Run(double seconds)
    {
        for (var elapsed = 0.0; elapsed < seconds; elapsed += FrameSeconds)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until the board is at rest and dealt (at most <paramref name="maxSeconds"/>, and at least two frames).</summary>
    public void Settle(double maxSeconds = 20)
    {
        Frame();
        Frame();
        for (var elapsed = 0.0; elapsed < maxSeconds; elapsed += FrameSeconds)
        {
            if (GameScene.Get() is { } game && BoardDump.IsSettled(game) && Record.gameState != GameState.Send)
            {
                return;
            }

            Frame();
        }

        throw new TimeoutException("The board did not come to rest.");
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (at most <paramref name="maxSeconds"/>), as for a deal file being read.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 10, [CallerArgumentExpression(nameof(condition))] string? what = null) =>
        _loop.RunUntil(condition, FrameSeconds, (int)Math.Ceiling(maxSeconds / FrameSeconds), what);

    /// <summary>Writes a board save and the record values of a game in progress, as a restart finds them.</summary>
    public void StoreBoard(GameType type, List<PokerIndex> save, GameState state = GameState.Gaming)
    {
        Record.gameType = type;
        Record.nextType = type;
        Record.gameState = state;
        Record.newPlayerTime = 11;
        Record.IsFirstOpen = false;
        Record.score = GameData.StartScore;
        Record.poker_index_list = save;
        MyStateManager.SetString("version_newTheme", "Had_Show");
    }

    /// <summary>Opens the game screen on a board built from columns (bottom first), the rest of the cards as <paramref name="rest"/> says.</summary>
    public GameScene OpenBoard(GameType type, IReadOnlyList<IReadOnlyList<(int Id, bool Face)>> columns, LeftOver rest = LeftOver.Stock, bool vertical = true)
    {
        StoreBoard(type, BoardBuilder.Save(type, columns, rest));
        return Open(vertical);
    }

    public void WriteDataFile(string name, string text) => File.WriteAllText(Path.Combine(DataFolder, name), text);

    public void Dispose()
    {
        _loop.Dispose();
        _records.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    /// <summary>A minimal game screen of a layout with every element the board reaches by path.</summary>
    private static Node PlayScreen(bool vertical)
    {
        var root = new Node(vertical ? BoardPaths.VerticalScene : BoardPaths.HorizontalScene);
        var canvasNode = root.AddChild(new Node("Canvas"));
        canvasNode.AddComponent(new Canvas());
        canvasNode.AddComponent<GraphicRaycaster>();
        canvasNode.AddComponent<UICanvas>();
        var background = Child(canvasNode, "BackGround", Vector2.Zero, Vector2.Zero, image: true);
        background.Stretch();
        var height = vertical ? 1920f : 1080f;
        var safeArea = Child(background, "SafeArea", Vector2.Zero, Vector2.Zero);
        safeArea.Stretch();
        Child(safeArea, "Up", new Vector2(0, -(height / 2 - (vertical ? PortraitColumnY : LandscapeColumnY))), Vector2.Zero);
        Child(safeArea, "Down", new Vector2(0, 40), Vector2.Zero);

        var top = Child(background, "TopArea", Vector2.Zero, Vector2.Zero);
        top.Stretch();
        var panel = Child(top, "TipInformation", new Vector2(0, height / 2 - 40), new Vector2(600, 60));
        foreach (var name in new[] { "Score", "TimeArea", "Step" })
        {
            Child(panel, name, Vector2.Zero, new Vector2(200, 60)).AddComponent<Text>();
        }

        var cards = Child(top, "Card_Qu", Vector2.Zero, Vector2.Zero);
        cards.Stretch();
        var row = Child(cards, "Up_qu", Vector2.Zero, Vector2.Zero);
        row.Stretch();
        var slots = Child(row, "A_Image", new Vector2(-300, vertical ? 800 : 400), new Vector2(365, 200));
        var stock = Child(row, "Send_Qu", new Vector2(400, vertical ? 800 : -400), new Vector2(200, 200));
        var shadows = Child(cards, "ShadowManager", Vector2.Zero, Vector2.Zero);
        shadows.Stretch();
        var columns = Child(cards, "Move_Qu", Vector2.Zero, Vector2.Zero);
        columns.Stretch();
        var cardSize = vertical ? PokerTemplate.VerticalSize : PokerTemplate.HorizontalSize;
        for (var index = 0; index < Poker_Stack.Count; index++)
        {
            Node stack;
            if (index < Poker_Stack.FirstPile)
            {
                stack = Child(slots, BoardPaths.Stack(index), new Vector2(-120 + (index * 30), 0), cardSize, image: true);
            }
            else if (index <= Poker_Stack.LastPile)
            {
                stack = Child(stock, BoardPaths.Stack(index), new Vector2((index - 10) * 20, 0), cardSize, image: true);
            }
            else
            {
                var column = index - Poker_Stack.FirstColumn;
                var x = vertical ? -486 + (column * 108) : -700 + (column * 155);
                stack = Child(columns, BoardPaths.Stack(index), new Vector2(x, vertical ? PortraitColumnY : LandscapeColumnY), cardSize, image: true);
                if (vertical)
                {
                    // A column shadow hangs from the top edge of the column's first card and grows downwards.
                    var columnShadow = Child(shadows, "Shadow_" + column, new Vector2(x, PortraitColumnY + (cardSize.Y / 2)), cardSize, image: true);
                    columnShadow.Pivot = new Vector2(0.5f, 1);
                }
            }

            if (index is 0 or Poker_Stack.FirstPile || (!vertical && index >= Poker_Stack.FirstColumn))
            {
                var shadow = Child(stack, Poker.ShadowName, Vector2.Zero, cardSize, image: true);
                if (index >= Poker_Stack.FirstColumn)
                {
                    shadow.Pivot = new Vector2(0.5f, 1);
                    shadow.AnchoredPosition = new Vector2(0, cardSize.Y / 2);
                }

                shadow.SetActive(false);
            }
        }

        var gameStyle = Child(background, "GameStyle", new Vector2(200, height / 2 - 120), new Vector2(200, 50));
        Child(gameStyle, "Text", Vector2.Zero, new Vector2(200, 50)).AddComponent<Text>();
        var overlay = Child(background, "InitMask", Vector2.Zero, Vector2.Zero, image: true);
        overlay.Stretch();
        Child(overlay, "RoundText", Vector2.Zero, new Vector2(400, 100)).AddComponent<Text>();
        var notice = Child(overlay, "InitText", Vector2.Zero, new Vector2(400, 100), image: true);
        Child(notice, "Text", Vector2.Zero, new Vector2(400, 100)).AddComponent<Text>();
        Child(background, "Watermark", Vector2.Zero, new Vector2(300, 300), image: true);
        var button = Child(background, "AutoSelectPokerButton", new Vector2(0, -height / 2 + 200), new Vector2(300, 100), image: true);
        Child(button, "Text", Vector2.Zero, new Vector2(300, 100)).AddComponent<Text>();
        Child(background, "Dibu_UI", new Vector2(0, -height / 2 + 60), new Vector2(1000, 120)).AddComponent<RecordingBottomUI>();
        return root;
    }

    /// <summary>The star effect shown over a completed-run slot, with its inner part.</summary>
    private static Node Star()
    {
        var star = new Node("xingxing");
        star.AddChild(new Node("xingxing_2"));
        return star;
    }

    private static Node Child(Node parent, string name, Vector2 position, Vector2 size, bool image = false)
    {
        var node = parent.AddChild(new Node(name));
        node.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
        node.SizeDelta = size;
        node.AnchoredPosition = position;
        if (image)
        {
            node.AddComponent(new Image { RaycastTarget = name is "BackGround" or "InitMask" or "InitText" ? false : !name.StartsWith("Stack_", StringComparison.Ordinal) && name != Poker.ShadowName && !name.StartsWith("Shadow_", StringComparison.Ordinal) });
        }

        return node;
    }
}
