/*
 * Runs one interstitial, one rewarded video and one replaceable banner, and passes their events on
 * as the SDK's own. Init starts the rewarded cycle: fetch, announce availability, show, then fetch
 * again once the video closes, or 30 seconds after a failed load. Interstitials and banners wait
 * for an explicit load call. Load answers arrive from the network's tick, so handlers attached
 * right after a load call still hear them.
 */
namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>
/// The ironSource network: one SDK object raising events for each ad kind. Rewarded videos are fetched by
/// the SDK on its own after start-up and after each view; interstitials load on request.
/// </summary>
public sealed class IronSourceSimulatedSdk
{
    public const string Version = "6.14.0";
    private const float RewardedRefetchSeconds = 30f;

    private readonly SimulatedAd interstitial;
    private readonly SimulatedAd rewarded;
    private SimulatedBanner? banner;
    /// <summary>
    /// Last availability announced to subscribers; written in SetRewardedAvailable alone, so that
    /// the event and this value stay in step.
    /// </summary>
    private bool rewardedAvailable;

    internal IronSourceSimulatedSdk(SimulatedAdNetwork network)
    {
        Network = network;
        interstitial = new SimulatedAd(network, AdOverlayKind.Interstitial, "DefaultInterstitial");
        interstitial.Loaded += () => InterstitialReady?.Invoke();
        interstitial.FailedToLoad += e => InterstitialLoadFailed?.Invoke(e);
        // One opening raises two events, always in this order, before ShowInterstitial returns.
        interstitial.Opened += () => { InterstitialOpened?.Invoke(); InterstitialShowSucceeded?.Invoke(); };
        interstitial.Closed += _ => InterstitialClosed?.Invoke();
        rewarded = new SimulatedAd(network, AdOverlayKind.RewardedVideo, "DefaultRewardedVideo");
        rewarded.Loaded += () => SetRewardedAvailable(true);
        // Keeps the cycle alive after a "no fill": besides this retry, a fetch is started just by
        // Init and by closing a video.
        rewarded.FailedToLoad += _ => Network.After(RewardedRefetchSeconds, FetchRewarded);
        // Availability is withdrawn first, so a RewardedOpened handler that asks
        // IsRewardedVideoAvailable already gets false.
        rewarded.Opened += () => { SetRewardedAvailable(false); RewardedOpened?.Invoke(); };
        rewarded.RewardEarned += () => RewardedRewarded?.Invoke();
        rewarded.Closed += _ =>
        {
            RewardedClosed?.Invoke();
            // The ad object is spent by its show; loading it again makes the same object showable
            // once more.
            FetchRewarded();
        };
    }

    public SimulatedAdNetwork Network { get; }
    public bool IsInitialized { get; private set; }
    public string AppKey { get; private set; } = "";
    public string UserId { get; private set; } = "";
    public bool ClientSideCallbacks { get; set; }
    public bool TracksNetworkState { get; private set; }
    public bool ConsentGiven { get; private set; }
    public bool IsPaused { get; private set; }

    public event Action? InterstitialReady;
    public event Action<string>? InterstitialLoadFailed;
    public event Action? InterstitialOpened;
    public event Action? InterstitialShowSucceeded;
    public event Action<string>? InterstitialShowFailed;
    public event Action? InterstitialClosed;
    public event Action<bool>? RewardedAvailabilityChanged;
    public event Action? RewardedOpened;
    public event Action? RewardedRewarded;
    public event Action? RewardedClosed;
    public event Action? BannerLoaded;
    public event Action<string>? BannerLoadFailed;

    /// <summary>The desktop has no advertiser id; the SDK reads a fixed one.</summary>
    public string AdvertiserId => "00000000-0000-0000-0000-000000000000";

    public bool ValidateIntegration() => true;
    public void SetUserId(string id) => UserId = id;
    public void SetConsent(bool given) => ConsentGiven = given;
    public void ShouldTrackNetworkState(bool track) => TracksNetworkState = track;

    public void Init(string appKey)
    {
        AppKey = appKey;
        // Must be set before the fetch, which does nothing on an SDK that is not initialized.
        IsInitialized = true;
        FetchRewarded();
    }

    public void LoadInterstitial() => interstitial.Load();
    public bool IsInterstitialReady() => interstitial.IsLoaded;

    public void ShowInterstitial()
    {
        // Show returns false when nothing is loaded or the ad has expired; the failure is then
        // raised at once, inside this call, not on a later tick.
        if (!interstitial.Show()) InterstitialShowFailed?.Invoke("no interstitial ready");
    }

    public bool IsRewardedVideoAvailable() => rewardedAvailable;
    public void ShowRewardedVideo() => rewarded.Show();

    /// <summary>Loads a banner of the adaptive size at the bottom of the screen.</summary>
    public void LoadBanner()
    {
        // Removes the old strip and mutes any answer still due for it, so one banner at a time
        // reports and shows.
        banner?.Destroy();
        banner = new SimulatedBanner(Network, "DefaultBanner", 1920f, 110f);
        banner.Loaded += () => BannerLoaded?.Invoke();
        banner.FailedToLoad += e => BannerLoadFailed?.Invoke(e);
        banner.Load();
    }

    /// <summary>
    /// Has an effect once the banner has loaded; an earlier call is not kept for later.
    /// </summary>
    public void DisplayBanner() => banner?.Show();
    public void HideBanner() => banner?.Hide();
    public void OnApplicationPause(bool paused) => IsPaused = paused;

    private void FetchRewarded()
    {
        if (IsInitialized) rewarded.Load();
    }

    private void SetRewardedAvailable(bool available)
    {
        // Raises the event on a change, not on each report: load, show, load gives true, false,
        // true, while a second load without a show between adds nothing.
        if (rewardedAvailable == available) return;
        rewardedAvailable = available;
        RewardedAvailabilityChanged?.Invoke(available);
    }
}
