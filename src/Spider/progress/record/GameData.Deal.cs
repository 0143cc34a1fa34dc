using Spider.Game;

namespace Spider.Progress.Record;

public sealed partial class GameData
{
    /// <summary>Score every new deal starts with.</summary>
    public const int StartScore = 500;

    private const float AdSecondsBetweenInterstitials = 30f;
    private const int AdDealsBetweenInterstitials = 5;

    /// <summary>Resets the fields that describe the deal on the board, for a new deal.</summary>
    public void RestartData()
    {
        gameTime = 0;
        score = StartScore;
        gameState = GameState.Send;
        gameStepNumber = 0;
        recordStep.Clear();
        RedoSteps.Clear();
    }

    /// <summary>
    /// Starts ordinary play of <paramref name="mode"/> (a shuffled or a winnable deal): the deal that follows
    /// is no daily challenge, so winning it crowns no day and the board does not call it one.
    /// </summary>
    public void LeaveChallenge(string mode)
    {
        gameMode = mode;
        IsChanllenge = false;
    }

    /// <summary>Offers the difficulty of the deal on the board for the next new deal too.</summary>
    public void ChangeType() => nextType = gameType;

    /// <summary>
    /// Whether to show an interstitial now; asked when a new deal starts and when a win's celebration ends.
    /// None before the first celebrated win; afterwards one once 30 seconds have passed or five deals have
    /// been started since the last decision. A yes, and every answer before the first win, starts both
    /// counters again.
    /// </summary>
    public bool JudgeAd()
    {
        if (!firstWin)
        {
            AdNumber = 0;
            AdTime = 0;
            return false;
        }

        if (AdTime >= AdSecondsBetweenInterstitials || AdNumber >= AdDealsBetweenInterstitials)
        {
            AdNumber = 0;
            AdTime = 0;
            return true;
        }

        return false;
    }
}
