/*
 * Tries candidate level files one after another by copying each over the same slot file, which the
 * game then loads by level name. Forge runs a world without throws to see whether the level stays
 * at rest, then LevelSolver looks for a winning plan. The findings gather in one row per
 * candidate, and a won level also gets a plan file beside its candidate. With --play it skips all
 * this and reports a single play of given throws.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Physics;
using Boomtoss.Game;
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
// Folder names count seasons from 1 and level names from 0: season 0, level 5 is
// Season1/level5.json here but Pellor/0/5 below.
string slotFile = Path.Combine(assets, "levels", "Level", $"Season{season + 1}", $"level{number}.json");
string level = $"Pellor/{season}/{number}";
if (args[3] == "--play")
{
    // LevelForge ASSETS SEASON LEVEL --play CANDIDATE.json ANGLE/POWER...: one play, what it set off
    File.Copy(args[4], slotFile, overwrite: true);
    var throws = args.Skip(5).Select(t => t.Split('/')).Select(a => new Throw(float.Parse(a[0], CultureInfo.InvariantCulture), float.Parse(a[1], CultureInfo.InvariantCulture))).ToList();
    var o = new LevelSolver(assets).Play(level, throws);
    Console.WriteLine($"won={o.Won} left={o.EnemiesLeft} seen={string.Join(",", o.Mechanics)} {o.Failure}");
    return 0;
}
foreach (var candidate in args.Skip(3))
{
    // Overwrites the slot and does not restore it, so the assets folder must be a scratch copy and
    // candidates cannot run side by side in it.
    File.Copy(candidate, slotFile, overwrite: true);
    var row = new Dictionary<string, object?> { ["file"] = candidate };
    try
    {
        // A bad start is recorded but does not stop the solve.
        row["start"] = Forge.StartCheck(assets, level);
        var r = new LevelSolver(assets) { Jobs = 3 }.Solve(level);
        row["won"] = r.Won;
        row["par"] = r.Throws.Count;
        row["stars"] = r.Stars;
        row["share"] = Math.Round(r.FirstThrowKillShare * 100, 1);
        row["throws"] = string.Join(" ", r.Throws);
        row["reason"] = r.Reason;
        row["mechanics"] = r.Final?.Mechanics ?? new List<string>();
        row["chainKills"] = r.Final?.ChainKills ?? 0;
        // Cutting five characters assumes the name ends in .json: a.json gives a.plan.json.
        if (r.Won)
            File.WriteAllText(candidate[..^".json".Length] + ".plan.json",
                new LevelPlan { Throws = r.Throws, FirstThrowShare = Math.Round(r.FirstThrowKillShare, 4) }.ToJson());
    }
    catch (Exception e) { row["error"] = e.Message; }
    // Printed after a failure too, with the error and whatever fields were filled before it.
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
        using var scope = world.Enter();
        // One frame runs before positions are recorded, so the comparison starts from there and
        // not from the raw load.
        world.Frame(Dt);
        var props = world.FindObjectsOfType<Rigidbody2D>().Select(b => (body: b, at: b.Transform.Position)).ToList();
        int most = 0;
        for (int i = 0; i < 60 * 8; i++)
        {
            world.Frame(Dt);
            var lc = LevelReferee.Instance!;
            // Keeps the highest living count so far, so monsters may still appear during the run;
            // a count that goes from 3 to 2 means a death.
            most = Math.Max(most, lc.LivingMonsters.Count);
            if (lc.LivingMonsters.Count < most) return $"a monster died at {i * Dt:F1} s";
            if (lc.Boss != null && lc.Boss.ActiveSelf) return "the boss stage began";
            if (GameplayDirector.Won || GameplayDirector.Lost) return "ended";
        }
        // Compares the end of the 480 frames with the snapshot, so a body that moved and came back
        // passes, and one no longer alive is skipped.
        foreach (var (body, at) in props)
            if (body.SceneObject.IsAlive && Vector3.Distance(body.Transform.Position, at) > 0.15f)
                return $"'{body.Name}' moved from {at.X:F1},{at.Y:F1} to {body.Transform.Position.X:F1},{body.Transform.Position.Y:F1}";
        // Catches a monster that is still in motion even if it is near where it began.
        foreach (var e in LevelReferee.Instance!.LivingMonsters)
            if (e.GetComponent<Rigidbody2D>() is { } rb && rb.Velocity.Length() > 0.05f) return $"monster at {e.Transform.Position.X:F1},{e.Transform.Position.Y:F1} still moves";
        return "ok";
    }
}
