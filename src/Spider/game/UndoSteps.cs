using System.Numerics;
using Corvane.Storage;
using Corvane.Tweens;
using Spider.Progress.Record;

namespace Spider.Game;

/// <summary>Taking back the last step: a move, a dealt row, or a collection together with the step that caused it.</summary>
public sealed class UndoSteps(GameScene game)
{
    private const float StockFlight = 0.2f;

    /// <summary>
    /// Takes back the last step; a collection is taken back together with the step that caused it. Nothing
    /// happens while the board moves or a card is held.
    /// </summary>
    public void TakeBack()
    {
        if (!game.CanClickPoker() || game.Drag.Held is not null || GameData.CurrentGameData.recordStep.Count == 0)
        {
            return;
        }

        game.Hints.HideHint();
        GameConfig.SetGameState(GameState.Gaming);
        var record = GameData.CurrentGameData;
        TakeBack(new RedoStep { Score = record.score, Moves = record.gameStepNumber });
    }

    /// <param name="redo">What playing the step again restores: the score and moves before it was taken back.</param>
    private void TakeBack(RedoStep redo)
    {
        var steps = GameData.CurrentGameData.recordStep;
        if (steps.Count == 0)
        {
            return;
        }

        var step = steps[^1];
        if (step.magic)
        {
            return;
        }

        if (UndoRecordProblem(step) is { } problem)
        {
            // Every older record was made on the board this one should have led back to: none can be trusted.
            Warnings.Report($"An undo record does not fit the board ({problem}); the undo history was dropped.");
            steps.Clear();
            GameData.CurrentGameData.RedoSteps.Clear();
            return;
        }

        if (step.auto_shoupai)
        {
            UndoCollect(step, steps.Count >= 2 ? steps[^2] : null);
            steps.RemoveAt(steps.Count - 1);
            game.Tip?.SetGameScore(-100);
            redo.Collections++;
            TakeBack(redo);
            return;
        }

        game.Tip?.SetGameStep();
        game.Tip?.SetGameScore(-1);
        steps.RemoveAt(steps.Count - 1);
        redo.CardPlace = step.poker_index;
        redo.TargetStack = step.poker_move_old_index < Poker_Stack.DealMarker ? game.CardAt(step.poker_index)!.Item.Stack : Poker_Stack.DealMarker;
        GameData.CurrentGameData.RedoSteps.Add(redo);
        if (step.poker_move_old_index < Poker_Stack.DealMarker)
        {
            UndoMove(step);
        }
        else
        {
            UndoDeal();
        }

        game.Later(0.1, game.Set_Move_Area_PokerIsCanSelect);
        game.SetAQu();
        ShadowManager.Get().SetAQuShadow();
    }

    /// <summary>
    /// Why taking back <paramref name="step"/> would not give a board play can reach (a face-down card above
    /// a face-up one, a face-up card in the stock, a card in two places), or null when it fits.
    /// </summary>
    private string? UndoRecordProblem(RecordStep step)
    {
        if (step.auto_shoupai)
        {
            return Poker_Stack.IsColumn(step.poker_move_old_index) && game.ChildOf(game.poker_stack_list[game.A_Last_Poker_Stack()]) is { } ace && game.Pile(ace).All(card => card.Model.IsFaceUp)
                ? null
                : "a collection with no whole run to take back";
        }

        if (step.poker_move_old_index >= Poker_Stack.DealMarker)
        {
            var tops = Enumerable.Range(Poker_Stack.FirstColumn, Poker_Stack.LastColumn - Poker_Stack.FirstColumn + 1)
                .Select(column => game.GetLast_Child_Obj(game.poker_stack_list[column]))
                .ToList();
            return tops.All(top => top is Poker { Model.IsFaceUp: true }) && game.poker_stack_list[game.Send_Last_Kongwei()].Item.Child == Card.NoCard
                ? null
                : "a dealt row, but a column is empty or the stock is full";
        }

        if (game.CardAt(step.poker_index) is not { } card || !Poker_Stack.IsColumn(step.poker_move_old_index))
        {
            return $"no card {step.poker_index} or no column {step.poker_move_old_index}";
        }

        if (!Poker_Stack.IsColumn(card.Item.Stack) || card.Item.Stack == step.poker_move_old_index || game.Pile(card).Any(moved => !moved.Model.IsFaceUp))
        {
            return $"card {step.poker_index} is not the foot of a face-up run in another column";
        }

        var below = game.StackCards(step.poker_move_old_index);
        return !step.old_parent_is_face && below.SkipLast(1).Any(under => under.Model.IsFaceUp)
            ? $"turning the top of column {step.poker_move_old_index} face down would leave it above face-up cards"
            : null;
    }

    private void UndoMove(RecordStep step)
    {
        var card = game.CardAt(step.poker_index)!;
        var target = game.GetLast_Child_Obj(game.poker_stack_list[step.poker_move_old_index]);
        if (target is Poker under && !step.old_parent_is_face)
        {
            under.FlipBack();
        }

        game.MoveTo(card, step.poker_move_old_index, true, null);
    }

    private void UndoDeal()
    {
        var pile = game.poker_stack_list[game.Send_Last_Kongwei()];
        var tops = new List<Poker>();
        for (var column = Poker_Stack.LastColumn; column >= Poker_Stack.FirstColumn; column--)
        {
            if (game.GetLast_Child_Obj(game.poker_stack_list[column]) is Poker top)
            {
                tops.Add(top);
            }
        }

        game.Gate.Begin();
        var landed = 0;
        for (var i = 0; i < tops.Count; i++)
        {
            var card = tops[i];
            var column = card.Item.Stack;
            Card parent = i == 0 ? pile : tops[i - 1];
            game.Board.Relink(card.Model, parent.Item, i + 1 < tops.Count ? tops[i + 1].Item.Place : Card.NoCard);
            card.Set_Poker_Face_Select(false, true);
            ShadowManager.Get().DeleteShadow(game.poker_stack_list[column]);
            card.Node.SetParent(game.poker_parent, keepWorldPosition: true);
            game.Track(card.Node.DOMove(pile.Node.Position, StockFlight).OnComplete(() =>
            {
                game.AutoShenSuoPoker(column, true);
                if (++landed == tops.Count)
                {
                    foreach (var dealt in tops)
                    {
                        game.SetPokerParentAndPosition(dealt);
                    }

                    game.SetSendAreaPosition();
                    game.Gate.End();
                }
            }));
        }
    }

    private void UndoCollect(RecordStep step, RecordStep? cause)
    {
        var slot = game.poker_stack_list[game.A_Last_Poker_Stack()];
        var column = step.poker_move_old_index;
        var ace = game.ChildOf(slot)!;
        var run = game.Pile(ace);
        run.Reverse();
        game.Board.ReversePile(ace.Model, column);
        var cut = cause is { auto_shoupai: false, magic: false } && cause.poker_move_old_index < Poker_Stack.DealMarker ? cause.poker_index : -1;
        foreach (var card in Enumerable.Reverse(run))
        {
            card.Set_Is_Can_Select(true);
            if (card.Item.Place == cut && game.CardAt(card.Item.Parent) is { } higher)
            {
                card.Item.Parent = Card.NoCard;
                higher.Item.Child = Card.NoCard;
            }
        }

        var king = run[0];
        king.Node.SetParent(game.poker_parent, keepWorldPosition: true);
        for (var i = 1; i < run.Count; i++)
        {
            run[i].Node.SetParent(run[i - 1].Node, keepWorldPosition: true);
        }

        var target = game.GetLast_Child_Obj(game.poker_stack_list[column]);
        target.Item.Child = king.Item.Place;
        king.Item.Parent = target.Item.Place;
        slot.Item.Child = Card.NoCard;
        if (target is Poker under && !step.old_parent_is_face)
        {
            under.FlipBack(() => game.AutoShenSuoPoker(column, true));
        }

        game.Gate.Begin();
        game.Track(king.Node.DOMove(target.Node.LocalToWorld(game.OffsetOn(target)), GameConfig.Game_Poker_Move_Time).OnComplete(() =>
        {
            foreach (var card in run)
            {
                card.Node.LocalEulerAngles = Vector3.Zero;
            }

            game.SetObject_AllChild_Parent_AndPosition(king);
            game.Set_Move_Area_PokerIsCanSelect();
            game.AutoShenSuoPoker(column, true);
            game.Gate.End();
        }));
    }
}
