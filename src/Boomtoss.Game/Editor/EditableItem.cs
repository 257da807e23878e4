using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Boomtoss.Game.Editor;

/// <summary>One prop or spawner of the level being edited, kept as its JSON object so that fields the editor
/// does not know survive a save untouched.</summary>
public sealed class EditableItem
{
    public EditableItem(JsonObject node, bool isSpawner)
    {
        Node = node;
        IsSpawner = isSpawner;
    }

    public JsonObject Node { get; }
    public bool IsSpawner { get; }
    public string Kind => Text("kind");
    public EditorCatalog.Entry? Catalog => EditorCatalog.Find(Kind);

    public Vector2 Position
    {
        get => new(Number("x"), Number("y"));
        set
        {
            SetNumber("x", value.X);
            SetNumber("y", value.Y);
        }
    }

    public bool Has(string field) => Node.ContainsKey(field);

    public float Number(string field, float fallback = 0)
    {
        // values set here are ints or doubles, values read from a file are JSON elements: the text serves all
        if (Node[field] is JsonValue v && v.GetValueKind() == JsonValueKind.Number
            && double.TryParse(v.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d)) return (float)d;
        return fallback;
    }

    public string Text(string field, string fallback = "")
        => Node[field] is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : fallback;

    public bool Switch(string field, bool fallback)
        => Node[field] is JsonValue v ? v.GetValueKind() switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => fallback } : fallback;

    /// <summary>Numbers are kept to three decimals so that files stay readable.</summary>
    public void SetNumber(string field, float value)
    {
        double rounded = Math.Round(value, 3);
        if (rounded == Math.Floor(rounded) && Math.Abs(rounded) < 1e6) Node[field] = (int)rounded;
        else Node[field] = rounded;
    }

    public void SetText(string field, string value) => Node[field] = value;

    public void SetSwitch(string field, bool value) => Node[field] = value;

    /// <summary>Moves the item and everything it carries (a rocket barrel's mark, a line's points) by a step.</summary>
    public void MoveBy(Vector2 delta)
    {
        Position += delta;
        if (Kind == "barrel" && Has("toX") && Has("toY"))
        {
            SetNumber("toX", Number("toX") + delta.X);
            SetNumber("toY", Number("toY") + delta.Y);
        }
        if (Node["points"] is JsonArray points)
            foreach (var p in points)
                if (p is JsonArray pair && pair.Count == 2 && pair[0] is JsonValue px && pair[1] is JsonValue py
                    && double.TryParse(px.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                    && double.TryParse(py.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                {
                    pair[0] = Math.Round(x + delta.X, 3);
                    pair[1] = Math.Round(y + delta.Y, 3);
                }
    }

    /// <summary>Scales a sized item (or a round one's radius) by a factor, within its field's range.</summary>
    public void ScaleBy(float factor)
    {
        var catalog = Catalog;
        foreach (var name in new[] { "w", "h", "r" })
        {
            var field = catalog?.Fields.FirstOrDefault(f => f.Name == name);
            if (field == null) continue;
            SetNumber(name, field.Clamp(Number(name, field.Default) * factor));
        }
    }

    public void RotateBy(float degrees)
    {
        if (Catalog?.Fields.Any(f => f.Name == "rot") != true) return;
        var r = Number("rot") + degrees;
        while (r > 180) r -= 360;
        while (r <= -180) r += 360;
        SetNumber("rot", r);
    }

    /// <summary>Half the size the item covers, for picking and the selection box.</summary>
    public Vector2 HalfExtent
    {
        get
        {
            if (Has("w") || Has("h")) return new Vector2(Number("w", 1), Number("h", 1)) / 2;
            if (Has("r")) return new Vector2(Number("r", 0.6f));
            return Kind switch
            {
                "player" => new Vector2(0.45f, 0.7f),
                "boss" => new Vector2(0.9f, 0.9f),
                "box" => new Vector2(0.48f),
                "container" => new Vector2(0.55f, 0.45f),
                _ => new Vector2(0.4f),
            };
        }
    }

    public JsonObject CloneNode() => JsonNode.Parse(Node.ToJsonString())!.AsObject();

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Kind} ({Number("x"):0.##}, {Number("y"):0.##})");
}
