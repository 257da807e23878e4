using System.Diagnostics;
using System.Globalization;
using Boomtoss.Engine.Core;
using Boomtoss.Game;

namespace Boomtoss.BareAether;

/// <summary>
/// The reference for the physics figure: a bare Aether world holding one level's bodies, stepped at the game's
/// 50 steps a second. Prints milliseconds per 1/60 s of game time.
/// Usage: BareAether [--level TYPE/SEASON/LEVEL] [--frames N]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string level = "Pellor/0/1";
        int frames = 3000;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--level") level = args[i + 1];
            else if (args[i] == "--frames") frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }
        using var game = new GameWorld(new WorldOptions { Log = new Engine.Diagnostics.MemoryLog() });
        var options = new GameOptions { Level = level, AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets"), WithServices = false };
        if (!GameApp.TryInstall(game, options, out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        for (int i = 0; i < 600; i++) game.Frame(1f / 60f);
        var bare = BareWorldCopy.From(game.Physics);
        int steps = frames * 50 / 60;
        for (int i = 0; i < steps; i++) bare.Step(0.02f);
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < steps; i++) bare.Step(0.02f);
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{level}: {bare.BodyList.Count} bodies, {ms / frames * 1000:F1} us per 1/60 s at rest"));
        return 0;
    }
}
