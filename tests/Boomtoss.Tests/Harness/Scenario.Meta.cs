using Boomtoss.Engine.Core;
using Boomtoss.Game.Economy;

namespace Boomtoss.Tests.Harness;

// Preset: the reward panels (daily gift, spin, missions, chests) on a canvas, on a date that tests move.
public sealed partial class Scenario
{
    /// <summary>The reward panels registered on a canvas named UIRoot, on <paramref name="today"/> (5 March 2026 when not given).</summary>
    public static Scenario Meta(DateOnly? today = null, ScenarioOptions? options = null)
    {
        var s = Ui((options ?? new ScenarioOptions()) with { Today = today ?? new DateOnly(2026, 3, 5) }, "UIRoot");
        MetaPanels.RegisterAll(s.World);
        return s;
    }

    /// <summary>Opens the panel registered at <paramref name="path"/> on the canvas and runs its first tick.</summary>
    public SceneObject Open(string path)
    {
        using var entered = World.Enter();
        var template = World.Resources.Load(path) ?? throw Failure($"no panel registered at '{path}'");
        var o = World.Resources.Instantiate(template, Canvas.Transform);
        Ticks(1);
        return o;
    }

    /// <summary>A saved whole number (0 when absent).</summary>
    public int Int(string key) => Store.GetInt(key, 0);

    /// <summary>A saved number (0 when absent).</summary>
    public float Float(string key) => Store.GetFloat(key, 0);
}
