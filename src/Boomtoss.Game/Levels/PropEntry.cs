/*
 * Wraps one JSON object and converts its fields on demand, throwing a LevelFormatException that
 * names the file, entry and field when a value doesn't fit. Nothing but the kind is checked on
 * construction, so a bad value surfaces only when something reads it. LevelDefinition.Parse
 * therefore has the validators read the fields at load, and the builders read them again later.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Boomtoss.Game.Levels;

/// <summary>One entry of a level file's "props" or "spawners" list, with checked access to its fields.</summary>
public sealed class PropEntry
{
    /// <summary>
    /// Read again whenever a level is built, so it must not belong to a disposed document; ReadList
    /// passes a clone.
    /// </summary>
    private readonly JsonElement element;

    internal PropEntry(string file, string path, JsonElement element)
    {
        File = file;
        Path = path;
        this.element = element;
        // Has to precede the kind lookup, because TryGetProperty throws its own exception on
        // anything but an object. File and Path are set earlier since the messages use them.
        if (element.ValueKind != JsonValueKind.Object) throw new LevelFormatException(file, path, "must be an object");
        Kind = String("kind");
    }

    public string File { get; }
    /// <summary>Where the entry stands in the file, e.g. "props[3]".</summary>
    public string Path { get; }
    public string Kind { get; }

    /// <summary>
    /// True for an explicit null as well, which the typed readers then refuse.
    /// </summary>
    public bool Has(string field) => element.TryGetProperty(field, out _);

    /// <summary>
    /// The fallback covers only a missing field; one of the wrong type still throws.
    /// </summary>
    public float Float(string field, float? fallback = null)
    {
        if (!element.TryGetProperty(field, out var v))
        {
            if (fallback.HasValue) return fallback.Value;
            throw new LevelFormatException(File, $"{Path}.{field}", "is required");
        }
        // The finite test is needed because a number too large for a float, such as 1e40, can
        // parse as infinity.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f))
            throw new LevelFormatException(File, $"{Path}.{field}", $"must be a number, not {Shorten(v.GetRawText())}");
        return f;
    }

    public int Int(string field, int? fallback = null)
    {
        if (!element.TryGetProperty(field, out var v))
        {
            if (fallback.HasValue) return fallback.Value;
            throw new LevelFormatException(File, $"{Path}.{field}", "is required");
        }
        // Refuses fractions such as 2.5 and values beyond the int range, such as 3000000000,
        // instead of rounding or wrapping.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i))
            throw new LevelFormatException(File, $"{Path}.{field}", $"must be a whole number, not {Shorten(v.GetRawText())}");
        return i;
    }

    /// <summary>
    /// Has no required form: the caller decides what absence means, and BuildMetal passes true
    /// where BuildWood passes false.
    /// </summary>
    public bool Bool(string field, bool fallback)
    {
        if (!element.TryGetProperty(field, out var v)) return fallback;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new LevelFormatException(File, $"{Path}.{field}", $"must be true or false, not {Shorten(v.GetRawText())}"),
        };
    }

    public string String(string field, string? fallback = null)
    {
        if (!element.TryGetProperty(field, out var v))
        {
            // An empty fallback counts as one, so passing "" makes the field optional.
            if (fallback != null) return fallback;
            throw new LevelFormatException(File, $"{Path}.{field}", "is required");
        }
        if (v.ValueKind != JsonValueKind.String) throw new LevelFormatException(File, $"{Path}.{field}", $"must be a text, not {Shorten(v.GetRawText())}");
        return v.GetString()!;
    }

    /// <summary>A list of [x, y] pairs.</summary>
    public Vector2[] Points(string field)
    {
        // There is no fallback, so a missing field is refused too. An empty list passes;
        // LevelLimits sets the smallest count.
        if (!element.TryGetProperty(field, out var v) || v.ValueKind != JsonValueKind.Array)
            throw new LevelFormatException(File, $"{Path}.{field}", "must be a list of [x, y] points");
        var list = new List<Vector2>();
        int i = 0;
        foreach (var p in v.EnumerateArray())
        {
            // The order matters: GetArrayLength throws on a non-array, and p[1] needs the length
            // confirmed. [1, 2, 3] is refused, not cut short.
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 2 || !IsFinite(p[0], out var x) || !IsFinite(p[1], out var y))
                throw new LevelFormatException(File, $"{Path}.{field}[{i}]", $"must be [x, y] of two numbers, not {Shorten(p.GetRawText())}");
            list.Add(new Vector2(x, y));
            i++;
        }
        return list.ToArray();
    }

    /// <summary>
    /// Both coordinates are required and are read from the JSON on each access.
    /// </summary>
    public Vector2 Position => new(Float("x"), Float("y"));

    private static bool IsFinite(JsonElement e, out float value)
    {
        value = 0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out value) && float.IsFinite(value);
    }

    /// <summary>
    /// Keeps a large wrong value from flooding the message: 41 characters or more become the first
    /// 40 plus three dots.
    /// </summary>
    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "...";

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Kind} at {Path}");
}
