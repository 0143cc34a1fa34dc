using System.Numerics;
using Corvane.Core;
using Corvane.Tweens;
using Spider.Progress.Record;

namespace Spider.Game;

/// <summary>The deal's three stages (tableau out, stock built, tops turned up) and dealing a row from the stock.</summary>
public sealed class DealAnimation(GameScene game)
{
    private const float CardInterval = 0.02f;
    private const float CardFlight = 0.1f;
    private const float StockFlight = 0.3f;
    private const float StockRowFlight = 0.2f;
    private const float StartDelay = 0.2f;

    /// <summary>Deals a row from the highest stock pile that holds cards, one card onto each column from column 1 on, face up.</summary>
    public void DealRow()
    {
        if (game.Board.PileToDeal() is not (var pile and >= Poker_Stack.FirstPile))
        {
            return;
        }

        game.Gate.StartDealing();
        // The row is counted as it is dealt, like any move, so a save during its flight counts it too.
        game.Tip?.SetGameStep();
        BoardServices.Play(GameConfig.Audio_MiniDeal);
        game.SetAniOrGameing(true);
        var cards = game.StackCards(pile);
        cards.Reverse();
        var count = Math.Min(cards.Count, 10);
        var landed = 0;
        for (var i = 0; i < count; i++)
        {
            var card = cards[i];
            var parent = game.GetLast_Child_Obj(game.poker_stack_list[Poker_Stack.FirstColumn + i]);
            game.Board.Relink(card.Model, parent.Item, Card.NoCard);
            card.Set_Poker_Face_Select(true, true);
            card.Node.SetParent(game.poker_parent, keepWorldPosition: true);
            var target = parent.Node.LocalToWorld(game.OffsetOn(parent));
            game.Track(card.Node.DOMove(target, StockRowFlight).SetDelay(i * CardInterval)
                .OnStart(card.Node.SetAsLastSibling)
                .OnComplete(() =>
                {
                    game.SetPokerParentAndPosition(card);
                    if (++landed == count)
                    {
                        game.SetAniOrGameing(false);
                        TurnUpTops();
                    }
                }));
        }
    }

    /// <summary>Empties the stacks, gathers every card face down at the board root and starts the deal after a moment; <paramref name="beforeWait"/> runs first.</summary>
    public void Start(Action? beforeWait)
    {
        game.StopBoardAnimations();
        foreach (var stack in game.poker_stack_list)
        {
            stack.Item.Child = Card.NoCard;
        }

        game.SetAQu();
        foreach (var poker in game.poker_list)
        {
            poker.Node.DOKill();
            poker.ResetForDeal();
            poker.Node.SetParent(game.poker_parent, keepWorldPosition: false);
            poker.Node.LocalPosition = Vector3.Zero;
            poker.Node.LocalScale = Vector3.One;
            poker.Node.LocalEulerAngles = Vector3.Zero;
            poker.Set_Poker_Face_Select(false, true);
            ShadowManager.Get().DeleteShadow(poker);
        }

        ShadowManager.Get().DeleteShadow(game.poker_stack_list[0]);
        ShadowManager.Get().DeleteShadow(game.poker_stack_list[Poker_Stack.FirstPile]);
        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            ShadowManager.Get().DeleteShadow(game.poker_stack_list[column]);
        }

        game.bottomUI.RefreshGameStyle();
        beforeWait?.Invoke();
        game.Later(StartDelay, FlyOutTableau);
    }

    /// <summary>The deal animation: the tableau cards fly out one after another, then the top cards turn and the stock is built.</summary>
    private void FlyOutTableau()
    {
        GameConfig.SetGameState(GameState.Send);
        BoardServices.Play(GameConfig.Audio_DealPokers);
        var cards = game.poker_list;
        foreach (var poker in cards)
        {
            ShadowManager.Get().DeleteShadow(poker);
            poker.Node.SetAsLastSibling();
        }

        for (var k = Poker.DeckCount - 1; k >= GameScene.FirstTableauPosition; k--)
        {
            var poker = cards[k];
            var order = Poker.DeckCount - 1 - k;
            var stack = game.poker_stack_list[Poker_Stack.FirstColumn + (order % 10)];
            var row = order / 10;
            poker.Set_Is_Can_Select(false);
            Card parent = row == 0 ? stack : cards[k + 10];
            game.Board.Relink(poker.Model, parent.Item, -1);
            var target = stack.Node.LocalToWorld(GameConfig.Poker_Stack_Vector + new Vector3(0, game.moveBack_Region * row, 0));
            var last = k == GameScene.FirstTableauPosition;
            game.Track(poker.Node.DOMove(target, CardFlight).SetDelay(order * CardInterval).OnComplete(() =>
            {
                game.SetPokerParentAndPosition(poker);
                if (last)
                {
                    TurnUpTops();
                    BuildStock();
                }
            }));
        }
    }

    /// <summary>Builds the stock: five piles of ten face-down cards stacked exactly on each other.</summary>
    private void BuildStock()
    {
        for (var group = 0; group < 5; group++)
        {
            var pile = game.poker_stack_list[Poker_Stack.FirstPile + group];
            Card under = pile;
            for (var k = group * 10; k < (group * 10) + 10; k++)
            {
                var poker = game.poker_list[k];
                game.Board.Relink(poker.Model, under.Item, -1);
                if (under is Poker)
                {
                    game.SetPokerParentAndPosition(poker);
                }

                under = poker;
            }

            var first = game.poker_list[group * 10];
            game.Track(first.Node.DOMove(pile.Node.Position, StockFlight).OnComplete(() =>
            {
                game.SetPokerParentAndPosition(first);
                ShadowManager.Get().SetSendAreaShadow();
            }));
        }
    }

    /// <summary>Turns up the top card of every column; then collects, recomputes movable runs and opens the board.</summary>
    private void TurnUpTops()
    {
        game.Gate.Begin();
        var tops = new List<Poker>();
        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            if (game.GetLast_Child_Obj(game.poker_stack_list[column]) is Poker top)
            {
                tops.Add(top);
            }
        }

        var flipping = tops.Count;
        if (flipping == 0)
        {
            AfterTurningUp();
            return;
        }

        foreach (var top in tops)
        {
            top.Model.IsMovable = true;
            top.FlipPoker(false, () =>
            {
                top.Set_Is_Can_Select(true);
                if (--flipping == 0)
                {
                    AfterTurningUp();
                }
            });
        }
    }

    private void AfterTurningUp()
    {
        game.Gate.EndDealing();
        if (!game.Collect.CollectFirst(RefreshColumns, null))
        {
            RefreshColumns();
        }

        game.Set_Move_Area_PokerIsCanSelect();
        game.Later(0.1, () =>
        {
            game.Gate.End();
            if (GameData.CurrentGameData.gameState == GameState.Send)
            {
                GameConfig.SetGameState(GameState.Ready);
            }

            game.OpenRulesOnFirstPlay();
        });
    }

    /// <summary>Refreshes every column's shadow and fanning.</summary>
    private void RefreshColumns()
    {
        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            ShadowManager.Get().SetShadow(game.poker_stack_list[column], false);
            game.AutoShenSuoPoker(column, true);
        }
    }
}
