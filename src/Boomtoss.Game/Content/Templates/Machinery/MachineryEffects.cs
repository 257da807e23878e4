/*
 * Builds the short-lived objects that machinery throws off: barrel blasts, breaking blocks, the
 * boss's spit, portals and bullets. Each method assembles a new object in the given world and
 * returns it, and MachineryTemplates registers them under resource names. BarrelBlast starts from
 * the general explosion template and widens it for the sideways shape, whereas the other methods
 * put their objects together from sprites, colliders, bursts and behaviour components.
 */
using System.Numerics;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Common;
using Boomtoss.Game.Objects;

namespace Boomtoss.Game.Content.Templates.Machinery;

/// <summary>Barrel blasts, breaking stone and ice, the boss's spit, portals and bullets.</summary>
public static class MachineryEffects
{
    public enum BlastShape { Round, Sideways, Rocket }

    public static readonly Color BarrelFire = Color.FromHex("FF7A1A");
    public static readonly Color Spit = Color.FromHex("9BE03C");

    /// <summary>Radius of the round barrel's blast; the sideways blast reaches farther along x through two side lobes.</summary>
    public const float RoundRadius = 2.6f;
    /// <summary>
    /// Each lobe's centre lies 1.7 from the middle and its radius is 1.7, so the sideways blast
    /// reaches 3.4 to either side, against 2.6 for the round one.
    /// </summary>
    public const float SideLobeOffset = 1.7f;
    public const float SideLobeRadius = 1.7f;
    public const float RocketRadius = 2.8f;

    public static SceneObject BarrelBlast(GameWorld w, BlastShape shape)
    {
        // The sideways blast has a smaller middle, 2.1, because its lobes supply the reach along
        // x.
        float radius = shape switch { BlastShape.Rocket => RocketRadius, BlastShape.Sideways => 2.1f, _ => RoundRadius };
        var kind = new BombKind("Barrel" + shape, "barrel/round", BombSkill.Detonate, false, 0, 0, false, radius, "explode_barrel", BarrelFire, "fx/debris_wood");
        var o = ExplosionTemplates.Build(w, kind);
        o.Name = "BarrelBlast" + shape;
        if (shape == BlastShape.Sideways)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Each lobe carries its own Explosion with its own radius and target layers, so
                // changing the middle blast does not change the lobes.
                var lobe = o.CreateChild(side < 0 ? "LobeLeft" : "LobeRight", new Vector3(side * SideLobeOffset, 0, 0));
                lobe.Layer = GameLayers.Effect;
                var blast = lobe.AddComponent<Explosion>();
                blast.Radius = SideLobeRadius;
                blast.Layer_target = GameLayers.BlastTargets;
            }
            var streak = EffectParts.Pulse(o, "Streak", "fx/flash", 0.4f, 1f, 0.35f, BarrelFire, 71);
            var m = streak.GetComponent<EffectMotion>()!;
            m.StartScale = new Vector3(2f, 0.5f, 1);
            // The streak's end width follows the lobe constants, (1.7 + 1.7) * 2.2 = 7.48, so it
            // grows along with the blast when they change.
            m.EndScale = new Vector3((SideLobeOffset + SideLobeRadius) * 2.2f, 1.2f, 1);
        }
        return o;
    }

    /// <summary>Built five times larger: the gameplay controller shows non-wood breaking effects at a fifth of their size.</summary>
    public static SceneObject BlockBreak(GameWorld w, string name, string debris, string clip)
    {
        // Speeds, sizes and gravity are multiplied by k so that they come out right at a fifth of
        // the scale: gravity 12 is built as 60 and looks like 12 again. Counts, lifetimes, drag
        // and growth are not lengths and stay unscaled.
        const float k = 5f;
        var o = new SceneObject(w, name);
        var audio = o.AddComponent<AudioSource>();
        audio.Clip = ClipLibrary.Get(clip);
        EffectParts.AddBurst(w, o, new Burst(debris, 10, 2.5f * k, 5.5f * k, 0.9f, 0.3f * k, Color.White, Gravity: 12 * k, Grow: 0.8f));
        EffectParts.AddBurst(w, o, new Burst("fx/smoke", 4, 0.3f * k, 0.9f * k, 1.3f, 0.6f * k, new Color(1, 1, 1, 0.5f), Drag: 1.5f, Grow: 1.8f, Order: 29));
        return o;
    }

    public static SceneObject SpitSplash(GameWorld w)
    {
        var o = new SceneObject(w, "CucdomSplash");
        EffectParts.Pulse(o, "Ring", "fx/ring", 0.2f, 1.4f, 0.35f, Spit, 60);
        EffectParts.AddBurst(w, o, new Burst("fx/smoke", 8, 1.5f, 3.5f, 0.6f, 0.25f, Spit, Gravity: 8, Grow: 0.5f, Order: 61));
        return o;
    }

    public static SceneObject SpitBlob(GameWorld w)
    {
        var o = new SceneObject(w, "Cucdom") { Layer = GameLayers.Effect };
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = "fx/smoke";
        r.Color = Spit;
        r.Size = new Vector2(0.55f, 0.45f);
        r.SortingOrder = 55;
        var body = o.AddComponent<Rigidbody2D>();
        body.Mass = 1;
        // Without gravity the blob flies straight at the velocity it is given, and as a trigger it
        // reports touches without pushing anything. TimedLife limits how long a blob that hits
        // nothing stays around.
        body.GravityScale = 0;
        var c = o.AddComponent<CircleCollider2D>();
        c.Radius = 0.2f;
        c.IsTrigger = true;
        o.AddComponent<BossSpit>();
        o.AddComponent<TimedLife>().Seconds = 5f;
        return o;
    }

    /// <summary>A portal: a thin trigger in front of a box face, its local x pointing out of the face.</summary>
    public static SceneObject Portal(GameWorld w)
    {
        var o = new SceneObject(w, "Portal") { Layer = GameLayers.Effect };
        var region = o.AddComponent<BoxCollider2D>();
        region.IsTrigger = true;
        region.Size = new Vector2(0.4f, 0.8f);
        // The region spans x from 0.02 to 0.42, so it starts just clear of the face on which the
        // portal's origin lies.
        region.Offset = new Vector2(0.22f, 0);
        // The picture is a child so that the pulse scales it alone; pulsing the root would also
        // stretch the trigger.
        var look = o.CreateChild("Look", new Vector3(0.08f, 0, 0));
        var r = look.AddComponent<SpriteRenderer>();
        r.Sprite = "prop/portal_out";
        r.Size = new Vector2(0.36f, 0.95f);
        r.SortingOrder = 35;
        TweenScale.Pulse(look, 0.92f, 1.06f, 0.6f, EaseMethod.EaseInOut);
        o.AddComponent<PuzzlePortal>();
        return o;
    }

    public static SceneObject Bullet(GameWorld w)
    {
        var o = new SceneObject(w, "Bullet") { Layer = GameLayers.Default, Tag = "Bullet" };
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = "prop/bullet";
        r.Size = new Vector2(0.34f, 0.18f);
        r.SortingOrder = 30;
        var body = o.AddComponent<Rigidbody2D>();
        body.Mass = 1;
        body.GravityScale = 0;
        body.FreezeRotation = true;
        // The collider is only 0.09 in radius, so a fast bullet could jump over a thin collider
        // between two physics steps; continuous detection sweeps the path instead.
        body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
        var c = o.AddComponent<CircleCollider2D>();
        c.Radius = 0.09f;
        o.AddComponent<Objects.Bullet>().Rig = body;
        o.AddComponent<TimedLife>().Seconds = 6f;
        return o;
    }
}
