using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Services.Ads;

/// <summary>
/// Base of the network adapters: every operation answers "nothing here" until an adapter says otherwise.
/// Adapters start their network on their first frame.
/// </summary>
public abstract class AdsNetworkController : Component, ICustomAds
{
    /// <summary>The latest callbacks handed to a show call; a refused call replaces them too.</summary>
    public Action? OnRewardedComplete;
    public Action? OnRewardClosed;
    public Action? OnInterstitialClosed;

    /// <summary>The network's name, for the log and the ad overlay.</summary>
    public abstract string NetworkName { get; }

    public override void Start() => InitializeAds();

    public virtual void InitializeAds() { }
    public virtual void LoadBanner() { }
    public virtual void BannerLoadError() => AdsController.Instance?.BannerLoadFail();
    public virtual bool IsBannerAvailable() => false;
    public virtual bool ShowBanner() => false;
    public virtual void HideBanner() { }
    public virtual bool IsInterstitialAvailable() => false;
    public virtual bool ShowInterstitial(Action? onCloseEvent) => false;
    public virtual bool IsRewardVideoAvailable() => false;
    public virtual bool ShowRewarded(Action? onCompletedEvent, Action? onCloseEvent) => false;

    /// <summary>A finished rewarded video counts as an ad shown, so the next interstitial waits its gap.</summary>
    protected static void StampRewardedTime()
    {
        var ads = AdsController.Instance;
        if (ads != null) ads.LastAdTime = Time.Elapsed;
    }

    /// <summary>Runs an action after seconds of game clock (stopped while the game is frozen).</summary>
    protected void After(float seconds, Action action) => StartRoutine(AfterRoutine(seconds, action));

    private static IEnumerator<Wait> AfterRoutine(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
