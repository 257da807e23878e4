using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Tools;

/// <summary>
/// Plays levels headless with the real physics and rules, the way --autoplay does: the level is installed as a
/// player's run installs it and an <see cref="AutoPlayer"/> throws through the pointer. <see cref="Play"/>
/// replays a plan; <see cref="Solve"/> searches one throw at a time over a grid of angle, power (and on cannon
/// levels colour, and the boost where the level's idea is a bomb skill), keeps the throw that leaves the least
/// to beat (greedy), and replays the whole sequence from the start for every candidate.
/// </summary>
public sealed class LevelSolver
{
    public const float Dt = 1f / 60f;

    /// <summary>Ticks the field must stay quiet after the last throw before the outcome is read.</summary>
    public const int QuietTicks = 90;

    /// <summary>Ticks given after that for delayed deaths and the win to come.</summary>
    public const int EndTicks = 240;

    /// <summary>Ticks one throw may take from the previous one before the run is called stuck.</summary>
    public const int TicksPerThrow = 1500;

    private readonly string assetsFolder;

    public LevelSolver(string assetsFolder) => this.assetsFolder = assetsFolder;

    /// <summary>How many candidate worlds run side by side (the machine's cores unless told).</summary>
    public int Jobs { get; init; } = Environment.ProcessorCount;

    public static readonly float[] Angles = { -10, 0, 10, 20, 30, 40, 45, 50, 55, 60, 65, 70, 75, 80 };
    public static readonly float[] Powers = { 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1.0f };

    /// <summary>Ticks after the release at which the search tries the boost.</summary>
    public static readonly int[] BoostTicks = { 12, 24, 40 };

    public sealed record Outcome(bool Won, int EnemiesLeft, int BombsLeft, int Stars, int MaxBombs, string? Failure,
        IReadOnlyList<string> Mechanics, int BlastKills, int ChainKills, long Ticks, IReadOnlyList<string> StartProblems)
    {
        public bool Saw(string mechanic) => Mechanics.Contains(mechanic);
    }

    public sealed record Result(string Level, bool Won, List<Throw> Throws, int BombsLeft, int MaxBombs, int Stars,
        double FirstThrowKillShare, string? Reason, Outcome? Final, int Plays, long Ticks);

    /// <summary>Plays a sequence of throws from the start of the level and reports how it ended.</summary>
    public Outcome Play(string level, IReadOnlyList<Throw> throws)
    {
        using var world = new GameWorld(new WorldOptions { Log = new MemoryLog() });
        // the caller's world (the editor's, or the game asking for an autoplay plan) is current again after
        using var scope = world.Enter();
        var options = new GameOptions { Level = level, AssetsFolder = assetsFolder, WithServices = false, Autoplay = true, Plan = throws };
        if (!GameApp.TryInstall(world, options, out var error))
            return new Outcome(false, -1, 0, 0, 0, error, Array.Empty<string>(), 0, 0, 0, Array.Empty<string>());
        var auto = world.FindObjectOfType<AutoPlayer>()!;
        new SceneObject(world, "StartWatch").AddComponent<StartWatch>();
        int quiet = 0, sinceThrow = 0, made = 0;
        long tick = 0;
        for (; ; tick++)
        {
            if (GameplayDirector.Won || GameplayDirector.Lost) break;
            if (auto.ThrowsMade != made) { made = auto.ThrowsMade; sinceThrow = 0; }
            if (++sinceThrow > TicksPerThrow)
                return Finish(world, auto.Done ? "the field never came to rest" : $"the player was not ready for throw {made + 1}", tick);
            if (auto.Done && !ThrowDriver.ThrowInProgress())
            {
                if (++quiet >= QuietTicks) break;
            }
            else quiet = 0;
            world.Frame(Dt);
        }
        // let delayed deaths and the win play out
        for (int i = 0; i < EndTicks && !GameplayDirector.Won && !GameplayDirector.Lost; i++, tick++) world.Frame(Dt);
        return Finish(world, null, tick);
    }

    private static Outcome Finish(GameWorld world, string? failure, long ticks)
    {
        var level = LevelReferee.Instance;
        var record = PlayRecord.Of(world);
        var watch = world.FindObjectOfType<StartWatch>();
        return new Outcome(GameplayDirector.Won && !GameplayDirector.Lost, Threat(level), level?.BombsLeft ?? 0,
            GameplayDirector.Won ? level?.Stars ?? 0 : 0, level?.BombBudget ?? 0, failure, record.Seen.ToList(),
            record.BlastKills, record.ChainKills, ticks, watch?.Problems.ToList() ?? new List<string>());
    }

    /// <summary>What is left to beat: one per monster, a boss counts its health, and a boss still to come counts 3.</summary>
    private static int Threat(LevelReferee? level)
    {
        if (level == null) return -1;
        int threat = 0;
        foreach (var e in level.LivingMonsters) threat += e.Boss ? Math.Max(1, e.Health) : 1;
        if (level.BossKilled && !level.LivingMonsters.Exists(e => e.Boss)) threat += 3;
        return threat;
    }

    /// <summary>The throws tried at each step: every angle and power, in each colour on cannon levels, and boosted where the idea is a skill.</summary>
    public static Throw[] Candidates(GameplayDirector.GameType type, string keyMechanic)
    {
        bool skill = keyMechanic is Mechanics.Split or Mechanics.Swell or Mechanics.Detonate;
        int?[] colours = type == GameplayDirector.GameType.RuffWing ? new int?[] { 0, 1, 2 } : new int?[] { null };
        var list = new List<Throw>();
        foreach (var c in colours)
        {
            var boosts = new List<int?> { null };
            // a red cannon bomb and every season bomb detonate on the boost; cannon yellow splits, blue swells
            if (skill) boosts.AddRange(BoostTicks.Select(b => (int?)b));
            foreach (var b in boosts)
                foreach (var a in Angles)
                    foreach (var p in Powers)
                        list.Add(new Throw(a, p, c, b));
        }
        return list.ToArray();
    }

    /// <summary>Searches throws until the level is won or the bombs run out.</summary>
    public Result Solve(string level, int maxThrows = 8)
    {
        if (!GameApp.TryParseLevel(level, out var type, out int season, out int number, out var parseError))
            return new Result(level, false, new List<Throw>(), 0, 0, 0, 0, parseError, null, 0, 0);
        string key = "";
        try { key = new LevelLibrary(assetsFolder).Read(GameplayDirector.LevelPath(type, season, number)).KeyMechanic; }
        catch (Exception e) when (e is LevelFormatException or IOException) { return new Result(level, false, new List<Throw>(), 0, 0, 0, 0, e.Message, null, 0, 0); }

        var found = new List<Throw>();
        double firstShare = 0;
        int plays = 1;
        Outcome baseline = Play(level, found);
        long ticks = baseline.Ticks;
        if (baseline.Failure != null && baseline.EnemiesLeft < 0) return new Result(level, false, found, 0, 0, 0, 0, baseline.Failure, baseline, plays, baseline.Ticks);
        var grid = Candidates(type, key);
        for (int step = 0; step < maxThrows; step++)
        {
            var outcomes = new Outcome[grid.Length];
            var prefix = found.ToArray();
            // every candidate replays the level in a world of its own, so they run side by side
            Parallel.For(0, grid.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Jobs) },
                i => outcomes[i] = Play(level, prefix.Append(grid[i]).ToList()));
            plays += grid.Length;
            ticks += outcomes.Sum(o => o.Ticks);
            int best = -1, bestMargin = -1;
            for (int i = 0; i < grid.Length; i++)
            {
                var o = outcomes[i];
                // among equally good throws keep the one whose neighbours on the grid do as well: a plan
                // that survives a slightly different angle or pull is one a player can repeat
                int margin = Margin(outcomes, i, key);
                if (best < 0 || Better(o, outcomes[best], key) || (!Better(outcomes[best], o, key) && margin > bestMargin))
                {
                    best = i;
                    bestMargin = margin;
                }
            }
            if (best < 0) break;
            if (step == 0) firstShare = KillShare(grid, outcomes, grid[best].Colour, baseline.EnemiesLeft);
            found.Add(grid[best]);
            baseline = outcomes[best];
            if (baseline.Won) return new Result(level, true, found, baseline.BombsLeft, baseline.MaxBombs, baseline.Stars, firstShare, null, baseline, plays, ticks);
        }
        return new Result(level, false, found, baseline.BombsLeft, baseline.MaxBombs, 0, firstShare,
            $"{baseline.EnemiesLeft} monster(s) left after {found.Count} throws", baseline, plays, ticks);
    }

    /// <summary>
    /// The share of the unboosted aim grid, in the colour the plan opens with, whose throw kills a monster: a
    /// cannon player picks the colour before aiming, so a level built for the blue bomb is measured in blue.
    /// </summary>
    private static double KillShare(Throw[] grid, Outcome[] outcomes, int? colour, int before)
    {
        int trials = 0, kills = 0;
        for (int i = 0; i < grid.Length; i++)
        {
            if (grid[i].BoostAfter != null || grid[i].Colour != colour) continue;
            trials++;
            if (outcomes[i].EnemiesLeft >= 0 && outcomes[i].EnemiesLeft < before) kills++;
        }
        return trials == 0 ? 0 : kills / (double)trials;
    }

    /// <summary>How many of the eight neighbours of a throw on the angle-power grid (same colour and boost) end at least as well.</summary>
    private static int Margin(Outcome[] outcomes, int index, string key)
    {
        int perAngle = Powers.Length, perBlock = Angles.Length * perAngle;
        int block = index / perBlock, within = index % perBlock;
        int a = within / perAngle, p = within % perAngle, count = 0;
        for (int da = -1; da <= 1; da++)
            for (int dp = -1; dp <= 1; dp++)
            {
                if (da == 0 && dp == 0) continue;
                int na = a + da, np = p + dp;
                if (na < 0 || np < 0 || na >= Angles.Length || np >= perAngle) continue;
                if (!Better(outcomes[index], outcomes[block * perBlock + na * perAngle + np], key)) count++;
            }
        return count;
    }

    /// <summary>A win beats no win, a win through the level's idea beats one around it, then less left to beat, then more bombs left.</summary>
    private static bool Better(Outcome a, Outcome b, string key)
    {
        if (a.Won != b.Won) return a.Won;
        if (key.Length > 0 && a.Won && a.Saw(key) != b.Saw(key)) return a.Saw(key);
        if (a.EnemiesLeft != b.EnemiesLeft) return a.EnemiesLeft >= 0 && (b.EnemiesLeft < 0 || a.EnemiesLeft < b.EnemiesLeft);
        if (key.Length > 0 && a.Saw(key) != b.Saw(key)) return a.Saw(key);
        return a.BombsLeft > b.BombsLeft;
    }
}
