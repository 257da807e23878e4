/*
 * Passes messages to the current world's log; when CurrentOrNull is null the message is dropped
 * without an error.
 */
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Diagnostics;

/// <summary>The current world's log, for game code.</summary>
public static class Debug
{
    public static void Log(string message) => GameWorld.CurrentOrNull?.Log.Info(message);
    public static void LogWarning(string message) => GameWorld.CurrentOrNull?.Log.Warn(message);
    public static void LogError(string message) => GameWorld.CurrentOrNull?.Log.Error(message);
}
