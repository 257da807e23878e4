/*
 * Builds the parts of a level that hurt on touch, each from one level entry. Saw goes through
 * BarrelProps.Place and adds its own sprite, circle collider and endless spin, while Spike and
 * KillZone start from a fixed box made by PropKinds.MakeBox and only adjust its look. ValidateSaw
 * checks the same keys that Saw reads, so the defaults in the two must stay equal.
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

/// <summary>Saws, spikes and kill zones.</summary>
public static class HazardProps
{
    public static void ValidateSaw(PropEntry p)
    {
        if (p.Float("r", 0.6f) <= 0) throw new LevelFormatException(p.File, p.Path + ".r", "must be greater than 0");
        // Zero is allowed here, because Saw turns it into a blade that stands still.
        _ = p.Float("spin", 360f);
    }

    public static SceneObject Saw(GameWorld w, PropEntry p, Transform level)
    {
        float radius = p.Float("r", 0.6f);
        var o = BarrelProps.Place(w, p, level, "Saw", Tags.Saw);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = p.String("sprite", "prop/saw");
        r.Size = new Vector2(radius * 2.15f, radius * 2.15f);
        r.SortingOrder = 14;
        var c = o.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        // a saw blade is mechanical: it turns at an even speed
        var spin = o.AddComponent<TweenRotation>();
        float turn = p.Float("spin", 360f);
        spin.From = 0;
        spin.To = -360;
        // Spin is in degrees per second and only its size counts: 720 gives a turn of 0.5 seconds.
        // Zero gets a dummy duration to avoid dividing by zero, and the tween is disabled.
        spin.Duration = turn == 0 ? 1 : 360f / MathF.Abs(turn);
        spin.Enabled = turn != 0;
        spin.Method = EaseMethod.Linear;
        spin.Style = TweenStyle.Loop;
        spin.IgnoreTimeScale = false;
        return o;
    }

    public static SceneObject Spike(GameWorld w, PropEntry p, Transform level)
    {
        var o = PropKinds.MakeBox(w, p, level, "Spike", Tags.Spikes, "prop/spike", dynamic: false, density: 0);
        o.GetComponent<SpriteRenderer>()!.SortingOrder = 14;
        var size = new Vector2(p.Float("w"), p.Float("h"));
        var image = o.GetComponent<SpriteRenderer>()!;
        // Repeats the picture about once per height of width, at least once: 2 by 0.5 gives 4
        // spikes. The 0.3 floor keeps a very flat or zero height from exploding the count.
        image.Tiling = new Vector2(MathF.Max(1, MathF.Round(size.X / MathF.Max(0.3f, size.Y))), 1);
        return o;
    }

    public static SceneObject KillZone(GameWorld w, PropEntry p, Transform level)
    {
        var o = PropKinds.MakeBox(w, p, level, "KillZone", Tags.Untagged, "prop/killzone", dynamic: false, density: 0);
        var image = o.GetComponent<SpriteRenderer>()!;
        image.SortingOrder = 6;
        var size = image.Size;
        image.Tiling = new Vector2(MathF.Max(1, MathF.Round(size.X / MathF.Max(0.5f, size.Y))), 1);
        o.AddComponent<KillZone>();
        return o;
    }
}
