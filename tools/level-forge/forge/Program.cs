using System.Globalization;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Tools;

// Proves candidate cannon levels with every colour and boost and writes the plan it chooses:
//   forge ASSETS JOBS LEVEL...         search each level, print one line, write RuffWinglevelN.plan.json
//   forge ASSETS play LEVEL SHOT...    replay shots such as R30/70 Y20/90@24 B10/60
//   forge ASSETS matrix LEVEL...       the likeness of every pair of the given levels at 0.4 or more
var assets = args[0];
var solver = new LevelSolver(assets);
if (args[1] == "play")
{
    int lv = int.Parse(args[2], CultureInfo.InvariantCulture);
    var o = solver.Play($"RuffWing/4/{lv}", args.Skip(3).Select(CandidateSearch.ParseShot).ToList());
    Console.WriteLine($"{lv}: won {o.Won} left {o.EnemiesLeft} bombs {o.BombsLeft} chain {o.ChainKills} seen {string.Join(",", o.Mechanics)} {o.Failure}");
    return;
}
if (args[1] == "matrix")
{
    // likeness of every pair among the given cannon levels (numbers), as the tests measure it
    var lib = new LevelLibrary(assets);
    var nums = args.Skip(2).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray();
    var items = nums.Select(n => LevelLikeness.ItemsOf(lib.Read($"LevelGameRuffWing/RuffWinglevel{n}"))).ToArray();
    var rows = new System.Collections.Concurrent.ConcurrentBag<string>();
    Parallel.For(0, nums.Length, new ParallelOptions { MaxDegreeOfParallelism = 3 }, i =>
    {
        for (int j = i + 1; j < nums.Length; j++)
        {
            double l = LevelLikeness.Of(items[i], items[j]);
            if (l >= 0.4) rows.Add(string.Create(CultureInfo.InvariantCulture, $"{nums[i]} {nums[j]} {l:F3}"));
        }
    });
    foreach (var r in rows) Console.WriteLine(r);
    return;
}
int jobs = int.Parse(args[1], CultureInfo.InvariantCulture);
foreach (var n in args.Skip(2).Select(a => int.Parse(a, CultureInfo.InvariantCulture)))
{
    try { Console.WriteLine(CandidateSearch.Solve(assets, solver, n, jobs)); }
    catch (Exception e) { Console.WriteLine($"{n}: ERROR {e.Message}"); }
    Console.Out.Flush();
}
