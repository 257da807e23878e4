/*
 * Serves Audience Network ads through one ad object per load, each wired with its own event
 * handlers. InitializeAds starts the first loads; a Loaded event raises the matching availability
 * flag, and a Closed event lowers it, starts the next load and then runs the caller's callback.
 * Failed full-screen loads are retried by this class, whereas a failed banner is reported to the
 * mediation after a delay. The show methods act on the object stored by the latest load.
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
    /// <summary>
    /// Set by the Loaded event and cleared by Closed, so it describes the ad now held in the
    /// interstitial field.
    /// </summary>
    private bool interstitialLoaded;
    private bool rewardedLoaded;
    private bool bannerLoaded;
    private bool initialized;
    /// <summary>Retry failed loads after <see cref="ReloadSeconds"/>, at most <see cref="MaxRetries"/> in a row.</summary>
    public bool LoadFailed = true;
    public const float ReloadSeconds = 30.0f;
    public const int MaxRetries = 10;
    /// <summary>
    /// Retries since the last successful load; the first attempt is not counted.
    /// </summary>
    private int currentRetryInterstitial;
    private int currentRetryRewardedVideo;

    private FanSimulatedSdk Sdk => AdSimulation.Current.AudienceNetwork;

    public override string NetworkName => "Audience Network";

    public override void InitializeAds()
    {
        if (initialized) return;
        // An empty id skips the load. Its flag then stays false, and the show method for that kind
        // refuses. The ids must therefore be set before Start calls this method, as later calls
        // return early.
        if (!string.IsNullOrEmpty(interstitialId)) LoadInterstitial();
        if (!string.IsNullOrEmpty(rewardedVideoId)) LoadRewardedVideo();
        initialized = true;
    }

    private void LoadInterstitial()
    {
        var ad = Sdk.CreateInterstitial(interstitialId);
        Sdk.Register(ad, SceneObject);
        // The handlers are attached before Load is called at the end, so no result can arrive
        // unheard.
        ad.Loaded += () =>
        {
            interstitialLoaded = true;
            currentRetryInterstitial = 0;
        };
        ad.FailedToLoad += _ =>
        {
            // With MaxRetries at 10, the first load and ten retries may fail, 11 loads in all with
            // 30 seconds of game clock before each retry. The eleventh failure finds the counter
            // at 10 and schedules nothing.
            if (!LoadFailed || currentRetryInterstitial >= MaxRetries) return;
            currentRetryInterstitial++;
            After(ReloadSeconds, LoadInterstitial);
        };
        ad.Closed += _ =>
        {
            // The flag must drop before the new load, which replaces the stored ad with one that
            // is not loaded yet. Cleared afterwards, it could wipe out a Loaded event raised
            // during that load.
            interstitialLoaded = false;
            LoadInterstitial();
            OnInterstitialClosed?.Invoke();
        };
        interstitial = ad;
        ad.Load();
    }

    private void LoadRewardedVideo()
    {
        var ad = Sdk.CreateRewardedVideo(rewardedVideoId);
        Sdk.Register(ad, SceneObject);
        ad.Loaded += () =>
        {
            rewardedLoaded = true;
            currentRetryRewardedVideo = 0;
        };
        ad.FailedToLoad += _ =>
        {
            if (!LoadFailed || currentRetryRewardedVideo >= MaxRetries) return;
            currentRetryRewardedVideo++;
            After(ReloadSeconds, LoadRewardedVideo);
        };
        // The reward has its own event, separate from the close, so a video closed too early runs
        // only OnRewardClosed.
        ad.RewardEarned += () => OnRewardedComplete?.Invoke();
        ad.Closed += _ =>
        {
            rewardedLoaded = false;
            LoadRewardedVideo();
            OnRewardClosed?.Invoke();
        };
        rewardedVideo = ad;
        ad.Load();
    }

    public override bool IsInterstitialAvailable() => interstitialLoaded;

    public override bool ShowInterstitial(Action? onCloseEvent)
    {
        OnInterstitialClosed = onCloseEvent;
        if (!IsInterstitialAvailable() || interstitial == null) return false;
        // The ad's own answer is passed on, so a show it turns down also counts as refused for the
        // caller.
        return interstitial.Show();
    }

    public override bool IsRewardVideoAvailable() => rewardedLoaded;

    public override bool ShowRewarded(Action? onCompletedEvent, Action? onCloseEvent)
    {
        OnRewardedComplete = onCompletedEvent;
        OnRewardClosed = onCloseEvent;
        if (!IsRewardVideoAvailable() || rewardedVideo == null) return false;
        return rewardedVideo.Show();
    }

    public override void LoadBanner()
    {
        // Without an id nothing is requested and no failure is reported.
        if (string.IsNullOrEmpty(bannerId)) return;
        // The previous view is destroyed first, because the field keeps only one and the old view
        // could not be reached afterwards.
        bannerAd?.Destroy();
        var view = Sdk.CreateAdView(bannerId, 50f);
        view.Loaded += () => bannerLoaded = true;
        view.FailedToLoad += _ =>
        {
            bannerLoaded = false;
            After(10f, BannerLoadError);
        };
        bannerAd = view;
        view.Load();
    }

    public override bool IsBannerAvailable() => bannerLoaded;

    public override bool ShowBanner()
    {
        if (!bannerLoaded || bannerAd == null) return false;
        bannerAd.Show();
        return true;
    }

    /// <summary>Disposes the view: a hidden Audience Network banner comes back only with a new load.</summary>
    public override void HideBanner()
    {
        bannerAd?.Destroy();
    }
}
