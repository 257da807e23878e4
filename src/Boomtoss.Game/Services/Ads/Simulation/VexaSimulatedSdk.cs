/*
 * Keeps one interstitial, one rewarded video and one banner loaded for a simulated network and
 * tells registered listeners what happens to them. Initialize creates the three and starts their
 * loads; answers arrive later from the network's tick, and Each passes them on. Callers ask
 * IsReady, then use Show or ShowBanner. When a full-screen ad closes, listeners hear the result
 * before the next load starts.
 */
namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>
/// The Vexa network (the engine vendor's): named placements that the SDK keeps ready on its own, reloading
/// each after it is shown. A shown placement ends in one finish event: finished, skipped or failed.
/// </summary>
public sealed class VexaSimulatedSdk
{
    public const string BannerPlacement = "banner", VideoPlacement = "video", RewardedPlacement = "rewardedVideo";
    /// <summary>
    /// Comes on top of the load latency: with the default 1.5 seconds, a failed load gets its next
    /// answer 31.5 seconds later.
    /// </summary>
    private const float RefetchSeconds = 30f;

    private readonly List<IVexaAdsListener> listeners = new();
    private readonly Dictionary<string, SimulatedAd> fullScreen = new();
    private SimulatedBanner? banner;

    internal VexaSimulatedSdk(SimulatedAdNetwork network) => Network = network;

    public SimulatedAdNetwork Network { get; }
    public bool IsInitialized { get; private set; }
    public string GameId { get; private set; } = "";
    public bool TestMode { get; private set; }
    public bool BannerAtBottomCentre { get; private set; }

    public void AddListener(IVexaAdsListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        // A repeated call only updates the id and test flag; going on would create and load a
        // second set of ads.
        if (IsInitialized) return;
        IsInitialized = true;
        Prepare(VideoPlacement, AdOverlayKind.Interstitial);
        Prepare(RewardedPlacement, AdOverlayKind.RewardedVideo);
        banner = new SimulatedBanner(Network, BannerPlacement, AdmobSimulatedSdk.StandardBannerWidth, AdmobSimulatedSdk.StandardBannerHeight);
        banner.Loaded += () => Each(l => l.OnVexaAdsReady(BannerPlacement));
        // The retry reads the field when the timer fires, so it loads whichever banner is current
        // then.
        banner.FailedToLoad += e => { Each(l => l.OnVexaAdsDidError(e)); Network.After(RefetchSeconds, () => banner?.Load()); };
        banner.Load();
    }

    private void Prepare(string placement, AdOverlayKind kind)
    {
        var ad = new SimulatedAd(Network, kind, placement);
        ad.Loaded += () => Each(l => l.OnVexaAdsReady(placement));
        ad.FailedToLoad += e => { Each(l => l.OnVexaAdsDidError(e)); Network.After(RefetchSeconds, ad.Load); };
        ad.Opened += () => Each(l => l.OnVexaAdsDidStart(placement));
        ad.Closed += complete =>
        {
            // The ad is already spent here, so IsReady is false for it while the listeners run.
            Each(l => l.OnVexaAdsDidFinish(placement, complete ? VexaShowResult.Finished : VexaShowResult.Skipped));
            ad.Load();
        };
        fullScreen[placement] = ad;
        ad.Load();
    }

    public bool IsReady(string placement)
    {
        if (placement == BannerPlacement) return banner is { IsLoaded: true, IsDestroyed: false };
        return fullScreen.TryGetValue(placement, out var ad) && ad.IsLoaded;
    }

    public void Show(string placement)
    {
        if (!fullScreen.TryGetValue(placement, out var ad)) return;
        // Testing IsLoaded first means a scripted failure is used up only when there is an ad to
        // show. The ad stays loaded, and the Failed result is scheduled so that listeners hear it
        // after Show has returned.
        if (ad.IsLoaded && Network.TakeShowFailure())
        {
            Network.After(0, () => Each(l => l.OnVexaAdsDidFinish(placement, VexaShowResult.Failed)));
            return;
        }
        ad.Show();
    }

    public void SetBannerPositionBottomCentre() => BannerAtBottomCentre = true;

    public void ShowBanner(string placement)
    {
        if (placement == BannerPlacement) banner?.Show();
    }

    /// <summary>Hides the banner; destroying it makes the SDK prepare a new one.</summary>
    public void HideBanner(bool destroy)
    {
        if (banner == null) return;
        banner.Hide();
        if (!destroy) return;
        banner.Destroy();
        banner = new SimulatedBanner(Network, BannerPlacement, AdmobSimulatedSdk.StandardBannerWidth, AdmobSimulatedSdk.StandardBannerHeight);
        banner.Loaded += () => Each(l => l.OnVexaAdsReady(BannerPlacement));
        banner.Load();
    }

    private void Each(Action<IVexaAdsListener> call)
    {
        // The copy lets a listener add another during the call; the newcomer hears events from the
        // next one on.
        foreach (var l in listeners.ToArray()) call(l);
    }
}
