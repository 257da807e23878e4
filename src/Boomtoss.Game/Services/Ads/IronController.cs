/*
 * Connects the ironSource SDK's events to the callbacks the mediation passes in. InitializeAds
 * configures the SDK, subscribes the handlers once and requests the first interstitial; each
 * interstitial close requests the next. A rewarded video is settled only when it closes: the
 * reward event just sets a flag, and the close handler reads it to choose between the completion
 * and the close callback. Full-screen availability is asked of the SDK, while banner availability
 * is a flag kept from its events.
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
    /// <summary>
    /// Both closed flags go true at the first close of their kind and stay true.
    /// </summary>
    private bool interstitialClosed;
    private bool rewardClosed;
    /// <summary>
    /// Carries the reward from the rewarded event to the close event, where the callback is chosen.
    /// </summary>
    private bool rewardCompleted;
    private bool initialized;
    public const float ReloadSeconds = 30.0f;

    private IronSourceSimulatedSdk Sdk => AdSimulation.Current.IronSource;

    public override string NetworkName => "ironSource";

    /// <summary>The last interstitial and rewarded closes seen (for the log and tests).</summary>
    public bool LastInterstitialClosed => interstitialClosed;
    public bool LastRewardedClosed => rewardClosed;

    public override void InitializeAds()
    {
        // A second pass would subscribe every handler again, and each close would then run the
        // caller's callback twice.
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
        // The handler uses the captured sdk, so the reload goes to the same instance that raised
        // the event.
        sdk.InterstitialClosed += () =>
        {
            interstitialClosed = true;
            sdk.LoadInterstitial();
            OnInterstitialClosed?.Invoke();
        };
        sdk.RewardedAvailabilityChanged += available => Debug.Log("Iron rewarded video available: " + available);
        sdk.RewardedRewarded += () => rewardCompleted = true;
        sdk.RewardedClosed += () =>
        {
            rewardClosed = true;
            // Exactly one path is taken per close. A video watched to its reward runs
            // OnRewardedComplete and not OnRewardClosed; one closed early runs OnRewardClosed
            // alone and leaves the last ad time as it was.
            if (rewardCompleted)
            {
                if (OnRewardedComplete != null) StampRewardedTime();
                OnRewardedComplete?.Invoke();
            }
            else
            {
                OnRewardClosed?.Invoke();
            }
            // Cleared so that the next video has to earn its own reward.
            rewardCompleted = false;
        };

        // Requested after the handlers are attached, so the outcome of this first load is logged.
        sdk.LoadInterstitial();
        initialized = true;
    }

    public override bool IsInterstitialAvailable() => Sdk.IsInterstitialReady();

    public override bool ShowInterstitial(Action? onCloseEvent)
    {
        OnInterstitialClosed = onCloseEvent;
        if (!IsInterstitialAvailable()) return false;
        Sdk.ShowInterstitial();
        return true;
    }

    public override bool IsRewardVideoAvailable() => Sdk.IsRewardedVideoAvailable();

    public override bool ShowRewarded(Action? onCompletedEvent, Action? onCloseEvent)
    {
        OnRewardedComplete = onCompletedEvent;
        OnRewardClosed = onCloseEvent;
        if (IsRewardVideoAvailable())
        {
            // Starts each video unrewarded, so a flag left from an earlier one cannot pay for it.
            rewardCompleted = false;
            Sdk.ShowRewardedVideo();
            return true;
        }
        // On a refusal the caller gets both signals, first the close callback and then false.
        OnRewardClosed?.Invoke();
        return false;
    }

    public override void LoadBanner() => Sdk.LoadBanner();

    public override bool IsBannerAvailable() => bannerLoaded;

    public override bool ShowBanner()
    {
        // The flag changes only with load events, so a banner that was hidden can be displayed
        // again without a new load.
        if (!bannerLoaded) return false;
        AdsController.BannerShowing = true;
        Sdk.DisplayBanner();
        return true;
    }

    public override void HideBanner() => Sdk.HideBanner();

    public override void OnApplicationPause(bool paused) => Sdk.OnApplicationPause(paused);
}
