using System.Diagnostics;
using Boomtoss.BareAether;

namespace Boomtoss.Bench;

/// <summary>A level left alone after it settles: the engine's frame against the same bodies in a bare Aether world.</summary>
public static class RestRun
{
    public readonly record struct Result(int Bodies, double RealTimeRatio, double AetherRatio, double BytesPerFrame, int AllocatingFrames, int Frames);

    private const float Tick = 1f / 60f;
    private const int Rounds = 7;

    public static Result? Measure(string level, int frames, bool services)
    {
        using var world = Program.Install(level, services, autoplay: false);
        if (world == null) return null;
        // let the level settle: spawns, the opening camera, bodies falling asleep
        for (int i = 0; i < 600; i++) world.Frame(Tick);
        var bare = BareWorldCopy.From(world.Physics);
        Warmup.UntilSteady(() => { for (int i = 0; i < 120; i++) world.Frame(Tick); });
        Warmup.UntilSteady(() => { for (int i = 0; i < 100; i++) bare.Step(0.02f); });

        // the two sides take turns, so the machine's load falls on both alike; medians of the rounds
        int batch = Math.Max(60, frames / Rounds);
        var engine = new double[Rounds];
        var reference = new double[Rounds];
        for (int r = 0; r < Rounds; r++)
        {
            long t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < batch; i++) world.Frame(Tick);
            engine[r] = Stopwatch.GetElapsedTime(t0).TotalSeconds / batch;
            int steps = batch * 50 / 60;
            t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < steps; i++) bare.Step(0.02f);
            reference[r] = Stopwatch.GetElapsedTime(t0).TotalSeconds / batch;
        }
        double perFrame = Warmup.Median(engine), barePerFrame = Warmup.Median(reference);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int allocating = 0;
        for (int i = 0; i < frames; i++)
        {
            long f0 = GC.GetAllocatedBytesForCurrentThread();
            world.Frame(Tick);
            if (GC.GetAllocatedBytesForCurrentThread() != f0) allocating++;
        }
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        return new Result(bare.BodyList.Count, Tick / perFrame, perFrame / barePerFrame, bytes, allocating, frames);
    }
}
