using Boomtoss.Game.Services.Ads.Simulation;

namespace Boomtoss.Game.Services.Ads;

/// <summary>The mediation's static state, kept per game world.</summary>
internal sealed class AdsStatics
{
    public AdsController? Ads;
    public AdsNetworkController? BannerAds;
    public float TimeWaitShowBanner = 5f;
    public bool IsBannerShowed;
    public AdSimulation? Simulation;
}
