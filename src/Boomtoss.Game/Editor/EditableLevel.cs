using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Boomtoss.Game.Editor;

/// <summary>
/// A level file opened for editing: its top-level fields in their order, and its props and spawners as
/// editable items. It writes back in the shipped files' layout: one field a line, one item a line.
/// </summary>
public sealed class EditableLevel
{
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly JsonObject root;

    private EditableLevel(JsonObject root)
    {
        this.root = root;
        foreach (var (name, spawner) in new[] { ("props", false), ("spawners", true) })
        {
            if (root[name] is not JsonArray list) continue;
            foreach (var n in list)
                if (n is JsonObject o) Items.Add(new EditableItem(o, spawner));
        }
    }

    /// <summary>Props first, then spawners, in file order.</summary>
    public List<EditableItem> Items { get; } = new();

    public string Title { get => Field("title"); set => root["title"] = value; }
    public string Idea { get => Field("idea"); set => root["idea"] = value; }
    /// <summary>"Pellor/0", "RuffWing/4" or "Puzzle/5" for the player's own levels; empty for shipped ones.</summary>
    public string Mode { get => Field("mode"); set => root["mode"] = value; }

    private string Field(string name) => root[name] is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : "";

    /// <summary>Reads a level's text; a file that is not a JSON object is refused with the reason.</summary>
    public static bool TryParse(string json, out EditableLevel? level, out string error)
    {
        level = null;
        error = "";
        try
        {
            var node = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (node is not JsonObject o)
            {
                error = "the file is not a JSON object";
                return false;
            }
            level = new EditableLevel(o);
            return true;
        }
        catch (JsonException e)
        {
            error = "not valid JSON: " + e.Message;
            return false;
        }
    }

    public static EditableLevel Empty(string mode)
    {
        var text = "{ \"title\": \"My Level\", \"idea\": \"\", \"mode\": \"" + mode + "\", \"props\": [], \"spawners\": [ { \"kind\": \"player\", \"x\": -6.2, \"y\": -3.4 } ] }";
        TryParse(text, out var level, out _);
        return level!;
    }

    public EditableItem Add(JsonObject node, bool spawner)
    {
        var item = new EditableItem(node, spawner);
        // spawners stay after the props so the file reads in its usual order
        int at = spawner ? Items.Count : Items.FindIndex(i => i.IsSpawner) is var s && s >= 0 ? s : Items.Count;
        Items.Insert(at, item);
        return item;
    }

    public void Remove(EditableItem item) => Items.Remove(item);

    /// <summary>The file's text: top-level fields in their order, lists one item a line.</summary>
    public string ToJson()
    {
        var sb = new StringBuilder("{\n");
        var names = root.Select(p => p.Key).ToList();
        foreach (var required in new[] { "props", "spawners" })
            if (!names.Contains(required)) names.Add(required);
        for (int n = 0; n < names.Count; n++)
        {
            var name = names[n];
            sb.Append("  ").Append(JsonValue.Create(name).ToJsonString(Compact)).Append(": ");
            if (name is "props" or "spawners")
            {
                var list = Items.Where(i => i.IsSpawner == (name == "spawners")).ToList();
                if (list.Count == 0) sb.Append("[]");
                else
                {
                    sb.Append("[\n");
                    for (int i = 0; i < list.Count; i++)
                        sb.Append("    ").Append(Inline(list[i].Node)).Append(i < list.Count - 1 ? ",\n" : "\n");
                    sb.Append("  ]");
                }
            }
            else sb.Append(root[name]?.ToJsonString(Compact) ?? "null");
            sb.Append(n < names.Count - 1 ? ",\n" : "\n");
        }
        return sb.Append("}\n").ToString();
    }

    private static string Inline(JsonObject o)
        => "{ " + string.Join(", ", o.Select(p => JsonValue.Create(p.Key).ToJsonString(Compact) + ": " + (p.Value?.ToJsonString(Compact) ?? "null")).ToArray()) + " }";
}
