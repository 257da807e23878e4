using System.Globalization;
using System.Text;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Replays;

/// <summary>
/// What a replay file says before its input: the level, the result it reached, where the game's random
/// numbers stood, and the saved values the attempt began with (character, items, coins, tutorials). The input
/// lines after it are the --input script of the attempt, ticks counted from the level's start.
/// </summary>
public sealed record ReplayHeader(string Level, string Result, int Stars, ulong RandomState, IReadOnlyDictionary<string, string> Saves)
{
    /// <summary>Saved values that change how an attempt plays.</summary>
    public static readonly string[] RecordedKeys = new[]
    {
        SaveKeys.ChoosingCharacter, SaveKeys.GrenadeCount, SaveKeys.AimDotCount, SaveKeys.AirstrikeCount, SaveKeys.Coin, SaveKeys.NewPlayerGift,
    }.Concat(SaveKeys.Tutorials).ToArray();

    public string Write()
    {
        var sb = new StringBuilder();
        sb.Append("# Boomtoss replay: ").Append(Level).Append(", ").Append(Result).Append(", ").Append(Stars.ToString(CultureInfo.InvariantCulture)).Append(" stars\n");
        sb.Append("# level ").Append(Level).Append('\n');
        sb.Append("# result ").Append(Result).Append(' ').Append(Stars.ToString(CultureInfo.InvariantCulture)).Append('\n');
        sb.Append("# random ").Append(RandomState.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var (key, value) in Saves) sb.Append("# save ").Append(key).Append(' ').Append(value).Append('\n');
        return sb.ToString();
    }

    /// <summary>Reads the header lines of a replay; a file without a level line is no replay.</summary>
    public static bool TryRead(string text, out ReplayHeader? header, out string error)
    {
        header = null;
        error = "";
        string? level = null, result = "unknown";
        int stars = 0;
        ulong random = 0;
        var saves = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith('#')) continue;
            var parts = line[1..].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2) continue;
            switch (parts[0])
            {
                case "level": level = parts[1]; break;
                case "result":
                    result = parts[1];
                    if (parts.Length > 2) int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out stars);
                    break;
                case "random":
                    if (!ulong.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out random))
                    {
                        error = $"the random state '{parts[1]}' is not a number";
                        return false;
                    }
                    break;
                case "save" when parts.Length == 3 && Array.IndexOf(RecordedKeys, parts[1]) >= 0:
                    saves[parts[1]] = parts[2];
                    break;
            }
        }
        if (level == null)
        {
            error = "no '# level TYPE/SEASON/LEVEL' line: this is not a replay file";
            return false;
        }
        header = new ReplayHeader(level, result, stars, random, saves);
        return true;
    }
}
