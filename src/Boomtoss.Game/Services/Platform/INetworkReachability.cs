namespace Boomtoss.Game.Services.Platform;

/// <summary>Whether the device has a network connection. Cheap and non-blocking: it is read every frame.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}
