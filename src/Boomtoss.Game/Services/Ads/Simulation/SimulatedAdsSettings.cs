namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>The simulated ad networks as a whole: one <see cref="SimulatedNetworkSettings"/> per network, and the overlays.</summary>
public sealed class SimulatedAdsSettings
{
    private readonly Dictionary<AdsController.AdType, SimulatedNetworkSettings> networks = new();

    public int Seed { get; set; } = 7;
    /// <summary>Countdown of an interstitial; its close button appears when it runs out.</summary>
    public float InterstitialSeconds { get; set; } = 5f;
    /// <summary>Countdown of a rewarded video; it can be closed at any time, but only a full view rewards.</summary>
    public float RewardedSeconds { get; set; } = 10f;
    /// <summary>Game time stops while a full-screen ad is in front.</summary>
    public bool PauseGameDuringAds { get; set; } = true;
    /// <summary>Ads close themselves when their countdown ends (headless play and scripted runs).</summary>
    public bool AutoClose { get; set; }
    /// <summary>Seconds after a show before an ad object counts as expired (networks that expire ads); 0 = only once shown.</summary>
    public float AdLifetimeSeconds { get; set; }

    /// <summary>The settings of one network, created with the defaults on first use.</summary>
    public SimulatedNetworkSettings For(AdsController.AdType network)
    {
        if (!networks.TryGetValue(network, out var s))
        {
            s = new SimulatedNetworkSettings();
            networks[network] = s;
        }
        return s;
    }

    /// <summary>Applies the same change to every network (for example, fill everything at once in a test).</summary>
    public SimulatedAdsSettings ForAll(Action<SimulatedNetworkSettings> change)
    {
        foreach (AdsController.AdType t in Enum.GetValues<AdsController.AdType>()) change(For(t));
        return this;
    }
}
