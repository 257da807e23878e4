using System.Globalization;
using System.Text.RegularExpressions;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;

namespace Boomtoss.Game.Progression;

/// <summary>
/// Earlier builds let the next-level button carry RuffWing and Puzzle past their last level into season 5, 6,
/// 7 ... which wrote "UnlockSeasion" rows for seasons that have no lock and progress rows for seasons that do
/// not exist. Those rows are never read; they are removed once, with a log line. The stars won there were
/// already added to "IndexStar" when they were won, and that total is left as it is; the records of seasons 0
/// to 5 are read as they are.
/// </summary>
public static partial class StrayRouteKeys
{
    /// <summary>Seasons from here on exist only because of the old route.</summary>
    private const int FirstStraySeason = SeasonLengths.SeasonCount;
    /// <summary>Only Pellor seasons 1 to 3 have a lock.</summary>
    private const int FirstStrayUnlock = 4;

    [GeneratedRegex(@"^(?:UnlockSeasion(?<unlock>\d+)|CompleteLevelFromSeason(?<complete>\d+)|Season(?<star>\d+)StarLevel\d+)$", RegexOptions.CultureInvariant)]
    private static partial Regex StrayPattern();

    /// <summary>Removes the stray rows; returns how many went. Does nothing (and logs nothing) on a clean store.</summary>
    public static int Clean(ISettingsStore store, ILog log)
    {
        var stray = new List<string>();
        int stars = 0;
        foreach (var key in store.Keys)
        {
            var m = StrayPattern().Match(key);
            if (!m.Success) continue;
            if (m.Groups["unlock"].Success && Season(m.Groups["unlock"].Value) >= FirstStrayUnlock) stray.Add(key);
            else if (m.Groups["complete"].Success && Season(m.Groups["complete"].Value) >= FirstStraySeason) stray.Add(key);
            else if (m.Groups["star"].Success && Season(m.Groups["star"].Value) >= FirstStraySeason)
            {
                stray.Add(key);
                stars += Math.Max(0, store.GetInt(key));
            }
        }
        if (stray.Count == 0) return 0;
        foreach (var key in stray) store.DeleteKey(key);
        log.Info($"save store: removed {stray.Count} rows left by an older next-level route (season locks past season 3, progress of seasons past 5); "
                 + $"the {stars} stars recorded there stay in the star total ({store.GetInt(SaveKeys.StarTotal)})");
        return stray.Count;
    }

    private static int Season(string digits) => int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int s) ? s : int.MaxValue;
}
