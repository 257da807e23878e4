using System.Globalization;
using Boomtoss.Engine.Core;
using Boomtoss.Game;

namespace Boomtoss.Bench;

/// <summary>
/// Steps levels headless and holds each figure against its limit measured in the same run: speed against real
/// time, bytes per frame, and the engine's frame against a bare Aether world with the same bodies, at rest and
/// in play (the level's committed plan thrown, blasts and all).
/// Usage: Boomtoss.Bench [--frames N] [--plays N] [--no-services] [--markdown] [--only rest|play] [--level TYPE/SEASON/LEVEL]...
/// (<c>--only</c> runs one half, for a profiler; its figures print as n/a for the other half; <c>--plays</c> measures
/// more plays, for a profile of the ticks in motion)
/// </summary>
public static class Program
{
    // The runtime optimises a hot method only after a quiet spell with no new code compiled; installing a level for
    // every play keeps breaking that spell, so the plays would be measured half-compiled, which no long session is.
    // The benchmark runs itself again with that wait at zero: what it measures is the code a session settles on.
    private const string OptimiseWait = "DOTNET_TC_CallCountingDelayMs";

    public static int Main(string[] args)
    {
        if (Environment.GetEnvironmentVariable(OptimiseWait) == null && Environment.ProcessPath is { } exe)
        {
            var start = new System.Diagnostics.ProcessStartInfo(exe) { UseShellExecute = false };
            if (Path.GetFileNameWithoutExtension(exe) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
            foreach (var a in args) start.ArgumentList.Add(a);
            start.Environment[OptimiseWait] = "0";
            using var child = System.Diagnostics.Process.Start(start)!;
            child.WaitForExit();
            return child.ExitCode;
        }
        int frames = 30000;
        string only = "";
        bool services = true, markdown = false;
        var levels = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length) frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--level" && i + 1 < args.Length) levels.Add(args[++i]);
            else if (args[i] == "--plays" && i + 1 < args.Length) PlayRun.MeasuredPlays = Math.Max(1, int.Parse(args[++i], CultureInfo.InvariantCulture));
            else if (args[i] == "--no-services") services = false;
            else if (args[i] == "--markdown") markdown = true;
            else if (args[i] == "--only" && i + 1 < args.Length && args[i + 1] is "rest" or "play") only = args[++i];
            else
            {
                Console.Error.WriteLine($"unknown argument '{args[i]}'");
                return 2;
            }
        }
        if (levels.Count == 0) levels.Add("Pellor/0/1");
        var rows = new List<string>();
        foreach (var level in levels)
        {
            var rest = only == "play" ? new RestRun.Result(0, double.NaN, double.NaN, double.NaN, 0, 0) : RestRun.Measure(level, frames, services);
            var play = only == "rest" ? new PlayRun.Result(double.NaN, double.NaN, double.NaN, double.NaN, 0, 0) : PlayRun.Measure(level, services);
            if (rest == null || play == null) return 2;
            rows.Add(Format(level, rest.Value, play.Value, markdown));
        }
        Console.WriteLine(markdown
            ? "| level | bodies | x real time at rest | engine / bare Aether at rest | B/frame at rest (frames that allocated) | x real time in play | engine / bare Aether in motion | a tick in motion beyond Aether's step | slowest frame in play | most bytes in one frame | bare Aether: most bytes in one step |\n|---|---|---|---|---|---|---|---|---|---|---|"
            : "level            bodies  x-real(rest)  vs-aether(rest)  B/frame(rest)  x-real(play)  vs-aether(motion)  beyond-us  slowest-ms  max-B  bare-max-B");
        foreach (var r in rows) Console.WriteLine(r);
        return 0;
    }

    private static string Format(string level, RestRun.Result r, PlayRun.Result p, bool markdown) => markdown
        ? string.Create(CultureInfo.InvariantCulture,
            $"| {level} | {r.Bodies} | {r.RealTimeRatio:F0}x | {r.AetherRatio:F2} | {r.BytesPerFrame:F1} ({r.AllocatingFrames} of {r.Frames}) | {p.RealTimeRatio:F0}x | {p.AetherRatio:F2} | {p.BeyondAetherMicros:F2} µs | {p.SlowestMs:F2} ms | {p.MostBytes} | {p.BareMostBytes} |")
        : string.Create(CultureInfo.InvariantCulture,
            $"{level,-16} {r.Bodies,6} {r.RealTimeRatio,12:F0} {r.AetherRatio,16:F2} {r.BytesPerFrame,14:F1} {p.RealTimeRatio,13:F0} {p.AetherRatio,18:F2} {p.BeyondAetherMicros,10:F2} {p.SlowestMs,11:F2} {p.MostBytes,6} {p.BareMostBytes,11}");

    internal static GameWorld? Install(string level, bool services, bool autoplay)
    {
        var world = new GameWorld(new WorldOptions { Log = new Engine.Diagnostics.MemoryLog() });
        var options = new GameOptions
        {
            Level = level, AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets"), WithServices = services,
            Autoplay = autoplay, ExitOnResult = autoplay, Headless = true,
        };
        if (GameApp.TryInstall(world, options, out var error)) return world;
        Console.Error.WriteLine(error.Length > 0 ? error : $"level {level} could not be installed");
        world.Dispose();
        return null;
    }
}
