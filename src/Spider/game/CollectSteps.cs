using System.Numerics;
using Corvane.Core;
using Corvane.Input;
using Corvane.Tweens;
using Spider.Game.Model;

namespace Spider.Game;

/// <summary>Collecting completed King-to-Ace runs: finding one, flying it to a free slot, the star, and the win it may bring.</summary>
public sealed class CollectSteps(GameScene game)
{
    private const float CardInterval = 0.1f;
    private const float CardFlight = 0.2f;
    private const float StarLifetime = 1.5f;

    /// <summary>The star effect's scale per unit of card height: 230 on the portrait cards, the same size relative to the landscape cards.</summary>
    private static readonly float StarScalePerCardHeight = 230f / PokerTemplate.VerticalSize.Y;

    /// <summary>The King of a completed King-to-Ace run at the top of a column, or none.</summary>
    public Poker? FindRun(int column)
    {
        // The cards as drawn: while the auto-collect has linked a group ahead of its flights, the links of a
        // column already name cards that still lie elsewhere.
        var cards = GameScene.DrawnCards(game.poker_stack_list[column].Node);
        return BoardRules.EndsInCompleteRun(cards.ConvertAll(card => card.Model), game.Board.Type) ? cards[^BoardModel.RunLength] : null;
    }

    /// <summary>Collects the first completed run found (at most one per call); runs <paramref name="action"/> when there is none.</summary>
    public bool CollectFirst(Action? afterEffect, Action? action)
    {
        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            if (FindRun(column) is not { } king)
            {
                continue;
            }

            game.Tip?.SetGameScore(100);
            var underFaceUp = game.CardAt(king.Item.Parent) is not { Model.IsFaceUp: false };
            game.dataStore.RecordCurrentStep(king, column, underFaceUp, true, false);
            Fly(king, afterEffect, action, true);
            return true;
        }

        action?.Invoke();
        return false;
    }

    /// <summary>Flies a completed run to the first free completed-run slot, Ace first, and turns up the card it uncovers.</summary>
    public void Fly(Poker poker, Action? afterEffect, Action? action, bool judgeWin)
    {
        game.autoSelectButton.SetInteractable(false);
        game.Gate.StartCollecting();
        BoardServices.Play(GameConfig.Audio_Fold);

        var slotIndex = Enumerable.Range(0, Poker_Stack.FirstPile).FirstOrDefault(slot => TopDrawnCard(game.poker_stack_list[slot].Node) is null, 0);
        var slot = game.poker_stack_list[slotIndex];
        var under = poker.Node.Parent?.GetComponent<Card>() ?? game.LinkParentOf(poker);
        var source = under.Item.Stack;
        var run = game.Pile(poker);
        game.Board.ReversePile(poker.Model, slotIndex);
        under.Item.Child = Card.NoCard;
        slot.Item.Child = run[^1].Item.Place;
        var uncovered = under as Poker is { Model.IsFaceUp: false } faceDown ? faceDown : null;

        game.SetAniOrGameing(true);
        foreach (var card in run)
        {
            card.Node.SetParent(game.poker_parent, keepWorldPosition: true);
            card.Set_Is_Can_Select(true);
            ShadowManager.Get().DeleteShadow(card);
        }

        for (var j = 0; j < run.Count; j++)
        {
            var card = run[run.Count - 1 - j];
            var isKing = card == poker;
            game.Track(card.Node.DOMove(slot.Node.Position, CardFlight).SetDelay(j * CardInterval).OnComplete(() =>
            {
                card.Node.SetParent(TopDrawnCard(slot.Node)?.Node ?? slot.Node, keepWorldPosition: false);
                card.Node.LocalPosition = Vector3.Zero;
                card.Node.LocalEulerAngles = Vector3.Zero;
                if (isKing)
                {
                    AfterFlight(slot, uncovered, afterEffect, action, judgeWin);
                }
            }));
        }

        if (action is null)
        {
            ShadowManager.Get().DeleteShadow(game.poker_stack_list[source]);
        }

        game.SetAQu();
    }

    private void AfterFlight(Poker_Stack slot, Poker? uncovered, Action? afterEffect, Action? action, bool judgeWin)
    {
        afterEffect?.Invoke();
        if (uncovered is not null)
        {
            uncovered.Set_Is_Can_Select(true);
            uncovered.FlipPoker(false);
        }

        game.Set_Move_Area_PokerIsCanSelect();
        game.SetAniOrGameing(false);
        game.Gate.EndCollecting();
        ShadowManager.Get().SetAQuShadow();
        ScreenOrientationManager.Get().LockScreen(false);
        CollectFirst(game.RefanAllColumns, null);
        BoardServices.Play(GameConfig.Audio_Star);
        ShowStar(slot);
        game.autoSelectButton.SetInteractable(true);
        if (judgeWin && game.JudgeGameWin())
        {
            game.Win.Start();
        }
        else
        {
            action?.Invoke();
        }
    }

    private void ShowStar(Poker_Stack slot)
    {
        if (BoardServices.Templates("xingxing") is not { } star)
        {
            return;
        }

        star.SetParent(slot.Node, keepWorldPosition: false);
        star.LocalPosition = Vector3.Zero;
        var scale = StarScalePerCardHeight * slot.Node.Size.Y;
        star.LocalScale = new Vector3(scale, scale, 1);
        if (star.FindChild("xingxing_2") is { } inner)
        {
            inner.LocalScale = new Vector3(2.5f, 2.5f, 1);
        }

        game.DelayDo(StarLifetime, star.Destroy);
    }

    /// <summary>The highest card drawn on a stack's object, following the drawn children; none when none is drawn.</summary>
    private static Poker? TopDrawnCard(Node node) => GameScene.DrawnCards(node) is { Count: > 0 } cards ? cards[^1] : null;
}
