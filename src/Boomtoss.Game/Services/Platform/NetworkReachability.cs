using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Services.Platform;

/// <summary>The current game's reachability check; the host's unless a test or the settings replace it.</summary>
public static class NetworkReachability
{
    public static INetworkReachability Current
    {
        get
        {
            var world = GameWorld.Current;
            return Singleton<INetworkReachability>.Get(world)
                ?? Singleton<INetworkReachability>.Set(world, new PlatformNetworkReachability(world.Services));
        }
        set => Singleton<INetworkReachability>.Set(value);
    }

    public static bool IsReachable => Current.IsReachable;
}
