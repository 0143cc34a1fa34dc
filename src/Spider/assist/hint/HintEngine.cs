using System.Numerics;
using Corvane.Core;
using Corvane.Tweens;
using Spider.Game;
using Spider.Progress.Record;

namespace Spider.Assist.Hint;

/// <summary>
/// Shows hints over the dimmed board: each suggested move as a copy of its cards gliding from the source
/// to the target under a counter, the stock blinking when only a deal helps, or the no-move box. Any tap on
/// the dimmed board or any card move cancels it. After each move it also looks quietly for a stuck position.
/// </summary>
public sealed class HintEngine(GameScene game, Action<int> openNoMoveBox)
{
    private const float DimTime = 0.3f;
    private const float DimAlpha = 0.5f;
    private const float ShowPause = 0.1f;
    private const float GhostFade = 0.3f;
    private const float GlideTime = 1f;
    private const float LandedPause = 0.2f;
    private const float BlinkHalf = 1f;
    private const float NoticeFade = 1f;
    private const float NoticeStay = 1f;

    private readonly object _sequence = new();
    private readonly object _sequence2 = new();
    private readonly List<Node> _copies = [];

    public readonly GameScene gameScene = game;

    /// <summary>A hint is running, from its start until it ends or is cancelled.</summary>
    public bool IsHint { get; private set; }

    private Node? Overlay => gameScene.Node.Find(BoardPaths.InitMask);

    private Engine Engine => gameScene.Engine ?? Engine.Current;

    private TweenManager Tweens => Engine.Tweens;

    /// <summary>Starts a hint now, unless one runs, cards are moving or the game is not at play.</summary>
    public void HintFunc()
    {
        var state = GameData.CurrentGameData.gameState;
        if (IsHint || gameScene.move_Count > 0 || state is not (GameState.Ready or GameState.Gaming) || Overlay is not { } overlay
            || overlay.GetComponent<Image>() is not { } dim)
        {
            return;
        }

        IsHint = true;
        var plan = new HintRules(new ModelHintBoard(gameScene.Board)).Plan(GameData.CurrentGameData.NoSubDeal);
        overlay.SetActive(true);
        overlay.FindChild("InitText")?.SetActive(false);
        overlay.FindChild("RoundText")?.SetActive(false);
        dim.Color = Color.Clear;
        dim.RaycastTarget = false;
        Engine.Input.Pressing.AddListener(HideHint);
        Tweens.Sequence().Append(dim.DOColor(Color.Black with { A = DimAlpha }, DimTime)).AppendCallback(() => Show(plan, overlay, dim)).SetId(_sequence);
    }

    /// <summary>The automatic hint's entry: the same as <see cref="HintFunc"/>.</summary>
    public void InitFunc() => HintFunc();

    /// <summary>Cancels the running hint, if any: its timelines stop, its copies go and the board lights up.</summary>
    public void HideHint()
    {
        if (!IsHint)
        {
            return;
        }

        Tweens.Kill(_sequence);
        Tweens.Kill(_sequence2);
        foreach (var copy in _copies)
        {
            copy.Destroy();
        }

        _copies.Clear();
        Engine.Input.Pressing.RemoveListener(HideHint);
        Overlay?.SetActive(false);

        IsHint = false;
    }

    /// <summary>After a move: opens the no-move box when the stock is empty and nothing can move.</summary>
    public void HadHint()
    {
        if (new HintRules(new ModelHintBoard(gameScene.Board)).IsStuck())
        {
            openNoMoveBox(GameData.CurrentGameData.magicCount);
        }
    }

    private void Show(HintPlan plan, Node overlay, Image dim)
    {
        switch (plan.Kind)
        {
            case HintPlanKind.Moves:
                PlayMoves(plan.Moves, overlay, dim);
                break;
            case HintPlanKind.DealNow:
                BlinkStock(overlay);
                break;
            case HintPlanKind.Stuck:
                HideHint();
                openNoMoveBox(GameData.CurrentGameData.magicCount);
                break;
            case HintPlanKind.NoDealNotice:
                ShowNoDealNotice(overlay, dim);
                break;
        }
    }

    /// <summary>One suggestion after another: a copy fades in on the source, glides to the target, rests and fades out.</summary>
    private void PlayMoves(IReadOnlyList<HintMove> moves, Node overlay, Image dim)
    {
        var counter = overlay.FindChild("RoundText");
        counter?.SetActive(true);
        var label = counter?.GetComponent<Text>();
        var hintStr = BoardServices.Texts("Hint_Button");
        var number = 0;
        var sequence = Tweens.Sequence().SetId(_sequence);
        foreach (var move in moves)
        {
            var source = Spot(move.Source);
            var target = Spot(move.Target);
            var (ghost, opacity) = HintCopies.Ghost(source.Node, overlay);
            _copies.Add(ghost);
            var landing = target.Node.LocalToWorld(move.Target.IsPlaceholder ? Vector3.Zero : gameScene.OffsetOn(target));
            sequence.AppendCallback(() =>
                {
                    ghost.SetActive(true);
                    opacity.Alpha = 0;
                    number++;
                    label?.Content = $"{hintStr}:{number}/{moves.Count}";
                    ghost.Position = source.Node.Position;
                })
                .AppendInterval(ShowPause)
                .Append(opacity.DOFade(1, GhostFade))
                .Append(ghost.DOMove(landing, GlideTime))
                .AppendInterval(LandedPause)
                .Append(opacity.DOFade(0, GhostFade))
                .AppendCallback(() =>
                {
                    _copies.Remove(ghost);
                    ghost.Destroy();
                });
        }

        sequence.Append(dim.DOColor(Color.Clear, DimTime)).AppendCallback(HideHint);
    }

    /// <summary>
    /// Why the stock may not be dealt: the notice fades in, stays and fades out while the empty columns
    /// blink, then the board lights up again.
    /// </summary>
    private void ShowNoDealNotice(Node overlay, Image dim)
    {
        _copies.AddRange(EmptyColumnGlow.Show(gameScene, overlay, Tweens, _sequence2));
        var sequence = Tweens.Sequence().SetId(_sequence);
        if (overlay.FindChild("InitText") is { } plate)
        {
            // The plate is an image with its label "Text" on it; both fade together.
            plate.FindChild("Text")?.GetComponent<Text>()?.Content = BoardServices.Texts("No_Deal_Description");
            var fade = plate.GetOrAddComponent<CanvasGroup>();
            fade.Alpha = 0;
            plate.SetActive(true);
            sequence.Append(fade.DOFade(1, NoticeFade)).AppendInterval(NoticeStay).Append(fade.DOFade(0, NoticeFade));
        }

        sequence.Append(dim.DOColor(Color.Clear, DimTime)).AppendCallback(HideHint);
    }

    /// <summary>The top card of the highest stock pile that holds cards blinks its back until the player taps or moves.</summary>
    private void BlinkStock(Node overlay)
    {
        var pile = Enumerable.Range(Poker_Stack.FirstPile, Poker_Stack.LastPile - Poker_Stack.FirstPile + 1).Reverse()
            .Select(index => gameScene.StackCards(index)).FirstOrDefault(cards => cards.Count > 0);
        if (pile is null)
        {
            return;
        }

        var copy = HintCopies.Back(pile[^1].Node, overlay);
        _copies.Add(copy);
        if (copy.FindChild(Poker.PokerBackName)?.GetComponent<Image>() is { } back)
        {
            Tweens.Sequence().Append(back.DOFade(0, BlinkHalf).SetEase(Ease.Linear)).Append(back.DOFade(1, BlinkHalf).SetEase(Ease.Linear))
                .SetLoops(-1).SetId(_sequence2);
        }
    }

    private Card Spot(HintSpot spot) =>
        spot.IsPlaceholder ? gameScene.poker_stack_list[spot.Column] : gameScene.StackCards(spot.Column)[spot.Depth];
}
