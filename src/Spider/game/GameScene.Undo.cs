using System.Numerics;
using Corvane.Helpers;
using Corvane.Tweens;
using Spider.Configs;
using Spider.Logic;

namespace Spider.Scenes;

/// <summary>Taking back steps, and writing and reading the board save.</summary>
public sealed partial class GameScene
{
    /// <summary>Entries of a whole board save: the 104 cards, then the 23 stacks.</summary>
    public const int BoardSaveCount = Poker.DeckCount + Poker_Stack.Count;

    private const float UndoStockFlight = 0.2f;
    private const float RestoreFanDelay = 0.6f;

    /// <summary>
    /// Takes back the last step; a collection is taken back together with the step that caused it. Nothing
    /// happens while the board moves or a card is held.
    /// </summary>
    public void Revoke()
    {
        if (!CanClickPoker() || drag_object is not null || GameData.CurrentGameData.recordStep.Count == 0)
        {
            return;
        }

        hints.HideHint();
        GameConfig.SetGameState(GameState.Gaming);
        RevokeLast();
    }

    /// <summary>Writes the board save and saves the player record, the theme record and the statistics.</summary>
    public void Poker_Save()
    {
        PointerEndDelegate();
        Poker_And_Stack_List_Save();
        GameData.CurrentGameData.Save();
        ThemeData.Instance.Save();
        StatisticsData.Save();
    }

    /// <summary>Writes the board save only: one entry per card in list order, then one per stack.</summary>
    public void Poker_And_Stack_List_Save()
    {
        var save = GameData.CurrentGameData.poker_index_list;
        save.Clear();
        foreach (var poker in poker_list)
        {
            save.Add(new PokerIndex
            {
                poker_index = poker.Index,
                poker_current_index = poker.current_Stack_index_i,
                poker_child_index = poker.child_index,
                poker_parent_index = poker.parent_index,
                is_face = poker.is_face,
            });
        }

        foreach (var stack in poker_stack_list)
        {
            save.Add(new PokerIndex { poker_child_index = stack.child_index });
        }
    }

    /// <summary>Rebuilds the board from the board save.</summary>
    public void ReadData()
    {
        Read_Poker_Stack_List_Data();
        Read_Poker_List_Data();
        SetAllPokerParentAndPosition();
    }

    /// <summary>Places a card and every card above it along the links at their layout positions.</summary>
    public void SetObject_AllChild_Parent_AndPosition(Poker poker)
    {
        foreach (var card in Pile(poker))
        {
            SetPokerParentAndPosition(card);
        }
    }

    /// <summary>Puts every stock card at zero offset on the card or pile under it and refreshes the stock shadow.</summary>
    public void SetSendAreaPosition()
    {
        for (var pile = Poker_Stack.FirstPile; pile <= Poker_Stack.LastPile; pile++)
        {
            foreach (var card in StackCards(pile))
            {
                SetPokerParentAndPosition(card);
            }
        }

        ShadowManager.Get().SetSendAreaShadow();
    }

    private void Read_Poker_Stack_List_Data()
    {
        var save = GameData.CurrentGameData.poker_index_list;
        for (var k = 0; k < Poker_Stack.Count; k++)
        {
            poker_stack_list[k].child_index = save[Poker.DeckCount + k].poker_child_index;
        }
    }

    private void Read_Poker_List_Data()
    {
        TakeCards();
        var save = GameData.CurrentGameData.poker_index_list;
        for (var k = 0; k < Poker.DeckCount; k++)
        {
            var entry = save[k];
            var poker = poker_list[k];
            poker.Index = entry.poker_index;
            poker.index_list = k;
            poker.SetPokerImage();
            poker.is_face = entry.is_face;
            poker.Set_Poker_Texture();
            poker.SetThreeIndex(entry.poker_parent_index, entry.poker_current_index, entry.poker_child_index);
            poker.Set_Is_Can_Select(true);
            ShadowManager.Get().DeleteShadow(poker);
        }
    }

    private void SetAllPokerParentAndPosition()
    {
        for (var stack = 0; stack < Poker_Stack.Count; stack++)
        {
            foreach (var card in StackCards(stack))
            {
                SetPokerParentAndPosition(card);
            }
        }

        for (var column = Poker_Stack.FirstColumn; column <= Poker_Stack.LastColumn; column++)
        {
            ShadowManager.Get().SetShadow(poker_stack_list[column], false);
        }

        ShadowManager.Get().SetSendAreaShadow();
        ShadowManager.Get().SetAQuShadow();
        SetAQu();
        move_Count++;
        Later(RestoreFanDelay, () =>
        {
            RefanAllColumns();
            move_Count--;
        });
    }

    private void RevokeLast()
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

        if (step.auto_shoupai)
        {
            RevokeCollect(step, steps.Count >= 2 ? steps[^2] : null);
            steps.RemoveAt(steps.Count - 1);
            Tip?.SetGameScore(-100);
            RevokeLast();
            return;
        }

        Tip?.SetGameStep();
        Tip?.SetGameScore(-1);
        steps.RemoveAt(steps.Count - 1);
        if (step.poker_move_old_index < Poker_Stack.DealMarker)
        {
            RevokeMove(step);
        }
        else
        {
            RevokeDeal();
        }

        Later(0.1, Set_Move_Area_PokerIsCanSelect);
        SetAQu();
        ShadowManager.Get().SetAQuShadow();
    }

    private void RevokeMove(RecordStep step)
    {
        if (CardAt(step.poker_index) is not { } card || !Poker_Stack.IsColumn(step.poker_move_old_index))
        {
            Warnings.Report($"An undo record names no card or column ({step.poker_index}, {step.poker_move_old_index}); it was dropped.");
            return;
        }

        var target = GetLast_Child_Obj(poker_stack_list[step.poker_move_old_index]);
        if (target is Poker under && !step.old_parent_is_face)
        {
            under.FlipBack();
        }

        Poker_Move(card, target, true, null);
    }

    private void RevokeDeal()
    {
        var pile = poker_stack_list[Send_Last_Kongwei()];
        var tops = new List<Poker>();
        for (var column = Poker_Stack.LastColumn; column >= Poker_Stack.FirstColumn; column--)
        {
            if (GetLast_Child_Obj(poker_stack_list[column]) is Poker top)
            {
                tops.Add(top);
            }
        }

        if (tops.Count != 10 || pile.child_index != Card.NoCard)
        {
            Warnings.Report("A dealt row cannot go back to the stock (a column is empty or the stock is full); the undo record was dropped.");
            return;
        }

        move_Count++;
        var landed = 0;
        for (var i = 0; i < tops.Count; i++)
        {
            var card = tops[i];
            var column = card.current_Stack_index_i;
            Card parent = i == 0 ? pile : tops[i - 1];
            dataStore.SetPokerAndParentData(card, parent, i + 1 < tops.Count ? tops[i + 1].index_list : Card.NoCard);
            card.Set_Poker_Face_Select(false, true);
            ShadowManager.Get().DeleteShadow(poker_stack_list[column]);
            card.Node.SetParent(poker_parent, keepWorldPosition: true);
            Track(card.Node.DOMove(pile.Node.Position, UndoStockFlight).OnComplete(() =>
            {
                AutoShenSuoPoker(column, true);
                if (++landed == tops.Count)
                {
                    foreach (var dealt in tops)
                    {
                        SetPokerParentAndPosition(dealt);
                    }

                    SetSendAreaPosition();
                    move_Count--;
                }
            }));
        }
    }

    private void RevokeCollect(RecordStep step, RecordStep? cause)
    {
        var slot = poker_stack_list[A_Last_Poker_Stack()];
        var column = step.poker_move_old_index;
        if (ChildOf(slot) is not { } ace || !Poker_Stack.IsColumn(column))
        {
            Warnings.Report("A collect record has no run to take back; it was dropped.");
            return;
        }

        var run = Pile(ace);
        run.Reverse();
        dataStore.InvertedOrderPoker(ace, column);
        var cut = cause is { auto_shoupai: false, magic: false } && cause.poker_move_old_index < Poker_Stack.DealMarker ? cause.poker_index : -1;
        foreach (var card in Enumerable.Reverse(run))
        {
            card.Set_Is_Can_Select(true);
            if (card.index_list == cut && CardAt(card.parent_index) is { } higher)
            {
                card.parent_index = Card.NoCard;
                higher.child_index = Card.NoCard;
            }
        }

        var king = run[0];
        king.Node.SetParent(poker_parent, keepWorldPosition: true);
        for (var i = 1; i < run.Count; i++)
        {
            run[i].Node.SetParent(run[i - 1].Node, keepWorldPosition: true);
        }

        var target = GetLast_Child_Obj(poker_stack_list[column]);
        target.child_index = king.index_list;
        king.parent_index = target.index_list;
        slot.child_index = Card.NoCard;
        if (target is Poker under && !step.old_parent_is_face)
        {
            under.FlipBack(() => AutoShenSuoPoker(column, true));
        }

        move_Count++;
        Track(king.Node.DOMove(target.Node.LocalToWorld(OffsetOn(target)), GameConfig.Game_Poker_Move_Time).OnComplete(() =>
        {
            foreach (var card in run)
            {
                card.Node.LocalEulerAngles = Vector3.Zero;
            }

            SetObject_AllChild_Parent_AndPosition(king);
            Set_Move_Area_PokerIsCanSelect();
            AutoShenSuoPoker(column, true);
            move_Count--;
        }));
    }
}
