using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Services.Ads;
using Boomtoss.Game.Common;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// The one door from the game's screens to the services: ads, rating, sharing, the maker's pages and the
/// level analytics. Every operation is safe to call when no service is there: interstitial callers always
/// hear <c>onClosed</c> once, rewarded callers hear nothing unless a video was watched.
/// </summary>
public sealed class ServicesGateway : Component
{
    public static ServicesGateway? Instance { get => Singleton<ServicesGateway>.Get(); set => Singleton<ServicesGateway>.Set(value); }

    public Action? ShowNativeAd;
    public Action? HideNativeAd;
    public Action<int>? LoadNativeAd;

    public override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
        SceneObject.KeepAcrossScenes = true;
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    private static AdsController? Ads => ServicesRoot.Instance?.Advertisement;
    private static CommunityLinks? Community => ServicesRoot.Instance?.Community;

    /// <summary>An interstitial through the bridge; without one (a bare test world) <paramref name="onClosed"/> runs at once.</summary>
    public static void ShowInterstitialOrContinue(bool isNext, Action onClosed)
    {
        if (Instance is { IsDestroyed: false } bridge) { bridge.ShowInterstitialAd(isNext, onClosed); return; }
        Debug.Log("=====Intersitial Show success!=====");
        onClosed();
    }

    /// <summary><paramref name="onRewarded"/> runs only for a video watched to the end; without a bridge nothing is rewarded.</summary>
    public static void ShowRewardedOrClose(Action onRewarded, Action? onClosed)
    {
        if (Instance is { IsDestroyed: false } bridge) { bridge.ShowRewardedAd(onRewarded, onClosed); return; }
        Debug.Log("=====Rewarded Show success!=====");
        onClosed?.Invoke();
    }

    /// <summary>The rating offer through the bridge; without one, only its log line.</summary>
    public static void RateOrLog()
    {
        if (Instance is { IsDestroyed: false } bridge) { bridge.RateGame(); return; }
        Debug.Log("=====Rate Success=====" + Progression.SaveKeys.GetInt(Progression.SaveKeys.Rate));
    }

    /// <summary>Logs a completed level and sends it to the analytics when a bridge is there.</summary>
    public static void ReportLevelComplete(string mode, int level)
    {
        Debug.Log($"level complete: {mode}-{level}");
        Instance?.SendEventLevelComplete(mode, level);
    }

    /// <summary>
    /// An interstitial between screens, once the player is past the configured level. <paramref name="onClosed"/>
    /// (the caller's next step) runs exactly once: at once when no ad shows, else when the ad closes.
    /// </summary>
    public bool ShowInterstitialAd(bool isNext, Action? onClosed)
    {
        Debug.Log("=====Intersitial Show success!=====");
        var services = ServicesRoot.Instance;
        var ads = Ads;
        if (services != null && ads != null && Prefs.GetInt("CompleteLevelFromSeason0", 0) > services.FirstLevelWithAds)
            return ads.ShowInterstitial(isNext, onClosed);
        onClosed?.Invoke();
        return false;
    }

    /// <summary>A rewarded video. <paramref name="onRewarded"/> runs only for a video watched to the end.</summary>
    public bool ShowRewardedAd(Action? onRewarded, Action? onClosed = null)
    {
        Debug.Log("=====Rewarded Show success!=====");
        return Ads?.ShowRewarded(onRewarded, onClosed) ?? false;
    }

    /// <summary>Offers the rating panel until the player has rated or said not to ask again.</summary>
    public void RateGame(Action? onRateRewarded = null)
    {
        int rate = Prefs.GetInt("Rate", 0);
        Debug.Log("=====Rate Success=====" + rate);
        onRateRewarded?.Invoke();
        if (rate != 1) Community?.RateGame();
    }

    public void ShowFacebook(Action? onOpenFBRewarded = null)
    {
        Debug.Log("=====Show Facebook Success=====");
        onOpenFBRewarded?.Invoke();
        Community?.OpenFacebookVarnix();
    }

    public void ShowInstagram(Action? onInstaRewarded = null)
    {
        Debug.Log("=====Show Instagram Success=====");
        onInstaRewarded?.Invoke();
        Community?.OpenInstagramVarnix();
    }

    public void MoreGames()
    {
        Debug.Log("=====Show Moregames success!=====");
        Community?.OpenStore();
    }

    /// <summary>Reports a completed level as "mode-level" to analytics and to the attribution tracker.</summary>
    public void SendEventLevelComplete(string mode, int level)
    {
        var name = mode + "-" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var analytics = AnalyticsLog.Current;
        analytics.LogEvent(name);
        analytics.TrackEvent(AnalyticsLog.LevelCompleteType, name);
    }

    public void ShowBanner()
    {
        Debug.Log("=====Banner Show success!=====");
        var ads = Ads;
        if (ads == null) return;
        ads.BannerHidden = false;
        ads.CallShowBanner();
    }

    public void HideBanner()
    {
        var ads = Ads;
        if (ads != null) ads.BannerHidden = true;
        Debug.Log("=====Banner Hide success!=====");
        ads?.HideBanner();
    }

    public void ShareGame(Action? onShareRewarded = null)
    {
        Debug.Log("=====Share Success=====");
        onShareRewarded?.Invoke();
        Community?.ShareGame();
    }

    public void ShowTwitter(Action? onTwitterRewarded = null)
    {
        Debug.Log("=====Show Twitter Success=====");
        onTwitterRewarded?.Invoke();
    }

    public void PublishHighScore(long score) => Debug.Log("=====Publish Score:" + score + "Success=====");

    public void ShowLeaderBoard() => Debug.Log("=====Show Leaderboard success!=====");

    public void ShowNative()
    {
        Debug.Log("NATIVE -----x- show");
        ShowNativeAd?.Invoke();
    }

    public void HideNative()
    {
        Debug.Log("NATIVE -----x- hide");
        HideNativeAd?.Invoke();
    }

    public void LoadNative(int id)
    {
        Debug.Log("NATIVE -----x- load" + id);
        LoadNativeAd?.Invoke(id);
    }

    public void TrackingDataGame(string index) => AnalyticsLog.Current.LogEvent(index);
}
