using Boomtoss.Engine.Diagnostics;

namespace Boomtoss.Game.Services;

/// <summary>Where the level rules reach the service bridge; wired to the bridge when the services start.</summary>
public static class BridgeHooks
{
    public static void SendEventLevelComplete(string mode, int level) => Debug.Log($"level complete: {mode}-{level}");
}
