using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Diagnostics;

/// <summary>The current world's log, for game code.</summary>
public static class Debug
{
    /// <summary>
    /// Writes an informational line to the current world's log; does nothing when no world is current.
    /// </summary>
    public static void Log(string message) => GameWorld.CurrentOrNull?.Log.Info(message);
    /// <summary>
    /// Writes a line prefixed "warning: " to the current world's log; does nothing when no world is current.
    /// </summary>
    public static void LogWarning(string message) => GameWorld.CurrentOrNull?.Log.Warn(message);
    /// <summary>
    /// Writes a line prefixed "error: " to the current world's log; does nothing when no world is current. Never
    /// throws.
    /// </summary>
    public static void LogError(string message) => GameWorld.CurrentOrNull?.Log.Error(message);
}
