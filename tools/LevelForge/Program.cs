using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Physics;
using Boomtoss.Game;
using Boomtoss.Game.Common;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Play;
using Boomtoss.Game.Tools;

// LevelForge ASSETS SEASON LEVEL CANDIDATE.json...
// Puts each candidate in the level's slot of a scratch copy of the assets, checks that it opens at rest,
// solves it and replays the plan to see which props it set off. One JSON line per candidate.
if (args.Length < 4)
{
    Console.Error.WriteLine("LevelForge ASSETS SEASON(0-3) LEVEL CANDIDATE.json...");
    return 2;
}
string assets = args[0];
int season = int.Parse(args[1], CultureInfo.InvariantCulture);
int number = int.Parse(args[2], CultureInfo.InvariantCulture);
string slotFile = Path.Combine(assets, "levels", "Level", $"Season{season + 1}", $"level{number}.json");
string level = $"Pellor/{season}/{number}";
foreach (var candidate in args.Skip(3))
{
    File.Copy(candidate, slotFile, overwrite: true);
    var row = new Dictionary<string, object?> { ["file"] = candidate };
    try
    {
        row["start"] = Forge.StartCheck(assets, level);
        var r = new LevelSolver(assets).Solve(level);
        row["won"] = r.Won;
        row["par"] = r.Throws.Count;
        row["stars"] = r.Stars;
        row["share"] = Math.Round(r.FirstThrowKillShare * 100, 1);
        row["throws"] = string.Join(" ", r.Throws);
        row["reason"] = r.Reason;
        if (r.Won) row["fired"] = Forge.WhatFired(assets, level, r.Throws);
    }
    catch (Exception e) { row["error"] = e.Message; }
    Console.WriteLine(JsonSerializer.Serialize(row));
}
return 0;

internal static class Forge
{
    private const float Dt = 1f / 60f;

    private static GameWorld Open(string assets, string level)
    {
        var world = new GameWorld(new WorldOptions { Log = new MemoryLog() });
        foreach (var key in new[] { "Tut1", "TutRuff1", "TutorialTam", "TutorialTenlua" }) world.Settings.SetInt(key, 1);
        if (!GameApp.TryInstall(world, new GameOptions { Level = level, AssetsFolder = assets, WithServices = false }, out var error))
            throw new InvalidOperationException(error);
        return world;
    }

    /// <summary>"ok", or what went wrong between the load and a first throw 8 s later.</summary>
    public static string StartCheck(string assets, string level)
    {
        using var world = Open(assets, level);
        world.Frame(Dt);
        var props = world.FindObjectsOfType<Rigidbody2D>().Select(b => (body: b, at: b.transform.position)).ToList();
        int most = 0;
        for (int i = 0; i < 60 * 8; i++)
        {
            world.Frame(Dt);
            var lc = LevelControl.instance!;
            most = Math.Max(most, lc.ListEnemy.Count);
            if (lc.ListEnemy.Count < most) return $"a monster died at {i * Dt:F1} s";
            if (lc.boss != null && lc.boss.activeSelf) return "the boss stage began";
            if (GameplayControl.win || GameplayControl.lose) return "ended";
        }
        foreach (var (body, at) in props)
            if (body.sceneObject.IsAlive && Vector3.Distance(body.transform.position, at) > 0.15f)
                return $"'{body.name}' moved from {at.X:F1},{at.Y:F1} to {body.transform.position.X:F1},{body.transform.position.Y:F1}";
        foreach (var e in LevelControl.instance!.ListEnemy)
            if (e.GetComponent<Rigidbody2D>() is { } rb && rb.velocity.Length() > 0.05f) return $"monster at {e.transform.position.X:F1},{e.transform.position.Y:F1} still moves";
        return "ok";
    }

    /// <summary>Replays the plan and counts what it set off: barrels, switches, lasers, balloons, gears, stones.</summary>
    public static Dictionary<string, int> WhatFired(string assets, string level, IReadOnlyList<Throw> plan)
    {
        using var world = Open(assets, level);
        for (int i = 0; i < 30; i++) world.Frame(Dt);
        var barrels = world.FindObjectsOfType<ThungBoom>().ToList();
        var switches = world.FindObjectsOfType<Congtac>().ToList();
        var lasers = world.FindObjectsOfType<LazeControl>().ToList();
        var stones = world.FindObjectsOfType<Stone>().ToList();
        int balloons = world.FindAllWithTag(Tags.BongBay).Count();
        var gears = world.FindAllWithTag(Tags.Banhrang).Select(g => g.GetComponent<Rigidbody2D>()).ToList();
        var driver = new ThrowDriver(world);
        foreach (var t in plan)
        {
            for (int i = 0; i < 900 && !ThrowDriver.PlayerReady(); i++) world.Frame(Dt);
            foreach (var _ in driver.Perform(t)) world.Frame(Dt);
            for (int i = 0; i < 900 && ThrowDriver.ThrowInProgress() && !GameplayControl.win; i++) world.Frame(Dt);
            for (int i = 0; i < 90 && !GameplayControl.win; i++) world.Frame(Dt);
        }
        for (int i = 0; i < 240 && !GameplayControl.win; i++) world.Frame(Dt);
        return new Dictionary<string, int>
        {
            ["barrels"] = barrels.Count,
            ["barrelsLit"] = barrels.Count(b => b.FusesLit > 0 || b.IsDestroyed),
            ["switches"] = switches.Count,
            ["switchesOn"] = switches.Count(s => s.TimesOn > 0),
            ["lasers"] = lasers.Count,
            ["lasersRun"] = lasers.Count(l => l.CyclesStarted > 0),
            ["stones"] = stones.Count,
            ["stonesBroken"] = stones.Count(s => s.IsDestroyed),
            ["balloons"] = balloons,
            ["balloonsLeft"] = world.FindAllWithTag(Tags.BongBay).Count(),
            ["gears"] = gears.Count,
            ["gearsLoose"] = gears.Count(g => g != null && (g.IsDestroyed || g.bodyType == RigidbodyType2D.Dynamic)),
            ["won"] = GameplayControl.win ? 1 : 0,
        };
    }
}
