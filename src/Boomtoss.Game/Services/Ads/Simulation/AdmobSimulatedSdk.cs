namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>
/// The AdMob network as the adapter sees it: a fresh interstitial object per load, one shared rewarded-video
/// object, banner views of the standard size, and native-ad loads.
/// </summary>
public sealed class AdmobSimulatedSdk
{
    public const float StandardBannerWidth = 640f, StandardBannerHeight = 80f;

    internal AdmobSimulatedSdk(SimulatedAdNetwork network)
    {
        Network = network;
        RewardedVideo = new SimulatedAd(network, AdOverlayKind.RewardedVideo, "");
    }

    public SimulatedAdNetwork Network { get; }
    public bool IsInitialized { get; private set; }
    public string AppId { get; private set; } = "";
    /// <summary>The iOS setting that pauses the app behind a full-screen ad; the desktop overlay always does.</summary>
    public bool PausesAppWhileFullScreen { get; set; }
    /// <summary>The shared rewarded-video object.</summary>
    public SimulatedAd RewardedVideo { get; }

    public void Initialize(string appId)
    {
        AppId = appId;
        IsInitialized = true;
    }

    public SimulatedAd CreateInterstitial(string adUnitId) => new(Network, AdOverlayKind.Interstitial, adUnitId);

    public void LoadRewardedVideo(string adUnitId)
    {
        RewardedVideo.Placement = adUnitId;
        RewardedVideo.Load();
    }

    public SimulatedBanner CreateBanner(string adUnitId) => new(Network, adUnitId, StandardBannerWidth, StandardBannerHeight);

    /// <summary>Native ads need a unit id; without one the load fails at once.</summary>
    public void LoadNative(string adUnitId, Action<NativeAdsModel> loaded, Action<string> failed)
    {
        if (string.IsNullOrEmpty(adUnitId))
        {
            Network.After(0, () => failed("no native ad unit id"));
            return;
        }
        Network.Fill(() => loaded(new NativeAdsModel { Title = "Advertisement", AdvertiserName = Network.Name }), failed);
    }
}
