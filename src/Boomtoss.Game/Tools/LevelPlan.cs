/*
 * Reads and writes the plan file that sits beside a level file. ReadBeside derives the plan's path
 * with FileBeside and passes the text to Parse, which checks each field and stops at the first bad
 * one with a FormatException naming the file and, within a throw, its place. ToJson writes the
 * same fields back in a form Parse accepts, with numbers rounded, so a plan read back can differ
 * slightly from the one in memory.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Boomtoss.Game.Tools;

/// <summary>
/// The winning plan committed beside a level (levelN.plan.json beside levelN.json): the throws, and what the
/// search measured when it wrote them (the first-throw share cannot be had from a replay).
/// </summary>
public sealed class LevelPlan
{
    /// <summary>Ticks between the release and the boost when a plan says only "boost": true.</summary>
    public const int DefaultBoostAfter = 30;

    public const string Suffix = ".plan.json";

    public List<Throw> Throws { get; init; } = new();

    /// <summary>Share of the first throw's aim grid that kills a monster, as the search measured it (null: never searched).</summary>
    public double? FirstThrowShare { get; init; }

    public static LevelPlan Parse(string json, string file)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new FormatException($"{file}: not valid JSON: {e.Message}");
        }
        // The elements read below belong to the document and are invalid once it is disposed, so
        // the plan keeps only plain numbers taken from them.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("throws", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new FormatException($"{file}: wants an object with a \"throws\" list");
            // The share is optional: when it is missing or not a number it becomes null, without
            // an error.
            var plan = new LevelPlan
            {
                FirstThrowShare = root.TryGetProperty("firstThrowShare", out var s) && s.ValueKind == JsonValueKind.Number ? s.GetDouble() : null,
            };
            int i = 0;
            foreach (var t in list.EnumerateArray())
            {
                // The index counts from 0, so a fault in the third throw is reported at throws[2].
                string at = $"{file}: throws[{i++}]";
                if (t.ValueKind != JsonValueKind.Object) throw new FormatException($"{at} must be an object");
                float angle = Number(t, "angle", at);
                float power = Number(t, "power", at);
                // Both ends are allowed. Number has already refused values that are not finite.
                if (power is < 0 or > 1) throw new FormatException($"{at}.power must be from 0 to 1, not {power}");
                int? colour = null;
                if (t.TryGetProperty("colour", out var c))
                {
                    // The file holds a colour's name and the plan its index in ColourNames. The
                    // match is exact, case included; a value that is not a string gives -1 and is
                    // refused like an unknown name.
                    int index = c.ValueKind == JsonValueKind.String ? Array.IndexOf(Throw.ColourNames, c.GetString()) : -1;
                    if (index < 0) throw new FormatException($"{at}.colour must be one of {string.Join(", ", Throw.ColourNames)}, not {c.GetRawText()}");
                    colour = index;
                }
                int? boostAfter = null;
                if (t.TryGetProperty("boost", out var b))
                {
                    if (b.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw new FormatException($"{at}.boost must be true or false");
                    if (b.ValueKind == JsonValueKind.True) boostAfter = DefaultBoostAfter;
                }
                // Read after "boost" so that it wins: "boost": true alone gives 30 ticks, with
                // "boostAfter": 12 it gives 12, and "boostAfter": 12 alone also boosts at 12. Zero
                // is valid; null means no boost.
                if (t.TryGetProperty("boostAfter", out var ba))
                {
                    if (ba.ValueKind != JsonValueKind.Number || !ba.TryGetInt32(out int ticks) || ticks < 0)
                        throw new FormatException($"{at}.boostAfter must be a whole number of ticks, 0 or more");
                    boostAfter = ticks;
                }
                plan.Throws.Add(new Throw(angle, power, colour, boostAfter));
            }
            return plan;
        }
    }

    private static float Number(JsonElement e, string field, string at)
    {
        // The finite check catches overflow: a number such as 1e39 is valid JSON but too large for
        // a float and can be read as infinity.
        if (!e.TryGetProperty(field, out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f))
            throw new FormatException($"{at}.{field} must be a number");
        return f;
    }

    /// <summary>The file's text: one throw a line, so a changed plan reads well in a diff.</summary>
    public string ToJson()
    {
        var sb = new StringBuilder("{\n  \"throws\": [");
        for (int i = 0; i < Throws.Count; i++)
        {
            var t = Throws[i];
            // The separator goes before each throw, so none trails after the last one.
            sb.Append(i == 0 ? "\n" : ",\n");
            // Invariant culture keeps the decimal point whatever the machine's locale. At most
            // three decimals are written: 0.12345 becomes 0.123.
            sb.Append(CultureInfo.InvariantCulture, $"    {{ \"angle\": {t.Angle:0.###}, \"power\": {t.Power:0.###}");
            if (t.Colour is { } c) sb.Append(CultureInfo.InvariantCulture, $", \"colour\": \"{Throw.ColourNames[c]}\"");
            // The ticks are written even when they equal the default, so a later change of
            // DefaultBoostAfter does not alter saved plans.
            if (t.BoostAfter is { } b) sb.Append(CultureInfo.InvariantCulture, $", \"boost\": true, \"boostAfter\": {b}");
            sb.Append(" }");
        }
        sb.Append("\n  ]");
        // Left out when null, which Parse reads back as null.
        if (FirstThrowShare is { } share) sb.Append(CultureInfo.InvariantCulture, $",\n  \"firstThrowShare\": {share:0.####}");
        sb.Append("\n}\n");
        return sb.ToString();
    }

    /// <summary>The committed plan of a level file, or null when there is none.</summary>
    public static LevelPlan? ReadBeside(string levelFile)
    {
        var file = FileBeside(levelFile);
        return File.Exists(file) ? Parse(File.ReadAllText(file), file) : null;
    }

    /// <summary>
    /// Cuts the last five characters without checking them, so the path must end in ".json":
    /// level3.json gives level3.plan.json.
    /// </summary>
    public static string FileBeside(string levelFile) => levelFile[..^".json".Length] + Suffix;

    /// <summary>
    /// Plan files end in ".json" as well, so that extension alone does not tell a level from its
    /// plan.
    /// </summary>
    public static bool IsPlanFile(string path) => path.EndsWith(Suffix, StringComparison.OrdinalIgnoreCase);
}
