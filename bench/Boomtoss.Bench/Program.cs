/*
 * Steps game worlds with no window and prints one table row of speed and allocation figures per
 * level. Main reads the arguments and calls Run for each level; Run builds a new world, lets it
 * settle, then steps two passes of equal length, one timed and one counting bytes. Run returns its
 * figures in a tuple but leaves the count of allocating frames in a static field, so Main has to
 * print a row before it calls Run again.
 */
using System.Diagnostics;
using Boomtoss.Engine.Core;
using Boomtoss.Game;

namespace Boomtoss.Bench;

/// <summary>
/// Steps levels headless and reports simulation speed against real time and allocations per frame.
/// Usage: Boomtoss.Bench [--frames N] [--no-services] [--level TYPE/SEASON/LEVEL]...
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int frames = 3000;
        bool services = true;
        var levels = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            // The bound check sends a trailing --frames or --level with no value down to the
            // unknown-argument branch, which exits with 2.
            if (args[i] == "--frames" && i + 1 < args.Length) frames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            else if (args[i] == "--level" && i + 1 < args.Length) levels.Add(args[++i]);
            else if (args[i] == "--no-services") services = false;
            else
            {
                Console.Error.WriteLine($"unknown argument '{args[i]}'");
                return 2;
            }
        }
        if (levels.Count == 0) levels.Add("Pellor/0/1");
        Console.WriteLine("level            frames   sim-fps   x-real-time   bytes/frame   frames-that-allocated");
        foreach (var level in levels)
        {
            var r = Run(level, frames, services);
            if (r == null) return 2;
            Console.WriteLine($"{level,-16} {frames,6} {r.Value.fps,9:F0} {r.Value.ratio,12:F0} {r.Value.bytesPerFrame,12:F1} {AllocatingFrames,10} of {frames}");
        }
        return 0;
    }

    private static int AllocatingFrames;

    private static (double fps, double ratio, double bytesPerFrame)? Run(string level, int frames, bool services)
    {
        using var world = new GameWorld(new WorldOptions { Log = new Engine.Diagnostics.MemoryLog() });
        var options = new GameOptions { Level = level, AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets"), WithServices = services };
        if (!GameApp.TryInstall(world, options, out var error))
        {
            Console.Error.WriteLine(error);
            return null;
        }
        const float dt = 1f / 60f;
        // let the level settle: spawns, the opening camera, bodies falling asleep
        for (int i = 0; i < 600; i++) world.Frame(dt);
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) world.Frame(dt);
        sw.Stop();
        // Allocations get their own pass so that reading the counter twice a frame does not add to
        // the measured time. The counter covers this thread only; what a frame allocates on other
        // threads is not in the figures.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int allocatingFrames = 0;
        for (int i = 0; i < frames; i++)
        {
            long f0 = GC.GetAllocatedBytesForCurrentThread();
            world.Frame(dt);
            if (GC.GetAllocatedBytesForCurrentThread() != f0) allocatingFrames++;
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        AllocatingFrames = allocatingFrames;
        double seconds = sw.Elapsed.TotalSeconds;
        // For example, 3000 frames in 0.5 s give 6000 frames a second, and 6000 times 1/60 is 100
        // times real time.
        double fps = frames / seconds;
        return (fps, fps * dt, (after - before) / (double)frames);
    }
}
