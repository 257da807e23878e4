/*
 * Builds barrels and breakable blocks from level entries. The Validate methods read the fields and
 * throw LevelFormatException for unusable values; the builders do not repeat those checks. Barrel
 * starts from Place and adds its own parts, while stone and ice share Block, which starts from
 * PropKinds.MakeBox and adds the crack stages. Defaults such as type round, countdown 3 and health
 * 3 are written in both the check and the builder, so change them together.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Common;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Objects;

namespace Boomtoss.Game.Content.Templates.Machinery;

/// <summary>Barrels of the three kinds, and stone and ice blocks with their crack stages.</summary>
public static class BarrelProps
{
    /// <summary>
    /// These are collider sizes; the picture is drawn 1.12 times as large. The lying barrel is the
    /// round one with width and height swapped.
    /// </summary>
    public static readonly Vector2 RoundSize = new(0.62f, 0.8f);
    public static readonly Vector2 LyingSize = new(0.8f, 0.62f);
    public static readonly Vector2 RocketSize = new(0.56f, 0.9f);

    public static void ValidateBarrel(PropEntry p)
    {
        var type = p.String("type", "round");
        if (type is not ("round" or "horizontal" or "rocket"))
            throw new LevelFormatException(p.File, p.Path + ".type", $"must be round, horizontal or rocket, not '{type}'");
        if (type == "rocket")
        {
            // Read only as a check and dropped; Barrel reads the target again. Unlike countdown
            // and force, toX and toY have no fallback value.
            _ = p.Float("toX");
            _ = p.Float("toY");
            // Zero is refused as well as negative values; a missing countdown counts as 3 and
            // passes.
            if (p.Float("countdown", 3f) <= 0) throw new LevelFormatException(p.File, p.Path + ".countdown", "must be greater than 0");
            _ = p.Float("force", 1f);
        }
        _ = p.Float("rot", 0);
    }

    public static SceneObject Barrel(GameWorld w, PropEntry p, Transform level)
    {
        var type = p.String("type", "round");
        // Any type but the two named becomes a round barrel, so it is ValidateBarrel that catches
        // a misspelt one.
        var (tag, sprite, size) = type switch
        {
            "horizontal" => (Tags.ExplosiveBarrel, "barrel/horizontal", LyingSize),
            "rocket" => (Tags.RocketBarrel, "barrel/rocket", RocketSize),
            _ => (Tags.RoundBarrel, "barrel/round", RoundSize),
        };
        var o = Place(w, p, level, "Barrel", tag);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = p.String("sprite", sprite);
        // the pictures carry a soft shadow margin around the body
        r.Size = size * 1.12f;
        r.SortingOrder = 12;
        var rb = o.AddComponent<Rigidbody2D>();
        rb.Mass = 1.2f;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Friction = 0.7f;
        var barrel = o.AddComponent<ExplosiveBarrel>();
        // Round and lying barrels are finished here; the target, fuse ring and countdown are for
        // rockets alone.
        if (type != "rocket") return o;

        barrel.CountdownSeconds = p.Float("countdown", 3f);
        barrel.Force = p.Float("force", 1f);
        var marker = o.CreateChild("BarrelTarget");
        // The target is given in level space, so it goes through the level's transform and not the
        // barrel's. With a level shifted by (10, 0) and otherwise unchanged, (3, 2) becomes world
        // (13, 2).
        marker.Transform.Position = new Vector3(level.TransformPoint(new Vector2(p.Float("toX"), p.Float("toY"))), 0);
        barrel.Dir = marker;

        var warn = o.CreateChild("Warning");
        var ring = warn.AddComponent<SpriteRenderer>();
        ring.Sprite = "fx/ring";
        ring.Color = new Color(1f, 0.2f, 0.15f, 0.9f);
        ring.Size = new Vector2(1.5f, 1.5f);
        ring.SortingOrder = 13;
        TweenScale.Pulse(warn, 0.7f, 1.15f, 0.12f);
        // The ring is built complete with its pulse and then switched off, so it is ready but
        // unseen at the start.
        warn.SetActive(false);
        barrel.FuseWarning = warn;

        // Only rockets reach this point, so the text sits 0.45 + 0.35 = 0.8 above the centre.
        var readout = o.CreateChild("Countdown", new Vector3(0, size.Y * 0.5f + 0.35f, 0));
        var text = readout.AddComponent<WorldText>();
        text.Size = 0.38f;
        text.Color = Color.FromHex("FFE14D");
        text.OutlineColor = Color.FromHex("5A1A0E");
        text.OutlineWidth = 0.05f;
        text.SortingOrder = 60;
        barrel.CountdownText = text;
        return o;
    }

    public static SceneObject StoneBlock(GameWorld w, PropEntry p, Transform level) => Block(w, p, level, "Stone", Tags.StoneRuffWing, "block/stone", "stone", 2.2f, 0.7f);

    /// <summary>
    /// Lighter and far more slippery than stone: density 0.9 against 2.2, friction 0.05 against
    /// 0.7.
    /// </summary>
    public static SceneObject IceBlock(GameWorld w, PropEntry p, Transform level) => Block(w, p, level, "Ice", Tags.Freeze, "block/ice", "ice", 0.9f, 0.05f);

    public static void ValidateBlock(PropEntry p)
    {
        PropKinds.ValidateBox(p);
        if (p.Int("health", 3) < 1) throw new LevelFormatException(p.File, p.Path + ".health", "must be at least 1");
    }

    /// <summary>
    /// Counts on MakeBox having added a box collider and a sprite renderer, since both are fetched
    /// without a null check.
    /// </summary>
    private static SceneObject Block(GameWorld w, PropEntry p, Transform level, string name, string tag, string sprite, string material, float density, float friction)
    {
        var o = PropKinds.MakeBox(w, p, level, name, tag, sprite, dynamic: !p.Bool("static", false), density: density);
        o.GetComponent<BoxCollider2D>()!.Friction = friction;
        var size = o.GetComponent<SpriteRenderer>()!.Size;
        var crack = o.CreateChild("Crack");
        var cr = crack.AddComponent<SpriteRenderer>();
        cr.Size = size;
        cr.SortingOrder = 11;
        // The overlay matches the block's size but starts disabled and without a sprite, so an
        // undamaged block shows no cracks.
        cr.Enabled = false;
        var stone = o.AddComponent<Stone>();
        stone.Health = p.Int("health", 3);
        // The picture numbers run downwards: stone takes "block/stone_crack2" for the first stage
        // and "block/stone_crack1" for the second.
        stone.FirstCrackSprite = $"block/{material}_crack2";
        stone.SecondCrackSprite = $"block/{material}_crack1";
        stone.CrackImage = cr;
        return o;
    }

    /// <summary>An object under the level at the prop's place, named by its id when it has one (switches find their targets so).</summary>
    public static SceneObject Place(GameWorld w, PropEntry p, Transform level, string name, string tag, int layer = GameLayers.Default)
    {
        var o = new SceneObject(w, p.String("id", name)) { Tag = tag, Layer = layer };
        // Parented before it is placed, without keeping its world position, so the entry's
        // position and rot count in the level's space.
        o.Transform.SetParent(level, worldPositionStays: false);
        o.Transform.LocalPosition = new Vector3(p.Position, 0);
        o.Transform.LocalRotation = p.Float("rot", 0);
        return o;
    }
}
