/*
 * Mutates level files, feeds each mutant to the level parser and then to a real game world, and
 * times those that play. Run lists the levels and spreads them over threads, and each thread works
 * in its own copy of the assets because Try overwrites the level file there. Try handles one
 * mutant and puts the file back afterwards; the results meet in a concurrent bag that is read once
 * the threads have been joined. Pile then measures hand-made worst cases on its own. The return
 * value counts the failed mutants, plus one if the first pile failed.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game;
using Boomtoss.Game.Levels;

namespace Boomtoss.Reliability;

/// <summary>
/// Every shipped level, mutated a few times with a fixed seed: each mutant must be refused with a message that
/// names the file, or be built and play its frames without an exception. The slowest run is reported, because a
/// file the game accepts must not slow it to a crawl either.
/// </summary>
public static partial class LevelFuzzer
{
    /// <summary>
    /// Matches the path below the levels folder, with forward slashes and no extension. LevelOption
    /// reads the groups by number: season first, then level.
    /// </summary>
    [GeneratedRegex(@"^Level/Season(\d+)/level(\d+)$")]
    private static partial Regex SeasonLevel();

    [GeneratedRegex(@"^LevelGameRuffWing/RuffWinglevel(\d+)$")]
    private static partial Regex CannonLevel();

    [GeneratedRegex(@"^LevelGamePuzzle/Puzzlelevel(\d+)$")]
    private static partial Regex PuzzleLevel();

    /// <summary>
    /// Run counts the exact outcomes "refused" and "played"; a longer text describes something else
    /// and is printed for failures. Seconds is 0 unless the mutant played.
    /// </summary>
    private sealed record Result(string Level, string What, string Outcome, double Seconds, bool Failed);

    public static int Run(Options options)
    {
        var source = Path.Combine(AppContext.BaseDirectory, "assets");
        // Level/Season1/level3.json becomes Level/Season1/level3: the last five characters are the
        // extension. Paths without a level option are dropped, since the game could not be told to
        // start them. The ordinal sort fixes each level's index, which feeds its seed below.
        var levels = Directory.GetFiles(Path.Combine(source, "levels"), "*.json", SearchOption.AllDirectories)
            .Where(f => !f.EndsWith(".plan.json", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(Path.Combine(source, "levels"), f)[..^5].Replace('\\', '/'))
            .Where(p => LevelOption(p) != null)
            .OrderBy(p => p, StringComparer.Ordinal)
            .ToList();
        var results = new System.Collections.Concurrent.ConcurrentBag<Result>();
        var clock = Stopwatch.StartNew();
        // Each thread gets a 64 MB stack. A stack overflow would end the whole process, past the
        // catch in Try, so deep recursion is given room.
        var jobs = Enumerable.Range(0, Math.Max(1, options.Jobs)).Select(j => new Thread(() =>
        {
            var assets = CopyAssets(source);
            try
            {
                // Threads take levels in strides: with 3 jobs and 8 levels, thread 0 takes 0, 3
                // and 6, thread 1 takes 1, 4 and 7, and thread 2 takes 2 and 5.
                for (int i = j; i < levels.Count; i += options.Jobs)
                {
                    // The seed depends on the level's index and not on the thread, so the mutants
                    // stay the same for any number of jobs. With seed 12, level 0 gets 95028 and
                    // level 1 gets 95029. One generator serves all mutants of a level, so each
                    // depends on those before it.
                    var rng = new Random(options.Seed * 7919 + i);
                    for (int m = 0; m < options.PerLevel; m++) results.Add(Try(assets, levels[i], rng, options.Frames));
                }
            }
            finally
            {
                Directory.Delete(assets, recursive: true);
            }
        }, 64 * 1024 * 1024)).ToList();
        foreach (var t in jobs) t.Start();
        foreach (var t in jobs) t.Join();

        // Runs after the joins, so its time is not inflated by the fuzzing threads.
        var pile = Pile(source, options.Frames);
        var all = results.ToList();
        int refused = all.Count(r => r.Outcome == "refused"), played = all.Count(r => r.Outcome == "played"), failed = all.Count(r => r.Failed);
        // Prints at most 20 failures; the summary below has the full count.
        foreach (var r in all.Where(r => r.Failed).Take(20)) Console.WriteLine($"  FAIL {r.Level} ({r.What}): {r.Outcome}");
        var slowest = all.Where(r => r.Outcome == "played").OrderByDescending(r => r.Seconds).FirstOrDefault();
        foreach (var r in all.Where(r => r.Outcome == "played").OrderByDescending(r => r.Seconds).Take(8)) Console.WriteLine($"  slow: {r.Seconds:F2} s {r.Level}: {r.What}");
        Console.WriteLine($"fuzz: {levels.Count} levels x {options.PerLevel} mutants (seed {options.Seed}) in {clock.Elapsed.TotalSeconds:F0} s: " +
                          $"{refused} refused with a message, {played} played {options.Frames} frames, {failed} failed" +
                          (slowest == null ? "" : $"; slowest accepted mutant {slowest.Seconds:F2} s for {options.Frames} frames ({slowest.Level}: {slowest.What})"));
        Console.WriteLine($"fuzz: the worst pile the limits accept ({LevelLimits.MaxLooseProps} loose blocks on one spot, {LevelLimits.MaxProps} props in all): {pile.Outcome}, {pile.Seconds:F2} s for {options.Frames} frames");
        // These piles, and the one with a block too many, are printed for comparison and do not
        // enter the return value.
        foreach (var kind in new[] { """{ "kind": "container", "x": 2, "y": 2 }""", """{ "kind": "balloon", "x": 2, "y": 0, "load": "barrel" }""", """{ "kind": "chest", "x": 2, "y": -2, "w": 0.5, "h": 0.5 }""" })
        {
            var other = Pile(source, options.Frames, LevelLimits.MaxLooseProps, kind);
            Console.WriteLine($"fuzz: {LevelLimits.MaxLooseProps} of {kind} on one spot: {other.Outcome}, {other.Seconds:F2} s for {options.Frames} frames");
        }
        Console.WriteLine($"fuzz: one loose block more ({LevelLimits.MaxLooseProps + 1}): {Pile(source, options.Frames, LevelLimits.MaxLooseProps + 1).Outcome}");
        return failed + (pile.Failed ? 1 : 0);
    }

    // The first season's first level with a pile of loose wooden blocks dropped on one spot, the rest of the props fixed metal.
    private static Result Pile(string source, int frames, int loose = LevelLimits.MaxLooseProps, string prop = """{ "kind": "wood", "x": 2, "y": -2, "w": 0.5, "h": 0.5 }""")
    {
        var assets = CopyAssets(source);
        try
        {
            const string level = "Level/Season1/level1";
            var file = Path.Combine(assets, "levels", level + ".json");
            var root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!.AsObject();
            var props = new System.Text.Json.Nodes.JsonArray();
            // Parsed afresh each time because a JsonNode can have only one parent; adding the same
            // node twice would throw.
            for (int i = 0; i < loose; i++) props.Add(System.Text.Json.Nodes.JsonNode.Parse(prop));
            // Starts at the number already added, so the loose props and the metal ones together
            // reach MaxProps exactly.
            for (int i = props.Count; i < LevelLimits.MaxProps; i++) props.Add(System.Text.Json.Nodes.JsonNode.Parse("""{ "kind": "metal", "x": 5, "y": 2, "w": 0.5, "h": 0.5 }"""));
            root["props"] = props;
            var text = root.ToJsonString();
            File.WriteAllText(file, text);
            try
            {
                // Only the check matters here and the parsed level is dropped. A refusal is a
                // valid outcome for a pile, so it is not marked as failed.
                LevelDefinition.Parse(level, "levels/" + level + ".json", text);
            }
            catch (LevelFormatException e)
            {
                return new Result(level, "pile", "refused: " + e.Message, 0, false);
            }
            var clock = Stopwatch.StartNew();
            using var world = new GameWorld(new WorldOptions { Log = new MemoryLog() }) { ThrowOnComponentError = true };
            // The option counts seasons from 0, so this is the Level/Season1/level1 file just
            // written. A refusal here is a failure, because the parser has already accepted the
            // same text.
            if (!GameApp.TryInstall(world, new GameOptions { Level = "Pellor/0/1", AssetsFolder = assets, WithServices = false }, out var error))
                return new Result(level, "pile", "refused at install: " + error, 0, true);
            // A fixed step of 1/60 s, whatever the real time taken: 300 frames make five seconds
            // of game time.
            for (int f = 0; f < frames; f++) world.Frame(1f / 60f);
            return new Result(level, "pile", "played", clock.Elapsed.TotalSeconds, false);
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    private static Result Try(string assets, string level, Random rng, int frames)
    {
        var file = Path.Combine(assets, "levels", level + ".json");
        var original = File.ReadAllText(file);
        var (text, what) = LevelMutator.Mutate(original, rng);
        var name = "levels/" + level + ".json";
        try
        {
            try
            {
                LevelDefinition.Parse(level, name, text);
            }
            catch (LevelFormatException e)
            {
                // A refusal only passes if its message begins with the file's name; any other
                // wording is recorded as a failure.
                bool named = e.Message.StartsWith(name, StringComparison.Ordinal);
                return new Result(level, what, named ? "refused" : "refused without naming the file: " + e.Message, 0, !named);
            }
            // TryInstall is given a folder and not the text, so the mutant has to be on disk
            // before the world is built.
            File.WriteAllText(file, text);
            var clock = Stopwatch.StartNew();
            // Disposed on leaving the try block, before the finally restores the file. An
            // exception from the dispose is therefore caught below and counts as a failure too.
            using var world = new GameWorld(new WorldOptions { Log = new MemoryLog() }) { ThrowOnComponentError = true };
            if (!GameApp.TryInstall(world, new GameOptions { Level = LevelOption(level), AssetsFolder = assets, WithServices = false }, out var error))
                return new Result(level, what, "refused at install: " + error, 0, true);
            for (int f = 0; f < frames; f++) world.Frame(1f / 60f);
            return new Result(level, what, "played", clock.Elapsed.TotalSeconds, false);
        }
        catch (Exception e)
        {
            return new Result(level, what, $"{e.GetType().Name}: {e.Message}", 0, true);
        }
        finally
        {
            // Runs on every way out, so the next mutant of this level starts from the shipped text
            // and not from this one.
            File.WriteAllText(file, original);
        }
    }

    /// <summary>
    /// Level/Season2/level7 gives Pellor/1/7: the season drops by one and the level number is kept
    /// as written. Null means the path fits none of the patterns, and Run uses that to filter its
    /// list.
    /// </summary>
    private static string? LevelOption(string path)
    {
        if (SeasonLevel().Match(path) is { Success: true } s) return $"Pellor/{int.Parse(s.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) - 1}/{s.Groups[2].Value}";
        if (CannonLevel().Match(path) is { Success: true } c) return $"RuffWing/4/{c.Groups[1].Value}";
        if (PuzzleLevel().Match(path) is { Success: true } p) return $"Puzzle/5/{p.Groups[1].Value}";
        return null;
    }

    /// <summary>
    /// The caller owns the copy and must delete it. Folders are created first, because File.Copy
    /// does not make them.
    /// </summary>
    private static string CopyAssets(string source)
    {
        var target = Directory.CreateTempSubdirectory("boomtoss-fuzz-").FullName;
        foreach (var dir in Directory.GetDirectories(source, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(target, Path.GetRelativePath(source, dir)));
        foreach (var f in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            File.Copy(f, Path.Combine(target, Path.GetRelativePath(source, f)));
        return target;
    }
}
