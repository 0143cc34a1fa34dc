using System.Numerics;
using Corvane.Storage;
using Corvane.Tweens;
using Spider.Game.Model;
using Spider.Progress.Record;
using Spider.Progress.Stats;
using Spider.Progress.Themes;

namespace Spider.Game;

/// <summary>Taking back a step (the steps are <see cref="UndoSteps"/>), and writing and reading the board save.</summary>
public sealed partial class GameScene
{
    /// <summary>Entries of a whole board save: the 104 cards, then the 23 stacks.</summary>
    public const int BoardSaveCount = BoardModel.SaveCount;

    private const float RestoreFanDelay = 0.6f;

    /// <summary>
    /// Takes back the last step; a collection is taken back together with the step that caused it. Nothing
    /// happens while the board moves or a card is held.
    /// </summary>
    public void Revoke() => _undo.TakeBack();

    /// <summary>Writes the board save and saves the player record, the theme record and the statistics.</summary>
    public void Poker_Save()
    {
        Drag.PutBack();
        Poker_And_Stack_List_Save();
        if (GameData.CurrentGameData.gameState == GameState.Animation)
        {
            // The links already hold the move in flight: the board is saved, and will be restored, at rest.
            GameData.CurrentGameData.gameState = GameState.Gaming;
        }

        GameData.CurrentGameData.Save();
        ThemeData.Instance.Save();
        StatisticsData.Save();
    }

    /// <summary>Writes the board save only: one entry per card in list order, then one per stack.</summary>
    public void Poker_And_Stack_List_Save() => Board.WriteSave(GameData.CurrentGameData.poker_index_list);

    /// <summary>Rebuilds the board from the board save.</summary>
    public void ReadData()
    {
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

    private void Read_Poker_List_Data()
    {
        TakeCards();
        Board.ReadSave(GameData.CurrentGameData.poker_index_list);
        foreach (var poker in poker_list)
        {
            poker.SetPokerImage();
            poker.Set_Poker_Texture();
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
        Gate.Begin();
        Later(RestoreFanDelay, () =>
        {
            RefanAllColumns();
            Gate.End();
        });
    }
}
