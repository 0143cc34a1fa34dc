using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Corvane.Core;
using Corvane.Storage;
using Corvane.Tweens;
using Spider.Game;

namespace Spider.Assist.Celebrate;

/// <summary>
/// One win show: the 104 cards leave the completed-run area, fly through a figure and come back to the first
/// completed-run slot in three timed stages. Screen points are window pixels counted from the bottom left.
/// </summary>
public abstract class BaseCelebrateAnimation(GameScene game)
{
    private const int RunCount = 8;
    private const int RunLength = 13;

    /// <summary>The window height the show's fixed margins were drawn for; smaller windows get smaller margins.</summary>
    protected const float DesignHeight = 1920f;

    private readonly Tween?[] _motions = new Tween?[Poker.DeckCount];
    private readonly List<Tween> _started = [];

    protected readonly GameScene gameScene = game;

    /// <summary>What runs when the show is over.</summary>
    public Action? callback;

    /// <summary>The cards of the eight completed-run slots, each run lowest card first.</summary>
    public readonly List<List<Poker>> cardList = [];

    /// <summary>The card layer the cards fly in.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public Node poker_parent => gameScene.poker_parent;

    /// <summary>Window width in pixels.</summary>
    protected int W => (int)Screen.Width;

    /// <summary>Window height in pixels.</summary>
    protected int H => (int)Screen.Height;

    /// <summary>The depth of card 0.0, where the shows draw their figures.</summary>
    protected float FigureDepth => cardList is [[var first, ..], ..] ? first.Node.Position.Z : 0f;

    private Screen Screen => (gameScene.Engine ?? Engine.Current).Screen;

    /// <summary>The cubic Bézier point (1−t)³·p0 + 3(1−t)²t·p1 + 3(1−t)t²·p2 + t³·p3.</summary>
    public static Vector3 Bezier_3(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1 - t;
        return (u * u * u * p0) + (3 * u * u * t * p1) + (3 * u * t * t * p2) + (t * t * t * p3);
    }

    /// <summary>
    /// Takes the cards out of the completed-run slots into the card layer, keeps the callback and starts the
    /// first stage. The show counts as one board animation until it ends.
    /// </summary>
    public void Play(Action callback)
    {
        this.callback = callback;
        gameScene.Gate.Begin();
        Array.Fill(_motions, null);
        _started.Clear();
        FillCardList();
        foreach (var card in cardList.SelectMany(run => run))
        {
            card.Set_Is_Can_Select(true);
            card.Node.SetParent(poker_parent, keepWorldPosition: true);
        }

        FirstStage();
    }

    protected abstract void FirstStage();

    /// <summary>The world point under a screen point, at <paramref name="depth"/>.</summary>
    protected Vector3 ScreenPoint(float x, float y, float depth) =>
        new(gameScene.PointerWorld(new Vector2(x, Screen.Height - y)), depth);

    /// <summary>The world point under a screen point, at the depth of the figure.</summary>
    protected Vector3 FigurePoint(float x, float y) => ScreenPoint(x, y, FigureDepth);

    /// <summary>The world point under a screen point, at the card's own depth.</summary>
    protected Vector3 CardPoint(Poker card, float x, float y) => ScreenPoint(x, y, card.Node.Position.Z);

    /// <summary>
    /// Starts a card's motion after <paramref name="delay"/>; once it starts it replaces the card's earlier
    /// motion, so a card still flying from the last stage turns to its new one.
    /// </summary>
    protected Tween Motion(Poker card, float delay, Tween motion)
    {
        var place = card.Item.Place;
        var handle = Track(motion.SetDelay(delay));
        return handle.OnStart(() =>
        {
            if (_motions[place] is { } earlier && earlier != handle)
            {
                earlier.Kill();
            }

            _motions[place] = handle;
        });
    }

    /// <summary>
    /// Starts one motion per card (given the card and its run), runs 0 to 7 and each run's cards lowest first,
    /// card r.i after the delay for i; answers the motion of the card handled last.
    /// </summary>
    protected Tween EachRunCard(Func<Poker, int, Tween> motion, Func<int, float> delay)
    {
        Tween last = default;
        for (var r = 0; r < cardList.Count; r++)
        {
            for (var i = 0; i < cardList[r].Count; i++)
            {
                last = Motion(cardList[r][i], delay(i), motion(cardList[r][i], r));
            }
        }

        return last;
    }

    /// <summary>Makes a tween part of the show, so the show's end stops it wherever it is.</summary>
    protected Tween Track(Tween tween)
    {
        var handle = gameScene.Track(tween);
        _started.Add(handle);
        return handle;
    }

    /// <summary>The motion of a card back to completed-run slot 0.</summary>
    protected Tween BackHome(Poker card, float duration) => card.Node.DOLocalMove(Home, duration);

    /// <summary>Runs <paramref name="next"/> after <paramref name="seconds"/> (at once for 0).</summary>
    protected void After(float seconds, Action next)
    {
        if (seconds > 0)
        {
            gameScene.Later(seconds, next);
        }
        else
        {
            next();
        }
    }

    /// <summary>Ends the show: every card rests exactly on slot 0, upright, and the callback runs.</summary>
    protected void Finish()
    {
        foreach (var motion in _started)
        {
            motion.Kill();
        }

        _started.Clear();

        foreach (var card in cardList.SelectMany(run => run))
        {
            card.Node.LocalPosition = Home;
            card.Node.LocalEulerAngles = Vector3.Zero;
        }

        gameScene.Gate.End();
        callback?.Invoke();
    }

    /// <summary>Slot 0's place in the card layer.</summary>
    private Vector3 Home => poker_parent.WorldToLocal(gameScene.poker_stack_list[0].Node.Position);

    /// <summary>
    /// The runs as they lie in the eight slots. A board whose slots do not hold every card (it should not
    /// happen) shows the whole deck in list order instead, so no card is left behind.
    /// </summary>
    private void FillCardList()
    {
        cardList.Clear();
        for (var slot = 0; slot < RunCount; slot++)
        {
            cardList.Add(GameScene.DrawnCards(gameScene.poker_stack_list[slot].Node));
        }

        if (cardList.Sum(run => run.Count) == gameScene.poker_list.Count && cardList.SelectMany(run => run).Distinct().Count() == gameScene.poker_list.Count)
        {
            return;
        }

        Warnings.Report("The completed runs do not hold the whole deck; the celebration shows the deck in list order.");
        cardList.Clear();
        cardList.AddRange(gameScene.poker_list.Chunk(RunLength).Select(run => run.ToList()));
    }
}
