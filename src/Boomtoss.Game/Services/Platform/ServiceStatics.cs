namespace Boomtoss.Game.Services.Platform;

/// <summary>The platform services' singletons, kept per game world so that games never share them.</summary>
internal sealed class ServiceStatics
{
    public ServiceController? Services;
    public BridgeController? Bridge;
    public CrossPromotionController? CrossPromotion;
    public RateController? Rate;
    public bool IsCheckDontAgain = true;
    public BridgeLeaderBoard? LeaderBoardBridge;
    public LeaderBoardMenu? LeaderBoardMenu;
    public INetworkReachability? Reachability;
    public AnalyticsLog? Analytics;
    public SocialSdk? Social;
    public ServiceSettings? Settings;
}
