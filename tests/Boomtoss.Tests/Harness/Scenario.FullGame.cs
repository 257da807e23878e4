using Boomtoss.Engine.Core;
using Boomtoss.Game;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Services.Ads.Simulation;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Tests.Harness;

// Preset: the whole game from its loading screen, as a player starts it.
public sealed partial class Scenario
{
    /// <summary>
    /// The installed game, run until the gameplay scene is up. <paramref name="prepare"/> writes saved settings
    /// (or anything else) into the world first. <paramref name="adsFill"/>: online, every network fills at once,
    /// and videos run three seconds.
    /// </summary>
    public static Scenario FullGame(Action<GameWorld>? prepare = null, string? assetsFolder = null, bool adsFill = false, ScenarioOptions? options = null)
    {
        var s = new Scenario(options);
        prepare?.Invoke(s.World);
        var assets = assetsFolder ?? Path.Combine(AppContext.BaseDirectory, "assets");
        var services = !adsFill ? null : new ServiceSettings
        {
            AssetsFolder = assets,
            Reachability = new FixedNetworkReachability(true),
            Ads = new SimulatedAdsSettings { InterstitialSeconds = 2, RewardedSeconds = 3 }
                .ForAll(n => { n.FillRate = 1; n.LoadLatency = 0; }),
        };
        s.Install(new GameOptions { AssetsFolder = assets, Services = services });
        s.DescribeLevel();
        s.Describe(() => $"last panel asked for: {s.Current(() => ScreenNavigator.Instance)?.LastRequest ?? "(none)"}, "
            + $"input owned by: {s.World.UiInput.Owner?.SceneObject.Name ?? "(nobody)"}");
        s.RunUntil("the gameplay scene is loaded", () => ScreenNavigator.Instance != null, 400);
        s.Ticks(2);
        return s;
    }
}
