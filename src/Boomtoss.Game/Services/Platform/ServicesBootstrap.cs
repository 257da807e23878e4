using Boomtoss.Engine.Core;
using Boomtoss.Game.Services.Ads;
using Boomtoss.Game.Services.Ads.Simulation;

namespace Boomtoss.Game.Services.Platform;

/// <summary>Builds the services once at start-up; everything it makes survives scene loads.</summary>
public static class ServicesBootstrap
{
    /// <summary>
    /// Creates the cross-promotion, the bridge and the services root with the ad mediation and its seven
    /// adapters, rating, sharing, social and leaderboard parts. Calling it again changes nothing.
    /// </summary>
    public static ServicesRoot Create(GameWorld world, ServiceSettings settings)
    {
        using var scope = world.Enter();
        if (ServicesRoot.Instance is { IsDestroyed: false } existing) return existing;

        ServiceSettings.Current = settings;
        if (settings.Reachability != null) NetworkReachability.Current = settings.Reachability;
        AdSimulation.Install(world, settings.Ads);

        ServicesRoot services;
        using (world.BeginBuild())
        {
            var promotion = new SceneObject(world, "CrossPromotion");
            promotion.AddComponent<CrossPromotion>();

            var bridge = new SceneObject(world, "BridgeController");
            bridge.AddComponent<ServicesGateway>();

            var root = new SceneObject(world, "ServiceController");
            // Children first: their Awake runs before the root's, so the mediation is in place when the
            // root applies its first document.
            var ads = root.CreateChild("Advertisement");
            var networkIds = AdNetworkSettings.Load(settings.AssetsFolder, world.Log);
            ads.AddComponent<AdsController>();
            AdNetworkSettings.Apply(ads.CreateChild("Admob").AddComponent<AdmobController>(), networkIds);
            AdNetworkSettings.Apply(ads.CreateChild("Applovin").AddComponent<ApplovinController>(), networkIds);
            AdNetworkSettings.Apply(ads.CreateChild("AudienceNetwork").AddComponent<FanController>(), networkIds);
            AdNetworkSettings.Apply(ads.CreateChild("IronSource").AddComponent<IronController>(), networkIds);
            AdNetworkSettings.Apply(ads.CreateChild("VexaAds").AddComponent<VexaAdsController>(), networkIds);
            AdNetworkSettings.Apply(ads.CreateChild("Vungle").AddComponent<VungleController>(), networkIds);
            AdNetworkSettings.Apply(ads.CreateChild("Adcolony").AddComponent<AdColonyController>(), networkIds);
            root.CreateChild("Community").AddComponent<CommunityLinks>();
            root.CreateChild("Facebook").AddComponent<FacebookController>();
            root.CreateChild("Rate").AddComponent<RatePrompt>();
            root.CreateChild("LeaderBoard").AddComponent<LeaderBoardSource>();
            services = root.AddComponent<ServicesRoot>();
            Content.Panels.Services.ServicePanels.AttachRatePanel(root);
        }
        return services;
    }
}
