using System.Numerics;
using Corvane.Core;
using Corvane.Input;
using Corvane.Tweens;
using Spider.Game.Model;
using Spider.Progress.Record;

namespace Spider.Game;

/// <summary>The rules of play and the moves they make: the input gate, taps, drops and moves by key, each move shown as the board answered it.</summary>
public sealed partial class GameScene
{
    /// <summary>The glow drawn over an empty column the player must fill.</summary>
    public const string HintLightPicture = "hint_light";

    /// <summary>A card lies on another card in a connected run.</summary>
    public bool JudgeTwoPowerCanConnect(Poker parent_poker, Poker child_poker) => Board.Connects(parent_poker.Model, child_poker.Model);

    /// <summary>Sets a card's movability from the card lying on it.</summary>
    public void SetPokerIsCanSelect(Poker poker) => poker.Set_Is_Can_Select(Board.IsMovable(poker.Model));

    /// <summary>Recomputes movability for every card of the ten columns (the longest connected run at each top) and dims the rest.</summary>
    public void Set_Move_Area_PokerIsCanSelect()
    {
        Board.RefreshMovableColumns();
        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            foreach (var card in StackCards(column))
            {
                card.Set_Is_Can_Select(card.Model.IsMovable);
            }
        }
    }

    /// <summary>The input gate: open only at rest, outside the deal and the celebration.</summary>
    public bool CanClickPoker() => Gate.IsOpen(GameData.CurrentGameData.gameState);

    /// <summary>Whether a card may be picked up for dragging.</summary>
    public bool JudgeIsCanTrag(Poker? obj) =>
        obj is { Item.Stack: > Poker_Stack.LastPile, Model.IsFaceUp: true, Model.IsMovable: true, isFliping: false } && CanClickPoker();

    /// <summary>A tap on a card: a stock card deals a row, a face-up card goes to the best column or shakes.</summary>
    public void Btn_Poker_Click(Poker? poker)
    {
        bottomUI.CloseToolbar();
        if (poker is null || poker.Item.Stack < Poker_Stack.FirstPile || poker.isFliping || !CanClickPoker()
            || Drag.IsMoving || !poker.Model.IsMovable || poker.IsShake)
        {
            return;
        }

        CloseOverlay();
        if (Poker_Stack.IsPile(poker.Item.Stack))
        {
            if (CanSendPokers())
            {
                _dealAnimation.DealRow();
                dataStore.RecordCurrentStep(poker, Poker_Stack.DealMarker, false, false, false);
                Tip?.SetGameScore(-1);
                ShadowManager.Get().SetSendAreaShadow();
            }
            else
            {
                _noDealNotice.Show();
            }

            return;
        }

        if (!poker.Model.IsFaceUp)
        {
            return;
        }

        if (Auto_Find_Poker_Stack(poker))
        {
            CountPlayerMove(poker);
        }
        else
        {
            Shake(poker);
        }
    }

    /// <summary>
    /// Moves a face-up card and the cards on it onto the column the player chose (by the keys), by the drop
    /// rule; a column that does not take it shakes the cards. False when nothing moved.
    /// </summary>
    public bool SendToColumn(Poker poker, int stack_index)
    {
        bottomUI.CloseToolbar();
        if (!CanClickPoker() || !poker.Model.IsFaceUp || !poker.Model.IsMovable || poker.IsShake || poker.Item.Stack == stack_index)
        {
            return false;
        }

        CloseOverlay();
        if (JudgePokerCanMoveIndex(poker, stack_index, true, null))
        {
            CountPlayerMove(poker);
            return true;
        }

        Shake(poker);
        return false;
    }

    /// <summary>Moves a tapped card to the best column; false when no column takes it.</summary>
    public bool Auto_Find_Poker_Stack(Poker poker)
    {
        if (Board.TapMove(poker.Model) is not { } move)
        {
            return false;
        }

        ShowMove(move, false);
        return true;
    }

    /// <summary>
    /// The preferred column among those whose top card is one rank higher: in two- and four-suit games a
    /// matching suit first, then the longest movable run, ties to the leftmost; −1 when there is none.
    /// </summary>
    public int GetPriorityStack(Poker poker) => Board.PriorityColumn(poker.Model);

    /// <summary>The face-up movable cards of a stack: the length of its movable run.</summary>
    public int GetFacePokerCount(Card stack) => Board.MovableRunLength(stack.Item.Stack);

    /// <summary>Moves the card onto the column when its top is one rank higher and of a matching suit.</summary>
    public bool JudgePokerSameSuitCanMoveIndex(Poker poker, int stack_index)
    {
        if (!Board.AcceptsInSuit(stack_index, poker.Model))
        {
            return false;
        }

        MoveTo(poker, stack_index, false, null);
        return true;
    }

    /// <summary>The drop rule: a column takes a card one rank lower than its top, of any suit, and an empty column takes any card.</summary>
    public bool JudgePokerCanMoveIndex(Poker poker, int stack_index, bool isMove, Action? callback)
    {
        var accepts = Board.Accepts(stack_index, poker.Model);
        if (accepts && isMove)
        {
            MoveTo(poker, stack_index, false, callback);
        }

        return accepts;
    }

    /// <summary>
    /// Moves a card and its pile onto the top of <paramref name="stack"/> and shows it; <paramref name="isRevoke"/>
    /// moves without a record or a count.
    /// </summary>
    internal void MoveTo(Poker poker, int stack, bool isRevoke, Action? callback)
    {
        callback?.Invoke();
        ShowMove(Board.Move(poker.Model, stack), isRevoke);
    }

    /// <summary>
    /// Shows a move the board has made: the card and its pile fly onto their new place, the card it uncovered
    /// turns up, and the step is recorded and counted unless <paramref name="isRevoke"/>.
    /// </summary>
    private void ShowMove(BoardMove move, bool isRevoke)
    {
        var poker = poker_list[move.Card.Place];
        var target = Drawn(move.Onto);
        Hints.HideHint();
        if (!isRevoke)
        {
            ShadowManager.Get().SetPokerShadow(poker);
        }

        if (move.Uncovered is { } uncovered)
        {
            poker_list[uncovered.Place].FlipPoker(false);
        }

        poker.Node.SetParent(poker_parent, keepWorldPosition: true);
        ShadowManager.Get().SetShadow(poker_stack_list[move.From], false);
        BoardServices.Play(GameConfig.Audio_PokerMove);
        Gate.Begin();
        Track(poker.Node.DOMove(target.Node.LocalToWorld(OffsetOn(target)), GameConfig.Game_Poker_Move_Time).OnComplete(() => LandMove(poker, target, isRevoke)));

        Set_Move_Area_PokerIsCanSelect();
        if (!isRevoke)
        {
            dataStore.RecordCurrentStep(poker, move.From, move.Uncovered is null, false, false);
            Tip?.SetGameStep();
        }

        AutoShenSuoPoker(move.From, true);
        autoSelectButton.ShowAutoButton();
    }

    /// <summary>Board animation start (true: state <see cref="GameState.Animation"/>) and end (state <see cref="GameState.Gaming"/>).</summary>
    public void SetAniOrGameing(bool ani)
    {
        GameConfig.SetGameState(ani ? GameState.Animation : GameState.Gaming);
        if (ani)
        {
            Gate.Begin();
        }
        else
        {
            Gate.End();
        }
    }

    /// <summary>A move the player made: its shadow, one point and one move, the selectable cards, play under way.</summary>
    private void CountPlayerMove(Poker poker)
    {
        ShadowManager.Get().SetPokerShadow(poker);
        Tip?.SetGameScore(-1);
        Set_Move_Area_PokerIsCanSelect();
        GameConfig.SetGameState(GameState.Gaming);
    }

    /// <summary>Refuses a tap: the card and every card of its pile shake on their own.</summary>
    private void Shake(Poker poker)
    {
        BoardServices.Play(GameConfig.Audio_Shake);
        foreach (var card in Pile(poker))
        {
            var drawnOn = card.Node.Parent;
            card.IsShake = true;
            Gate.Begin();
            card.Node.SetParent(poker_parent, keepWorldPosition: true);
            Track(card.Node.DOShakeRotateZ(7, 2, 0.1f).OnComplete(() =>
            {
                Gate.End();
                card.Node.SetParent(drawnOn, keepWorldPosition: true);
                card.IsShake = false;
            }));
        }
    }

    private void LandMove(Poker poker, Card target, bool isRevoke)
    {
        ShadowManager.Get().DeleteShadow(poker);
        poker.Node.SetParent(target.Node, keepWorldPosition: true);
        poker.Node.LocalPosition = OffsetOn(target);
        var column = target.Item.Stack;
        ShadowManager.Get().SetShadow(poker_stack_list[column], false);
        Later(0.1, () =>
        {
            Gate.End();
            if (!isRevoke)
            {
                Hints.HadHint();
            }
        });
        Drag.Settled();
        var collected = Collect.CollectFirst(() => AutoShenSuoPoker(column, true), null);
        autoSelectButton.SetInteractable(!collected);
        if (!collected)
        {
            AutoShenSuoPoker(column, true);
        }
    }

    /// <summary>The cards drawn on an object, each on the one before, bottom first.</summary>
    public static List<Poker> DrawnCards(Node node)
    {
        var cards = new List<Poker>();
        for (var current = node; cards.Count <= Poker.DeckCount;)
        {
            var next = current.Children.Select(child => child.GetComponent<Poker>()).FirstOrDefault(card => card is not null);
            if (next is null)
            {
                break;
            }

            cards.Add(next);
            current = next.Node;
        }

        return cards;
    }
}
