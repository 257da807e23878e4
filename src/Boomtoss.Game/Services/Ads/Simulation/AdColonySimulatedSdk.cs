namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>
/// The AdColony network: zones configured up front, ad requests per zone answered with an ad object (or a
/// failure), ads that expire once shown, rewards granted per zone, and banner views that show themselves
/// as soon as they load. Zones requested with the reward pop-ups are the rewarded ones.
/// </summary>
public sealed class AdColonySimulatedSdk
{
    internal AdColonySimulatedSdk(SimulatedAdNetwork network) => Network = network;

    public SimulatedAdNetwork Network { get; }
    public string AppId { get; private set; } = "";
    public IReadOnlyList<string> Zones { get; private set; } = Array.Empty<string>();

    public event Action<IReadOnlyList<string>>? ConfigurationCompleted;
    public event Action<SimulatedAd>? InterstitialRequestFilled;
    public event Action<string>? InterstitialRequestFailed;
    public event Action<SimulatedAd>? AdClosed;
    /// <summary>Zone id, and whether the reward was earned.</summary>
    public event Action<string, bool>? RewardGranted;
    public event Action<SimulatedBanner>? AdViewLoaded;
    public event Action<SimulatedBanner>? AdViewFailedToLoad;

    public void Configure(string appId, IReadOnlyList<string> zoneIds)
    {
        AppId = appId;
        Zones = zoneIds.ToArray();
        Network.After(Network.Settings.LoadLatency, () => ConfigurationCompleted?.Invoke(Zones));
    }

    public void RequestInterstitialAd(string zoneId, bool showPrePopup, bool showPostPopup)
    {
        var kind = showPrePopup || showPostPopup ? AdOverlayKind.RewardedVideo : AdOverlayKind.Interstitial;
        var ad = new SimulatedAd(Network, kind, zoneId);
        ad.Loaded += () => InterstitialRequestFilled?.Invoke(ad);
        ad.FailedToLoad += _ => InterstitialRequestFailed?.Invoke(zoneId);
        ad.Closed += complete =>
        {
            if (ad.Kind == AdOverlayKind.RewardedVideo) RewardGranted?.Invoke(zoneId, complete);
            AdClosed?.Invoke(ad);
        };
        ad.Load();
    }

    public bool ShowAd(SimulatedAd ad) => ad.Show();

    /// <summary>A banner view at the bottom; it appears on screen as soon as it has loaded.</summary>
    public SimulatedBanner CreateAdView(string zoneId)
    {
        var view = new SimulatedBanner(Network, zoneId, 640f, 100f);
        view.Loaded += () =>
        {
            view.Show();
            AdViewLoaded?.Invoke(view);
        };
        view.FailedToLoad += _ => AdViewFailedToLoad?.Invoke(view);
        view.Load();
        return view;
    }
}
