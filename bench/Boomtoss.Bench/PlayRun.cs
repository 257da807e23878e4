using System.Diagnostics;
using Boomtoss.BareAether;
using Boomtoss.Engine.Physics;

namespace Boomtoss.Bench;

/// <summary>
/// A level played through its committed plan (throws, blasts, the win). The first play warms the code up; the
/// second is measured frame by frame. Each second in which something moves, a bare Aether copy of the bodies as
/// they stand steps the same second, so the two are held side by side in motion.
/// </summary>
public static class PlayRun
{
    public readonly record struct Result(double RealTimeRatio, double AetherRatio, double SlowestMs, long MostBytes);

    private const float Tick = 1f / 60f;
    private const int MaxFrames = 60 * 120;

    public static Result? Measure(string level, bool services)
    {
        if (Play(level, services, measure: false) == null) return null;
        return Play(level, services, measure: true);
    }

    private static Result? Play(string level, bool services, bool measure)
    {
        using var world = Program.Install(level, services, autoplay: true);
        if (world == null) return null;
        double engineSeconds = 0, movingEngine = 0, movingBare = 0, slowest = 0;
        long mostBytes = 0;
        int frames = 0;
        for (; frames < MaxFrames && !world.QuitRequested; frames++)
        {
            if (measure && frames % 60 == 0 && Moving(world.Physics))
            {
                // time a second of the bare copy, then the engine's same second
                var bare = BareWorldCopy.From(world.Physics);
                long b0 = Stopwatch.GetTimestamp();
                for (int s = 0; s < 50; s++) bare.Step(0.02f);
                movingBare += Stopwatch.GetElapsedTime(b0).TotalSeconds;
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
        double perFrame = engineSeconds / Math.Max(1, frames);
        return new Result(Tick / perFrame, movingBare > 0 ? movingEngine / movingBare : double.NaN, slowest * 1000, mostBytes);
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
            if (rb.bodyType == RigidbodyType2D.Dynamic && rb.IsAwake) return true;
        return false;
    }
}
