/*
 * Adapts the AdColony SDK to the calls the ad controller makes on a network. InitializeAds has to
 * run first: it attaches the handlers that bring back loaded banners, filled requests, closes and
 * rewards, then configures the zones, and a successful configuration starts the first interstitial
 * and rewarded requests. A filled ad waits in one field per kind until a show call hands it to the
 * SDK; closing an expired ad empties that field and requests a replacement. Game callbacks run
 * straight from the SDK events, with no per-frame step between.
 */
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Services.Ads.Simulation;

namespace Boomtoss.Game.Services.Ads;

/// <summary>
/// AdColony. Zones are configured at start-up; ads expire once shown and are requested again on close.
/// Its banner shows itself as soon as it loads, and hiding destroys it for good.
/// </summary>
public sealed class AdColonyController : AdsNetworkController
{
    /// <summary>
    /// AdNetworkSettings.Apply looks up public instance fields only, so a settings section does not
    /// change these static ids.
    /// </summary>
    public static readonly string appId = "app6c1f0e94b3a7d258e1";
    public static readonly string bannerID = "vz4e7a19c05d8b3f62a1";
    public static readonly string interstitialZoneId = "vz91b3e6d0a4c7f28e55";
    public static readonly string rewardedZoneId = "vz2d8f5a1c7e0b4936d9";
    private SimulatedBanner? bannerView;
    private SimulatedAd? interstitialAd;
    private SimulatedAd? rewardBasedVideo;
    private bool bannerReady;
    private bool interstitialClosed;
    private bool rewardCompleted;

    private AdColonySimulatedSdk Sdk => AdSimulation.Current.AdColony;

    public override string NetworkName => "AdColony";

    public bool LastInterstitialClosed => interstitialClosed;
    public bool LastRewardCompleted => rewardCompleted;

    public override void InitializeAds()
    {
        // The handlers go on before Configure is called, so an event raised during that call still
        // reaches them.
        var sdk = Sdk;
        sdk.ConfigurationCompleted += OnConfigurationCompleted;
        sdk.AdViewLoaded += view =>
        {
            bannerReady = true;
            bannerView = view;
        };
        sdk.AdViewFailedToLoad += _ =>
        {
            bannerReady = false;
            BannerLoadError();
        };
        sdk.InterstitialRequestFilled += OnRequestFilled;
        sdk.InterstitialRequestFailed += zone => Debug.Log("AdColony request failed for zone " + zone);
        sdk.AdClosed += OnClosed;
        sdk.RewardGranted += OnRewardGranted;

        var zones = new List<string>();
        foreach (var id in new[] { bannerID, interstitialZoneId, rewardedZoneId })
            if (!string.IsNullOrEmpty(id)) zones.Add(id);
        // Returning before Configure means no completion event follows, and so no interstitial or
        // rewarded request starts.
        if (zones.Count == 0)
        {
            Debug.LogError("Please add your IDs in SettingsWindow");
            return;
        }
        sdk.Configure(appId, zones);
    }

    private void OnConfigurationCompleted(IReadOnlyList<string> zones)
    {
        if (zones.Count == 0)
        {
            Debug.Log("Configure Failed");
            return;
        }
        Debug.Log("Configure Succeeded.");
        RequestInterstitial();
        RequestRewarded();
    }

    private void RequestInterstitial()
    {
        if (!string.IsNullOrEmpty(interstitialZoneId)) Sdk.RequestInterstitialAd(interstitialZoneId, false, false);
    }

    private void RequestRewarded()
    {
        if (!string.IsNullOrEmpty(rewardedZoneId)) Sdk.RequestInterstitialAd(rewardedZoneId, true, true);
    }

    /// <summary>
    /// Both kinds of ad arrive through this one event, so the zone id decides which field takes the
    /// ad; an ad from another zone is ignored.
    /// </summary>
    private void OnRequestFilled(SimulatedAd ad)
    {
        if (ad.Placement == interstitialZoneId) interstitialAd = ad;
        else if (ad.Placement == rewardedZoneId) rewardBasedVideo = ad;
    }

    private void OnClosed(SimulatedAd ad)
    {
        if (ad.Placement == interstitialZoneId)
        {
            interstitialClosed = true;
            OnInterstitialClosed?.Invoke();
            // The close callback has already run while the field still held this ad; the Expired
            // test in IsInterstitialAvailable keeps a callback from showing it a second time.
            if (ad.Expired)
            {
                interstitialAd = null;
                RequestInterstitial();
            }
        }
        else if (ad.Placement == rewardedZoneId && ad.Expired)
        {
            rewardBasedVideo = null;
            RequestRewarded();
        }
    }

    /// <summary>
    /// Decides the outcome of a rewarded video: success runs the completed callback, anything else
    /// the closed one, so one event never runs both. OnClosed only replaces the ad.
    /// </summary>
    private void OnRewardGranted(string zoneId, bool success)
    {
        if (zoneId != rewardedZoneId) return;
        rewardCompleted = success;
        if (success)
        {
            if (OnRewardedComplete != null) StampRewardedTime();
            OnRewardedComplete?.Invoke();
        }
        else
        {
            OnRewardClosed?.Invoke();
        }
    }

    public override bool IsInterstitialAvailable() => interstitialAd != null && interstitialAd.Placement == interstitialZoneId && !interstitialAd.Expired;

    public override bool ShowInterstitial(Action? onCloseEvent)
    {
        // Stored before the availability check, so even a refused call replaces the previous
        // callback. On false it is not run here; AdsController tries its next network or runs it
        // itself.
        OnInterstitialClosed = onCloseEvent;
        if (!IsInterstitialAvailable()) return false;
        Sdk.ShowAd(interstitialAd!);
        return true;
    }

    public override bool IsRewardVideoAvailable() => rewardBasedVideo != null && rewardBasedVideo.Placement == rewardedZoneId && !rewardBasedVideo.Expired;

    public override bool ShowRewarded(Action? onCompletedEvent, Action? onCloseEvent)
    {
        OnRewardedComplete = onCompletedEvent;
        OnRewardClosed = onCloseEvent;
        if (!IsRewardVideoAvailable()) return false;
        Sdk.ShowAd(rewardBasedVideo!);
        return true;
    }

    /// <summary>
    /// The result comes back through the AdView handlers attached in InitializeAds.
    /// </summary>
    public override void LoadBanner()
    {
        if (!string.IsNullOrEmpty(bannerID)) Sdk.CreateAdView(bannerID);
    }

    /// <summary>
    /// Both parts count: a failed load clears the flag but leaves an earlier view in the field.
    /// </summary>
    public override bool IsBannerAvailable() => bannerView != null && bannerReady;

    /// <summary>The banner went up when it loaded; this only says whether there is one.</summary>
    public override bool ShowBanner() => IsBannerAvailable();

    /// <summary>Destroys the view and leaves the ready flag, so a hidden banner never comes back.</summary>
    public override void HideBanner() => bannerView?.Destroy();
}
