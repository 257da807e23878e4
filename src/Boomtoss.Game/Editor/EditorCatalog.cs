/*
 * Holds the editor's fixed table of placeable kinds and builds new items from it. Each entry pairs
 * the JSON a fresh item starts with and the fields that may be changed later. NewItem splices the
 * first into a JSON object, and EditableItem looks its entry up through Find to learn whether and
 * how far it can be scaled or turned. The shared field definitions must stay above the table,
 * because static fields are initialized in textual order and the table would otherwise pick up
 * nulls.
 */
using System.Text.Json.Nodes;

namespace Boomtoss.Game.Editor;

/// <summary>
/// What the editor can place and which values it lets the author change: every prop kind of the level format,
/// and the three spawners, each with the fields a new one starts with and the ranges its values keep to.
/// </summary>
public static class EditorCatalog
{
    /// <summary>
    /// NewFields is the inside of a JSON object without braces or a leading comma; NewItem adds
    /// both. Fields may name values that NewFields omits, and such a value is then absent from the
    /// new item's JSON.
    /// </summary>
    public sealed record Entry(string Kind, bool IsSpawner, string Label, string NewFields, EditorField[] Fields);

    /// <summary>
    /// The numbers are minimum, maximum, step and default. EditorField.Clamp applies them: an x of
    /// 12.34 goes to the nearest 0.05 and becomes 12.35, and 15 becomes 12.4.
    /// </summary>
    private static readonly EditorField X = EditorField.Number("x", -12.4f, 12.4f, 0.05f, 0);
    private static readonly EditorField Y = EditorField.Number("y", -5.8f, 8.2f, 0.05f, 0);
    private static readonly EditorField W = EditorField.Number("w", 0.1f, 26f, 0.05f, 1);
    private static readonly EditorField H = EditorField.Number("h", 0.1f, 14f, 0.05f, 1);
    /// <summary>
    /// EditableItem.RotateBy looks for a field of this name, so kinds listed without it, such as
    /// saw or gun, do not turn. ScaleBy depends on w, h and r in the same way.
    /// </summary>
    private static readonly EditorField Rot = EditorField.Number("rot", -180, 180, 5, 0);
    private static readonly EditorField Radius = EditorField.Number("r", 0.2f, 2f, 0.05f, 0.6f);
    private static readonly EditorField Health = EditorField.Number("health", 1, 6, 1, 3);
    private static readonly EditorField Id = EditorField.Text("id");
    /// <summary>
    /// Gives the five placement and size fields first, then the kind's own.
    /// </summary>
    private static EditorField[] Box(params EditorField[] more) => new[] { X, Y, W, H, Rot }.Concat(more).ToArray();

    /// <summary>
    /// A field's default also stands in for a missing value when scaling: a new container has no w,
    /// so doubling it starts from 1.1 and stores 2.2, within its own range of 0.3 to 3.
    /// </summary>
    public static readonly IReadOnlyList<Entry> All = new Entry[]
    {
        new("ground", false, "Ground", "\"w\": 4, \"h\": 0.5", Box()),
        new("wall", false, "Wall", "\"w\": 0.5, \"h\": 3", Box()),
        new("wood", false, "Wood", "\"w\": 1, \"h\": 1", Box(EditorField.Switch("static", false))),
        new("metal", false, "Metal", "\"w\": 0.5, \"h\": 1.2", Box(EditorField.Switch("static", true))),
        new("chest", false, "Chest", "\"w\": 1, \"h\": 0.8", Box()),
        new("stone", false, "Stone", "\"w\": 1, \"h\": 1", Box(Health, EditorField.Switch("static", false))),
        new("ice", false, "Ice", "\"w\": 1, \"h\": 1", Box(Health, EditorField.Switch("static", false))),
        new("barrel", false, "Barrel", "\"type\": \"round\"", new[] { X, Y, Rot, EditorField.Choice("type", "round", "horizontal", "rocket"),
            EditorField.Number("toX", -12.4f, 12.4f, 0.05f, 0), EditorField.Number("toY", -5.8f, 8.2f, 0.05f, 0),
            EditorField.Number("countdown", 0.5f, 10, 0.1f, 3), EditorField.Number("force", 0.1f, 5, 0.1f, 1), Id }),
        new("saw", false, "Saw", "\"r\": 0.6", new[] { X, Y, Radius, EditorField.Number("spin", -720, 720, 30, 360) }),
        new("spike", false, "Spikes", "\"w\": 2, \"h\": 0.3", Box()),
        new("killzone", false, "Kill zone", "\"w\": 3, \"h\": 0.5", Box()),
        new("laser", false, "Laser", "\"id\": \"laser1\", \"on\": true", new[] { X, Y, Rot, Id, EditorField.Switch("on", false), EditorField.Switch("blink", false),
            EditorField.Number("onTime", 0.2f, 10, 0.1f, 1.5f), EditorField.Number("offTime", 0.2f, 10, 0.1f, 1.5f), EditorField.Number("turn", -5, 5, 0.1f, 0) }),
        new("switch", false, "Switch", "\"target\": \"laser1\"", new[] { X, Y, Rot, EditorField.Text("target") }),
        new("gear", false, "Gear", "\"r\": 0.6", new[] { X, Y, Radius }),
        new("balloon", false, "Balloon", "\"load\": \"stone\"", new[] { X, Y, EditorField.Choice("load", "stone", "barrel", "box"), EditorField.Number("rope", 0.2f, 3, 0.05f, 0.7f) }),
        new("container", false, "Container", "\"id\": \"crate1\"", new[] { X, Y, Id, EditorField.Number("w", 0.3f, 3, 0.05f, 1.1f), EditorField.Number("h", 0.3f, 3, 0.05f, 0.9f), EditorField.Number("rope", 0.2f, 3, 0.05f, 0.8f) }),
        new("slider", false, "Slider", "\"w\": 1.5, \"h\": 0.3, \"id\": \"slide1\", \"dx\": 2", Box(Id, EditorField.Number("dx", -10, 10, 0.05f, 0), EditorField.Number("dy", -10, 10, 0.05f, 0), EditorField.Number("time", 0.1f, 10, 0.1f, 1))),
        new("box", false, "Portal box", "", new[] { X, Y, EditorField.Choice("portal", "none", "top", "bottom", "left", "right") }),
        new("gun", false, "Gun", "", new[] { X, Y }),
        new("line", false, "Rope line", "\"points\": [[-1, 0], [1, 0]]", new[] { X, Y, Id }),
        new("player", true, "Player", "", new[] { X, Y }),
        new("enemy", true, "Monster", "\"delay\": 0.8", new[] { X, Y, EditorField.Number("delay", 0, 10, 0.1f, 0.8f) }),
        new("boss", true, "Boss", "\"delay\": 2", new[] { X, Y, EditorField.Number("delay", 0, 10, 0.1f, 2f) }),
    };

    /// <summary>
    /// Compares the exact spelling, case included, and returns null for an unknown kind; an item of
    /// such a kind stays in the level but cannot be scaled or turned.
    /// </summary>
    public static Entry? Find(string kind) => All.FirstOrDefault(e => e.Kind == kind);

    /// <summary>A new item of a kind at a place, with the fields a fresh one starts with.</summary>
    public static JsonObject NewItem(Entry entry, float x, float y)
    {
        // Invariant formatting keeps the decimal point where the system's culture writes a comma,
        // which would break the JSON. A saw at 1.5, -2 becomes { "kind": "saw", "x": 1.5, "y": -2,
        // "r": 0.6 }. The position is not clamped here.
        var text = FormattableString.Invariant($"{{ \"kind\": \"{entry.Kind}\", \"x\": {x}, \"y\": {y}{(entry.NewFields.Length > 0 ? ", " + entry.NewFields : "")} }}");
        // A malformed NewFields text throws here, when the item is placed, and not when the table
        // is built.
        return JsonNode.Parse(text)!.AsObject();
    }
}
