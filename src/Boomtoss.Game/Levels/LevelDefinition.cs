/*
 * Turns a level file's JSON text into a checked definition, or throws a LevelFormatException at
 * the first problem. Parse reads the top-level texts, fills the two lists through ReadList, then
 * checks kinds, spawner counts, field values and finally the numeric bounds. Later checks lean on
 * earlier ones, so their order matters. LevelLibrary calls it when reading a file and builds the
 * scene from the result.
 */
using System.Text.Json;

namespace Boomtoss.Game.Levels;

/// <summary>A parsed level file: its title, idea, and the props and spawners to build.</summary>
public sealed class LevelDefinition
{
    public required string ResourcePath { get; init; }
    /// <summary>
    /// Name put in error messages; LevelLibrary passes the path relative to the assets folder, not
    /// a full path.
    /// </summary>
    public required string File { get; init; }
    public string Title { get; init; } = "";
    public string Idea { get; init; } = "";
    /// <summary>The level's one idea as a game event (see <see cref="Play.Mechanics"/>); empty when the file names none.</summary>
    public string KeyMechanic { get; init; } = "";
    public List<PropEntry> Props { get; } = new();
    public List<PropEntry> Spawners { get; } = new();

    /// <summary>Reads and checks a level file. Every problem names the file and the field.</summary>
    public static LevelDefinition Parse(string resourcePath, string file, string json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new LevelFormatException(file, $"line {e.LineNumber + 1}", "not valid JSON: " + e.Message);
        }
        // The limits check still reads root, so it has to run before the document is disposed
        // here.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new LevelFormatException(file, "(top)", "must be an object");
            // A title or idea of the wrong type becomes empty here, but LevelLimits.Check looks at
            // root again and refuses it.
            var def = new LevelDefinition
            {
                ResourcePath = resourcePath,
                File = file,
                Title = root.TryGetProperty("title", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString()! : "",
                Idea = root.TryGetProperty("idea", out var i) && i.ValueKind == JsonValueKind.String ? i.GetString()! : "",
                KeyMechanic = root.TryGetProperty("keyMechanic", out var k) ? KeyMechanicOf(k, file) : "",
            };
            ReadList(root, "props", file, def.Props, required: true);
            ReadList(root, "spawners", file, def.Spawners, required: true);
            // This must come before PropKinds.Validate, which looks the kind up directly and would
            // fail without naming the file.
            foreach (var p in def.Props)
                if (!PropKinds.Exists(p.Kind)) throw new LevelFormatException(file, p.Path + ".kind", $"unknown prop kind '{p.Kind}' (known: {string.Join(", ", PropKinds.Names)})");
            // LevelLibrary.Build has no case for other kinds and would silently skip them.
            foreach (var s in def.Spawners)
                if (s.Kind is not ("player" or "enemy" or "boss")) throw new LevelFormatException(file, s.Path + ".kind", $"unknown spawner kind '{s.Kind}' (player, enemy or boss)");
            if (!def.Spawners.Exists(s => s.Kind == "player")) throw new LevelFormatException(file, "spawners", "needs one player spawner");
            if (!def.Spawners.Exists(s => s.Kind == "enemy")) throw new LevelFormatException(file, "spawners", "needs at least one enemy spawner");
            if (def.Spawners.Count(s => s.Kind == "player") > 1) throw new LevelFormatException(file, "spawners", "has more than one player spawner");
            // Materialise every value now so a bad number is refused at load, not mid-level.
            foreach (var p in def.Props) PropKinds.Validate(p);
            // Only the reading matters, as it throws on a bad value; Build applies its own default
            // delays.
            foreach (var s in def.Spawners) { _ = s.Position; _ = s.Float("delay", 0f); }
            // Catches what the kind validators let through: a ground width of 0.01 is positive,
            // yet below MinSize (0.02).
            LevelLimits.Check(def, root);
            return def;
        }
    }

    /// <summary>
    /// Called only when the field is present, so an explicit null or a number is refused like an
    /// unknown name.
    /// </summary>
    private static string KeyMechanicOf(JsonElement value, string file)
    {
        var name = value.ValueKind == JsonValueKind.String ? value.GetString()! : null;
        if (name == null || !Play.Mechanics.IsKnown(name))
            throw new LevelFormatException(file, "keyMechanic", $"must be one of {string.Join(", ", Play.Mechanics.All)}, not {value.GetRawText()}");
        return name;
    }

    private static void ReadList(JsonElement root, string name, string file, List<PropEntry> into, bool required)
    {
        if (!root.TryGetProperty(name, out var list))
        {
            if (required) throw new LevelFormatException(file, name, "is required");
            return;
        }
        if (list.ValueKind != JsonValueKind.Array) throw new LevelFormatException(file, name, "must be a list");
        int i = 0;
        // Clone detaches the entry from the document, which is disposed before the level is built.
        // Indexes start at 0, so the first prop is "props[0]".
        foreach (var e in list.EnumerateArray()) into.Add(new PropEntry(file, $"{name}[{i++}]", e.Clone()));
    }
}
