/*
 * Connects the game's ad calls to the Vexa SDK object and turns its finish events into the
 * callbacks the callers left. InitializeAds registers this object as a listener before starting
 * the SDK. The full-screen show calls store their callbacks, check readiness and start the ad;
 * OnVexaAdsDidFinish later picks the callback by placement and result. No load is requested here,
 * because the SDK reloads by itself.
 */
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Services.Ads.Simulation;

namespace Boomtoss.Game.Services.Ads;

/// <summary>
/// Vexa, the engine vendor's network: named placements the network keeps ready. Every shown interstitial
/// ends in the close callback, even one that failed, because the callers wait for it to carry on.
/// </summary>
public sealed class VexaAdsController : AdsNetworkController, IVexaAdsListener
{
    public string vexaAdsId = "";
    public string bannerPlacement = VexaSimulatedSdk.BannerPlacement;
    public string videoAdPlacement = VexaSimulatedSdk.VideoPlacement;
    public string rewardedVideoAdPlacement = VexaSimulatedSdk.RewardedPlacement;

    /// <summary>
    /// Looked up on each use, so it follows the current game's simulation.
    /// </summary>
    private VexaSimulatedSdk Sdk => AdSimulation.Current.Vexa;

    public override string NetworkName => "Vexa";

    public override void InitializeAds()
    {
        Sdk.AddListener(this);
        Sdk.Initialize(vexaAdsId, false);
    }

    public override bool IsInterstitialAvailable() => Sdk.IsReady(videoAdPlacement);

    public override bool ShowInterstitial(Action? onCloseEvent)
    {
        // Stored before the check, but a false return brings no finish event, so the caller must
        // carry on without waiting for this callback.
        OnInterstitialClosed = onCloseEvent;
        if (!IsInterstitialAvailable()) return false;
        Sdk.Show(videoAdPlacement);
        return true;
    }

    public override bool IsRewardVideoAvailable() => Sdk.IsReady(rewardedVideoAdPlacement);

    public override bool ShowRewarded(Action? onCompletedEvent, Action? onCloseEvent)
    {
        OnRewardedComplete = onCompletedEvent;
        OnRewardClosed = onCloseEvent;
        if (!IsRewardVideoAvailable()) return false;
        Sdk.Show(rewardedVideoAdPlacement);
        return true;
    }

    public override bool IsBannerAvailable() => Sdk.IsReady(bannerPlacement);

    public override bool ShowBanner()
    {
        Sdk.SetBannerPositionBottomCentre();
        Sdk.ShowBanner(bannerPlacement);
        return true;
    }

    public override void HideBanner() => Sdk.HideBanner(destroy: true);

    public void OnVexaAdsReady(string placementId) { }

    public void OnVexaAdsDidError(string message) => Debug.Log("Vexa error: " + message);

    public void OnVexaAdsDidStart(string placementId) { }

    public void OnVexaAdsDidFinish(string placementId, VexaShowResult result)
    {
        if (result == VexaShowResult.Failed) Debug.LogWarning("The ad did not finish due to an error.");
        if (placementId == videoAdPlacement)
        {
            OnInterstitialClosed?.Invoke();
        }
        else if (placementId == rewardedVideoAdPlacement)
        {
            // Only a complete view pays; one finish event leads to either the reward callback or
            // the close callback, not both.
            if (result == VexaShowResult.Finished)
            {
                // The time is stamped before the callback runs, and only when a caller is waiting
                // for the reward.
                if (OnRewardedComplete != null) StampRewardedTime();
                OnRewardedComplete?.Invoke();
            }
            else
            {
                // Skipped or failed: no reward, but the caller hears that the video is over.
                OnRewardClosed?.Invoke();
            }
        }
    }
}
