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

    public bool fire;
    public SceneObject? child;
    public float i = -150f;
    public float speed1 = 10f;
    public int ID;
    public Vector2 pos;
    public SceneObject? target;
    public AudioSource? Audio;
    public bool checkexplore;

    private Vector3 lastAim;
    private bool hasTarget;
    private float age;

    /// <summary>True when the rocket found no monster and is falling to explode where it lands.</summary>
    public bool Falling => !hasTarget;

    public override void Awake()
    {
        Audio = GetComponent<AudioSource>();
        if (Audio == null) return;
        Audio.mute = Sound.isMute;
        if (!Audio.mute) Audio.Play();
    }

    public override void Start()
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, p.Y, 0);
        if (transform.childCount > 0) child = transform.GetChild(0).sceneObject;
    }

    /// <summary>Takes the monster at <see cref="ID"/> in the level's list as the target.</summary>
    public void SetID()
    {
        target = PickTarget();
        hasTarget = target != null;
        if (target == null) return;
        var at = target.transform.parent?.position ?? target.transform.position;
        pos = new Vector2(at.X, at.Y);
        lastAim = AimAbove(target);
    }

    private SceneObject? PickTarget()
    {
        var list = LevelControl.Instance?.ListEnemy;
        if (list == null) return null;
        list.RemoveAll(e => e == null || e.IsDestroyed);
        if (list.Count == 0) return null;
        return list[Math.Clamp(ID, 0, list.Count - 1)].sceneObject;
    }

    public override void Update()
    {
        age += Engine.Core.Time.deltaTime;
        if (age >= MaxLife) { Explosion(); return; }
        if (!fire) transform.localRotation += speed1;
        if (!hasTarget) return;
        if (transform.position.Y <= UnfoldHeight)
        {
            var rb = GetComponent<Rigidbody2D>();
            if (rb != null) SceneObject.Destroy(rb);
            if (i < 0)
            {
                i += Engine.Core.Time.deltaTime * SlideRate;
                if (child != null) child.transform.localPosition = new Vector3(0, MathF.Min(i, 0) / 150f * SlideDepth, 0);
            }
            if (i >= 0 && !fire)
            {
                fire = true;
                var me = transform.position;
                var d = pos - new Vector2(me.X, me.Y);
                float a = MathF.Acos(Math.Clamp(d.LengthSquared() > 1e-8f ? Vector2.Normalize(d).X : 1f, -1f, 1f)) * 180f / MathF.PI;
                transform.rotation = pos.Y < me.Y ? -a : a;
            }
        }
        if (!fire) return;
        var aim = Aim();
        var here = transform.position;
        var step = aim - here;
        float len = new Vector2(step.X, step.Y).Length();
        if (len > 1e-4f) transform.rotation = MathF.Atan2(step.Y, step.X) * 180f / MathF.PI;
        if (len <= HomingStep)
        {
            transform.position = aim;
            Explosion();
            return;
        }
        transform.position = here + step / len * HomingStep;
    }

    /// <summary>
    /// Half a unit above the monster's position, but never inside its body: a blast that starts inside a
    /// collider cannot see it, so the rocket goes off just over the monster's head.
    /// </summary>
    private static Vector3 AimAbove(SceneObject monster)
    {
        var at = monster.transform.position;
        float y = at.Y + 0.5f;
        if (monster.GetComponent<Collider2D>() is { } body) y = MathF.Max(y, ColliderBounds.Of(body).Max.Y + HeadClearance);
        return new Vector3(at.X, y, 0);
    }

    /// <summary>How far over a monster's head the rocket goes off.</summary>
    public const float HeadClearance = 0.2f;

    /// <summary>Where the rocket flies: over its monster, or over the next monster if it died on the way.</summary>
    private Vector3 Aim()
    {
        if (target == null || !target.IsAlive || target.GetComponent<EnemyControl>() is { isDie: true })
        {
            var next = PickTarget();
            if (next != null) target = next;
        }
        if (target != null && target.IsAlive) lastAim = AimAbove(target);
        return lastAim;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        // only a rocket with nothing to chase goes off on what it falls onto
        if (hasTarget || other.isTrigger || other.sceneObject.layer == Common.GameLayers.Effect) return;
        Explosion();
    }

    public void Explosion()
    {
        if (checkexplore) return;
        checkexplore = true;
        var game = GameplayControl.Instance;
        if (game != null && game.ParticleBoom.Length > 0) game.CreateParticle(game.ParticleBoom[0], transform.position);
        SceneObject.Destroy(sceneObject);
    }
}
