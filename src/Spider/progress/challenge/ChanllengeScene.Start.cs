using Corvane.Core;
using Corvane.Scenes;
using Corvane.UI;
using Spider.Assist.AfterGame;
using Spider.Assist.Dialogs;
using Spider.Assist.Queue;
using Spider.Game;
using Spider.Helpers;
using Spider.Platform.Adverts;
using Spider.Progress.Record;

namespace Spider.Progress.Challenge;

/// <summary>
/// The start button: play the chosen day (asking first when that gives up a deal with moves; a no keeps the
/// calendar open), unlock a past day by a rewarded advert, or show it won.
/// </summary>
public sealed partial class ChanllengeScene
{
    /// <summary>What the start button offers now.</summary>
    public StartState StartButtonState { get; private set; }

    /// <summary>Shows the start button for <paramref name="day"/>, which becomes the chosen day; none hides it.</summary>
    public void RefreshStartButton(DateOnly? day)
    {
        currentChoice = day is { } d ? new Date(d.Year, d.Month, d.Day) : null;
        StartButtonState = day is { } chosen ? _calendar.StartStateOf(chosen) : StartState.None;
        if (Node.Find(StartButtonPath) is not { } start)
        {
            return;
        }

        start.SetActive(StartButtonState != StartState.None);
        start.FindChild("Start")?.SetActive(StartButtonState == StartState.Start);
        start.FindChild("Finish")?.SetActive(StartButtonState == StartState.Finish);
        start.FindChild("Lock")?.SetActive(StartButtonState == StartState.Lock);
        Node.SetTextAt($"{StartButtonPath}/Start/Text", BoardServices.Texts("Start_Button"));
        Node.SetTextAt($"{StartButtonPath}/Finish/Text", BoardServices.Texts("Completed_Title"));
        Node.SetTextAt($"{StartButtonPath}/Lock/Text", BoardServices.Texts("UnLock_Button"));
        if (start.GetComponent<Button>() is not { } button)
        {
            return;
        }

        if (StartButtonState == StartState.Finish || day is not { } target)
        {
            button.onClick.RemoveAllListeners();
            return;
        }

        button.onClick.SetListener(() =>
        {
            if (!button_cllick)
            {
                return;
            }

            BoardServices.Sounds(GameConfig.Audio_Button);
            if (_calendar.StartStateOf(target) == StartState.Start)
            {
                AbandonQuestion.Confirm(() => StartChallenge(target));
            }
            else
            {
                Unlock(target);
            }
        });
    }

    /// <summary>
    /// Plays the challenge of <paramref name="day"/>: the day's one-suit deal with the challenge watermark. A
    /// result screen still open under the calendar goes, with the queue of screens after the win, and the
    /// calendar closes at once. The player's own difficulty stays for the deals after the challenge.
    /// </summary>
    public void StartChallenge(DateOnly day)
    {
        var record = GameData.CurrentGameData;
        record.currentDate = new Date(day.Year, day.Month, day.Day);
        record.IsChanllenge = true;
        SpiderHelper.PlayWinMode(record.currentDate);
        GameScene.Get()?.SetWaterMark();
        var scenes = MySceneManager.GetDefault();
        if (scenes.GetScenes().OfType<SettlementScene>().FirstOrDefault() is { } result)
        {
            ActionManager.Instance.ClearAll();
            scenes.Close(result);
        }

        scenes.Close(SceneEffects.NoneEffect, null, null, MySceneManager.CloseGrayColor);
    }

    /// <summary>
    /// Offers a rewarded advert for a locked past day; watched to the end, the day is unlocked and can be played.
    /// With no advert ready the player is told so, rather than the tap doing nothing.
    /// </summary>
    private void Unlock(DateOnly day)
    {
        if (_calendar.EntryOf(day) is not { } entry)
        {
            return;
        }

        var adverts = HouseAdHelper.Get();
        if (!adverts.IsVideoReady())
        {
            MessageBox.OpenNotice("Wait_AD");
            return;
        }

        adverts.ShowVideoAd(watched =>
        {
            if (!watched)
            {
                return;
            }

            entry.unlock = true;
            if (!Node.IsDestroyed)
            {
                ShowUnlocked(day);
            }
        });
    }

    /// <summary>The day unlocked: its padlock goes and the start button offers to play it.</summary>
    private void ShowUnlocked(DateOnly day)
    {
        if (_months.FirstOrDefault(month => month.Year == day.Year && month.MonthNumber == day.Month) is { } month)
        {
            month.Unlock(day.Day);
        }

        RefreshStartButton(day);
    }
}
