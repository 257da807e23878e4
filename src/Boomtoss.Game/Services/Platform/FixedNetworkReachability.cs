namespace Boomtoss.Game.Services.Platform;

/// <summary>A connection state set by hand (tests, or a host that wants the simulated networks online).</summary>
public sealed class FixedNetworkReachability : INetworkReachability
{
    public FixedNetworkReachability(bool reachable) => IsReachable = reachable;

    public bool IsReachable { get; set; }
}
