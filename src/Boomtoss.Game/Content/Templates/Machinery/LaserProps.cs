/*
 * Builds laser emitters and the switches that name a target. Angles turns the entry's aims into
 * degrees for both ValidateLaser and Laser, so a bad aim is refused in either. Laser rotates its
 * root onto the first aim and places every other ray relative to that one, then hands the aim
 * points, beam pictures and timing to a LaserEmitter. Switch joins a two-state animator to a
 * LevelSwitch that carries the target's name.
 */
using System.Numerics;
using Boomtoss.Engine.Animation;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Common;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Objects;

namespace Boomtoss.Game.Content.Templates.Machinery;

/// <summary>Lasers and the switches that start them (or drop containers, or slide parts).</summary>
public static class LaserProps
{
    public static void ValidateLaser(PropEntry p)
    {
        var angles = Angles(p);
        // An empty list must be refused, since Laser reads angles[0] without checking.
        if (angles.Length is 0 or > 8) throw new LevelFormatException(p.File, p.Path + ".aims", "must list 1 to 8 directions");
        _ = p.Float("rot", 0);
        _ = p.Bool("on", false);
        _ = p.Bool("blink", false);
        if (p.Float("onTime", 1.5f) <= 0) throw new LevelFormatException(p.File, p.Path + ".onTime", "must be greater than 0");
        if (p.Float("offTime", 1.5f) <= 0) throw new LevelFormatException(p.File, p.Path + ".offTime", "must be greater than 0");
        _ = p.Float("turn", 0);
    }

    /// <summary>The aim directions, [dx, dy] in the laser's own frame, as angles in degrees.</summary>
    private static float[] Angles(PropEntry p)
    {
        // Without aims the laser has a single ray along its own x.
        if (!p.Has("aims")) return new[] { 0f };
        var aims = p.Points("aims");
        // A vector shorter than about 0.001 has no usable direction; Atan2 would quietly return 0
        // for [0, 0] and point the ray along x.
        for (int i = 0; i < aims.Length; i++)
            if (aims[i].LengthSquared() < 1e-6f) throw new LevelFormatException(p.File, $"{p.Path}.aims[{i}]", "must not be [0, 0]");
        // Keeps the order of the level entry, which matters because the first angle becomes the
        // root's rotation. For example [0, 1] gives 90 and [-1, 0] gives 180.
        return aims.Select(a => MathF.Atan2(a.Y, a.X) * 180f / MathF.PI).ToArray();
    }

    public static SceneObject Laser(GameWorld w, PropEntry p, Transform level)
    {
        var angles = Angles(p);
        var o = BarrelProps.Place(w, p, level, "Laser", Tags.Untagged);
        // the first ray runs along the laser's own x, so its beam body lies along it
        o.Transform.LocalRotation = p.Float("rot", 0) + angles[0];
        var laser = o.AddComponent<LaserEmitter>();
        var beamBody = o.AddComponent<BoxCollider2D>();
        beamBody.IsTrigger = true;
        // One unit long and moved half a unit along x, so the trigger starts at the emitter and
        // reaches x = 1 instead of being centred on it.
        beamBody.Size = new Vector2(1f, LaserEmitter.BeamWidth);
        beamBody.Offset = new Vector2(0.5f, 0);
        laser.BeamBody = beamBody;

        var housing = o.CreateChild("Emitter");
        // Undoes the first aim so that the housing keeps only the entry's rot: with rot 10 and a
        // first aim of 90 the root stands at 100 and the housing at 10.
        housing.Transform.LocalRotation = -angles[0];
        var hr = housing.AddComponent<SpriteRenderer>();
        hr.Sprite = p.String("sprite", "prop/laser_emitter");
        hr.Size = new Vector2(0.7f, 0.7f);
        hr.SortingOrder = 16;

        var targets = new List<SceneObject>();
        var beams = new List<SceneObject>();
        for (int i = 0; i < angles.Length; i++)
        {
            // The root already holds the first angle, so it is subtracted here. Aims of 90 and 180
            // degrees become 0 and 90, with aim points at (1, 0) and (0, 1). Aim and beam with the
            // same index belong to the same ray.
            float a = (angles[i] - angles[0]) * MathF.PI / 180f;
            targets.Add(o.CreateChild("Aim" + i, new Vector3(MathF.Cos(a), MathF.Sin(a), 0)));
            var beam = o.CreateChild("Beam" + i);
            var br = beam.AddComponent<SpriteRenderer>();
            br.Sprite = "prop/laser_beam";
            br.Size = new Vector2(1f, 0.32f);
            br.SortingOrder = 15;
            beams.Add(beam);
        }
        laser.Target = targets.ToArray();
        laser.BeamEffects = beams.ToArray();
        laser.BeamOn = p.Bool("on", false);
        laser.Loop = p.Bool("blink", false);
        laser.EffectSeconds = p.Float("onTime", 1.5f);
        laser.BlinkSeconds = p.Float("offTime", 1.5f);
        float turn = p.Float("turn", 0);
        // Zero means a fixed laser; the sign of any other value is passed on in TurnSpeed.
        laser.Turning = turn != 0;
        laser.TurnSpeed = turn;
        return o;
    }

    public static void ValidateSwitch(PropEntry p)
    {
        _ = p.String("target");
        _ = p.Float("rot", 0);
    }

    public static SceneObject Switch(GameWorld w, PropEntry p, Transform level)
    {
        var o = BarrelProps.Place(w, p, level, "Switch", Tags.Switch);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = "prop/switch_off";
        r.Size = new Vector2(0.75f, 0.75f);
        r.SortingOrder = 16;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.6f, 0.5f);
        var anim = o.AddComponent<StateAnimator>();
        anim.AddState("Off", 1f, loop: true, sprite: "prop/switch_off");
        anim.AddState("On", 1f, loop: true, sprite: "prop/switch_on");
        var sw = o.AddComponent<LevelSwitch>();
        sw.Animator = anim;
        // Only the name is stored; nothing is looked up while the switch is being built.
        sw.Link = p.String("target");
        return o;
    }
}
