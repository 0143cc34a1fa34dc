using Corvane.Storage;
using Spider.Progress.Record;

namespace Spider.Game;

/// <summary>
/// Plays the last step taken back again, as the player made it: a move flies the same cards to the same
/// column (and collects a run it completes), a dealt row is dealt again; the score and moves come back to
/// what they were before the step was taken back. The steps behind it stay to be played again in turn.
/// </summary>
public static class StepRedo
{
    private const int CollectPoints = 100;

    /// <summary>Plays the last step taken back; false when there is none or the board is not at rest.</summary>
    public static bool Redo(GameScene game)
    {
        var record = GameData.CurrentGameData;
        if (record.RedoSteps.Count == 0 || !game.CanClickPoker() || game.Drag.Held is not null)
        {
            return false;
        }

        var step = record.RedoSteps[^1];
        var behind = record.RedoSteps.Take(record.RedoSteps.Count - 1).ToList();
        var (score, moves) = (record.score, record.gameStepNumber);

        // The step counts as it did (a point and a move, 100 for each run it collects again), from the score
        // and moves it left: so they end as they stood before it was taken back.
        record.score = step.Score + 1 - (CollectPoints * step.Collections);
        record.gameStepNumber = step.Moves - 1;
        if (!Play(game, step))
        {
            (record.score, record.gameStepNumber) = (score, moves);
            Warnings.Report($"A step to play again does not fit the board (card {step.CardPlace} to stack {step.TargetStack}); nothing is left to play again.");
            record.RedoSteps.Clear();
            return false;
        }

        // Playing the step recorded it as a new one, which empties the list; the steps behind it are still to come.
        record.RedoSteps.Clear();
        record.RedoSteps.AddRange(behind);
        return true;
    }

    private static bool Play(GameScene game, RedoStep step)
    {
        if (step.TargetStack == Poker_Stack.DealMarker)
        {
            var pile = game.Board.PileToDeal();
            if (pile < Poker_Stack.FirstPile || !game.CanSendPokers())
            {
                return false;
            }

            game.Btn_Poker_Click(game.StackCards(pile)[^1]);
            return true;
        }

        return game.CardAt(step.CardPlace) is { Model.IsFaceUp: true, Model.IsMovable: true } card
            && Poker_Stack.IsColumn(step.TargetStack)
            && game.JudgePokerCanMoveIndex(card, step.TargetStack, false, null)
            && game.SendToColumn(card, step.TargetStack);
    }
}
