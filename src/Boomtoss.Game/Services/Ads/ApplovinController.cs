/*
 * Runs AppLovin ads by sending requests to the simulated SDK and reacting to the event texts it
 * sends back. InitializeAds registers this object as the listener and requests the first
 * interstitial and rewarded video; after that onAppLovinEventReceived keeps the cycle going,
 * asking for a new ad after a close and scheduling a retry after a failure. The show methods store
 * the caller's callbacks and start the ad; the callbacks run later, from the hidden events. Banner
 * readiness is a flag kept from events, while full-screen availability is asked of the SDK at each
 * call.
 */
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Services.Ads.Simulation;

namespace Boomtoss.Game.Services.Ads;

/// <summary>
/// AppLovin. The network reports by event texts sent to this object by name; they are matched in three
/// independent groups (banner, interstitial, rewarded). Closing a rewarded video counts as completing it.
/// </summary>
public sealed class ApplovinController : AdsNetworkController, IAppLovinEventListener
{
    public string SDK_KEY = "";
    public bool RewardCompleted;
    private bool bannerReadyChecked;
    public const float ReloadSeconds = 30.0f;
    public const int MaxRetries = 10;
    /// <summary>Retry a failed load after <see cref="ReloadSeconds"/>; the load itself refuses after 9 requests without a fill.</summary>
    public bool LoadFailed = true;
    private bool initialized;
    /// <summary>
    /// Load calls since the last interstitial fill, refused ones included; only a loaded event sets
    /// it back to 0.
    /// </summary>
    private int retryNumberInterstitial;
    private int retryNumberRewarded;

    /// <summary>
    /// Looked up at each use instead of cached, so calls go to whichever simulation is current.
    /// </summary>
    private AppLovinSimulatedSdk Sdk => AdSimulation.Current.AppLovin;

    public override string NetworkName => "AppLovin";

    public int InterstitialLoadRequestsInARow => retryNumberInterstitial;

    public override void InitializeAds()
    {
        if (initialized) return;
        Sdk.SetSdkKey(SDK_KEY);
        Sdk.InitializeSdk();
        // this adapter pays a video's reward when it is hidden, watched to the end or not: the overlay says so
        Sdk.Network.PaysRewardOnClose = true;
        // The listener must be in place before the two loads below, because their results arrive
        // only as events.
        Sdk.SetEventListener(SceneObject.Name);
        LoadInterstitial();
        LoadRewardedInterstitial();
        initialized = true;
    }

    private void LoadInterstitial()
    {
        // Counting comes before the test: the call from InitializeAds is number 1, and eight
        // failed retries bring it to 9. The tenth call sends nothing, so no failure event answers
        // it and the retry chain ends there.
        retryNumberInterstitial++;
        if (retryNumberInterstitial <= 9) Sdk.PreloadInterstitial();
    }

    private void LoadRewardedInterstitial()
    {
        retryNumberRewarded++;
        if (retryNumberRewarded <= 9) Sdk.LoadRewardedInterstitial();
    }

    public override bool IsInterstitialAvailable() => Sdk.HasPreloadedInterstitial();

    public override bool ShowInterstitial(Action? onCloseEvent)
    {
        OnInterstitialClosed = onCloseEvent;
        if (!IsInterstitialAvailable()) return false;
        Sdk.ShowInterstitial();
        return true;
    }

    public override bool IsRewardVideoAvailable() => Sdk.IsIncentInterstitialReady();

    public override bool ShowRewarded(Action? onCompletedEvent, Action? onCloseEvent)
    {
        OnRewardedComplete = onCompletedEvent;
        OnRewardClosed = onCloseEvent;
        if (!IsRewardVideoAvailable()) return false;
        Sdk.ShowRewardedInterstitial();
        return true;
    }

    public override void LoadBanner()
    {
        Sdk.SetAdWidth(320);
        Sdk.LoadBannerAtBottomCentre();
    }

    /// <summary>
    /// Hiding the banner leaves this flag set, so ShowBanner can bring it back without another
    /// load.
    /// </summary>
    public override bool IsBannerAvailable() => bannerReadyChecked;

    public override bool ShowBanner()
    {
        if (!bannerReadyChecked) return false;
        AdsController.BannerShowing = true;
        Sdk.ShowAd();
        return true;
    }

    public override void HideBanner() => Sdk.HideAd();

    public void onAppLovinEventReceived(string ev)
    {
        if (ev.Contains("BANNER", StringComparison.Ordinal))
        {
            if (ev.Contains("LOADEDBANNER", StringComparison.Ordinal))
            {
                bannerReadyChecked = true;
                // A banner can finish loading after the game has asked for it to be hidden, so
                // that wish is applied again here.
                if (AdsController.Instance is { BannerHidden: true }) Sdk.HideAd();
            }
            else if (ev.Contains("LOADBANNERFAILED", StringComparison.Ordinal))
            {
                bannerReadyChecked = false;
                // The adapter does not reload by itself: after 10 seconds of game clock it reports
                // the failure to AdsController.
                After(10f, BannerLoadError);
            }
        }

        if (ev.Contains("DISPLAYEDINTER", StringComparison.Ordinal))
        {
            Debug.Log("AppLovin interstitial displayed");
        }
        else if (ev.Contains("HIDDENINTER", StringComparison.Ordinal))
        {
            // The next ad is requested before the callback runs, so the request goes out whatever
            // the callback does.
            LoadInterstitial();
            OnInterstitialClosed?.Invoke();
        }
        else if (ev.Contains("LOADEDINTER", StringComparison.Ordinal))
        {
            retryNumberInterstitial = 0;
        }
        else if (ev == "LOADINTERFAILED")
        {
            // LoadFailed is read when the failure arrives; clearing it later does not cancel a
            // retry already waiting.
            if (LoadFailed) After(ReloadSeconds, LoadInterstitial);
        }

        if (ev == "LOADEDREWARDED")
        {
            retryNumberRewarded = 0;
        }
        else if (ev.Contains("REWARDAPPROVEDINFO", StringComparison.Ordinal))
        {
            // The reward is granted on close below, whether or not this arrived.
        }
        else if (ev.Contains("HIDDENREWARDED", StringComparison.Ordinal))
        {
            // The time is stamped before the callback, so code run by the callback already sees
            // the new LastAdTime. With no completion callback set, nothing is stamped.
            if (OnRewardedComplete != null) StampRewardedTime();
            OnRewardedComplete?.Invoke();
            LoadRewardedInterstitial();
        }
        else if (ev.Contains("LOADREWARDEDFAILED", StringComparison.Ordinal))
        {
            if (LoadFailed) After(ReloadSeconds, LoadRewardedInterstitial);
        }
    }
}
