using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Services.Platform;

/// <summary>Asks the host: the desktop fills in its real check, headless runs use the override.</summary>
public sealed class PlatformNetworkReachability : INetworkReachability
{
    private readonly PlatformServices services;

    public PlatformNetworkReachability(PlatformServices services) => this.services = services;

    public bool IsReachable => services.IsNetworkReachable;
}
