using Corvane.Extensions;
using Spider.Progress.Record;
using Spider.Progress.Stats;
using Spider.Progress.Themes;

namespace Spider.Game;

/// <summary>The win: statistics and theme counters, the challenge mark, the celebration, then the after-game flow.</summary>
public sealed class WinSteps(GameScene game)
{
    /// <summary>The game just won was a daily challenge.</summary>
    private bool _wonChallenge;

    public void Start()
    {
        var record = GameData.CurrentGameData;
        game.autoSelectButton.CloseButton();
        if (record.IsEasyGame)
        {
            record.playerFailedTime = 0;
        }

        var statistics = new StatisticsRecorder(record, BoardServices.Analytics);
        if (game.IsShownHow)
        {
            // Counted as a deal played, not won: no win, no theme progress, no crown.
            statistics.AddGameCount(record.gameType, record.gameStepNumber, record.gameTime);
        }

        GameConfig.SetGameState(GameState.Celebrate);
        if (!game.IsShownHow)
        {
            statistics.AddWinData(record.gameType, record.gameStepNumber, (int)record.gameTime, record.score);
        }

        Theme? theme = null;
        if (game.IsShownHow)
        {
            record.IsChanllenge = false;
        }
        else if (!record.IsChanllenge)
        {
            theme = ThemeData.Instance.AddWinCount();
        }
        else if (record.currentDate is { } day)
        {
            record.IsChanllenge = false;
            _wonChallenge = true;
            if (record.challenges.FirstOrDefault(challenge => challenge.date.IsSameDay(day)) is { } challenge)
            {
                challenge.finish = true;
            }

            game.Node.Find(BoardPaths.StartButtonRedPoint)?.SetActive(!record.GetCurrentTimeIsFinish(record.dateTime));
            game.SetWaterMark();
        }

        game.SetPokerForCelebrate();
        game.Gate.Begin();
        game.Later(0.2, () =>
        {
            game.Gate.End();
            ShadowManager.Get().DeleteShadow(game.poker_stack_list[0]);
            foreach (var poker in game.poker_list)
            {
                ShadowManager.Get().DeleteShadow(poker);
            }

            BoardServices.Play(GameConfig.Audio_Success);
            game.CelebrateControl.Play(record.PlayerSuccessTotalCount - 1, () => AfterCelebrate(theme));
        });
    }

    /// <summary>Ends the celebration: the cards go back to stack 0 and the after-game flow starts.</summary>
    private void AfterCelebrate(Theme? theme)
    {
        var stack = game.poker_stack_list[0];
        for (var i = game.poker_parent.ChildCount - 1; i >= 0; i--)
        {
            var child = game.poker_parent.GetChild(i);
            if (child.GetComponent<Poker>() is not null)
            {
                child.SetParent(stack.Node, keepWorldPosition: true);
                child.SetSiblingIndex(1);
            }
        }

        var record = GameData.CurrentGameData;
        record.firstWin = true;
        if (record.JudgeAd())
        {
            BoardServices.Flow.ShowInterstitial();
        }

        ShadowManager.Get().ResetShadow(stack);
        GameConfig.SetGameState(GameState.Celebrate_Finish);
        game.SetAQu();
        BoardServices.Flow.ScenesAfterAni(theme, _wonChallenge);
        _wonChallenge = false;
    }
}
