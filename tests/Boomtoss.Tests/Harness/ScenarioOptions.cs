using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;

namespace Boomtoss.Tests.Harness;

/// <summary>What a scenario's world is built from: its seed, its date, its store and its services.</summary>
public sealed record ScenarioOptions
{
    /// <summary>The seed of the world's random numbers.</summary>
    public int Seed { get; init; } = 12345;

    /// <summary>The player's local date; a scenario can move it later through <see cref="Scenario.Date"/>.</summary>
    public DateOnly Today { get; init; } = new(2026, 1, 1);

    /// <summary>The save store; a fresh memory store when not given.</summary>
    public ISettingsStore? Store { get; init; }

    /// <summary>Saved values written into the store before anything of the game runs.</summary>
    public Action<ISettingsStore>? Saves { get; init; }

    /// <summary>The platform's services (leaderboards, links, rating); the world's stand-ins when not given.</summary>
    public PlatformServices? Services { get; init; }

    /// <summary>A component that throws fails the test, unless a test checks that the game only logs it.</summary>
    public bool ThrowOnComponentError { get; init; } = true;
}
