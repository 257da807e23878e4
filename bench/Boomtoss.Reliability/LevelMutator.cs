/*
 * Turns the text of a level file into a slightly or badly broken one, together with a short
 * description for the fuzzer's report. Mutate first picks the kind of damage: two kinds work on
 * the raw text, and the others parse it, change the tree and write it out again. Entries supplies
 * the objects that can be damaged. All choices come from the caller's generator, so the same text
 * and generator state give the same mutant; changing the order of the draws, or the size of a
 * table, changes the mutants of a given seed.
 */
using System.Text.Json.Nodes;

namespace Boomtoss.Reliability;

/// <summary>Seeded mutations of a level file: the slips of a hand edit, a bad merge, a damaged copy and worse.</summary>
public static class LevelMutator
{
    /// <summary>
    /// Some values sit just past a limit: 1e39 is beyond the range of a float and 2147483648 is one
    /// more than the largest int. Others have an unexpected type, such as "5" for a number.
    /// </summary>
    private static readonly JsonNode?[] Values =
    [
        JsonValue.Create(1e39), JsonValue.Create(-1e39), JsonValue.Create(1e9), JsonValue.Create(-1e9), JsonValue.Create(0), JsonValue.Create(-1),
        JsonValue.Create(1e-7), JsonValue.Create(2.5), JsonValue.Create("NaN"), JsonValue.Create("5"), JsonValue.Create(true), null,
        new JsonArray(), new JsonObject(), JsonValue.Create(new string('x', 5000)), JsonValue.Create(2147483648L),
    ];

    private static readonly string[] Kinds = ["wood", "stone", "ice", "barrel", "laser", "switch", "line", "box", "gun", "balloon", "container", "slider", "saw", "gear", "player", "enemy", "boss", "dragon", ""];

    /// <summary>One mutant of <paramref name="text"/> and what was done to it.</summary>
    public static (string Text, string What) Mutate(string text, Random rng)
    {
        // Twelve equal chances: 2 to 4 share one case, so a replaced field value comes up a
        // quarter of the time, and 11 falls to the default.
        int choice = rng.Next(12);
        if (choice == 0)
        {
            // The cut lies before the last character at the latest, so something is always lost; a
            // cut at 0 leaves an empty file.
            int cut = rng.Next(text.Length);
            return (text[..cut], $"cut at {cut}");
        }
        if (choice == 1)
        {
            var chars = text.ToCharArray();
            // Draws printable ASCII, 32 to 126. A position can come up twice or receive the
            // character it already had, so fewer than four may really differ.
            for (int i = 0; i < 4; i++) chars[rng.Next(chars.Length)] = (char)rng.Next(32, 127);
            return (new string(chars), "four characters changed");
        }
        JsonObject root;
        try
        {
            // Comments and trailing commas are accepted here but are not written back, so a mutant
            // from the tree lacks them whatever else was changed.
            root = JsonNode.Parse(text, documentOptions: new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true })!.AsObject();
        }
        catch (System.Text.Json.JsonException)
        {
            return (text, "unparsable to start with");
        }
        // These are the live nodes of the tree: changing an entry changes root, which is what gets
        // written at the end.
        var entries = Entries(root);
        if (entries.Count == 0) return (text, "no entries");
        var entry = entries[rng.Next(entries.Count)];
        var fields = entry.Select(kv => kv.Key).ToList();
        string what;
        switch (choice)
        {
            case 2 or 3 or 4:
            {
                var field = fields[rng.Next(fields.Count)];
                var value = Values[rng.Next(Values.Length)];
                // The clone is needed because a node can have only one parent and the table's
                // values are used again. A null stays in the file as a JSON null, unlike the
                // removal below.
                entry[field] = value?.DeepClone();
                what = $"{field} = {value?.ToJsonString() ?? "null"}";
                break;
            }
            case 5:
            {
                var field = fields[rng.Next(fields.Count)];
                entry.Remove(field);
                what = $"{field} removed";
                break;
            }
            case 6:
            {
                // a pile of copies on one spot: the physics must not be handed hundreds of overlapping bodies
                int copies = rng.Next(20, 400);
                // The copies go to props if that is an array, even when the entry came from
                // spawners. There are 20 to 399 of them, besides the entry itself.
                var list = root["props"] as JsonArray ?? root["spawners"] as JsonArray;
                if (list == null) return (text, "no list");
                for (int i = 0; i < copies; i++) list.Add(entry.DeepClone());
                what = $"{copies} copies of one {entry["kind"]?.ToString() ?? "entry"}";
                break;
            }
            case 7:
            {
                var kind = Kinds[rng.Next(Kinds.Length)];
                entry["kind"] = kind;
                what = $"kind = '{kind}'";
                break;
            }
            case 8:
            {
                entry["points"] = new JsonArray(new JsonArray(1, "x"), new JsonArray(2, 3));
                entry["aims"] = new JsonArray(new JsonArray(double.MaxValue, 0));
                what = "points and aims with a word and a huge number";
                break;
            }
            case 9:
            {
                // All three are set whether or not the entry had them, so fields can be added as
                // well as overwritten.
                entry["static"] = 1;
                entry["id"] = 5;
                entry["health"] = 2.5;
                what = "static 1, id 5, health 2.5";
                break;
            }
            case 10:
            {
                var name = rng.Next(2) == 0 ? "props" : "spawners";
                // An empty array, a word or a null in place of the whole list; the entry drawn
                // above plays no part.
                root[name] = rng.Next(3) switch { 0 => new JsonArray(), 1 => JsonValue.Create("none"), _ => null };
                what = $"{name} replaced";
                break;
            }
            default:
            {
                entry["x"] = rng.Next(2) == 0 ? 1e6 : -99.9;
                entry["w"] = 59.9;
                entry["h"] = 59.9;
                what = "a huge prop far away";
                break;
            }
        }
        return (root.ToJsonString(), what);
    }

    /// <summary>
    /// Collects props before spawners, each in file order. A missing list, or an element that is
    /// not an object, is passed over.
    /// </summary>
    private static List<JsonObject> Entries(JsonObject root)
    {
        var list = new List<JsonObject>();
        foreach (var name in new[] { "props", "spawners" })
            if (root[name] is JsonArray a)
                foreach (var e in a)
                    if (e is JsonObject o) list.Add(o);
        return list;
    }
}
