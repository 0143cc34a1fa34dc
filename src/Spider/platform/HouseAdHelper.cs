using Corvane.Helpers;

namespace Spider.Helpers;

/// <summary>
/// The game's own adverts: a banner while a screen lies over the board, an interstitial between games and
/// rewarded videos the player chooses to watch. With <see cref="AdvertsOff"/> nothing is shown and every
/// rewarded video counts as watched at once.
/// </summary>
public sealed class HouseAdHelper : SingletonBehaviour<HouseAdHelper>
{
#pragma warning disable IDE1006 // the advert state's established names
    /// <summary>Set when the video on screen has been watched to the end, cleared once reported.</summary>
    public bool completed;
#pragma warning restore IDE1006

    /// <summary>Raised with whether the last video was watched to the end.</summary>
    public event Action<bool>? OnCompleted;

    /// <summary>The player asked for no adverts: no banner, no interstitial, rewards granted at once.</summary>
    public bool AdvertsOff { get; set; }

    /// <summary>Whether the banner is wanted on screen.</summary>
    public bool IsBannerShown { get; private set; }

    /// <summary>Prepares the interstitial and the rewarded video; called once the bundles are loaded.</summary>
    public void Init()
    {
    }

    public void ShowBannerAd() => IsBannerShown = !AdvertsOff;

    public void HideBannerAd() => IsBannerShown = false;

    /// <summary>Shows the interstitial; false when none is ready.</summary>
    public bool ShowInterstitialAd() => false;

    /// <summary>Whether a rewarded video can be shown now.</summary>
    public bool IsVideoReady() => AdvertsOff;

    /// <summary>
    /// Shows the rewarded video; <paramref name="action"/> later learns whether it was watched to the end.
    /// False, with nothing shown and <paramref name="action"/> never called, when no video is ready. Earlier
    /// listeners of <see cref="OnCompleted"/> are dropped either way.
    /// </summary>
    public bool ShowVideoAd(Action<bool>? action)
    {
        OnCompleted = null;
        if (!IsVideoReady())
        {
            return false;
        }

        OnCompleted += action;
        completed = true;
        VideoClosed();
        return true;
    }

    /// <summary>The video went away: its result is reported at the end of the frame, on the main thread.</summary>
    private void VideoClosed() => DelayDo(() =>
    {
        var watched = completed;
        completed = false;
        OnCompleted?.Invoke(watched);
    });
}
