namespace Boomtoss.Game.Services.Ads.Simulation;

/// <summary>How one simulated network behaves. Every outcome comes from a seeded draw, so runs repeat.</summary>
public sealed class SimulatedNetworkSettings
{
    /// <summary>Chance that a load is filled, 0 to 1.</summary>
    public float FillRate { get; set; } = 0.9f;
    /// <summary>Real seconds between a request and its answer (loads, start-up).</summary>
    public float LoadLatency { get; set; } = 1.5f;
    /// <summary>The network cannot be reached: every load fails with "no connection".</summary>
    public bool NoConnection { get; set; }
    /// <summary>The next this many loads fail whatever the fill rate (tests use it to script failures).</summary>
    public int FailNextLoads { get; set; }
    /// <summary>The next this many shows end in an error at once (networks that report a failed show).</summary>
    public int FailNextShows { get; set; }
}
