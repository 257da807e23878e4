/*
 * Adapts the AdMob SDK to the calls the ad controller makes on a network. InitializeAds starts the
 * first interstitial and rewarded loads; after that each close starts the next load at once, while
 * failures and game callbacks are left as flags for Update. Update lowers a flag and then
 * schedules the retry or runs the callback, so the game hears of a closed ad on a later frame
 * check with a connection. Banners take another path: their handlers act directly, and a failed
 * load is reported after a delay. Interstitials get a new object per load, whereas the rewarded
 * video is one shared SDK object.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Services.Ads.Simulation;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Game.Services.Ads;

/// <summary>
/// AdMob. Its network events only raise flags; the game's callbacks and the load retries run from the
/// per-frame check, and only in frames with a network connection.
/// </summary>
public sealed class AdmobController : AdsNetworkController
{
    /// <summary>
    /// AdNetworkSettings.Apply fills these by reflection, matching the exact names of public
    /// instance string fields. Renaming one, or turning it into a property, would leave it empty
    /// without an error. They must be set before InitializeAds reads them.
    /// </summary>
    public string appId = "";
    public string bannerId = "";
    public string interstitialId = "";
    public string rewardedVideoId = "";
    public string nativeId = "";
    private SimulatedBanner? bannerView;
    private SimulatedAd? interstitial;
    private SimulatedAd? rewardedVideo;
    private NativeAdsModel? nativeAd;
    private bool unifiedNativeAdLoaded;
    private SceneObject? registerIconObject;
    private SceneObject? registerMainImgObject;
    private SceneObject? registerCallActionObject;
    private bool bannerLoaded;
    private bool interstitialClosed;
    private bool rewardClosed;
    private bool rewardCompleted;
    private bool initialized;
    /// <summary>Retry failed interstitial and rewarded loads (after <see cref="ReloadSeconds"/>, at most <see cref="MaxRetries"/> in a row).</summary>
    public bool LoadFailed = true;
    public const float ReloadSeconds = 30.0f;
    /// <summary>
    /// Counts retries, not attempts: failures 1 to 10 each raise the counter and ask for a reload,
    /// and the 11th in a row finds it at 10 and stops. A successful load sets the counter back to
    /// 0.
    /// </summary>
    public const int MaxRetries = 10;
    private int currentRetryBanner;
    private int currentRetryRewardedVideo;
    private int currentRetryInterstitial;
    private bool interstitialFailedToLoad;
    private bool rewardedVideoFailedToLoad;
    private Action<NativeAdsModel>? nativeDone;
    private Action? nativeFail;

    private AdmobSimulatedSdk Sdk => AdSimulation.Current.Admob;

    public override string NetworkName => "AdMob";

    /// <summary>The native ad last loaded, with the objects it was to be drawn on; the game shows none.</summary>
    public NativeAdsModel? LoadedNativeAd => unifiedNativeAdLoaded ? nativeAd : null;
    /// <summary>
    /// Builds a new array on each read; entries are null until ShowNative supplies the objects.
    /// </summary>
    public IReadOnlyList<SceneObject?> NativeTargets => new[] { registerIconObject, registerMainImgObject, registerCallActionObject };
    public int BannerRetries => currentRetryBanner;

    public override void InitializeAds()
    {
        // A second run would attach the handlers to the shared rewarded object again, and each
        // event would then be handled twice.
        if (initialized) return;
        Sdk.PausesAppWhileFullScreen = true;
        Sdk.Initialize(appId);
        if (!string.IsNullOrEmpty(interstitialId)) RequestInterstitial();
        // With an empty id the field stays null, so IsRewardVideoAvailable answers false and
        // nothing is loaded.
        if (!string.IsNullOrEmpty(rewardedVideoId))
        {
            rewardedVideo = Sdk.RewardedVideo;
            rewardedVideo.Loaded += HandleRewardBasedVideoLoaded;
            rewardedVideo.RewardEarned += HandleRewardBasedVideoRewarded;
            rewardedVideo.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
            rewardedVideo.Closed += HandleRewardBasedVideoClosed;
            RequestRewardBasedVideo();
        }
        initialized = true;
    }

    // ------------------------------------------------------------ interstitial

    private void RequestInterstitial()
    {
        // A fresh object per load, as the network wants.
        var ad = Sdk.CreateInterstitial(interstitialId);
        // The handlers are attached before Load, so an outcome reported during that call is not
        // missed.
        ad.Loaded += () => currentRetryInterstitial = 0;
        ad.Closed += _ => HandleInterstitialClosed();
        ad.FailedToLoad += HandleInterstitialFailedToLoad;
        interstitial = ad;
        ad.Load();
    }

    private void HandleInterstitialClosed()
    {
        Debug.Log("Admob Reload Interstitial");
        // The reload starts now, but the game's callback waits for Update. By then the
        // interstitial field already holds the next ad.
        interstitialClosed = true;
        RequestInterstitial();
    }

    private void HandleInterstitialFailedToLoad(string message)
    {
        // Past the limit no flag is raised, so Update schedules nothing more.
        if (!LoadFailed || currentRetryInterstitial >= MaxRetries) return;
        currentRetryInterstitial++;
        interstitialFailedToLoad = true;
    }

    public override bool IsInterstitialAvailable() => interstitial != null && interstitial.IsLoaded;

    public override bool ShowInterstitial(Action? onCloseEvent)
    {
        OnInterstitialClosed = onCloseEvent;
        if (!IsInterstitialAvailable()) return false;
        interstitial!.Show();
        return true;
    }

    // ------------------------------------------------------------ rewarded video

    private void RequestRewardBasedVideo()
    {
        Debug.Log("Admob Start Loading Rewarded Video");
        Sdk.LoadRewardedVideo(rewardedVideoId);
    }

    private void HandleRewardBasedVideoLoaded() => currentRetryRewardedVideo = 0;
    /// <summary>
    /// Only noted here; the reward is paid out in Update once the video has also closed.
    /// </summary>
    private void HandleRewardBasedVideoRewarded() => rewardCompleted = true;

    /// <summary>
    /// The complete argument is not used: Update tells a finished video from an abandoned one by
    /// rewardCompleted.
    /// </summary>
    private void HandleRewardBasedVideoClosed(bool complete)
    {
        rewardClosed = true;
        RequestRewardBasedVideo();
    }

    private void HandleRewardBasedVideoFailedToLoad(string message)
    {
        if (!LoadFailed || currentRetryRewardedVideo >= MaxRetries) return;
        currentRetryRewardedVideo++;
        rewardedVideoFailedToLoad = true;
    }

    public override bool IsRewardVideoAvailable() => rewardedVideo != null && rewardedVideo.IsLoaded;

    public override bool ShowRewarded(Action? onCompletedEvent, Action? onCloseEvent)
    {
        // Both callbacks are replaced even when the call is refused, since Update reads them from
        // these fields when the video closes. A false return lets AdsController ask the next
        // network.
        OnRewardedComplete = onCompletedEvent;
        OnRewardClosed = onCloseEvent;
        if (!IsRewardVideoAvailable())
        {
            Debug.Log("Reward based video ad is not ready yet");
            return false;
        }
        rewardedVideo!.Show();
        return true;
    }

    // ------------------------------------------------------------ per frame

    public override void Update()
    {
        if (!NetworkReachability.IsReachable) return; // the flags wait for the connection
        // The flag is lowered first so that one failure schedules one reload. The 30 seconds count
        // from this frame, not from the failure, which may have waited here for a connection.
        if (interstitialFailedToLoad)
        {
            interstitialFailedToLoad = false;
            After(ReloadSeconds, RequestInterstitial);
        }
        if (rewardedVideoFailedToLoad)
        {
            rewardedVideoFailedToLoad = false;
            After(ReloadSeconds, RequestRewardBasedVideo);
        }
        if (interstitialClosed)
        {
            // Lowered before the callback runs, so a close raised from inside the callback is kept
            // for the next frame instead of being wiped.
            interstitialClosed = false;
            OnInterstitialClosed?.Invoke();
        }
        if (rewardClosed)
        {
            rewardClosed = false;
            // Earned and closed runs only the completed callback; closed without a reward runs
            // only OnRewardClosed. The earned flag is cleared even when no callback is set, so it
            // cannot count towards the next video.
            if (rewardCompleted)
            {
                rewardCompleted = false;
                if (OnRewardedComplete != null)
                {
                    StampRewardedTime();
                    OnRewardedComplete();
                }
            }
            else
            {
                OnRewardClosed?.Invoke();
            }
        }
    }

    // ------------------------------------------------------------ banner

    public override void LoadBanner()
    {
        if (string.IsNullOrEmpty(bannerId)) return;
        // The previous view is destroyed before its replacement is made, so this adapter holds one
        // banner at a time.
        bannerView?.Destroy();
        var view = Sdk.CreateBanner(bannerId);
        view.Loaded += HandleBannerLoaded;
        view.FailedToLoad += HandleBannerFailedToLoad;
        bannerView = view;
        view.Load();
    }

    private void HandleBannerLoaded()
    {
        Debug.Log("Admob Banner Loaded");
        currentRetryBanner = 0;
        bannerLoaded = true;
        // A load can finish after the game has hidden its banners, so the new view is hidden at
        // once in that case. With no AdsController instance the pattern does not match and the
        // view is left alone.
        if (AdsController.Instance is { BannerHidden: true }) bannerView?.Hide();
    }

    private void HandleBannerFailedToLoad(string message)
    {
        bannerLoaded = false;
        currentRetryBanner++;
        // Reported 10 seconds late. Unlike the other two kinds, this counter is not checked
        // against MaxRetries; it is only exposed through BannerRetries.
        After(10f, BannerLoadError);
    }

    public override bool IsBannerAvailable() => bannerView != null && bannerLoaded;

    public override bool ShowBanner()
    {
        Debug.Log("Admob Show banner");
        if (!IsBannerAvailable()) return false;
        // This shared flag stops the automatic banner attempts in AdsController.Update.
        AdsController.BannerShowing = true;
        bannerView!.Show();
        return true;
    }

    /// <summary>
    /// The view is hidden, not destroyed, so ShowBanner can bring the same one back without a new
    /// load.
    /// </summary>
    public override void HideBanner() => bannerView?.Hide();

    // ------------------------------------------------------------ native

    public void ShowNative(SceneObject? iconObject, SceneObject? mainImgObject, SceneObject? callActionObject,
        Action<NativeAdsModel>? done, Action? fail)
    {
        // Targets and callbacks are kept in fields, so a later call replaces them, and a failure
        // runs whichever nativeFail was stored last. A failed load leaves an ad loaded earlier in
        // place.
        registerIconObject = iconObject;
        registerMainImgObject = mainImgObject;
        registerCallActionObject = callActionObject;
        nativeDone = done;
        nativeFail = fail;
        Sdk.LoadNative(nativeId, ad =>
        {
            nativeAd = ad;
            unifiedNativeAdLoaded = true;
            Debug.Log("Unified Native ad loaded.");
        }, message =>
        {
            Debug.Log("Native ad failed to load: " + message);
            nativeFail?.Invoke();
        });
    }

    /// <summary>Kept for the native flow's completeness; nothing calls it (native ads are never shown).</summary>
    internal Action<NativeAdsModel>? NativeDone => nativeDone;
}
