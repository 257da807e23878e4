using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Tools;

/// <summary>
/// Proves a level winnable by playing it headless with the real physics and rules: it searches a grid of
/// angle and power for each throw, keeps the throw that leaves the fewest monsters (greedy), and replays the
/// whole sequence from the start for every candidate, so what it finds is exactly what a player can do.
/// </summary>
public sealed class LevelSolver
{
    public const float Dt = 1f / 60f;
    private readonly string assetsFolder;

    public LevelSolver(string assetsFolder) => this.assetsFolder = assetsFolder;

    public static readonly float[] Angles = { -10, 0, 10, 20, 30, 40, 45, 50, 55, 60, 65, 70, 75, 80 };
    public static readonly float[] Powers = { 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1.0f };

    public sealed record Outcome(bool Won, int EnemiesLeft, int BombsLeft, int Stars, int MaxBombs, string? Failure);

    public sealed record Result(string Level, bool Won, List<Throw> Throws, int BombsLeft, int MaxBombs, int Stars, double FirstThrowKillShare, string? Reason);

    /// <summary>Plays a sequence of throws from the start of the level and reports how it ended.</summary>
    public Outcome Play(string level, IReadOnlyList<Throw> throws, int maxFramesPerThrow = 900)
    {
        using var world = new GameWorld(new WorldOptions { Log = new MemoryLog() });
        // the tutorials are not the puzzle: the solver plays as a player who has seen them
        foreach (var key in new[] { SaveKeys.Tut1, SaveKeys.TutRuff1, SaveKeys.TutorialTam, SaveKeys.TutorialTenlua })
            world.Settings.SetInt(key, 1);
        if (!GameApp.TryInstall(world, new GameOptions { Level = level, AssetsFolder = assetsFolder, WithServices = false }, out var error))
            return new Outcome(false, -1, 0, 0, 0, error);
        var driver = new ThrowDriver(world);
        if (!RunUntil(world, ThrowDriver.PlayerReady, 600)) return Finish(world, "the player never became ready");
        foreach (var t in throws)
        {
            if (GameplayControl.win || GameplayControl.lose) break;
            if (!RunUntil(world, ThrowDriver.PlayerReady, maxFramesPerThrow)) return Finish(world, "the player was not ready for the next throw");
            foreach (var _ in driver.Perform(t)) world.Frame(Dt);
            RunUntil(world, () => !ThrowDriver.ThrowInProgress() || GameplayControl.win || GameplayControl.lose, maxFramesPerThrow);
            // let falls and delayed deaths play out
            for (int i = 0; i < 90 && !GameplayControl.win; i++) world.Frame(Dt);
        }
        for (int i = 0; i < 240 && !GameplayControl.win && !GameplayControl.lose; i++) world.Frame(Dt);
        return Finish(world, null);
    }

    private static Outcome Finish(GameWorld world, string? failure)
    {
        var level = LevelControl.instance;
        return new Outcome(GameplayControl.win && !GameplayControl.lose, Threat(level), level?.currentboom ?? 0,
            GameplayControl.win ? level?.indexStar ?? 0 : 0, level?.maxbom ?? 0, failure);
    }

    /// <summary>What is left to beat: one per monster, a boss counts its health, and a boss still to come counts 3.</summary>
    private static int Threat(LevelControl? level)
    {
        if (level == null) return -1;
        int threat = 0;
        foreach (var e in level.ListEnemy) threat += e.Boss ? Math.Max(1, e.Health) : 1;
        if (level.killBoss && !level.ListEnemy.Exists(e => e.Boss)) threat += 3;
        return threat;
    }

    private static bool RunUntil(GameWorld world, Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            world.Frame(Dt);
        }
        return done();
    }

    /// <summary>Searches throws until the level is won or the bombs run out.</summary>
    public Result Solve(string level, int maxThrows = 8)
    {
        var found = new List<Throw>();
        double firstShare = 0;
        Outcome? baseline = Play(level, found);
        if (baseline.Failure != null) return new Result(level, false, found, 0, 0, 0, 0, baseline.Failure);
        for (int step = 0; step < maxThrows; step++)
        {
            var grid = (from a in Angles from p in Powers select new Throw(a, p)).ToArray();
            var outcomes = new Outcome[grid.Length];
            var prefix = found.ToArray();
            // every candidate replays the level in a world of its own, so they run side by side
            Parallel.For(0, grid.Length, i => outcomes[i] = Play(level, prefix.Append(grid[i]).ToList()));
            Throw? best = null;
            Outcome? bestOutcome = null;
            int bestMargin = -1;
            int kills = 0, trials = grid.Length;
            for (int i = 0; i < grid.Length; i++)
            {
                var o = outcomes[i];
                if (o.EnemiesLeft >= 0 && o.EnemiesLeft < baseline.EnemiesLeft) kills++;
                // among equally good throws keep the one whose neighbours on the grid do as well: a plan
                // that survives a slightly different angle or pull is one a player can repeat
                int margin = Margin(outcomes, i);
                if (bestOutcome == null || Better(o, bestOutcome) || (!Better(bestOutcome, o) && margin > bestMargin))
                {
                    best = grid[i];
                    bestOutcome = o;
                    bestMargin = margin;
                }
            }
            if (step == 0) firstShare = trials == 0 ? 0 : kills / (double)trials;
            if (best == null || bestOutcome == null) break;
            found.Add(best.Value);
            baseline = bestOutcome;
            if (bestOutcome.Won) return new Result(level, true, found, bestOutcome.BombsLeft, bestOutcome.MaxBombs, bestOutcome.Stars, firstShare, null);
        }
        return new Result(level, false, found, baseline.BombsLeft, baseline.MaxBombs, 0, firstShare,
            $"{baseline.EnemiesLeft} monster(s) left after {found.Count} throws");
    }

    /// <summary>How many of the eight grid neighbours of a throw end at least as well.</summary>
    private static int Margin(Outcome[] outcomes, int index)
    {
        int perAngle = Powers.Length;
        int a = index / perAngle, p = index % perAngle, count = 0;
        for (int da = -1; da <= 1; da++)
            for (int dp = -1; dp <= 1; dp++)
            {
                if (da == 0 && dp == 0) continue;
                int na = a + da, np = p + dp;
                if (na < 0 || np < 0 || na >= Angles.Length || np >= perAngle) continue;
                if (!Better(outcomes[index], outcomes[na * perAngle + np])) count++;
            }
        return count;
    }

    private static bool Better(Outcome a, Outcome b)
    {
        if (a.Won != b.Won) return a.Won;
        if (a.EnemiesLeft != b.EnemiesLeft) return a.EnemiesLeft >= 0 && (b.EnemiesLeft < 0 || a.EnemiesLeft < b.EnemiesLeft);
        return a.BombsLeft > b.BombsLeft;
    }
}
