using Xunit;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Ui;
using Boomtoss.Game;

namespace Boomtoss.Tests.Screens;

/// <summary>A running game in a headless world, with steps that read like a player's journey.</summary>
public sealed class GameHarness : IDisposable
{
    public GameWorld World { get; }
    public ManualPointer Pointer { get; }

    private readonly WorldScope scope;

    private GameHarness(GameWorld world)
    {
        World = world;
        scope = world.Enter();
        Pointer = new ManualPointer(world.Input);
    }

    /// <summary>A bare world for one component's rules.</summary>
    public static GameHarness Bare()
    {
        var w = new GameWorld();
        w.ThrowOnComponentError = true;
        return new GameHarness(w);
    }

    /// <summary>The installed game, stepped until the gameplay scene is up. <paramref name="prepare"/> writes saved settings first.</summary>
    public static GameHarness Started(Action<GameWorld>? prepare = null, string? assetsFolder = null, bool adsFill = false)
    {
        var w = new GameWorld();
        w.ThrowOnComponentError = true;
        var h = new GameHarness(w);
        prepare?.Invoke(w);
        var assets = assetsFolder ?? Path.Combine(AppContext.BaseDirectory, "assets");
        // adsFill: online, every network fills at once, and videos run three seconds
        var services = !adsFill ? null : new Boomtoss.Game.Services.Platform.ServiceSettings
        {
            AssetsFolder = assets,
            Reachability = new Boomtoss.Game.Services.Platform.FixedNetworkReachability(true),
            Ads = new Boomtoss.Game.Services.Ads.Simulation.SimulatedAdsSettings { InterstitialSeconds = 2, RewardedSeconds = 3 }
                .ForAll(n => { n.FillRate = 1; n.LoadLatency = 0; }),
        };
        Assert.True(GameApp.Install(w, new GameOptions { AssetsFolder = assets, Services = services }));
        h.RunUntil("the gameplay scene is loaded", () => Boomtoss.Game.Screens.ControlPanel.controlpanel != null, 400);
        h.Frames(2);
        return h;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) World.Frame(1 / 60f);
    }

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s * 60));

    public void RunUntil(string what, Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            World.Frame(1 / 60f);
        }
        Assert.Fail($"timed out waiting until {what} ({maxFrames} frames)");
    }

    public UiButton Button(string objectName)
    {
        var o = World.Find(objectName) ?? throw new Xunit.Sdk.XunitException($"no active object named '{objectName}'");
        return o.GetComponent<UiButton>() ?? throw new Xunit.Sdk.XunitException($"'{objectName}' is not a button");
    }

    /// <summary>Presses and releases on the button's centre as a player would, through the input router.</summary>
    public void Tap(string objectName)
    {
        var (min, max) = Button(objectName).HitRect;
        var screen = UiCanvas.ToScreen((min + max) / 2);
        Pointer.MoveTo(screen);
        Pointer.Press();
        Frames(1);
        Pointer.Release();
        Frames(1);
    }

    public void Click(string objectName)
    {
        Button(objectName).Click();
        Frames(1);
    }

    public void Key(Key k)
    {
        World.Input.QueueKey(k);
        Frames(1);
        World.Input.QueueKeyUp(k);
    }

    public void Dispose()
    {
        scope.Dispose();
        World.Dispose();
    }
}
