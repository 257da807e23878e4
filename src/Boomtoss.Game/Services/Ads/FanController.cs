/*
 * Serves Audience Network ads from ad objects, creating a new one with its own handlers for each
 * load. Initialization loads the formats that have an id, and loaded and closed events keep the
 * availability flags that the show methods test. Handlers read the callbacks from the base fields
 * when the event fires, so a show call may store them long after the ad was created. Closing an ad
 * starts the next load, and a failed load is retried after a delay up to a limit.
 */
using Boomtoss.Game.Services.Ads.Simulation;

namespace Boomtoss.Game.Services.Ads;

/// <summary>
/// Audience Network. Each load makes a new ad object; a watched rewarded video reports completion and then
/// its close, so both callbacks run, completion first.
/// </summary>
public sealed class FanController : AdsNetworkController
{
    public string bannerId = "";
    public string interstitialId = "";
    public string rewardedVideoId = "";
    private SimulatedBanner? bannerAd;
    private SimulatedAd? interstitial;
    private SimulatedAd? rewardedVideo;
    private bool isFANInterLoaded;
    private bool isFANRewardLoaded;
    private bool isFANBannerLoaded;
    private bool initialized;
    /// <summary>Retry failed loads after <see cref="reloadTime"/>, at most <see cref="maxRetryCount"/> in a row.</summary>
    public bool isLoadToFaild = true;
    public const float reloadTime = 30.0f;
    public const int maxRetryCount = 10;
    /// <summary>
    /// Retries scheduled since the last successful load; the first attempt is not counted, so ten
    /// retries allow eleven failed loads in a row.
    /// </summary>
    private int currentRetryInterstitial;
    private int currentRetryRewardedVideo;

    private FanSimulatedSdk Sdk => AdSimulation.Current.AudienceNetwork;

    public override string NetworkName => "Audience Network";

    public override void InitializeAds()
    {
        // A repeated call would create a second ad object for each format, and both would report
        // into the same flags and counters.
        if (initialized) return;
        if (!string.IsNullOrEmpty(interstitialId)) LoadInterstitial();
        if (!string.IsNullOrEmpty(rewardedVideoId)) LoadRewardedVideo();
        initialized = true;
    }

    private void LoadInterstitial()
    {
        var ad = Sdk.CreateInterstitial(interstitialId);
        // Ties the ad to this scene object through the SDK before any event can arrive.
        Sdk.Register(ad, sceneObject);
        ad.Loaded += () =>
        {
            isFANInterLoaded = true;
            currentRetryInterstitial = 0;
        };
        ad.FailedToLoad += _ =>
        {
            // With the counter at 9 a failure still schedules the tenth retry; at 10 it returns,
            // and no further load starts from here.
            if (!isLoadToFaild || currentRetryInterstitial >= maxRetryCount) return;
            currentRetryInterstitial++;
            After(reloadTime, LoadInterstitial);
        };
        ad.Closed += _ =>
        {
            // The flag drops before the reload, because the field is about to point to a new ad
            // that has not loaded yet. The callback comes last, when the replacement is already
            // requested.
            isFANInterLoaded = false;
            LoadInterstitial();
            onIntersitialClose?.Invoke();
        };
        // Stored before Load, so a handler that fires during the call already finds this ad in the
        // field.
        interstitial = ad;
        ad.Load();
    }

    private void LoadRewardedVideo()
    {
        var ad = Sdk.CreateRewardedVideo(rewardedVideoId);
        Sdk.Register(ad, sceneObject);
        ad.Loaded += () =>
        {
            isFANRewardLoaded = true;
            currentRetryRewardedVideo = 0;
        };
        ad.FailedToLoad += _ =>
        {
            if (!isLoadToFaild || currentRetryRewardedVideo >= maxRetryCount) return;
            currentRetryRewardedVideo++;
            After(reloadTime, LoadRewardedVideo);
        };
        // Completion runs when the reward is earned, while the ad may still be open; the close
        // callback follows separately and also runs for a video closed early.
        ad.RewardEarned += () => onRewardedComplete?.Invoke();
        ad.Closed += _ =>
        {
            isFANRewardLoaded = false;
            LoadRewardedVideo();
            onRewardClose?.Invoke();
        };
        rewardedVideo = ad;
        ad.Load();
    }

    public override bool IsInterstitialAvailable() => isFANInterLoaded;

    public override bool ShowIntersitial(Action? onCloseEvent)
    {
        onIntersitialClose = onCloseEvent;
        if (!IsInterstitialAvailable() || interstitial == null) return false;
        // The result is the ad's own answer, so a loaded flag alone does not make this return
        // true.
        return interstitial.Show();
    }

    public override bool IsRewardVideoAvailable() => isFANRewardLoaded;

    public override bool ShowRewarded(Action? onCompletedEvent, Action? onCloseEvent)
    {
        onRewardedComplete = onCompletedEvent;
        onRewardClose = onCloseEvent;
        if (!IsRewardVideoAvailable() || rewardedVideo == null) return false;
        return rewardedVideo.Show();
    }

    public override void LoadBanner()
    {
        if (string.IsNullOrEmpty(bannerId)) return;
        // The previous view is destroyed first, so repeated loads do not leave older banners
        // behind.
        bannerAd?.Destroy();
        var view = Sdk.CreateAdView(bannerId, 50f);
        view.Loaded += () => isFANBannerLoaded = true;
        view.FailedToLoad += _ =>
        {
            isFANBannerLoaded = false;
            // Reports the failure to AdsController after ten seconds of game clock; unlike the
            // full-screen formats, no retry is counted here.
            After(10f, BannerLoadError);
        };
        bannerAd = view;
        view.Load();
    }

    public override bool IsBannerAvailable() => isFANBannerLoaded;

    public override bool ShowBanner()
    {
        if (!isFANBannerLoaded || bannerAd == null) return false;
        bannerAd.Show();
        return true;
    }

    /// <summary>Disposes the view: a hidden Audience Network banner comes back only with a new load.</summary>
    public override void HideBanner()
    {
        bannerAd?.Destroy();
    }
}
