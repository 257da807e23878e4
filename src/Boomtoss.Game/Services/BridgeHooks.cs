namespace Boomtoss.Game.Services;

/// <summary>Where the level rules reach the service bridge (analytics of completed levels).</summary>
public static class BridgeHooks
{
    public static void SendEventLevelComplete(string mode, int level)
    {
        Engine.Diagnostics.Debug.Log($"level complete: {mode}-{level}");
        Platform.BridgeController.instance?.SendEventLevelComplete(mode, level);
    }
}
