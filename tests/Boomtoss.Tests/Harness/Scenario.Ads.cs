using Boomtoss.Engine.Core;
using Boomtoss.Game.Services.Ads;
using Boomtoss.Game.Services.Ads.Simulation;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Tests.Harness;

// Preset: the simulated ad networks and a connection the test switches.
public sealed partial class Scenario
{
    private SimulatedAdsSettings? ads;
    private FixedNetworkReachability? net;

    /// <summary>The ad networks' settings of <see cref="AdServices"/>.</summary>
    public SimulatedAdsSettings Ads => ads ?? throw new InvalidOperationException("start the scenario with Scenario.AdServices");

    /// <summary>The connection of <see cref="AdServices"/>, online until a test switches it.</summary>
    public FixedNetworkReachability Net => net ?? throw new InvalidOperationException("start the scenario with Scenario.AdServices");

    /// <summary>The simulated ad on screen.</summary>
    public AdDisplay Display
    {
        get
        {
            using var entered = World.Enter();
            return AdSimulation.Current.Display;
        }
    }

    /// <summary>
    /// A bare world with the simulated ad networks answering at once and always filling (unless
    /// <paramref name="configureAds"/> says otherwise), rewarded videos of two seconds, and an online connection.
    /// </summary>
    public static Scenario AdServices(Action<SimulatedAdsSettings>? configureAds = null, PlatformServices? services = null)
    {
        var s = new Scenario(new ScenarioOptions { Services = services });
        s.ads = new SimulatedAdsSettings { PauseGameDuringAds = false, InterstitialSeconds = 0, RewardedSeconds = 2 }
            .ForAll(n => { n.FillRate = 1; n.LoadLatency = 0; });
        configureAds?.Invoke(s.ads);
        AdSimulation.Install(s.World, s.ads);
        s.net = new FixedNetworkReachability(true);
        NetworkReachability.Current = s.net;
        s.Describe(() => $"online {s.net.IsReachable}, ad on screen: {(s.Display.Current is { } ad ? $"{ad.Kind} of {ad.NetworkName}, {ad.Elapsed:0.##} s of {ad.Duration:0.##} s" : "none")}");
        return s;
    }

    /// <summary>The mediation object with all seven adapters as children, started, and with its first loads answered (0.75 s).</summary>
    public AdsController BuildMediation(Action<AdsController>? beforeStart = null)
    {
        AdsController controller;
        using (World.Enter())
        using (World.BeginBuild())
        {
            var root = new SceneObject(World, "Advertisement");
            controller = root.AddComponent<AdsController>();
            // the networks' identifiers come from the shipped settings file, as in the game
            var ids = AdNetworkSettings.Load(Path.Combine(AppContext.BaseDirectory, "assets"), World.Log);
            AdNetworkSettings.Apply(root.CreateChild("Admob").AddComponent<AdmobController>(), ids);
            AdNetworkSettings.Apply(root.CreateChild("Applovin").AddComponent<ApplovinController>(), ids);
            AdNetworkSettings.Apply(root.CreateChild("AudienceNetwork").AddComponent<FanController>(), ids);
            AdNetworkSettings.Apply(root.CreateChild("IronSource").AddComponent<IronController>(), ids);
            AdNetworkSettings.Apply(root.CreateChild("VexaAds").AddComponent<VexaAdsController>(), ids);
            AdNetworkSettings.Apply(root.CreateChild("Vungle").AddComponent<VungleController>(), ids);
            AdNetworkSettings.Apply(root.CreateChild("Adcolony").AddComponent<AdColonyController>(), ids);
        }
        beforeStart?.Invoke(controller);
        Seconds(0.75);
        return controller;
    }
}
