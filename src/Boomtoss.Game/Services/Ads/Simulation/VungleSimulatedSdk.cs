/*
 * Loads and plays ads by placement id, choosing a full-screen ad or a banner from the kind table
 * given to Init. Init must come first, since LoadAd ignores ids missing from that table, but loads
 * are accepted before Initialized fires. Each id keeps one object, made on its first load and used
 * again by later loads. PlayAd shows what is loaded, and closing a full-screen ad raises
 * AdFinished.
 */
namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>
/// The Vungle network: placements loaded by id and played; every played full-screen placement ends in one
/// ad-finished event saying whether the view was completed.
/// </summary>
public sealed class VungleSimulatedSdk
{
    private readonly Dictionary<string, SimulatedAd> ads = new();
    private readonly Dictionary<string, SimulatedBanner> banners = new();
    private IReadOnlyDictionary<string, AdOverlayKind> placements = new Dictionary<string, AdOverlayKind>();

    internal VungleSimulatedSdk(SimulatedAdNetwork network) => Network = network;

    public SimulatedAdNetwork Network { get; }
    public bool IsInitialized { get; private set; }
    public string AppId { get; private set; } = "";
    public bool ConsentAccepted { get; private set; }
    public string ConsentMessageVersion { get; private set; } = "";
    public bool IsPaused { get; private set; }

    public event Action? Initialized;
    /// <summary>Placement id, and whether the view was completed.</summary>
    public event Action<string, bool>? AdFinished;

    public void UpdateConsentStatus(bool accepted, string messageVersion)
    {
        ConsentAccepted = accepted;
        ConsentMessageVersion = messageVersion;
    }

    /// <summary>Starts the SDK; the placements and their kinds are the app's set-up on the network.</summary>
    public void Init(string appId, IReadOnlyDictionary<string, AdOverlayKind> placementKinds)
    {
        AppId = appId;
        // Keeps the caller's table itself, so later changes to it affect LoadAd.
        placements = placementKinds;
        // Even with zero latency this runs from a network tick, so a caller can still subscribe to
        // Initialized after Init returns.
        Network.After(Network.Settings.LoadLatency, () =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    public void LoadAd(string placementId)
    {
        if (!placements.TryGetValue(placementId, out var kind)) return;
        if (kind == AdOverlayKind.Banner)
        {
            if (!banners.TryGetValue(placementId, out var b))
            {
                b = new SimulatedBanner(Network, placementId, AdmobSimulatedSdk.StandardBannerWidth, AdmobSimulatedSdk.StandardBannerHeight);
                banners[placementId] = b;
            }
            b.Load();
            return;
        }
        if (!ads.TryGetValue(placementId, out var ad))
        {
            ad = new SimulatedAd(Network, kind, placementId);
            // Subscribed only when the ad is created; doing it on every load would raise
            // AdFinished twice for a close after the second load.
            ad.Closed += complete => AdFinished?.Invoke(placementId, complete);
            ads[placementId] = ad;
        }
        ad.Load();
    }

    public bool IsAdvertAvailable(string placementId) =>
        (ads.TryGetValue(placementId, out var ad) && ad.IsLoaded) || (banners.TryGetValue(placementId, out var b) && b.IsLoaded);

    public void PlayAd(string placementId)
    {
        // A full-screen ad that is not loaded refuses the show and raises no AdFinished, so
        // callers check IsAdvertAvailable first.
        if (ads.TryGetValue(placementId, out var ad)) ad.Show();
        else if (banners.TryGetValue(placementId, out var b)) b.Show();
    }

    public void CloseBanner(string placementId)
    {
        if (banners.TryGetValue(placementId, out var b)) b.Hide();
    }

    public void OnPause() => IsPaused = true;
    public void OnResume() => IsPaused = false;
}
