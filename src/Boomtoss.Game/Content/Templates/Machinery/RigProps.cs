/*
 * Builds gears, balloons with a load, hanging containers and sliding parts, all of which start out
 * held in place. The gear is kinematic, the load is frozen, the container has no gravity and the
 * slider's tween is disabled, so something else must release or start them. Balloon and Container
 * stack their children downwards from the root by rope length and half sizes, and those sums must
 * agree with each other. The Validate methods repeat the builders' defaults, so change both
 * together.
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

/// <summary>Gears, balloons with a load, hanging containers and sliding parts.</summary>
public static class RigProps
{
    public static void ValidateRadius(PropEntry p)
    {
        if (p.Float("r", 0.6f) <= 0) throw new LevelFormatException(p.File, p.Path + ".r", "must be greater than 0");
    }

    /// <summary>A gear turning on its axle; a blast knocks it loose and it falls.</summary>
    public static SceneObject Gear(GameWorld w, PropEntry p, Transform level)
    {
        float radius = p.Float("r", 0.6f);
        var o = BarrelProps.Place(w, p, level, "Gear", Tags.Gear);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = p.String("sprite", "prop/gear");
        // Drawn ten percent wider than the collider: a radius of 0.6 gives a picture of 1.32 over
        // a circle 1.2 across.
        r.Size = new Vector2(radius * 2.2f, radius * 2.2f);
        r.SortingOrder = 13;
        var rb = o.AddComponent<Rigidbody2D>();
        // A kinematic body ignores gravity and forces, so the gear stays on its axle while the
        // tween turns it; the mass matters only once the body is made dynamic.
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Mass = 3f;
        o.AddComponent<CircleCollider2D>().Radius = radius;
        var spin = o.AddComponent<TweenRotation>();
        spin.From = 0;
        spin.To = 360;
        // One turn in 4 seconds, or 90 degrees per second.
        spin.Duration = 4f;
        spin.Method = EaseMethod.Linear;
        spin.Style = TweenStyle.Loop;
        spin.IgnoreTimeScale = false;
        return o;
    }

    public static void ValidateBalloon(PropEntry p)
    {
        var load = p.String("load", "stone");
        if (load is not ("stone" or "barrel" or "box"))
            throw new LevelFormatException(p.File, p.Path + ".load", $"must be stone, barrel or box, not '{load}'");
        // Zero is allowed and puts the load directly under the balloon.
        if (p.Float("rope", 0.7f) < 0) throw new LevelFormatException(p.File, p.Path + ".rope", "must not be negative");
    }

    /// <summary>A balloon (tag "BongBay") holding its load, the first child, still in the air until a laser pops it.</summary>
    public static SceneObject Balloon(GameWorld w, PropEntry p, Transform level)
    {
        var o = BarrelProps.Place(w, p, level, "Balloon", Tags.Balloon);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = "prop/balloon";
        r.Size = new Vector2(0.8f, 1.05f);
        r.SortingOrder = 13;
        var c = o.AddComponent<CircleCollider2D>();
        c.Radius = 0.36f;
        c.Offset = new Vector2(0, 0.1f);
        var bob = o.AddComponent<TweenPosition>();
        // Read after placing, because the bob swings between the placed position and 0.06 above
        // it.
        bob.From = o.Transform.LocalPosition;
        bob.To = o.Transform.LocalPosition + new Vector3(0, 0.06f, 0);
        bob.Duration = 1.4f;
        bob.Style = TweenStyle.PingPong;
        bob.Method = EaseMethod.EaseInOut;
        bob.IgnoreTimeScale = false;

        float rope = p.Float("rope", 0.7f);
        var kind = p.String("load", "stone");
        var size = kind == "barrel" ? BarrelProps.RoundSize : new Vector2(0.6f, 0.6f);
        // The centre lies below the balloon's lower end at 0.45, the rope and half the load's
        // height: a stone on a 0.7 rope sits at -1.45 with its top at -1.15, where the rope ends.
        // Create this before the rope, since the load has to be the first child.
        var load = o.CreateChild("Load", new Vector3(0, -0.45f - rope - size.Y / 2, 0));
        // A box takes the fallback case: it is untagged and gets neither barrel nor stone
        // behaviour below.
        load.Tag = kind switch { "barrel" => Tags.RoundBarrel, "stone" => Tags.StoneRuffWing, _ => Tags.Untagged };
        var lr = load.AddComponent<SpriteRenderer>();
        lr.Sprite = kind switch { "barrel" => "barrel/round", "stone" => "block/stone", _ => "prop/box" };
        lr.Size = kind == "barrel" ? size * 1.12f : size;
        lr.SortingOrder = 12;
        var body = load.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        // Gravity is off and all movement is frozen, so whatever drops the load has to undo both.
        body.Constraints = RigidbodyConstraints2D.FreezeAll;
        body.Mass = 1;
        load.AddComponent<BoxCollider2D>().Size = size;
        if (kind == "barrel") load.AddComponent<ExplosiveBarrel>();
        else if (kind == "stone") load.AddComponent<Stone>().Health = 3;

        // Centred halfway down the gap, at -0.8 for a 0.7 rope, so that its ends meet balloon and
        // load.
        var cord = o.CreateChild("Rope", new Vector3(0, -0.45f - rope / 2, 0));
        var cr = cord.AddComponent<SpriteRenderer>();
        cr.Sprite = "prop/rope";
        cr.Size = new Vector2(0.08f, rope);
        cr.SortingOrder = 11;
        return o;
    }

    /// <summary>A container hanging on a hinge below its pivot; a switch lets it drop.</summary>
    public static SceneObject Container(GameWorld w, PropEntry p, Transform level)
    {
        float rope = p.Float("rope", 0.8f);
        var size = new Vector2(p.Float("w", 1.1f), p.Float("h", 0.9f));
        var pivot = BarrelProps.Place(w, p, level, "Container", Tags.Untagged);
        // the rope hangs from something: a bolted plate with an eye at the pivot (drawn only, it holds nothing up)
        var anchor = pivot.CreateChild("Anchor", new Vector3(0, 0.02f, 0));
        var ar = anchor.AddComponent<SpriteRenderer>();
        ar.Sprite = "prop/anchor";
        ar.Size = new Vector2(0.6f, 0.46f);
        ar.SortingOrder = 11;
        var cord = pivot.CreateChild("Rope", new Vector3(0, -rope / 2, 0));
        var cr = cord.AddComponent<SpriteRenderer>();
        cr.Sprite = "prop/rope";
        cr.Size = new Vector2(0.1f, rope);
        cr.SortingOrder = 11;
        // The box hangs with its top at the rope's end: a rope of 0.8 and a height of 0.9 put its
        // centre at -1.25.
        var box = pivot.CreateChild("Binhchua", new Vector3(0, -rope - size.Y / 2, 0));
        var r = box.AddComponent<SpriteRenderer>();
        r.Sprite = p.String("sprite", "prop/container");
        r.Size = size;
        r.SortingOrder = 12;
        var rb = box.AddComponent<Rigidbody2D>();
        // Without gravity the box rests below the pivot instead of pulling on the hinge.
        rb.GravityScale = 0;
        rb.Mass = 1;
        box.AddComponent<BoxCollider2D>().Size = size;
        var hinge = box.AddComponent<HingeJoint2D>();
        // Given in the box's own space, this cancels the box's offset, 1.25 up from its centre in
        // the default case, so it swings about the pivot. Change it together with the child
        // position above.
        hinge.Anchor = new Vector2(0, rope + size.Y / 2);
        return pivot;
    }

    public static void ValidateSlider(PropEntry p)
    {
        // Slider is built through PropKinds.MakeBox, so the box's own keys must pass the same
        // check as any box.
        PropKinds.ValidateBox(p);
        _ = p.Float("dx", 0);
        _ = p.Float("dy", 0);
        if (p.Float("time", 1f) <= 0) throw new LevelFormatException(p.File, p.Path + ".time", "must be greater than 0");
    }

    /// <summary>A metal part of the level that slides by (dx, dy) when its switch is turned on.</summary>
    public static SceneObject Slider(GameWorld w, PropEntry p, Transform level)
    {
        var o = PropKinds.MakeBox(w, p, level, p.String("id", "Slider"), Tags.Ground, "block/metal", dynamic: false, density: 0);
        var slide = o.AddComponent<TweenPosition>();
        // dx and dy are relative to the placed position: dx 2 from (1, 3) ends at (3, 3).
        slide.From = o.Transform.LocalPosition;
        slide.To = o.Transform.LocalPosition + new Vector3(p.Float("dx", 0), p.Float("dy", 0), 0);
        slide.Duration = p.Float("time", 1f);
        slide.Method = EaseMethod.EaseInOut;
        slide.IgnoreTimeScale = false;
        // Left off so the part stays at its start until the tween is enabled.
        slide.Enabled = false;
        return o;
    }
}
