/*
 * Turns an optional filter into a type and season, walks the level catalogue and has one
 * LevelSolver search each matching level whose file exists. Each level's line is flushed before
 * the next search starts. Failures and checked levels are counted separately, and the exit code
 * depends on both.
 */
using System.Globalization;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Tools;

/// <summary>
/// `verify-levels [TYPE[/SEASON]]`: solves every shipped level (or those of one type or season) and prints
/// one line each. Exit code 0 when all are won, 1 when any is not, 2 for a bad filter.
/// </summary>
public static class VerifyLevels
{
    public static int Run(string? filter, string assetsFolder, TextWriter output)
    {
        GameplayControl.GameType? type = null;
        int? season = null;
        if (!string.IsNullOrEmpty(filter))
        {
            var parts = filter.Split('/');
            // TryParse also accepts plain numbers, so IsDefined turns away those that match no
            // game type. NumberStyles.None refuses signs and spaces, so "Pellor/-1" and "Pellor/"
            // both return 2.
            if (!Enum.TryParse(parts[0], out GameplayControl.GameType t) || !Enum.IsDefined(t) || parts.Length > 2
                || (parts.Length == 2 && !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out _)))
            {
                Console.Error.WriteLine($"verify-levels wants TYPE or TYPE/SEASON (e.g. Pellor or Pellor/0), not '{filter}'");
                return 2;
            }
            type = t;
            if (parts.Length == 2) season = int.Parse(parts[1], CultureInfo.InvariantCulture);
        }
        var library = new LevelLibrary(assetsFolder);
        var solver = new LevelSolver(assetsFolder);
        int failures = 0, checkedCount = 0;
        foreach (var (t, s, l, path) in LevelLibrary.Catalog(perSeason: 30))
        {
            if (type != null && t != type) continue;
            if (season != null && s != season) continue;
            // Catalogue entries without a file count neither as checked nor as failures.
            if (!File.Exists(library.FileFor(path))) continue;
            checkedCount++;
            var r = solver.Solve($"{t}/{s}/{l}");
            if (r.Won)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{path}: won with {r.Throws.Count} of {r.MaxBombs} bombs ({r.Stars} stars)  [par {r.Throws.Count}; first-throw kill share {r.FirstThrowKillShare:P0}; throws {string.Join(" ", r.Throws)}]"));
            else
            {
                // The solver's search is greedy, so this means no win was found, not that none
                // exists.
                failures++;
                output.WriteLine($"{path}: NOT WON ({r.Reason})");
            }
            output.Flush();
        }
        // Without this, a filter that matches nothing would leave failures at 0 and report
        // success.
        if (checkedCount == 0)
        {
            output.WriteLine("no levels match");
            return 2;
        }
        return failures == 0 ? 0 : 1;
    }
}
