using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Corvane.Core;
using Corvane.Scenes;
using Spider.Assist.Celebrate;
using Spider.Assist.Hint;
using Spider.Assist.Rescue;
using Spider.Game.Model;
using Spider.Progress.Record;

namespace Spider.Game;

/// <summary>
/// The game screen and owner of the board: the 104 cards, the 23 stacks and the companions that act on them.
/// Every other screen reaches it through <see cref="Get"/>. Partial: one file per concern of the board.
/// </summary>
public sealed partial class GameScene : BaseScene
{
    /// <summary>The current game screen of the running engine; none without one.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public static GameScene? gameControl
    {
        get => Engine.IsRunning ? Engine.Current.Services.Get<CurrentGameScreen>().Screen : null;
        set
        {
            if (Engine.IsRunning)
            {
                Engine.Current.Services.Get<CurrentGameScreen>().Screen = value;
            }
        }
    }

    /// <summary>Portrait layout (true) or landscape layout (false).</summary>
    public bool IsVertical { get; private set; } = true;

    /// <summary>The board as plain data: what the rules read and the moves relink. The objects below draw it.</summary>
    public BoardModel Board { get; } = new(() => GameData.CurrentGameData.gameType);

    /// <summary>The 23 stacks by stack index.</summary>
    public readonly List<Poker_Stack> poker_stack_list = [];

    /// <summary>The 104 cards; a card's place here is its <see cref="BoardItem.Place"/> and its deal position.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Established name the game's screens call.")]
    public List<Poker> poker_list { get; private set; } = [];

    /// <summary>The board root: cards hang here while they move.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Established name the game's screens call.")]
    public Node poker_parent { get; private set; } = null!;

    /// <summary>The score, moves and time panel.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Established name the game's screens call.")]
    public Node? tipInformation { get; private set; }

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Established name the game's screens call.")]
    public PokerDataStore dataStore { get; private set; } = null!;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Established name the game's screens call.")]
    public IBottomUI bottomUI { get; private set; } = NoBottomUI.Instance;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Established name the game's screens call.")]
    public AutoSelectPokerButton autoSelectButton { get; private set; } = null!;

    public CelebrateAnimationControl CelebrateControl { get; private set; } = null!;

    public HintEngine Hints { get; private set; } = null!;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Established name the game's screens call.")]
    public MagicStick magicStick { get; private set; } = null!;

    /// <summary>Face-down spacing of the layout.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Established name the game's screens call.")]
    public float moveBack_Region { get; private set; } = GameConfig.Move_Region_Vertical_Beimian_Offset;

    /// <summary>Board animations in flight; input is refused while it is above 0.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public int move_Count => Gate.InFlight;

    /// <summary>The input gate: animations in flight, a row being dealt, a run being collected.</summary>
    public BoardGate Gate { get; } = new();

    /// <summary>The card being dragged, if any, and the drag's own state.</summary>
    public CardDrag Drag { get; }

    /// <summary>The idle time before the automatic hint.</summary>
    public AutoHintTimer HintTimer { get; } = new();

    public CollectSteps Collect { get; }

    public WinSteps Win { get; }

    private readonly DealChoice _deal;
    private readonly DealAnimation _dealAnimation;
    private readonly UndoSteps _undo;
    private readonly ColumnFan _fan;
    private readonly NoDealNotice _noDealNotice;
    private readonly BoardArrangement _arrangement;
    private readonly BoardPictures _pictures;
    private readonly CardInput _cardInput;

    public GameScene()
    {
        Drag = new CardDrag(this);
        Collect = new CollectSteps(this);
        Win = new WinSteps(this);
        _dealAnimation = new DealAnimation(this);
        _deal = new DealChoice(this, _dealAnimation);
        _undo = new UndoSteps(this);
        _fan = new ColumnFan(this);
        _noDealNotice = new NoDealNotice(this);
        _arrangement = new BoardArrangement(this);
        _pictures = new BoardPictures(this);
        _cardInput = new CardInput(this);
    }

    /// <summary>
    /// The current game screen: <see cref="gameControl"/>, or the game screen found among the open screens
    /// (then remembered); none when no game screen is open.
    /// </summary>
    public static GameScene? Get()
    {
        if (gameControl is { Node.IsDestroyed: false } current)
        {
            return current;
        }

        gameControl = Engine.IsRunning
            ? MySceneManager.GetDefault().GetScenes().OfType<GameScene>().FirstOrDefault()
            : null;
        return gameControl;
    }
}
