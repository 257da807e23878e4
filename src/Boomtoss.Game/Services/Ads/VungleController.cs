/*
 * Runs the Vungle placements for the game: requests them, plays them and handles their finish
 * events. InitializeAds gives the SDK a kind for each id, subscribes to its events and requests
 * the two full-screen ads; the banner waits for LoadBanner. The full-screen show calls store their
 * callbacks, and OnAdFinished picks one by placement id. Full-screen ads count as available only
 * once initComplete is set, whatever has loaded by then.
 */
using Boomtoss.Game.Services.Ads.Simulation;

namespace Boomtoss.Game.Services.Ads;

/// <summary>
/// Vungle. One ad-finished event per played placement; a rewarded view left before the end gives no
/// callback at all and no reload.
/// </summary>
public sealed class VungleController : AdsNetworkController
{
    public string appID = "";
    public string bannerPlacementId = "";
    public string rewardedPlacementId = "";
    public string interstitialPlacementID = "";
    private bool initComplete;

    private VungleSimulatedSdk Sdk => AdSimulation.Current.Vungle;

    public override string NetworkName => "Vungle";

    public override void InitializeAds()
    {
        var sdk = Sdk;
        sdk.UpdateConsentStatus(true, "1.0");
        // Index assignment lets ids coincide, and the last kind wins: an id shared by banner and
        // rewarded becomes RewardedVideo. A null id throws.
        sdk.Init(appID, new Dictionary<string, AdOverlayKind>
        {
            [bannerPlacementId] = AdOverlayKind.Banner,
            [rewardedPlacementId] = AdOverlayKind.RewardedVideo,
            [interstitialPlacementID] = AdOverlayKind.Interstitial,
        });
        sdk.Initialized += OnInitialized;
        sdk.AdFinished += OnAdFinished;
        // Init scheduled its answer before these loads, so with the same 1.5 second default
        // latency initComplete is set before either load is answered.
        Load(interstitialPlacementID);
        Load(rewardedPlacementId);
    }

    private void OnInitialized()
    {
        initComplete = true;
        Sdk.Initialized -= OnInitialized;
    }

    private void Load(string placementId)
    {
        if (!string.IsNullOrEmpty(placementId)) Sdk.LoadAd(placementId);
    }

    private void OnAdFinished(string placementId, bool completedView)
    {
        // Banners raise no finish event, so an id other than the rewarded one is taken as the
        // interstitial.
        if (placementId != rewardedPlacementId)
        {
            Load(interstitialPlacementID);
            OnInterstitialClosed?.Invoke();
            return;
        }
        if (!completedView) return;
        // The reload is only scheduled here, so the placement is still unavailable while the
        // callback below runs.
        Load(rewardedPlacementId);
        OnRewardedComplete?.Invoke();
    }

    public override bool IsInterstitialAvailable() => initComplete && Sdk.IsAdvertAvailable(interstitialPlacementID);

    public override bool ShowInterstitial(Action? onCloseEvent)
    {
        OnInterstitialClosed = onCloseEvent;
        if (!IsInterstitialAvailable()) return false;
        Sdk.PlayAd(interstitialPlacementID);
        return true;
    }

    public override bool IsRewardVideoAvailable() => initComplete && Sdk.IsAdvertAvailable(rewardedPlacementId);

    public override bool ShowRewarded(Action? onCompletedEvent, Action? onCloseEvent)
    {
        OnRewardedComplete = onCompletedEvent;
        OnRewardClosed = onCloseEvent;
        if (!IsRewardVideoAvailable()) return false;
        Sdk.PlayAd(rewardedPlacementId);
        return true;
    }

    public override void LoadBanner() => Load(bannerPlacementId);

    public override bool IsBannerAvailable() => !string.IsNullOrEmpty(bannerPlacementId) && Sdk.IsAdvertAvailable(bannerPlacementId);

    public override bool ShowBanner()
    {
        if (!IsBannerAvailable()) return false;
        Sdk.PlayAd(bannerPlacementId);
        return true;
    }

    public override void HideBanner() => Sdk.CloseBanner(bannerPlacementId);

    public override void OnApplicationPause(bool paused)
    {
        if (paused) Sdk.OnPause();
        else Sdk.OnResume();
    }
}
