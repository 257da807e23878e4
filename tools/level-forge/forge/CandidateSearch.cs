/*
 * Solve plays a fixed grid of throws in parallel and stores each outcome at the index of its
 * throw, so ranking, counting and Margin can all work on indexes. If a single throw wins, the best
 * one becomes the plan; otherwise the grid is played again behind up to three promising openings.
 * The chosen plan must win a replay before it is written. Failures come back as a line of text in
 * the same way as results.
 */
using System.Globalization;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Tools;

/// <summary>
/// The search behind the forge: every angle, power and colour (and the boost where the idea is a bomb skill) for
/// the first throw, then the second from the best few first throws; it reports how many throws win and how many
/// of those trigger the level's key mechanic, and writes the plan it would ship.
/// </summary>
public static class CandidateSearch
{
    /// <summary>
    /// Null is the throw without a boost.
    /// </summary>
    static readonly int?[] Boosts = { null, 12, 24, 40 };

    /// <summary>
    /// Y20/90@24 becomes colour 1, angle 20, power 0.9 and boost 24; without the @ part the boost
    /// is null.
    /// </summary>
    public static Throw ParseShot(string s)
    {
        int c = "RYB".IndexOf(s[0]);
        var rest = s[1..].Split('@');
        var ap = rest[0].Split('/');
        return new Throw(float.Parse(ap[0], CultureInfo.InvariantCulture), float.Parse(ap[1], CultureInfo.InvariantCulture) / 100f, c,
            rest.Length > 1 ? int.Parse(rest[1], CultureInfo.InvariantCulture) : null);
    }

    /// <summary>
    /// Writes the form ParseShot reads, but rounds angle and power to whole numbers, so a printed
    /// shot can differ slightly from the one in the plan file.
    /// </summary>
    static string Show(Throw t) => string.Create(CultureInfo.InvariantCulture, $"{"RYB"[t.Colour ?? 0]}{t.Angle:0}/{t.Power * 100:0}{(t.BoostAfter is { } b ? "@" + b : "")}");

    public static string Solve(string assets, LevelSolver solver, int level, int jobs)
    {
        string name = $"RuffWing/4/{level}";
        var lib = new LevelLibrary(assets);
        string path = $"LevelGameRuffWing/RuffWinglevel{level}";
        var def = lib.Read(path);
        string key = def.KeyMechanic;
        int monsters = def.Spawners.Count(s => s.Kind == "enemy");
        bool skill = key is "split" or "swell" or "detonate";
        var boosts = skill ? Boosts : new int?[] { null };
        // The nesting order matters: power changes fastest, then angle, then boost, then colour.
        // Margin finds neighbours by arithmetic on this layout.
        var grid = (from c in new[] { 0, 1, 2 } from b in boosts from a in LevelSolver.Angles from p in LevelSolver.Powers select new Throw(a, p, c, b)).ToArray();
        var opts = new ParallelOptions { MaxDegreeOfParallelism = jobs };
        var first = new LevelSolver.Outcome[grid.Length];
        // Each iteration writes its own slot, so no lock is needed and the results stay lined up
        // with the grid. The one solver is shared by all the threads.
        Parallel.For(0, grid.Length, opts, i => first[i] = solver.Play(name, new[] { grid[i] }));
        // A negative count of enemies left marks a play that failed rather than one that was lost.
        var err = first.FirstOrDefault(o => o.EnemiesLeft < 0);
        if (err != null) return $"{level}: ERROR {err.Failure}";
        // Share of unboosted red throws that kill at least one monster. It is reported when no
        // plan is found; a found plan replaces it with the share for its own colour.
        int redTrials = 0, redKills = 0;
        for (int i = 0; i < grid.Length; i++)
            if (grid[i].Colour == 0 && grid[i].BoostAfter == null) { redTrials++; if (first[i].EnemiesLeft < monsters) redKills++; }
        double share = redKills / (double)redTrials;
        var rest = RestCheck(solver, name, monsters);
        var wins = Enumerable.Range(0, grid.Length).Where(i => first[i].Won).ToList();
        List<Throw> plan; LevelSolver.Outcome final; string detail;
        if (wins.Count > 0)
        {
            // A win that shows the key mechanic beats one that doesn't; ties go to the win with
            // more good neighbours, which is less sensitive to small aiming changes, then to the
            // lowest index.
            int best = wins.OrderByDescending(i => first[i].Saw(key)).ThenByDescending(i => Margin(first, i)).First();
            plan = new() { grid[best] }; final = first[best];
            detail = $"wins {wins.Count} key {100 * wins.Count(i => first[i].Saw(key)) / wins.Count}% colours {Colours(grid, wins)}";
        }
        else
        {
            // Openings that kill nothing are dropped. The rest are ranked by fewest enemies left,
            // and three are kept because each costs another full pass over the grid.
            var order = Enumerable.Range(0, grid.Length).Where(i => first[i].EnemiesLeft < monsters)
                .OrderBy(i => first[i].EnemiesLeft).ThenByDescending(i => first[i].Saw(key)).ThenByDescending(i => Margin(first, i)).Take(3).ToList();
            plan = new(); final = first[0]; detail = "";
            foreach (var fi in order)
            {
                var second = new LevelSolver.Outcome[grid.Length];
                Parallel.For(0, grid.Length, opts, i => second[i] = solver.Play(name, new[] { grid[fi], grid[i] }));
                var w2 = Enumerable.Range(0, grid.Length).Where(i => second[i].Won).ToList();
                // The first opening with any winning follow-up ends the search, so later openings
                // are not compared with it.
                if (w2.Count == 0) continue;
                int best = w2.OrderByDescending(i => second[i].Saw(key)).ThenByDescending(i => Margin(second, i)).First();
                plan = new() { grid[fi], grid[best] }; final = second[best];
                detail = $"wins2 {w2.Count} key {100 * w2.Count(i => second[i].Saw(key)) / w2.Count}% colours {Colours(grid, w2)}";
                break;
            }
            if (plan.Count == 0)
                return string.Create(CultureInfo.InvariantCulture, $"{level}: NOT best-left {first.Min(o => o.EnemiesLeft)}/{monsters} share {share:P0} | {rest}");
        }
        // the share of the grid in the colour the plan opens with (no boost) whose first throw kills: a player picks the colour first
        int pc = plan[0].Colour ?? 0, pt = 0, pk = 0;
        // With 30 killing throws out of 120 unboosted ones in the opening colour, the share is
        // 0.25.
        for (int i = 0; i < grid.Length; i++)
            if (grid[i].Colour == pc && grid[i].BoostAfter == null) { pt++; if (first[i].EnemiesLeft < monsters) pk++; }
        share = pk / (double)pt;
        // the plan written is the one replayed: prove it once more as the tests will
        var replay = solver.Play(name, plan);
        // Returns before the write, so a plan that does not win again leaves the plan file
        // untouched.
        if (!replay.Won) return $"{level}: UNSTABLE plan {string.Join(" ", plan.Select(Show))}";
        var file = new LevelPlan { Throws = plan, FirstThrowShare = Math.Round(share, 4) };
        File.WriteAllText(lib.PlanFileFor(path), file.ToJson());
        return string.Create(CultureInfo.InvariantCulture,
            $"{level}: WON par {plan.Count} [{string.Join(" ", plan.Select(Show))}] keyhit {replay.Saw(key)} ({key}) share {share:P0} chain {replay.ChainKills}/{monsters} seen {string.Join(",", replay.Mechanics)} | {detail} | {rest}");
    }

    /// <summary>
    /// Counts wins per colour, with all boost values merged under a plus sign: four plain red wins
    /// and two boosted yellow ones give R:4 Y+:2.
    /// </summary>
    static string Colours(Throw[] grid, List<int> wins) =>
        string.Join(" ", wins.GroupBy(i => $"{"RYB"[grid[i].Colour ?? 0]}{(grid[i].BoostAfter != null ? "+" : "")}").OrderBy(g => g.Key).Select(g => $"{g.Key}:{g.Count()}"));

    /// <summary>With no throw at all: nothing may die before the player acts.</summary>
    static string RestCheck(LevelSolver solver, string name, int monsters)
    {
        var o = solver.Play(name, Array.Empty<Throw>());
        return o.EnemiesLeft == monsters ? "rest ok" : $"REST-FAIL {monsters - o.EnemiesLeft} died";
    }

    /// <summary>
    /// Counts the up to eight neighbours in angle and power, within the same colour and boost, that
    /// do at least as well as this throw.
    /// </summary>
    static int Margin(LevelSolver.Outcome[] o, int index)
    {
        int per = LevelSolver.Powers.Length, block = LevelSolver.Angles.Length * per;
        // Undoes the grid layout. With 4 angles and 5 powers a block is 20, so index 33 is block
        // 1, angle 2, power 3.
        int v = index / block, rest = index % block, a = rest / per, p = rest % per, count = 0;
        for (int da = -1; da <= 1; da++)
            for (int dp = -1; dp <= 1; dp++)
            {
                if (da == 0 && dp == 0) continue;
                int na = a + da, np = p + dp;
                // Neighbours do not wrap round, so a throw in a corner of the grid can score at
                // most 3 and one on an edge 5.
                if (na < 0 || np < 0 || na >= LevelSolver.Angles.Length || np >= per) continue;
                var other = o[v * block + na * per + np];
                if (other.Won == o[index].Won && other.EnemiesLeft <= o[index].EnemiesLeft) count++;
            }
        return count;
    }
}
