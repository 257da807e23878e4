/*
 * Connects ironSource to the mediation through SDK events subscribed once during initialization.
 * Interstitial and rewarded availability is asked of the SDK on each call, while banner
 * availability is a flag kept by the load events. Show calls store the callbacks, and the closed
 * events run them later. For a rewarded video, the reward event only sets a flag, and the close
 * then picks either the completion or the close callback.
 */
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Services.Ads.Simulation;

namespace Boomtoss.Game.Services.Ads;

/// <summary>
/// ironSource. Rewarded videos are kept ready by the network itself. A rewarded request it cannot serve
/// runs the caller's close callback before the mediation tries the next network.
/// </summary>
public sealed class IronController : AdsNetworkController
{
    public string appKey = "";
    private bool bannerLoaded;
    private bool isinterstitialclosed;
    private bool isrewardclose;
    /// <summary>
    /// Carries the reward from its event to the close that follows; cleared before each show and
    /// after each close.
    /// </summary>
    private bool isrewardcompleted;
    private bool initialized;
    public const float reloadTime = 30.0f;

    private IronSourceSimulatedSdk Sdk => AdSimulation.Current.IronSource;

    public override string NetworkName => "ironSource";

    /// <summary>The last interstitial and rewarded closes seen (for the log and tests).</summary>
    public bool LastInterstitialClosed => isinterstitialclosed;
    public bool LastRewardedClosed => isrewardclose;

    public override void InitializeAds()
    {
        // Guards the subscriptions below: a second pass would add every handler again, and one
        // close would run its callback twice.
        if (initialized) return;
        var sdk = Sdk;
        sdk.ClientSideCallbacks = true;
        var advertiserId = sdk.AdvertiserId;
        sdk.ValidateIntegration();
        sdk.SetUserId(advertiserId);
        sdk.Init(appKey);
        sdk.ShouldTrackNetworkState(true);
        sdk.SetConsent(true);
        Debug.Log("Iron Version:   " + IronSourceSimulatedSdk.Version);

        sdk.BannerLoaded += () => bannerLoaded = true;
        sdk.BannerLoadFailed += e =>
        {
            bannerLoaded = false;
            Debug.Log("Iron banner failed to load: " + e);
            After(10f, BannerLoadError);
        };
        sdk.InterstitialReady += () => Debug.Log("Iron interstitial ready");
        sdk.InterstitialLoadFailed += e => Debug.Log("Iron interstitial failed to load: " + e);
        sdk.InterstitialShowFailed += e => Debug.Log("Iron interstitial failed to show: " + e);
        sdk.InterstitialOpened += () => Debug.Log("Iron interstitial opened");
        sdk.InterstitialClosed += () =>
        {
            isinterstitialclosed = true;
            // This format is reloaded by hand after each close, and before the callback, so the
            // request does not depend on what the callback does.
            sdk.LoadInterstitial();
            onIntersitialClose?.Invoke();
        };
        sdk.RewardedAvailabilityChanged += available => Debug.Log("Iron rewarded video available: " + available);
        sdk.RewardedRewarded += () => isrewardcompleted = true;
        sdk.RewardedClosed += () =>
        {
            isrewardclose = true;
            // One of the two callbacks runs, not both. A video watched to its reward stamps the ad
            // time and completes; one closed early runs only onRewardClose.
            if (isrewardcompleted)
            {
                if (onRewardedComplete != null) StampRewardedTime();
                onRewardedComplete?.Invoke();
            }
            else
            {
                onRewardClose?.Invoke();
            }
            isrewardcompleted = false;
        };

        // Requested after the handlers are attached, so the result of this first load is not
        // missed.
        sdk.LoadInterstitial();
        initialized = true;
    }

    public override bool IsInterstitialAvailable() => Sdk.IsInterstitialReady();

    public override bool ShowIntersitial(Action? onCloseEvent)
    {
        onIntersitialClose = onCloseEvent;
        if (!IsInterstitialAvailable()) return false;
        Sdk.ShowInterstitial();
        return true;
    }

    public override bool IsRewardVideoAvailable() => Sdk.IsRewardedVideoAvailable();

    public override bool ShowRewarded(Action? onCompletedEvent, Action? onCloseEvent)
    {
        onRewardedComplete = onCompletedEvent;
        onRewardClose = onCloseEvent;
        if (IsRewardVideoAvailable())
        {
            // Clears any earlier reward, so closing this video early cannot count as completed.
            isrewardcompleted = false;
            Sdk.ShowRewardedVideo();
            return true;
        }
        // The caller's close callback has already run when false is returned, so a caller must not
        // treat that callback as proof that a video was shown.
        onRewardClose?.Invoke();
        return false;
    }

    public override void LoadBanner() => Sdk.LoadBanner();

    public override bool IsBannerAvailable() => bannerLoaded;

    public override bool ShowBanner()
    {
        if (!bannerLoaded) return false;
        AdsController.SetBannerShowed = true;
        Sdk.DisplayBanner();
        return true;
    }

    public override void HideBanner() => Sdk.HideBanner();

    /// <summary>
    /// Forwards both pausing and resuming, as the SDK receives the flag unchanged.
    /// </summary>
    public override void OnApplicationPause(bool paused) => Sdk.OnApplicationPause(paused);
}
