using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Common;

namespace Boomtoss.Game.Levels;

/// <summary>
/// The prop kinds a level file may name, each with a builder that makes its scene object under the level.
/// Props of later families register themselves here; the file format stays the same.
/// </summary>
public static class PropKinds
{
    /// <summary>
    /// Receives an entry that is expected to have passed Validate, and returns the new object
    /// parented under the level.
    /// </summary>
    public delegate SceneObject Builder(GameWorld world, PropEntry entry, Transform level);

    private sealed record Entry(Builder Build, Action<PropEntry> Validate);

    /// <summary>
    /// Ordinal comparison makes kinds case-sensitive: "Wood" is not "wood".
    /// </summary>
    private static readonly Dictionary<string, Entry> kinds = new(StringComparer.Ordinal);

    /// <summary>
    /// Runs before the first use of the class, after the kinds field is initialised, so the
    /// Register calls find a table ready.
    /// </summary>
    static PropKinds()
    {
        Register("ground", BuildGround, ValidateBox);
        Register("wall", BuildWall, ValidateBox);
        Register("wood", BuildWood, ValidateBlock);
        Register("metal", BuildMetal, ValidateBlock);
        Register("chest", BuildChest, ValidateBlock);
        // the machinery families (barrels, lasers, portals, hazards...) use the same file format
        MachineryProps.RegisterAll();
    }

    public static void Register(string kind, Builder build, Action<PropEntry>? validate = null)
    {
        // The last registration of a name wins. A null check becomes one that does nothing, so
        // Validate can call it without testing.
        lock (kinds) kinds[kind] = new Entry(build, validate ?? (_ => { }));
    }

    public static bool Exists(string kind) { lock (kinds) return kinds.ContainsKey(kind); }

    /// <summary>
    /// ToArray runs the lazy sort inside the lock, so callers get a snapshot that later
    /// registrations do not disturb.
    /// </summary>
    public static IEnumerable<string> Names { get { lock (kinds) return kinds.Keys.OrderBy(k => k).ToArray(); } }

    public static void Validate(PropEntry entry)
    {
        Entry e;
        // The lock covers the lookup alone, so the entry's own code runs outside it. An unknown
        // kind throws KeyNotFoundException; call Exists first.
        lock (kinds) e = kinds[entry.Kind];
        _ = entry.Position;
        e.Validate(entry);
    }

    public static SceneObject Build(GameWorld world, PropEntry entry, Transform level)
    {
        Entry e;
        lock (kinds) e = kinds[entry.Kind];
        return e.Build(world, entry, level);
    }

    /// <summary>Width and height must be positive; rotation is optional.</summary>
    public static void ValidateBox(PropEntry p)
    {
        if (p.Float("w") <= 0) throw new LevelFormatException(p.File, p.Path + ".w", "must be greater than 0");
        if (p.Float("h") <= 0) throw new LevelFormatException(p.File, p.Path + ".h", "must be greater than 0");
        // The optional fields are read only so that a wrong type is refused at load.
        _ = p.Float("rot", 0);
        _ = p.String("sprite", "");
    }

    /// <summary>A box that may be static or loose.</summary>
    public static void ValidateBlock(PropEntry p)
    {
        ValidateBox(p);
        _ = p.Bool("static", false);
    }

    /// <summary>A box-shaped prop: object, sprite and collider; dynamic unless static.</summary>
    public static SceneObject MakeBox(GameWorld world, PropEntry p, Transform level, string name, string tag, string sprite, bool dynamic, float density)
    {
        var o = new SceneObject(world, name) { Tag = tag, Layer = GameLayers.Default };
        o.Transform.SetParent(level, worldPositionStays: false);
        var pos = p.Position;
        o.Transform.LocalPosition = new Vector3(pos, 0);
        o.Transform.LocalRotation = p.Float("rot", 0);
        var size = new Vector2(p.Float("w"), p.Float("h"));
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = p.String("sprite", sprite);
        r.Size = size;
        r.SortingOrder = 10;
        if (dynamic)
        {
            var rb = o.AddComponent<Rigidbody2D>();
            rb.Mass = MathF.Max(0.05f, size.X * size.Y * density);
        }
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Friction = 0.6f;
        return o;
    }

    private static SceneObject BuildGround(GameWorld w, PropEntry p, Transform level)
    {
        var o = MakeBox(w, p, level, "Ground", Tags.Ground, "ground/season1", dynamic: false, density: 0);
        var r = o.GetComponent<SpriteRenderer>()!;
        if (p.String("sprite", "") == "")
        {
            // the ground pictures hang from their top edge, as the season floors use them: drawn from the box's
            // centre the strip would sit half a box below the ground it stands for
            var strip = o.CreateChild("Strip", new Vector3(0, r.Size.Y / 2, 0)).AddComponent<SpriteRenderer>();
            strip.Sprite = r.Sprite;
            strip.Size = r.Size;
            SceneObject.Destroy(r);
            r = strip;
        }
        r.Tiling = new Vector2(MathF.Max(1, MathF.Round(r.Size.X / MathF.Max(0.5f, r.Size.Y))), 1);
        r.SortingOrder = 5;
        return o;
    }

    private static SceneObject BuildWall(GameWorld w, PropEntry p, Transform level)
    {
        var o = MakeBox(w, p, level, "Wall", Tags.Wall, "wall/season1", dynamic: false, density: 0);
        o.GetComponent<SpriteRenderer>()!.SortingOrder = 5;
        return o;
    }

    private static SceneObject BuildWood(GameWorld w, PropEntry p, Transform level)
    {
        float wd = p.Float("w"), h = p.Float("h");
        string sprite = MathF.Max(wd, h) / MathF.Min(wd, h) >= 2.5f ? "block/wood_plank" : "block/wood";
        var o = MakeBox(w, p, level, "Wood", Tags.Wood, sprite, dynamic: !p.Bool("static", false), density: 0.6f);
        if (p.Bool("static", false)) LedgeSupport.Add(o, p);
        return o;
    }

    private static SceneObject BuildChest(GameWorld w, PropEntry p, Transform level)
        => MakeBox(w, p, level, "Hom", Tags.Chest, "prop/chest", dynamic: true, density: 2.5f);

    private static SceneObject BuildMetal(GameWorld w, PropEntry p, Transform level)
    {
        var o = MakeBox(w, p, level, "Metal", Tags.Ground, "block/metal", dynamic: !p.Bool("static", true), density: 3f);
        if (p.Bool("static", true)) LedgeSupport.Add(o, p);
        return o;
    }
}
