using Corvane.Core;
using Spider.Progress.Record;

namespace Spider.Game;

/// <summary>The score, moves and time panel: changes the running-game values and redraws their texts.</summary>
public sealed class TipInformation : Component
{
    public Text? score_Text;
    public Text? step_Text;
    public Text? gameTime_Text;

    /// <summary>Takes the texts of the panel's "Score", "Step" and "TimeArea" elements.</summary>
    public void FindTexts()
    {
        score_Text = Node.FindChild("Score")?.GetComponentInChildren<Text>(includeInactive: true);
        step_Text = Node.FindChild("Step")?.GetComponentInChildren<Text>(includeInactive: true);
        gameTime_Text = Node.FindChild("TimeArea")?.GetComponentInChildren<Text>(includeInactive: true);
    }

    /// <summary>Adds a signed change to the score and redraws it.</summary>
    public void SetGameScore(int score)
    {
        GameData.CurrentGameData.score += score;
        UpdateScoreUI();
    }

    /// <summary>Counts one move, reports it and redraws the moves.</summary>
    public void SetGameStep()
    {
        GameData.CurrentGameData.gameStepNumber++;
        BoardServices.Flow.SendPlayed();
        UpdateGameStepUI();
    }

    /// <summary>Shows the score, first raising a negative score to 0 in the record.</summary>
    public void UpdateScoreUI()
    {
        var record = GameData.CurrentGameData;
        record.score = Math.Max(0, record.score);
        if (score_Text is not null)
        {
            score_Text.Content = $"{BoardServices.Texts("Score_Desctription")}: {record.score}";
        }
    }

    public void UpdateGameStepUI()
    {
        if (step_Text is not null)
        {
            step_Text.Content = $"{BoardServices.Texts("Move_Description")}: {GameData.CurrentGameData.gameStepNumber}";
        }
    }

    public void UpdateGameTimeUI()
    {
        if (gameTime_Text is not null)
        {
            gameTime_Text.Content = GameConfig.FloatToTimeStringNotHour(GameData.CurrentGameData.gameTime);
        }
    }

    public void UpdateAllUI()
    {
        UpdateScoreUI();
        UpdateGameStepUI();
        UpdateGameTimeUI();
    }
}
