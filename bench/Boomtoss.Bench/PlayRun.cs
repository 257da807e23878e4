using System.Diagnostics;
using System.Runtime.CompilerServices;
using Boomtoss.BareAether;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;

namespace Boomtoss.Bench;

/// <summary>
/// A level played through its committed plan (throws, blasts, the win). Plays warm the code up until it has run
/// for a while, then several plays are measured frame by frame and the medians kept. In a measured play a bare
/// Aether world (<see cref="BareShadow"/>) takes the game's bodies as they stand before each solver step and
/// steps them itself, so each second in which something moves is held against Aether stepping the same bodies.
/// </summary>
public static class PlayRun
{
    // BeyondAetherMicros: what a tick in motion costs beyond Aether's step, in µs (the game's own work)
    public readonly record struct Result(double RealTimeRatio, double AetherRatio, double BeyondAetherMicros, double SlowestMs, long MostBytes, long BareMostBytes);

    private readonly record struct Play(double EngineSeconds, int Frames, double MovingEngine, double MovingBare, int MovingFrames, double Slowest, long MostBytes, long BareMostBytes);

    private const float Tick = 1f / 60f;
    private const int MaxFrames = 60 * 120;
    /// <summary>Plays measured after the warm-up; a profiler asks for more (<c>--plays</c>).</summary>
    public static int MeasuredPlays { get; set; } = 5;
    private const double WarmupSeconds = 1.5;

    public static Result? Measure(string level, bool services)
    {
        // warm up: at least two plays and as many as fill the warm-up time
        double spent = 0;
        for (int i = 0; i < 2 || spent < WarmupSeconds; i++)
        {
            if (PlayOnce(level, services, measure: false) is not { } warm) return null;
            spent += warm.EngineSeconds;
            if (i > 200) break;
        }
        var plays = new List<Play>();
        for (int i = 0; i < MeasuredPlays; i++)
        {
            if (PlayOnce(level, services, measure: true) is not { } p) return null;
            plays.Add(p);
        }
        double realTime = Warmup.Median(plays.Select(p => Tick / (p.EngineSeconds / Math.Max(1, p.Frames))).ToList());
        var moving = plays.Where(p => p.MovingBare > 0).Select(p => p.MovingEngine / p.MovingBare).ToList();
        var beyond = plays.Where(p => p.MovingFrames > 0).Select(p => (p.MovingEngine - p.MovingBare) / p.MovingFrames * 1e6).ToList();
        return new Result(realTime, moving.Count > 0 ? Warmup.Median(moving) : double.NaN, beyond.Count > 0 ? Warmup.Median(beyond) : double.NaN,
            Warmup.Median(plays.Select(p => p.Slowest).ToList()) * 1000, plays.Max(p => p.MostBytes), plays.Max(p => p.BareMostBytes));
    }

    private static Play? PlayOnce(string level, bool services, bool measure)
    {
        using var world = Program.Install(level, services, autoplay: true);
        if (world == null) return null;
        // the reference follows the game's world from its first step, so its contacts and sleep timers are as warm
        // as the game's; what it does inside the game's tick is taken out of the game's figures below
        using var shadow = measure ? new BareShadow(world.Physics) : null;
        long engineTicks = 0, movingTicks = 0, slowestTicks = 0, mostBytes = 0;
        int frames = 0, movingFrames = 0;
        bool moving = false;
        for (; frames < MaxFrames && !world.QuitRequested; frames++)
        {
            if (frames % 60 == 0)
            {
                // a second counts as one in motion when a body is awake at its start
                moving = Moving(world.Physics);
                if (shadow != null) shadow.Counting = moving;
            }
            long hookTicks = shadow?.HookTicks ?? 0, hookBytes = shadow?.HookBytes ?? 0;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            if (moving && shadow != null) MovingFrame(world); else Frame(world);
            long ticks = Stopwatch.GetTimestamp() - t0 - ((shadow?.HookTicks ?? 0) - hookTicks);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - b0 - ((shadow?.HookBytes ?? 0) - hookBytes);
            engineTicks += ticks;
            if (moving) { movingTicks += ticks; movingFrames++; }
            slowestTicks = Math.Max(slowestTicks, ticks);
            mostBytes = Math.Max(mostBytes, bytes);
        }
        double f = Stopwatch.Frequency;
        return new Play(engineTicks / f, frames, movingTicks / f, shadow?.StepSeconds ?? 0, movingFrames, slowestTicks / f, mostBytes, shadow?.MostStepBytes ?? 0);
    }

    // the frames of a second in motion go through a method of their own, so that a profile can tell them apart
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void MovingFrame(GameWorld world)
    {
        world.Frame(Tick);
        GC.KeepAlive(world); // not a tail call: the profile's stacks keep this frame
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Frame(GameWorld world)
    {
        world.Frame(Tick);
        GC.KeepAlive(world);
    }

    private static bool Moving(PhysicsWorld physics)
    {
        foreach (var rb in physics.Bodies)
            if (rb.BodyType == RigidbodyType2D.Dynamic && rb.IsAwake) return true;
        return false;
    }
}
