using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;

namespace Boomtoss.Tests.Harness;

/// <summary>
/// One test's world and the one way to drive it: ticks of 1/60 s as every host runs them, labelled steps,
/// run-until with a tick limit, and a player's input through the same queue the hosts feed. The presets
/// (<see cref="Ui"/>, <see cref="Meta"/>, <see cref="AdServices"/>, <see cref="OnLevel"/>, <see cref="PlayerReady"/>, <see cref="WithProps"/>,
/// <see cref="GameplayScene"/>, <see cref="FullGame"/>) only set the world up; they all step the same way.
/// </summary>
public sealed partial class Scenario : IDisposable
{
    private readonly List<Func<string>> stateProbes = new();
    private readonly WorldScope scope;

    /// <summary>A bare world built from <paramref name="options"/>, current on this thread until disposed.</summary>
    public Scenario(ScenarioOptions? options = null)
    {
        Options = options ?? new ScenarioOptions();
        Log = new MemoryLog();
        Date = new FixedLocalDate(Options.Today);
        Store = Options.Store ?? new MemorySettingsStore();
        Options.Saves?.Invoke(Store);
        World = new GameWorld(new WorldOptions
        {
            Seed = Options.Seed,
            Log = Log,
            LocalDate = Date,
            Settings = Store,
            Services = Options.Services,
        })
        {
            ThrowOnComponentError = Options.ThrowOnComponentError,
        };
        scope = World.Enter();
    }

    public ScenarioOptions Options { get; }
    public GameWorld World { get; }
    public MemoryLog Log { get; }
    public FixedLocalDate Date { get; }
    public ISettingsStore Store { get; }

    /// <summary>Ticks run since the world was built.</summary>
    public long Tick => World.Time.FrameCount;

    /// <summary>The game clock in seconds (stands still while the game is paused).</summary>
    public double Clock => World.Time.Time;

    /// <summary>Adds a line of state that a failing run-until or step reports (the preset's own: bombs left, open panel...).</summary>
    public void Describe(Func<string> state) => stateProbes.Add(state);

    /// <summary>Where the scenario stands, for failure messages: the tick, the clock, the preset's state and the last log lines.</summary>
    public string State()
    {
        var lines = new List<string> { $"tick {Tick}, clock {Clock:0.###} s" };
        foreach (var probe in stateProbes)
        {
            try { lines.Add(probe()); }
            catch (Exception e) { lines.Add($"(state unreadable: {e.Message})"); }
        }
        var log = Log.Lines;
        if (log.Count > 0) lines.Add("last log lines:\n  " + string.Join("\n  ", log.Skip(Math.Max(0, log.Count - 8))));
        return string.Join("\n", lines);
    }

    public void Dispose()
    {
        scope.Dispose();
        World.Dispose();
    }
}
