using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>
/// The simulated ad networks of one game: one network per adapter, the screen they share, and the object
/// that ticks them every frame. Created with defaults on first use, or installed with settings at start-up.
/// </summary>
public sealed class AdSimulation
{
    private readonly Dictionary<AdsController.AdType, SimulatedAdNetwork> networks = new();
    private AdmobSimulatedSdk? admob;
    private AppLovinSimulatedSdk? appLovin;
    private FanSimulatedSdk? fan;
    private IronSourceSimulatedSdk? ironSource;
    private VexaSimulatedSdk? vexa;
    private VungleSimulatedSdk? vungle;
    private AdColonySimulatedSdk? adColony;

    private AdSimulation(GameWorld world, SimulatedAdsSettings settings)
    {
        Settings = settings;
        Display = new AdDisplay(settings.PauseGameDuringAds) { AutoClose = settings.AutoClose };
        var host = new SceneObject(world, "AdSimulation") { KeepAcrossScenes = true };
        host.AddComponent<AdSimulationDriver>();
        host.AddComponent<AdOverlayView>();
    }

    /// <summary>The running game's simulation, made with default settings when nothing installed one.</summary>
    public static AdSimulation Current
    {
        get
        {
            var world = GameWorld.Current;
            return Singleton<AdSimulation>.Get(world) ?? Singleton<AdSimulation>.Set(world, new AdSimulation(world, new SimulatedAdsSettings()));
        }
    }

    /// <summary>Sets the simulation up with these settings; call before the adapters are created.</summary>
    public static AdSimulation Install(GameWorld world, SimulatedAdsSettings settings)
    {
        return Singleton<AdSimulation>.Get(world) ?? Singleton<AdSimulation>.Set(world, new AdSimulation(world, settings));
    }

    public SimulatedAdsSettings Settings { get; }
    public AdDisplay Display { get; }

    public SimulatedAdNetwork Network(AdsController.AdType type)
    {
        if (!networks.TryGetValue(type, out var n))
        {
            n = new SimulatedAdNetwork(NameOf(type), Settings.For(type), Settings, Display, Settings.Seed * 31 + (int)type);
            networks[type] = n;
        }
        return n;
    }

    public AdmobSimulatedSdk Admob => admob ??= new AdmobSimulatedSdk(Network(AdsController.AdType.Admob));
    public AppLovinSimulatedSdk AppLovin => appLovin ??= new AppLovinSimulatedSdk(Network(AdsController.AdType.Applovin));
    public FanSimulatedSdk AudienceNetwork => fan ??= new FanSimulatedSdk(Network(AdsController.AdType.AudienceNetwork));
    public IronSourceSimulatedSdk IronSource => ironSource ??= new IronSourceSimulatedSdk(Network(AdsController.AdType.Iron));
    public VexaSimulatedSdk Vexa => vexa ??= new VexaSimulatedSdk(Network(AdsController.AdType.VexaAds));
    public VungleSimulatedSdk Vungle => vungle ??= new VungleSimulatedSdk(Network(AdsController.AdType.Vungle));
    public AdColonySimulatedSdk AdColony => adColony ??= new AdColonySimulatedSdk(Network(AdsController.AdType.Adcolony));

    private static string NameOf(AdsController.AdType type) => type switch
    {
        AdsController.AdType.Admob => "AdMob",
        AdsController.AdType.Applovin => "AppLovin",
        AdsController.AdType.AudienceNetwork => "Audience Network",
        AdsController.AdType.Iron => "ironSource",
        AdsController.AdType.VexaAds => "Vexa",
        AdsController.AdType.Vungle => "Vungle",
        AdsController.AdType.Adcolony => "AdColony",
        _ => type.ToString(),
    };

    private readonly List<SimulatedAdNetwork> tickBuffer = new();

    /// <summary>Advances every network and the ad on screen by real seconds.</summary>
    internal void Tick(float realSeconds)
    {
        // a network may be added while ticking (first use); walk a reused copy so a frame allocates nothing
        tickBuffer.Clear();
        foreach (var n in networks.Values) tickBuffer.Add(n);
        for (int i = 0; i < tickBuffer.Count; i++) tickBuffer[i].Tick(realSeconds);
        Display.Tick(realSeconds);
    }
}
