using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Services.Ads;
using Boomtoss.Game.Services.Ads.Simulation;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Tests.Services;

/// <summary>
/// A game world with the simulated ad networks set to answer at once and always fill (unless a test says
/// otherwise), a connection that tests switch, and time stepped in exact quarter seconds.
/// </summary>
internal sealed class ServiceWorld : IDisposable
{
    public ServiceWorld(Action<SimulatedAdsSettings>? configureAds = null, PlatformServices? services = null)
    {
        Log = new MemoryLog();
        World = new GameWorld(new WorldOptions { Log = Log, Services = services });
        scope = World.Enter();
        World.ThrowOnComponentError = true;
        Ads = new SimulatedAdsSettings { PauseGameDuringAds = false, InterstitialSeconds = 0, RewardedSeconds = 2 }
            .ForAll(n => { n.FillRate = 1; n.LoadLatency = 0; });
        configureAds?.Invoke(Ads);
        AdSimulation.Install(World, Ads);
        Net = new FixedNetworkReachability(true);
        NetworkReachability.Current = Net;
    }

    private readonly WorldScope scope;

    public GameWorld World { get; }
    public MemoryLog Log { get; }
    public SimulatedAdsSettings Ads { get; }
    public FixedNetworkReachability Net { get; }
    public AdDisplay Display => AdSimulation.Current.Display;

    /// <summary>The mediation object with all seven adapters as children, started and with its first loads answered.</summary>
    public AdsController BuildMediation(Action<AdsController>? beforeStart = null)
    {
        AdsController ads;
        using (World.BeginBuild())
        {
            var root = new SceneObject(World, "Advertisement");
            ads = root.AddComponent<AdsController>();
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
        beforeStart?.Invoke(ads);
        Frames(3);
        return ads;
    }

    public void Frames(int count, float step = 0.25f)
    {
        for (int i = 0; i < count; i++) World.Frame(step);
    }

    /// <summary>Steps until the game clock reads <paramref name="seconds"/> (quarter-second frames are exact in binary).</summary>
    public void RunUntilClock(double seconds)
    {
        while (World.Time.Time + 1e-9 < seconds) World.Frame((float)Math.Min(0.25, seconds - World.Time.Time));
    }

    /// <summary>Steps real frames until the condition holds, letting worker threads and a loopback server answer.</summary>
    public void RunUntil(string what, Func<bool> condition, double timeoutSeconds = 30)
    {
        var deadline = TimeSpan.FromSeconds(timeoutSeconds);
        var waited = TimeSpan.Zero;
        while (!condition())
        {
            if (waited > deadline) throw new Xunit.Sdk.XunitException($"timed out waiting until {what}; log:\n{string.Join("\n", Log.Lines)}");
            World.Frame(1 / 60f);
            Thread.Sleep(5);
            waited += TimeSpan.FromMilliseconds(5);
        }
    }

    public void Dispose()
    {
        scope.Dispose();
        World.Dispose();
    }
}
