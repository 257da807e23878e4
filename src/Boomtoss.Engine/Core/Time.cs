namespace Boomtoss.Engine.Core;

/// <summary>The current world's clocks, for game code.</summary>
public static class Time
{
    private static TimeState S => GameWorld.Current.Time;
    /// <summary>
    /// Game seconds of the current tick (real time times <see cref="Scale"/>); inside FixedUpdate, the fixed step
    /// (0 while paused). Needs a current world, like every member here.
    /// </summary>
    public static float DeltaTime
    {
        get
        {
            var s = S; // one look-up of the current world: game code reads this every tick
            return s.InFixedStep ? s.FixedDeltaTime * (s.TimeScale > 0 ? 1 : 0) : s.DeltaTime;
        }
    }
    /// <summary>
    /// Real seconds of the current tick, whatever the time scale: for interface motion that must go on under the pause
    /// screen.
    /// </summary>
    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;
    /// <summary>Game seconds of one physics step (0.02 unless changed: 50 steps a second).</summary>
    public static float FixedDeltaTime => S.FixedDeltaTime;
    /// <summary>Game seconds since the world began; stands still while paused.</summary>
    public static float Elapsed => (float)S.Time;
    /// <summary>Real seconds since the world began (the sum of the ticks' real time).</summary>
    public static float RealtimeSinceStartup => (float)S.RealTime;
    /// <summary>
    /// Ticks completed since the world began; counts up by one at the end of each <see cref="GameWorld.Frame"/>.
    /// </summary>
    public static long FrameCount => S.FrameCount;
    /// <summary>How fast game time runs against real time: 1 normal, 0 paused (negative becomes 0).</summary>
    public static float Scale { get => S.TimeScale; set => S.TimeScale = Math.Max(0, value); }
}
