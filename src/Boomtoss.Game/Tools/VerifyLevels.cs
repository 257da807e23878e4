using System.Globalization;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Tools;

/// <summary>
/// `verify-levels [--write-plans] [--write-list] [--jobs N] [TYPE[/SEASON[/LEVEL]]]`: replays every shipped level's committed
/// plan (or those of one type, season or level) side by side and prints one line each; with --write-plans it
/// searches each level afresh and writes the plan it wins with beside the level. Exit code 0 when all are
/// won, 1 when any is not, 2 for a bad filter.
/// </summary>
public static class VerifyLevels
{
    public sealed record Options
    {
        public string? Filter { get; init; }
        public bool WritePlans { get; init; }
        /// <summary>Where --write-list writes the level list (every level is replayed for it); null writes none.</summary>
        public string? ListFile { get; init; }
        /// <summary>--alike: print the closest pairs of levels instead of replaying.</summary>
        public bool Alike { get; init; }
        /// <summary>Seconds since some start, from the host's clock, to time each search; null prints no times.</summary>
        public Func<double>? Clock { get; init; }
        public int Jobs { get; init; } = Environment.ProcessorCount;
        public required string AssetsFolder { get; init; }
    }

    public static int Run(Options options, TextWriter output)
    {
        if (!TryFilter(options.Filter, out var match)) return 2;
        if (options.ListFile != null && !string.IsNullOrEmpty(options.Filter) && !options.WritePlans)
        {
            Console.Error.WriteLine("verify-levels --write-list lists every level, so it takes no filter");
            return 2;
        }
        var library = new LevelLibrary(options.AssetsFolder);
        var levels = library.Shipped().Where(match).ToList();
        if (levels.Count == 0)
        {
            output.WriteLine("no levels match");
            return 2;
        }
        if (options.Alike) return Alike(levels, library, output);
        int code = 0;
        if (options.WritePlans) code = Search(levels, library, options, output);
        if (options.ListFile != null) return Math.Max(code, Replay(library.Shipped(), options, output));
        return options.WritePlans ? code : Replay(levels, options, output);
    }

    private static int Replay(List<ShippedLevel> levels, Options options, TextWriter output)
    {
        var proofs = LevelProof.RunAll(options.AssetsFolder, levels, options.Jobs);
        if (options.ListFile != null)
        {
            File.WriteAllText(options.ListFile, LevelList.Render(proofs));
            output.WriteLine($"level list written to {options.ListFile}");
        }
        int failures = 0, known = 0, won = 0;
        foreach (var p in proofs)
        {
            if (p.Won) won++;
            if (p.KnownFault) known++;
            else if (!p.Passed) failures++;
            output.WriteLine(p.Describe());
        }
        output.WriteLine($"{won} of {proofs.Count} levels won by their committed plans; {proofs.Count - failures - known} pass every check, {known} known faults, {failures} failures");
        int copies = TooAlike(levels, new LevelLibrary(options.AssetsFolder), output);
        output.Flush();
        return failures == 0 && copies == 0 ? 0 : 1;
    }

    /// <summary>Prints the pairs of the chosen levels (with any shipped level) that are too alike and not yet known; returns how many.</summary>
    private static int TooAlike(List<ShippedLevel> chosen, LevelLibrary library, TextWriter output)
    {
        var all = new List<LevelDefinition>();
        foreach (var l in library.Shipped())
        {
            try { all.Add(library.Read(l.Path)); }
            catch (Exception e) when (e is LevelFormatException or IOException) { } // the replay has reported it
        }
        var names = chosen.Select(l => l.Path).ToHashSet();
        var copies = LevelLikeness.Pairs(all).Where(p => p.likeness >= LevelLikeness.Threshold && !LevelLikeness.IsKnownCopy(p.a, p.b)
            && (names.Contains(p.a) || names.Contains(p.b))).ToList();
        foreach (var (a, b, likeness) in copies)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{a} and {b}: TOO ALIKE ({likeness:F2}, the threshold is {LevelLikeness.Threshold:F2})"));
        return copies.Count;
    }

    private static int Search(List<ShippedLevel> levels, LevelLibrary library, Options options, TextWriter output)
    {
        var solver = new LevelSolver(options.AssetsFolder) { Jobs = options.Jobs };
        int failures = 0;
        foreach (var level in levels)
        {
            double started = options.Clock?.Invoke() ?? 0;
            var committed = LevelProof.Run(options.AssetsFolder, level);
            var r = solver.Solve(level.Name);
            string took = options.Clock is { } clock ? string.Create(CultureInfo.InvariantCulture, $"; {clock() - started:F1} s") : "";
            if (KeepCommitted(committed, r))
            {
                // a plan made by hand through the level's idea is not replaced by a search that goes round it or takes longer
                var kept = new LevelPlan { Throws = committed.Plan!.Throws, FirstThrowShare = Math.Round(r.FirstThrowKillShare, 4) };
                File.WriteAllText(library.PlanFileFor(level.Path), kept.ToJson());
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{level.Path}: committed plan kept ({committed.Plan.Throws.Count} throws through '{committed.Definition!.KeyMechanic}'); the search {(r.Won ? $"won in {r.Throws.Count} throws seeing {string.Join(",", r.Final?.Mechanics ?? Array.Empty<string>())}" : "found no win")}  [first-throw kill share {r.FirstThrowKillShare:P0}; {r.Plays} plays, {r.Ticks} ticks{took}]"));
            }
            else if (r.Won)
            {
                var plan = new LevelPlan { Throws = r.Throws, FirstThrowShare = Math.Round(r.FirstThrowKillShare, 4) };
                File.WriteAllText(library.PlanFileFor(level.Path), plan.ToJson());
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{level.Path}: plan written, won with {r.Throws.Count} of {r.MaxBombs} bombs ({r.Stars} stars)  [par {r.Throws.Count}; first-throw kill share {r.FirstThrowKillShare:P0}; {r.Plays} plays, {r.Ticks} ticks{took}; seen {string.Join(",", r.Final?.Mechanics ?? Array.Empty<string>())}; throws {string.Join(" ", r.Throws)}]"));
            }
            else
            {
                failures++;
                output.WriteLine($"{level.Path}: NOT WON, no plan written ({r.Reason}; {r.Plays} plays, {r.Ticks} ticks{took})");
            }
            output.Flush();
        }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// The committed plan stays when it wins through the level's key mechanic and the search's plan either does
    /// not, or needs more throws.
    /// </summary>
    internal static bool KeepCommitted(LevelProof committed, LevelSolver.Result searched)
    {
        string key = committed.Definition?.KeyMechanic ?? "";
        if (committed.Plan == null || !committed.Won || key.Length == 0 || !committed.Outcome!.Saw(key)) return false;
        bool searchedThrough = searched.Won && searched.Final?.Saw(key) == true;
        return !searchedThrough || searched.Throws.Count > committed.Plan.Throws.Count;
    }

    /// <summary>The closest pairs of every shipped level with any of the chosen ones; 1 when a pair is a copy.</summary>
    private static int Alike(List<ShippedLevel> chosen, LevelLibrary library, TextWriter output)
    {
        var all = library.Shipped().Select(l => library.Read(l.Path)).ToList();
        var names = chosen.Select(l => l.Path).ToHashSet();
        var pairs = LevelLikeness.Pairs(all).Where(p => names.Contains(p.a) || names.Contains(p.b)).ToList();
        int copies = pairs.Count(p => p.likeness >= LevelLikeness.Threshold && !LevelLikeness.IsKnownCopy(p.a, p.b));
        foreach (var (a, b, likeness) in pairs.Take(Math.Max(15, copies)))
        {
            string mark = likeness < LevelLikeness.Threshold ? "" : LevelLikeness.IsKnownCopy(a, b) ? "  TOO ALIKE (known)" : "  TOO ALIKE";
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{likeness:F2}  {a}  {b}{mark}"));
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{pairs.Count} pairs; {copies} new ones at or above the threshold {LevelLikeness.Threshold:F2}"));
        return copies == 0 ? 0 : 1;
    }

    /// <summary>"Pellor", "Pellor/0" or "Pellor/0/3" (TYPE/SEASON/LEVEL), or nothing for every level.</summary>
    public static bool TryFilter(string? filter, out Func<ShippedLevel, bool> match)
    {
        match = _ => true;
        if (string.IsNullOrEmpty(filter)) return true;
        var parts = filter.Split('/');
        int season = -1, number = -1;
        if (!Enum.GetNames<GameplayDirector.GameType>().Contains(parts[0], StringComparer.Ordinal) || parts.Length > 3
            || (parts.Length >= 2 && !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out season))
            || (parts.Length == 3 && !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out number)))
        {
            Console.Error.WriteLine($"verify-levels wants TYPE, TYPE/SEASON or TYPE/SEASON/LEVEL (e.g. Pellor, Pellor/0 or Pellor/0/3), not '{filter}'");
            return false;
        }
        var type = Enum.Parse<GameplayDirector.GameType>(parts[0]);
        match = l => l.Type == type && (season < 0 || l.Season == season) && (number < 0 || l.Level == number);
        return true;
    }
}
