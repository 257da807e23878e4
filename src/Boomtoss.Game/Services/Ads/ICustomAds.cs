namespace Boomtoss.Game.Services.Ads;

/// <summary>What the mediation asks of every ad network adapter.</summary>
public interface ICustomAds
{
    void InitializeAds();
    void LoadBanner();
    void BannerLoadError();
    bool IsBannerAvailable();
    bool ShowBanner();
    void HideBanner();
    bool IsInterstitialAvailable();
    bool ShowInterstitial(Action? onCloseEvent);
    bool IsRewardVideoAvailable();
    bool ShowRewarded(Action? onCompletedEvent, Action? onCloseEvent);
}
