using System.Numerics;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Play;

/// <summary>
/// An airstrike rocket: it falls spinning, unfolds, turns towards its monster, flies onto it and explodes once.
/// A rocket whose monster is gone takes the monster now at its index (the last one when the list got shorter);
/// with no monster left at all it keeps falling and explodes where it lands.
/// </summary>
public sealed class AirstrikeRocket : Component
{
    /// <summary>Below this height the rocket stops falling and unfolds.</summary>
    public const float UnfoldHeight = 1f;

    /// <summary>The slide's counter runs from -150 up to 0 at this rate per second (0.75 s).</summary>
    public const float SlideRate = 200f;

    /// <summary>How far below the rocket its visual hangs before sliding into place, world units.</summary>
    public const float SlideDepth = 0.35f;
    public const float CanvasPerUnit = 108f;

    /// <summary>Homing speed, world units per frame.</summary>
    public const float HomingStep = 10f / CanvasPerUnit;

    /// <summary>A rocket that never finds anything goes off after this long rather than linger.</summary>
    public const float MaxLife = 12f;

    public bool Fired;
    public SceneObject? Body;
    public float SlideOffset = -150f;
    public float TurnSpeed = 10f;
    public int ID;
    public Vector2 TargetPoint;
    public SceneObject? Target;
    public AudioSource? Audio;
    public bool Exploded;

    private Vector3 lastAim;
    private bool hasTarget;
    private float age;

    /// <summary>True when the rocket found no monster and is falling to explode where it lands.</summary>
    public bool Falling => !hasTarget;

    public override void Awake()
    {
        Audio = GetComponent<AudioSource>();
        if (Audio == null) return;
        Audio.Mute = SoundEffects.IsMuted;
        if (!Audio.Mute) Audio.Play();
    }

    public override void Start()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
        if (Transform.ChildCount > 0) Body = Transform.GetChild(0).SceneObject;
    }

    /// <summary>Takes the monster at <see cref="ID"/> in the level's list as the target.</summary>
    public void SetID()
    {
        Target = PickTarget();
        hasTarget = Target != null;
        if (Target == null) return;
        var at = Target.Transform.Parent?.Position ?? Target.Transform.Position;
        TargetPoint = new Vector2(at.X, at.Y);
        lastAim = AimAbove(Target);
    }

    private SceneObject? PickTarget()
    {
        var list = LevelReferee.Instance?.LivingMonsters;
        if (list == null) return null;
        list.RemoveAll(e => e == null || e.IsDestroyed);
        if (list.Count == 0) return null;
        return list[Math.Clamp(ID, 0, list.Count - 1)].SceneObject;
    }

    public override void Update()
    {
        age += Engine.Core.Time.DeltaTime;
        if (age >= MaxLife) { Explosion(); return; }
        if (!Fired) Transform.LocalRotation += TurnSpeed;
        if (!hasTarget) return;
        if (Transform.Position.Y <= UnfoldHeight)
        {
            var rb = GetComponent<Rigidbody2D>();
            if (rb != null) SceneObject.Destroy(rb);
            if (SlideOffset < 0)
            {
                SlideOffset += Engine.Core.Time.DeltaTime * SlideRate;
                if (Body != null) Body.Transform.LocalPosition = new Vector3(0, MathF.Min(SlideOffset, 0) / 150f * SlideDepth, 0);
            }
            if (SlideOffset >= 0 && !Fired)
            {
                Fired = true;
                var me = Transform.Position;
                var d = TargetPoint - new Vector2(me.X, me.Y);
                float a = MathF.Acos(Math.Clamp(d.LengthSquared() > 1e-8f ? Vector2.Normalize(d).X : 1f, -1f, 1f)) * 180f / MathF.PI;
                Transform.Rotation = TargetPoint.Y < me.Y ? -a : a;
            }
        }
        if (!Fired) return;
        var aim = Aim();
        var here = Transform.Position;
        var step = aim - here;
        float len = new Vector2(step.X, step.Y).Length();
        if (len > 1e-4f) Transform.Rotation = MathF.Atan2(step.Y, step.X) * 180f / MathF.PI;
        if (len <= HomingStep)
        {
            Transform.Position = aim;
            Explosion();
            return;
        }
        Transform.Position = here + step / len * HomingStep;
    }

    /// <summary>
    /// Half a unit above the monster's position, but never inside its body: a blast that starts inside a
    /// collider cannot see it, so the rocket goes off just over the monster's head.
    /// </summary>
    private static Vector3 AimAbove(SceneObject monster)
    {
        var at = monster.Transform.Position;
        float y = at.Y + 0.5f;
        if (monster.GetComponent<Collider2D>() is { } body) y = MathF.Max(y, ColliderBounds.Of(body).Max.Y + HeadClearance);
        return new Vector3(at.X, y, 0);
    }

    /// <summary>How far over a monster's head the rocket goes off.</summary>
    public const float HeadClearance = 0.2f;

    /// <summary>Where the rocket flies: over its monster, or over the next monster if it died on the way.</summary>
    private Vector3 Aim()
    {
        if (Target == null || !Target.IsAlive || Target.GetComponent<Monster>() is { IsDead: true })
        {
            var next = PickTarget();
            if (next != null) Target = next;
        }
        if (Target != null && Target.IsAlive) lastAim = AimAbove(Target);
        return lastAim;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        // only a rocket with nothing to chase goes off on what it falls onto
        if (hasTarget || other.IsTrigger || other.SceneObject.Layer == Common.GameLayers.Effect) return;
        Explosion();
    }

    public void Explosion()
    {
        if (Exploded) return;
        Exploded = true;
        var game = GameplayDirector.Instance;
        if (game != null && game.BombBlasts.Length > 0) game.CreateParticle(game.BombBlasts[0], Transform.Position);
        SceneObject.Destroy(SceneObject);
    }
}
