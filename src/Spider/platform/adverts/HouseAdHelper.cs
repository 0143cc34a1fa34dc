using Corvane.Assets;
using Corvane.Core;
using Corvane.Graphics;
using Corvane.Input;
using Corvane.Storage;

namespace Spider.Platform.Adverts;

/// <summary>
/// The game's own adverts for its own features: a banner while a screen lies over the board, an
/// interstitial card between games (closable after 2 s) and a rewarded video card of 5 s that the player
/// chooses to watch, whose result <see cref="OnCompleted"/> reports at the end of the frame it closed in.
/// An advert is loaded (its feature chosen, its picture found) ahead of showing; a load that fails is
/// tried again after 2, 4, 8 … seconds, at most every five minutes, so the features paid by videos never
/// switch off for the run. With <see cref="AdvertsOff"/> nothing is shown and every video counts as
/// watched at once.
/// </summary>
public sealed class HouseAdHelper : SingletonBehaviour<HouseAdHelper>
{
    public const int InterstitialSeconds = 2;
    public const int VideoSeconds = 5;

    /// <summary>The rewarded video, loaded ahead; none until <see cref="Init"/>.</summary>
    public HouseAdvertSlot? rewardBasedVideo;

    /// <summary>The current banner; none until the first show.</summary>
    public HouseBanner? bannerView;

    /// <summary>The interstitial, loaded ahead; none until <see cref="Init"/>.</summary>
    public HouseAdvertSlot? interstitial;

    /// <summary>The orientation the banner was made for.</summary>
    public CorvaneOrientation orientation;

    /// <summary>Set when the video on screen has been watched to the end, cleared once reported.</summary>
    public bool completed;

    private int _nextAdvert;

    /// <summary>Raised with whether the last video was watched to the end.</summary>
    public event Action<bool>? OnCompleted;

    /// <summary>No banner, no interstitial, every rewarded video counted as watched at once.</summary>
    public bool AdvertsOff { get; set; }

    /// <summary>The advert card on screen, or none.</summary>
    public HouseAdvertCard? Showing { get; private set; }

    /// <summary>Opens a screen over the board by name, when an advert for it is clicked; start-up sets it.</summary>
    public Action<string>? ScreenOpener { get; set; }

    /// <summary>Whether an advert's picture is at hand; the loaded bundles by default.</summary>
    public Func<string, bool> IsPictureLoaded { get; set; } = name => LoaderHelper.Get().GetAsset<Sprite>(name) is not null;

    /// <summary>Loads the first interstitial and rewarded video; called once the bundles are loaded.</summary>
    public void Init()
    {
        if (interstitial is not null)
        {
            return;
        }

        interstitial = new HouseAdvertSlot(LoadAdvert, RetryAfter);
        rewardBasedVideo = new HouseAdvertSlot(LoadAdvert, RetryAfter);
        interstitial.Request();
        rewardBasedVideo.Request();
    }

    /// <summary>Shows the banner, made anew when the window has turned since it was made.</summary>
    public void ShowBannerAd()
    {
        if (AdvertsOff || Engine is not { } engine)
        {
            return;
        }

        var current = ScreenOrientationManager.Get().corvaneOrientation;
        if (bannerView is not { Node.IsDestroyed: false } || orientation != current)
        {
            bannerView?.Node.Destroy();
            orientation = current;
            var advert = NextAdvert();
            bannerView = HouseBanner.Create(engine, advert, () => Open(advert));
        }

        bannerView.Show();
    }

    public void HideBannerAd() => bannerView?.Hide();

    /// <summary>Shows the loaded interstitial; false when none is loaded (or adverts are off).</summary>
    public bool ShowInterstitialAd()
    {
        if (AdvertsOff || Showing is not null || Engine is not { } engine || interstitial?.Take() is not { } advert)
        {
            return false;
        }

        Showing = HouseAdvertCard.Show(engine, advert, InterstitialSeconds, isRewarded: false, () => Open(advert));
        Showing.Closed += _ =>
        {
            Showing = null;
            interstitial.Request();
        };
        return true;
    }

    /// <summary>Whether a rewarded video can be shown now.</summary>
    public bool IsVideoReady() => AdvertsOff || (rewardBasedVideo?.Loaded is not null && Showing is null);

    /// <summary>
    /// Shows the rewarded video; <paramref name="action"/> later learns whether it was watched to the end.
    /// Earlier listeners of <see cref="OnCompleted"/> are dropped first, so of two calls only the second
    /// learns the result. False, with nothing shown and <paramref name="action"/> never called, when no
    /// video is ready.
    /// </summary>
    public bool ShowVideoAd(Action<bool>? action)
    {
        OnCompleted = null;
        if (Showing is { IsRewarded: true })
        {
            // Asked again while the video plays: the new caller learns how it ends.
            OnCompleted += action;
            return true;
        }

        if (!IsVideoReady() || Engine is not { } engine)
        {
            return false;
        }

        OnCompleted += action;
        if (AdvertsOff)
        {
            completed = true;
            DelayDo(ReportVideo);
            return true;
        }

        var video = rewardBasedVideo!;
        var played = video.Take()!;
        Showing = HouseAdvertCard.Show(engine, played, VideoSeconds, isRewarded: true, () => Open(played));
        Showing.Closed += watched =>
        {
            Showing = null;
            completed = watched;
            DelayDo(ReportVideo);
            video.Request();
        };
        return true;
    }

    private void ReportVideo()
    {
        var watched = completed;
        completed = false;
        OnCompleted?.Invoke(watched);
    }

    private void Open(HouseAdvert advert) => ScreenOpener?.Invoke(advert.Screen);

    private void RetryAfter(double seconds, Action retry) => DelayDo(Wait.RealSeconds(seconds), retry);

    /// <summary>The next feature in turn whose picture is at hand, or none (reported) when none is.</summary>
    private HouseAdvert? LoadAdvert()
    {
        for (var tried = 0; tried < HouseAdvert.All.Count; tried++)
        {
            var advert = NextAdvert();
            if (IsPictureLoaded(advert.Picture))
            {
                return advert;
            }
        }

        Warnings.Report("No house advert could be loaded: their pictures are missing. Trying again later.");
        return null;
    }

    private HouseAdvert NextAdvert() => HouseAdvert.All[_nextAdvert++ % HouseAdvert.All.Count];
}
