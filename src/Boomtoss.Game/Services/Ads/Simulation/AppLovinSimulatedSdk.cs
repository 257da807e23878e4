/*
 * Turns the events of one interstitial, one rewarded video and one replaceable banner into texts
 * for a listener object. The constructor wires the two full-screen ads once, and they are reused
 * for each load and show. Load calls return at once; their answer comes from a later network tick
 * and goes through Send, which records the text and then delivers it. SetEventListener has to name
 * the object before an event is due, or the text is recorded without being delivered.
 */
using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>
/// The AppLovin network: it reports everything as event texts sent to a listener scene object found by name
/// ("LOADEDINTER", "HIDDENREWARDED", "LOADBANNERFAILED" and the rest).
/// </summary>
public sealed class AppLovinSimulatedSdk
{
    public const string LoadedInter = "LOADEDINTER", LoadInterFailed = "LOADINTERFAILED", DisplayedInter = "DISPLAYEDINTER", HiddenInter = "HIDDENINTER";
    public const string LoadedRewarded = "LOADEDREWARDED", LoadRewardedFailed = "LOADREWARDEDFAILED", DisplayedRewarded = "DISPLAYEDREWARDED";
    public const string RewardApproved = "REWARDAPPROVEDINFO", HiddenRewarded = "HIDDENREWARDED";
    public const string LoadedBanner = "LOADEDBANNER", LoadBannerFailed = "LOADBANNERFAILED";

    private readonly SimulatedAd interstitial;
    private readonly SimulatedAd rewarded;
    private SimulatedBanner? banner;
    private string listenerName = "";

    internal AppLovinSimulatedSdk(SimulatedAdNetwork network)
    {
        Network = network;
        interstitial = new SimulatedAd(network, AdOverlayKind.Interstitial, "inter");
        interstitial.Loaded += () => Send(LoadedInter);
        interstitial.FailedToLoad += _ => Send(LoadInterFailed);
        interstitial.Opened += () => Send(DisplayedInter);
        interstitial.Closed += _ => Send(HiddenInter);
        rewarded = new SimulatedAd(network, AdOverlayKind.RewardedVideo, "incent");
        rewarded.Loaded += () => Send(LoadedRewarded);
        rewarded.FailedToLoad += _ => Send(LoadRewardedFailed);
        rewarded.Opened += () => Send(DisplayedRewarded);
        rewarded.RewardEarned += () => Send(RewardApproved);
        // Closed's flag is dropped, so this text is the same for a full and a broken-off view;
        // REWARDAPPROVEDINFO is what tells a listener that the reward was earned.
        rewarded.Closed += _ => Send(HiddenRewarded);
    }

    public SimulatedAdNetwork Network { get; }
    public string SdkKey { get; private set; } = "";
    public bool IsInitialized { get; private set; }
    public int BannerWidth { get; private set; } = 320;
    /// <summary>Every event text sent, in order (tests and the log read it).</summary>
    public List<string> SentEvents { get; } = new();

    public void SetSdkKey(string key) => SdkKey = key;
    public void InitializeSdk() => IsInitialized = true;
    /// <summary>Events go to the first component on the named object that listens for them.</summary>
    public void SetEventListener(string sceneObjectName) => listenerName = sceneObjectName;

    public void PreloadInterstitial() => interstitial.Load();
    public bool HasPreloadedInterstitial() => interstitial.IsLoaded;
    /// <summary>
    /// The result of Show is dropped: with nothing loaded, no text is sent.
    /// </summary>
    public void ShowInterstitial() => interstitial.Show();
    public void LoadRewardedInterstitial() => rewarded.Load();
    public bool IsIncentInterstitialReady() => rewarded.IsLoaded;
    public void ShowRewardedInterstitial() => rewarded.Show();

    /// <summary>
    /// Takes effect at the next banner load; a banner already made keeps its size.
    /// </summary>
    public void SetAdWidth(int width) => BannerWidth = width;

    /// <summary>Loads a banner centred at the bottom of the screen.</summary>
    public void LoadBannerAtBottomCentre()
    {
        // Takes the old strip off the screen and silences its pending answer, so the listener
        // hears from the new banner alone.
        banner?.Destroy();
        // Two canvas units per unit of ad width: the default 320 gives a strip 640 wide.
        banner = new SimulatedBanner(Network, "banner", BannerWidth * 2f, 100f);
        banner.Loaded += () => Send(LoadedBanner);
        banner.FailedToLoad += _ => Send(LoadBannerFailed);
        banner.Load();
    }

    /// <summary>
    /// A call before the banner has loaded is not remembered; call again after LOADEDBANNER.
    /// </summary>
    public void ShowAd() => banner?.Show();
    public void HideAd() => banner?.Hide();

    private void Send(string eventText)
    {
        // Recorded before the lookup, so the text is kept even with no world or listener.
        SentEvents.Add(eventText);
        var world = GameWorld.CurrentOrNull;
        // Searched anew for each event, so the listener object may be created or replaced after
        // its name was set.
        var target = listenerName.Length > 0 ? world?.Find(listenerName) : null;
        target?.GetComponent<IAppLovinEventListener>()?.onAppLovinEventReceived(eventText);
    }
}
