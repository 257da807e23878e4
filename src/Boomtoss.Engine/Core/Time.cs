/*
 * Reads and sets the clocks of GameWorld.Current, looked up at each access.
 */
namespace Boomtoss.Engine.Core;

/// <summary>The current world's clocks, for game code.</summary>
public static class Time
{
    private static TimeState S => GameWorld.Current.Time;
    /// <summary>
    /// In a fixed step the scale only switches this on or off: with the default step it is 0.02 at
    /// scale 0.5, and 0 at scale 0.
    /// </summary>
    public static float deltaTime => S.InFixedStep ? S.FixedDeltaTime * (S.TimeScale > 0 ? 1 : 0) : S.DeltaTime;
    public static float unscaledDeltaTime => S.UnscaledDeltaTime;
    public static float fixedDeltaTime => S.FixedDeltaTime;
    public static float time => (float)S.Time;
    public static float realtimeSinceStartup => (float)S.RealTime;
    public static long frameCount => S.FrameCount;
    public static float timeScale { get => S.TimeScale; set => S.TimeScale = Math.Max(0, value); }
    public static int targetFrameRate { get => S.TargetFrameRate; set => S.TargetFrameRate = value; }
}
