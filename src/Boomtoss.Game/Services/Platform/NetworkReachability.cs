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
            var s = world.Statics<ServiceStatics>();
            return s.Reachability ??= new PlatformNetworkReachability(world.Services);
        }
        set => GameWorld.Current.Statics<ServiceStatics>().Reachability = value;
    }

    public static bool IsReachable => Current.IsReachable;
}
