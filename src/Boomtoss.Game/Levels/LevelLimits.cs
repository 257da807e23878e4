using System.Text.Json;

namespace Boomtoss.Game.Levels;

/// <summary>
/// The bounds a level file is held to before anything is built: how many entries, and for every field a prop
/// or spawner takes, its type and the range it may hold. A file outside them is refused whole, naming the field,
/// so a level never fails halfway through being built or slows the game to a crawl. The bounds are far wider than
/// any designed level needs; docs/levels.md lists them.
/// </summary>
public static class LevelLimits
{
    public const int MaxFileBytes = 1024 * 1024;
    public const int MaxProps = 200;
    public const int MaxSpawners = 24;
    /// <summary>Loose (dynamic) bodies: each costs the physics every step, and a pile of them all at once.</summary>
    public const int MaxLooseProps = 120;
    /// <summary>Every position lies within this distance of the centre of the field, on each axis.</summary>
    public const float MaxCoordinate = 100f;
    public const float MaxSize = 60f;
    public const float MinSize = 0.02f;
    public const float MaxDegrees = 3600f;
    public const float MaxSeconds = 60f;
    public const int MaxTextLength = 64;
    public const int MaxTitleLength = 200;
    public const int MaxIdeaLength = 2000;
    public const int MaxLinePoints = 64;

    private enum FieldType { Number, Whole, Switch, Text }

    private sealed record Field(string Name, FieldType Type, float Min = 0, float Max = 0, string[]? Choices = null);

    private static Field Num(string name, float min, float max) => new(name, FieldType.Number, min, max);
    private static Field Whole(string name, int min, int max) => new(name, FieldType.Whole, min, max);
    private static Field Flag(string name) => new(name, FieldType.Switch);
    private static Field Text(string name, params string[] choices) => new(name, FieldType.Text, Choices: choices.Length == 0 ? null : choices);

    private static readonly Field[] Place = { Num("x", -MaxCoordinate, MaxCoordinate), Num("y", -MaxCoordinate, MaxCoordinate), Text("sprite"), Text("id") };
    private static readonly Field[] Box = { Num("w", MinSize, MaxSize), Num("h", MinSize, MaxSize), Num("rot", -MaxDegrees, MaxDegrees) };
    private static readonly Field Static = Flag("static");
    private static readonly Field Radius = Num("r", MinSize, 10f);
    private static readonly Field Rope = Num("rope", 0, 20f);

    private static readonly Dictionary<string, Field[]> Props = new(StringComparer.Ordinal)
    {
        ["ground"] = Box,
        ["wall"] = Box,
        ["wood"] = [.. Box, Static],
        ["metal"] = [.. Box, Static],
        ["chest"] = Box,
        ["stone"] = [.. Box, Static, Whole("health", 1, 100)],
        ["ice"] = [.. Box, Static, Whole("health", 1, 100)],
        ["barrel"] = [Num("rot", -MaxDegrees, MaxDegrees), Text("type", "round", "horizontal", "rocket"),
            Num("toX", -MaxCoordinate, MaxCoordinate), Num("toY", -MaxCoordinate, MaxCoordinate), Num("countdown", 0.01f, MaxSeconds), Num("force", 0, 50)],
        ["saw"] = [Radius, Num("spin", -MaxDegrees, MaxDegrees)],
        ["spike"] = Box,
        ["killzone"] = Box,
        ["laser"] = [Num("rot", -MaxDegrees, MaxDegrees), Flag("on"), Flag("blink"), Num("onTime", 0.01f, MaxSeconds), Num("offTime", 0.01f, MaxSeconds), Num("turn", -90, 90)],
        ["switch"] = [Num("rot", -MaxDegrees, MaxDegrees), Text("target")],
        ["gear"] = [Radius],
        ["balloon"] = [Text("load", "stone", "barrel", "box"), Rope],
        ["container"] = [Num("w", MinSize, 20f), Num("h", MinSize, 20f), Rope],
        ["slider"] = [.. Box, Num("dx", -MaxCoordinate, MaxCoordinate), Num("dy", -MaxCoordinate, MaxCoordinate), Num("time", 0.01f, MaxSeconds)],
        ["box"] = [Text("portal", "top", "bottom", "left", "right")],
        ["gun"] = [],
        ["line"] = [],
    };

    // kinds whose body falls and tumbles unless the file pins it
    private static readonly Dictionary<string, bool> LooseUnlessStatic = new(StringComparer.Ordinal)
    {
        ["wood"] = false, ["stone"] = false, ["ice"] = false, ["metal"] = true, ["chest"] = false, ["barrel"] = false,
        // a container hangs on a joint and a balloon holds its load on a rope: loose bodies, and joints besides
        ["container"] = false, ["balloon"] = false,
    };

    private static readonly Field[] SpawnerFields = [Num("x", -MaxCoordinate, MaxCoordinate), Num("y", -MaxCoordinate, MaxCoordinate), Num("delay", 0, MaxSeconds)];

    /// <summary>Checks the whole file against the bounds; throws <see cref="LevelFormatException"/> naming the first field outside them.</summary>
    public static void Check(LevelDefinition def, JsonElement root)
    {
        var file = def.File;
        CheckTopText(root, file, "title", MaxTitleLength);
        CheckTopText(root, file, "idea", MaxIdeaLength);
        CheckTopText(root, file, "mode", MaxTextLength);
        if (def.Props.Count > MaxProps) throw new LevelFormatException(file, "props", $"has {def.Props.Count} entries; a level may have at most {MaxProps}");
        if (def.Spawners.Count > MaxSpawners) throw new LevelFormatException(file, "spawners", $"has {def.Spawners.Count} entries; a level may have at most {MaxSpawners}");
        int loose = 0;
        foreach (var p in def.Props)
        {
            foreach (var f in Place) CheckField(p, f);
            if (Props.TryGetValue(p.Kind, out var fields))
                foreach (var f in fields) CheckField(p, f);
            if (p.Kind == "laser") CheckPoints(p, "aims", 1, 8, 1000f);
            if (p.Kind == "line") CheckPoints(p, "points", 2, MaxLinePoints, MaxCoordinate);
            if (LooseUnlessStatic.TryGetValue(p.Kind, out bool pinnedByDefault) && !p.Bool("static", pinnedByDefault)) loose++;
        }
        if (loose > MaxLooseProps)
            throw new LevelFormatException(file, "props", $"has {loose} loose blocks and barrels; a level may have at most {MaxLooseProps}");
        foreach (var s in def.Spawners)
            foreach (var f in SpawnerFields) CheckField(s, f);
    }

    private static void CheckTopText(JsonElement root, string file, string name, int maxLength)
    {
        if (!root.TryGetProperty(name, out var v)) return;
        if (v.ValueKind != JsonValueKind.String) throw new LevelFormatException(file, name, $"must be a text, not {Shorten(v.GetRawText())}");
        if (v.GetString()!.Length > maxLength) throw new LevelFormatException(file, name, $"is longer than {maxLength} characters");
    }

    private static void CheckField(PropEntry p, Field f)
    {
        if (!p.Has(f.Name)) return; // required fields are the kind's own check; here only what is present
        var where = p.Path + "." + f.Name;
        switch (f.Type)
        {
            case FieldType.Number:
            {
                float v = p.Float(f.Name);
                if (v < f.Min || v > f.Max) throw new LevelFormatException(p.File, where, Invariant($"must be from {f.Min} to {f.Max}, not {v}"));
                break;
            }
            case FieldType.Whole:
            {
                int v = p.Int(f.Name);
                if (v < f.Min || v > f.Max) throw new LevelFormatException(p.File, where, Invariant($"must be a whole number from {f.Min} to {f.Max}, not {v}"));
                break;
            }
            case FieldType.Switch:
                _ = p.Bool(f.Name, false);
                break;
            case FieldType.Text:
            {
                var v = p.String(f.Name);
                if (v.Length > MaxTextLength) throw new LevelFormatException(p.File, where, $"is longer than {MaxTextLength} characters");
                if (f.Choices != null && !f.Choices.Contains(v, StringComparer.Ordinal))
                    throw new LevelFormatException(p.File, where, $"must be {string.Join(", ", f.Choices)}, not '{Shorten(v)}'");
                break;
            }
        }
    }

    private static void CheckPoints(PropEntry p, string field, int min, int max, float bound)
    {
        if (!p.Has(field)) return;
        var points = p.Points(field);
        if (points.Length < min || points.Length > max)
            throw new LevelFormatException(p.File, p.Path + "." + field, $"must list {min} to {max} points, not {points.Length}");
        for (int i = 0; i < points.Length; i++)
            if (MathF.Abs(points[i].X) > bound || MathF.Abs(points[i].Y) > bound)
                throw new LevelFormatException(p.File, $"{p.Path}.{field}[{i}]", Invariant($"must lie within {bound} of the centre"));
    }

    private static string Invariant(FormattableString s) => FormattableString.Invariant(s);

    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "...";
}
