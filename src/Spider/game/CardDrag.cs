using System.Numerics;
using Corvane.Core;
using Corvane.Tweens;

namespace Spider.Game;

/// <summary>Dragging a card's pile and dropping it on the best overlapping column; the drag state is its own.</summary>
public sealed class CardDrag(GameScene game)
{
    private Poker? _held;
    private Vector3 _startPosition;

    /// <summary>The card's position minus the pointer's, in board space, when the card was pressed.</summary>
    private Vector2 _grip;

    /// <summary>The card or stack the held card lay on.</summary>
    private Card? _lay;

    private bool _moving;

    /// <summary>The card being dragged, or none.</summary>
    public Poker? Held => _held;

    /// <summary>A drag has moved and its card has not settled yet.</summary>
    public bool IsMoving => _moving;

    /// <summary>Picks up a card that may move: its pile hangs on the board root, following the pointer.</summary>
    public void PickUp(Poker poker, PointerEventData data)
    {
        game.bottomUI.CloseToolbar();
        if (!game.JudgeIsCanTrag(poker) || _held is not null)
        {
            return;
        }

        game.CloseOverlay();
        _held = poker;
        _startPosition = poker.Node.Position;

        // The grip is where the card was pressed, not where the drag was recognised: the pointer has moved
        // past the drag distance by then, and the card would otherwise hang that far behind it.
        _grip = Flat(_startPosition) - game.PointerWorld(data.PressPosition);
        _lay = game.LinkParentOf(poker);
        poker.Node.SetParent(game.poker_parent, keepWorldPosition: true);
        ShadowManager.Get().SetPokerShadow(poker);
        ShadowManager.Get().SettingShadow(game.StackOf(poker));
        poker.Node.LocalScale = Vector3.One;
        Follow(poker, data);
    }

    /// <summary>Moves the dragged card with the pointer, kept on the screen.</summary>
    public void Move(Poker poker, PointerEventData data)
    {
        if (poker != _held || !game.JudgeIsCanTrag(poker))
        {
            return;
        }

        _moving = true;
        Follow(poker, data);
    }

    /// <summary>Drops the dragged card on the first overlapping column that takes it, or flies it back.</summary>
    public void Drop(Poker poker, PointerEventData data)
    {
        if (poker != _held)
        {
            return;
        }

        if (!game.JudgeIsCanTrag(poker))
        {
            PutBack();
            return;
        }

        var lay = _lay;
        foreach (var column in DropColumns(poker))
        {
            if (game.JudgePokerCanMoveIndex(poker, column, true, () =>
                {
                    if (lay is not null)
                    {
                        lay.Item.Child = Card.NoCard;
                    }
                }))
            {
                game.Tip?.SetGameScore(-1);
                GameConfig.SetGameState(GameState.Gaming);
                _held = null;
                return;
            }
        }

        game.Gate.Begin();
        _held = null;
        game.Track(poker.Node.DOMove(_startPosition, GameConfig.Game_Poker_Move_Time).OnComplete(() =>
        {
            ShadowManager.Get().DeleteShadow(poker);
            _moving = false;
            game.SetPokerParentAndPosition(poker);
            ShadowManager.Get().SetShadow(game.StackOf(poker), false);
            game.AutoShenSuoPoker(poker.Item.Stack, false);
            game.Later(0.1, game.Gate.End);
        }));
    }

    /// <summary>The columns a dropped card overlaps, nearest first by |Δx|·|Δy|, ties in column order.</summary>
    public List<int> DropColumns(Poker poker)
    {
        var position = Flat(poker.Node.Position);
        var candidates = new List<(int Column, float Measure)>();
        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            if (column == poker.Item.Stack)
            {
                continue;
            }

            var target = Flat(game.GetLast_Child_Obj(game.poker_stack_list[column]).Node.Position);
            if (GameConfig.JudgeTwoPokerXiangjiao(position, target))
            {
                candidates.Add((column, GameConfig.GetTwoRectArea(position, target)));
            }
        }

        return [.. candidates.OrderBy(candidate => candidate.Measure).Select(candidate => candidate.Column)];
    }

    /// <summary>Ends a drag in progress (before a save or a deal): the card goes back to its place and its column is re-fanned.</summary>
    public void PutBack()
    {
        if (_held is not { } poker)
        {
            return;
        }

        ShadowManager.Get().DeleteShadow(poker);
        game.SetPokerParentAndPosition(poker);
        game.AutoShenSuoPoker(poker.Item.Stack, true);
        _held = null;
        _moving = false;
    }

    /// <summary>The dragged card has come to rest (a move's flight landed, or a new deal began).</summary>
    public void Settled() => _moving = false;

    /// <summary>Places the dragged card at its grip under the pointer, the pointer kept on the screen.</summary>
    private void Follow(Poker poker, PointerEventData data)
    {
        var place = game.PointerWorld(Vector2.Clamp(data.Position, Vector2.Zero, game.Engine?.Screen.Size ?? data.Position)) + _grip;
        poker.Node.Position = new Vector3(place, poker.Node.Position.Z);
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}
