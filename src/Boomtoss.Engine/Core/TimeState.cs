namespace Boomtoss.Engine.Core;

/// <summary>
/// The world's clocks. Hosts run the game in ticks of <see cref="TickSeconds"/> of real time; game time is real
/// time times the scale. A "frame" of the game is one tick.
/// </summary>
public sealed class TimeState
{
    internal const int MaxFixedStepsPerFrame = 5;

    /// <summary>One game tick: hosts advance the game by exactly this, whatever the display does.</summary>
    public const float TickSeconds = 1f / 60f;

    /// <summary>Game time per real time: 1 normal, 0 paused. Read at the start of each tick.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>Game seconds per physics step (0.02 unless set); up to five steps run in one tick.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds of the current frame, capped at 0.25 so a stall is not a leap.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the world began.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since the world began.</summary>
    public double RealTime { get; private set; }
    internal double FixedTime { get; set; }
    /// <summary>Frames completed since the world began.</summary>
    public long FrameCount { get; internal set; }
    internal bool InFixedStep { get; set; }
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
