using System.Diagnostics;
using Boomtoss.BareAether;
using Boomtoss.Engine.Physics;

namespace Boomtoss.Bench;

/// <summary>
/// A level played through its committed plan (throws, blasts, the win). Plays warm the code up until it has run
/// for a while, then several plays are measured frame by frame and the medians kept. Each second in which
/// something moves, a bare Aether copy of the bodies as they stand steps the same second, so the two are held
/// side by side in motion.
/// </summary>
public static class PlayRun
{
    public readonly record struct Result(double RealTimeRatio, double AetherRatio, double SlowestMs, long MostBytes, long BareMostBytes);

    private readonly record struct Play(double EngineSeconds, int Frames, double MovingEngine, double MovingBare, double Slowest, long MostBytes, long BareMostBytes);

    private const float Tick = 1f / 60f;
    private const int MaxFrames = 60 * 120;
    private const int MeasuredPlays = 5;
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
        return new Result(realTime, moving.Count > 0 ? Warmup.Median(moving) : double.NaN,
            Warmup.Median(plays.Select(p => p.Slowest).ToList()) * 1000, plays.Max(p => p.MostBytes), plays.Max(p => p.BareMostBytes));
    }

    private static Play? PlayOnce(string level, bool services, bool measure)
    {
        using var world = Program.Install(level, services, autoplay: true);
        if (world == null) return null;
        double engineSeconds = 0, movingEngine = 0, movingBare = 0, slowest = 0;
        long mostBytes = 0, bareMostBytes = 0;
        int frames = 0;
        for (; frames < MaxFrames && !world.QuitRequested; frames++)
        {
            if (measure && frames % 60 == 0 && Moving(world.Physics))
            {
                // time a second of the bare copy, then the engine's same second; the copy's first step finds every
                // contact anew (the engine's world keeps them from step to step), so it runs before the clock starts
                var bare = BareWorldCopy.From(world.Physics);
                bare.Step(0.02f);
                long b0 = Stopwatch.GetTimestamp();
                for (int s = 0; s < 50; s++) bare.Step(0.02f);
                movingBare += Stopwatch.GetElapsedTime(b0).TotalSeconds;
                // the same second again on a second copy, for what the solver alone allocates in a step (its
                // continuous collision builds arrays), not timed; the copy's first step makes every contact anew,
                // which the engine's world never does, so it is not counted
                var counted = BareWorldCopy.From(world.Physics);
                counted.Step(0.02f);
                for (int s = 1; s < 50; s++)
                {
                    long a0 = GC.GetAllocatedBytesForCurrentThread();
                    counted.Step(0.02f);
                    bareMostBytes = Math.Max(bareMostBytes, GC.GetAllocatedBytesForCurrentThread() - a0);
                }
                long e0 = Stopwatch.GetTimestamp();
                for (int i = 0; i < 60 && !world.QuitRequested; i++, frames++) Frame(world, ref slowest, ref mostBytes);
                double e = Stopwatch.GetElapsedTime(e0).TotalSeconds;
                movingEngine += e;
                engineSeconds += e;
                frames--;
                continue;
            }
            long t0 = Stopwatch.GetTimestamp();
            Frame(world, ref slowest, ref mostBytes);
            engineSeconds += Stopwatch.GetElapsedTime(t0).TotalSeconds;
        }
        return new Play(engineSeconds, frames, movingEngine, movingBare, slowest, mostBytes, bareMostBytes);
    }

    private static void Frame(Engine.Core.GameWorld world, ref double slowest, ref long mostBytes)
    {
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        world.Frame(Tick);
        slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(t0).TotalSeconds);
        mostBytes = Math.Max(mostBytes, GC.GetAllocatedBytesForCurrentThread() - b0);
    }

    private static bool Moving(PhysicsWorld physics)
    {
        foreach (var rb in physics.Bodies)
            if (rb.BodyType == RigidbodyType2D.Dynamic && rb.IsAwake) return true;
        return false;
    }
}
