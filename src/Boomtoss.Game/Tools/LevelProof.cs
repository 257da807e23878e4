/*
 * Judges one level by its committed plan and collects each failed check as a line of text, so an
 * empty problem list is what passing means. Run reads the level, then its plan, replays the throws
 * through LevelSolver.Play and adds the checks; an unreadable level or a missing or unreadable
 * plan ends it early with a single problem. RunAll does this in parallel, and Describe turns a
 * finished proof into one report line.
 */
using System.Globalization;
using Boomtoss.Game.Levels;

namespace Boomtoss.Game.Tools;

/// <summary>
/// One level's proof: its committed plan replayed as --autoplay plays it, and what the run showed. A level
/// passes when the plan wins and every check holds.
/// </summary>
public sealed class LevelProof
{
    public required ShippedLevel Level { get; init; }
    public LevelDefinition? Definition { get; init; }
    public LevelPlan? Plan { get; init; }
    /// <summary>
    /// Null when the level or its plan could not be loaded; Won is then false.
    /// </summary>
    public LevelSolver.Outcome? Outcome { get; init; }
    public List<string> Problems { get; } = new();

    public bool Won => Outcome?.Won == true;
    /// <summary>
    /// Stricter than Won: a plan that wins without the key mechanic leaves one problem, so Won is
    /// true and this is false.
    /// </summary>
    public bool Passed => Problems.Count == 0;

    /// <summary>Fails a check, but is listed in <see cref="KnownLevelFaults"/> and still won.</summary>
    public bool KnownFault => !Passed && Won && KnownLevelFaults.IsKnown(Level.Path);

    /// <summary>Replays the committed plan of one level and checks the run.</summary>
    public static LevelProof Run(string assetsFolder, ShippedLevel level)
    {
        var library = new LevelLibrary(assetsFolder);
        LevelDefinition def;
        try { def = library.Read(level.Path); }
        catch (Exception e) when (e is LevelFormatException or IOException)
        {
            var broken = new LevelProof { Level = level };
            broken.Problems.Add(e.Message);
            return broken;
        }
        LevelPlan? plan = null;
        // Keeps a read or parse error, so a plan file that exists but is broken is not reported as
        // missing.
        string? planProblem = null;
        var planFile = library.PlanFileFor(level.Path);
        try { plan = File.Exists(planFile) ? LevelPlan.Parse(File.ReadAllText(planFile), planFile) : null; }
        catch (Exception e) when (e is FormatException or IOException) { planProblem = e.Message; }
        if (plan == null)
        {
            var none = new LevelProof { Level = level, Definition = def };
            none.Problems.Add(planProblem ?? $"no committed plan ({Path.GetFileName(planFile)}); write one with verify-levels --write-plans {level.Name}");
            return none;
        }
        var outcome = new LevelSolver(assetsFolder).Play(level.Name, plan.Throws);
        var proof = new LevelProof { Level = level, Definition = def, Plan = plan, Outcome = outcome };
        // Failure is null when the field came to rest without a win. The count then weighs a
        // living boss by its health, so it can exceed the number of monsters.
        if (!outcome.Won)
            proof.Problems.Add(outcome.Failure ?? $"not won: {outcome.EnemiesLeft} left to beat after {plan.Throws.Count} throws");
        proof.Problems.AddRange(outcome.StartProblems.Select(p => "start: " + p));
        if (def.KeyMechanic.Length == 0) proof.Problems.Add("the level names no keyMechanic");
        else if (outcome.Won && !outcome.Saw(def.KeyMechanic))
            proof.Problems.Add($"key: the plan wins without the key mechanic '{def.KeyMechanic}' (seen: {string.Join(", ", outcome.Mechanics)})");
        return proof;
    }

    /// <summary>Replays many levels side by side; the proofs come back in the order asked.</summary>
    public static List<LevelProof> RunAll(string assetsFolder, IReadOnlyList<ShippedLevel> levels, int jobs)
    {
        var proofs = new LevelProof[levels.Count];
        // Each index writes only its own slot, which keeps the order without a lock. Zero jobs
        // would make ParallelOptions throw, hence the floor of 1.
        Parallel.For(0, levels.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) },
            i => proofs[i] = Run(assetsFolder, levels[i]));
        return proofs.ToList();
    }

    public string Describe()
    {
        var o = Outcome;
        // Run sets Plan whenever it sets Outcome, so a won outcome implies a plan.
        string head = o is { Won: true }
            ? string.Create(CultureInfo.InvariantCulture, $"{Level.Path}: won with {Plan!.Throws.Count} of {o.MaxBombs} bombs ({o.Stars} stars; chain kills {o.ChainKills}; seen {string.Join(",", o.Mechanics)})")
            : $"{Level.Path}: NOT WON";
        if (Passed) return head;
        return head + (KnownFault ? " -- KNOWN FAULT: " : " -- ") + string.Join("; ", Problems);
    }
}
