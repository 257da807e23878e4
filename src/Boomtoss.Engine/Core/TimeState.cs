namespace Boomtoss.Engine.Core;

/// <summary>
/// The world's clocks. Hosts run the game in ticks of <see cref="TickSeconds"/> of real time; game time is real
/// time times the scale. A "frame" of the game is one tick.
/// </summary>
public sealed class TimeState
{
    public const int MaxFixedStepsPerFrame = 5;

    /// <summary>One game tick: hosts advance the game by exactly this, whatever the display does.</summary>
    public const float TickSeconds = 1f / 60f;

    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = 0.02f;
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the world began.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since the world began.</summary>
    public double RealTime { get; private set; }
    public double FixedTime { get; internal set; }
    public long FrameCount { get; internal set; }
    public bool InFixedStep { get; internal set; }
    /// <summary>True while <see cref="GameWorld.Frame"/> runs; a wait begun between frames counts from the next one.</summary>
    public bool InFrame { get; internal set; }

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        realDelta = MathF.Min(realDelta, 0.25f); // a stall (debugger, dragged window) is not a leap in time
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * TimeScale;
        RealTime += realDelta;
        Time += DeltaTime;
    }
}
