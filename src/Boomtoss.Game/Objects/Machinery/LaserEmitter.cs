using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Common;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Objects;

/// <summary>
/// A laser. While on it casts one ray per aim point every physics step and burns or sets off the first thing
/// each ray meets; its beam body (a trigger along the first ray) acts on what flies into it. It can turn, and
/// it can blink on and off. A switch starts it.
/// </summary>
public sealed class LaserEmitter : Component
{
    /// <summary>Rays have no end that a level could reach.</summary>
    public const float RayLength = 100f;

    public const float BeamWidth = 0.16f;

    /// <summary>How far the beam body reaches into what the first ray met.</summary>
    public const float BodyOverlap = 0.15f;

    public SceneObject[] BeamEffects = Array.Empty<SceneObject>();
    public SceneObject[] Target = Array.Empty<SceneObject>();
    public bool Turning;
    public bool Loop;
    public float BlinkSeconds = 1f;
    public float EffectSeconds = 1f;
    public float TurnSpeed = 1f;
    public bool BeamOn;
    public int Mask = (1 << GameLayers.Default) | (1 << GameLayers.Enemy) | (1 << GameLayers.Background);
    public string Enemy = "Enemy";
    public string Wood = "Wood";

    /// <summary>The beam body: a trigger laid along the first ray up to what it meets.</summary>
    public BoxCollider2D? BeamBody;

    private readonly List<Collider2D> lastHits = new();
    private float[] reach = Array.Empty<float>();

    /// <summary>What each ray met first in the last physics step (missing entries met nothing).</summary>
    public IReadOnlyList<Collider2D> LastHits => lastHits;

    public override void Start()
    {
        if (BeamBody == null) BeamBody = GetComponent<BoxCollider2D>();
        if (BeamBody != null) BeamBody.Enabled = BeamOn;
        foreach (var e in BeamEffects) e.SetActive(BeamOn);
        reach = new float[Target.Length];
        Array.Fill(reach, RayLength);
        LayBeams();
    }

    public override void Update()
    {
        if (Turning) Transform.LocalRotation += TurnSpeed;
    }

    public override void LateUpdate()
    {
        if (BeamOn) LayBeams();
    }

    public override void FixedUpdate()
    {
        if (!BeamOn) return;
        lastHits.Clear();
        var from = Origin;
        for (int i = 0; i < Target.Length; i++)
        {
            var t = Target[i];
            if (t == null || !t.IsAlive) continue;
            var to = new Vector2(t.Transform.Position.X, t.Transform.Position.Y);
            var hit = World.Physics.Raycast(from, to - from, RayLength, Mask, includeTriggers: false);
            if (i < reach.Length) reach[i] = hit.Collider != null ? hit.Distance : RayLength;
            if (hit.Collider == null || hit.Collider == BeamBody) continue;
            lastHits.Add(hit.Collider);
            Burn(hit.Collider.SceneObject);
        }
        FitBeamBody();
    }

    private Vector2 Origin => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>What a ray does to the first thing it meets; anything not listed simply stops it.</summary>
    private void Burn(SceneObject other)
    {
        if (!other.IsAlive) return;
        string t = other.Tag;
        if (t == Enemy)
        {
            var enemy = other.GetComponent<Monster>() ?? other.GetComponentInParent<Monster>();
            // a boss in the beam burns one point at a time, not one a tick
            if (enemy != null && !enemy.IsDead && !(enemy.Boss && enemy.Recovering))
            {
                MachinerySound.Play("laser_burn");
                PlayRecord.Kill(enemy, Mechanics.Laser);
                enemy.Die(true);
            }
        }
        else if (t == Wood)
        {
            var game = GameplayDirector.Instance;
            if (game?.ParticleNoGo != null) game.CreateEffect(game.ParticleNoGo, other.Transform.Position);
            MachinerySound.Play("laser_burn");
            PlayRecord.Note(World, Mechanics.Laser);
            SceneObject.Destroy(other);
        }
        else if (t == Tags.Balloon)
        {
            // a balloon has no body of its own, so the beam's body never touches it: the ray pops it
            if (other.GetComponent<Collider2D>() is { Enabled: true }) PlayRecord.Note(World, Mechanics.Balloon);
            Pop(other);
        }
        else if (t == Tags.ExplosiveBarrel)
        {
            PlayRecord.Note(World, Mechanics.Laser);
            other.GetComponent<ExplosiveBarrel>()?.ExplodeSideways();
        }
        else if (t == Tags.RoundBarrel)
        {
            PlayRecord.Note(World, Mechanics.Laser);
            other.GetComponent<ExplosiveBarrel>()?.SetOff();
        }
        else if (t == Tags.RocketBarrel)
        {
            PlayRecord.Note(World, Mechanics.Laser);
            var barrel = other.GetComponent<ExplosiveBarrel>();
            barrel?.LaunchTowardsMarker();
            barrel?.SetOffTowardsMarker();
        }
    }

    /// <summary>What touching the beam body does.</summary>
    private void Touch(SceneObject other)
    {
        if (!BeamOn || !other.IsAlive) return;
        if (other.Tag == Tags.Bomb)
        {
            PlayRecord.Note(World, Mechanics.Laser);
            other.GetComponent<ThrownBomb>()?.Explode();
            return;
        }
        if (other.Tag == Tags.Balloon)
        {
            if (other.GetComponent<Collider2D>() is { Enabled: true })
            {
                PlayRecord.Note(World, Mechanics.Balloon);
                Progression.EffectSound.Play(Content.Templates.ClipNames.Pop);
            }
            Pop(other);
            return;
        }
        Burn(other);
    }

    /// <summary>A popped balloon lets its load fall.</summary>
    private static void Pop(SceneObject balloon)
    {
        var c = balloon.GetComponent<Collider2D>();
        if (c == null || !c.Enabled) return;
        c.Enabled = false;
        var image = balloon.GetComponent<SpriteRenderer>();
        if (image != null) image.Enabled = false;
        MachinerySound.Play("laser_burn");
        if (balloon.Transform.ChildCount == 0) return;
        var load = balloon.Transform.GetChild(0).SceneObject.GetComponent<Rigidbody2D>();
        if (load == null) return;
        load.Constraints = RigidbodyConstraints2D.None;
        load.Mass = 1;
        load.GravityScale = 1;
        load.WakeUp();
    }

    public override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.SceneObject);

    public override void OnTriggerEnter2D(Collider2D other) => Touch(other.SceneObject);

    /// <summary>Turns the laser on; a blinking laser then runs its cycle for as long as it exists.</summary>
    public void TurnOn() => StartRoutine(RunLaser());

    private IEnumerator<Wait> RunLaser()
    {
        SetOn(true);
        if (!Loop) yield break;
        yield return Wait.Seconds(EffectSeconds);
        SetOn(false);
        yield return Wait.Seconds(BlinkSeconds);
        StartRoutine(RunLaser());
    }

    /// <summary>Cycles started so far; two switches' worth run side by side.</summary>
    public int CyclesStarted { get; private set; }

    private void SetOn(bool on)
    {
        if (on)
        {
            CyclesStarted++;
            if (!BeamOn) MachinerySound.Play("laser");
        }
        foreach (var e in BeamEffects) e?.SetActive(on);
        if (BeamBody != null) BeamBody.Enabled = on;
        BeamOn = on;
        if (on) LayBeams();
    }

    /// <summary>Stretches each beam picture from the emitter to what its ray met.</summary>
    private void LayBeams()
    {
        if (laidBeams.Length != BeamEffects.Length)
        {
            laidBeams = new LaidBeam[BeamEffects.Length];
            Array.Fill(laidBeams, new LaidBeam(default, 0, 0, int.MinValue));
        }
        var from = Origin;
        for (int i = 0; i < BeamEffects.Length && i < Target.Length; i++)
        {
            var beam = BeamEffects[i];
            var t = Target[i];
            if (beam == null || t == null) continue;
            var aim = new Vector2(t.Transform.Position.X, t.Transform.Position.Y) - from;
            if (aim.LengthSquared() < 1e-8f) continue;
            var dir = Vector2.Normalize(aim);
            float len = i < reach.Length ? reach[i] : RayLength;
            if (len >= RayLength)
            {
                var probe = World.Physics.Raycast(from, dir, RayLength, Mask, includeTriggers: false);
                len = probe.Collider != null ? probe.Distance : 30f;
            }
            var mid = from + dir * (len / 2);
            float angle = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
            // laid the same way as last time, on a beam nothing has moved since: it already lies there
            ref var laid = ref laidBeams[i];
            if (laid.Version == beam.Transform.Version && laid.Mid == mid && laid.Angle == angle && laid.Length == len) continue;
            beam.Transform.Position = new Vector3(mid, 0);
            beam.Transform.Rotation = angle;
            var r = beam.GetComponent<SpriteRenderer>();
            if (r != null) r.Size = new Vector2(len, r.Size.Y);
            laid = new LaidBeam(mid, angle, len, beam.Transform.Version);
        }
    }

    /// <summary>Where a beam picture was last laid, and its transform's version just after.</summary>
    private readonly record struct LaidBeam(Vector2 Mid, float Angle, float Length, int Version);

    private LaidBeam[] laidBeams = Array.Empty<LaidBeam>();

    /// <summary>The beam body follows the first ray (the template lays it along local x), so it ends where the beam is seen to end.</summary>
    private void FitBeamBody()
    {
        if (BeamBody == null || reach.Length == 0) return;
        // a little past the first thing met, so what the beam stops at is also touched by it (balloons)
        float len = MathF.Min(reach[0], 30f) + BodyOverlap;
        if (MathF.Abs(BeamBody.Size.X - len) <= 0.05f) return;
        BeamBody.Offset = new Vector2(len / 2, 0);
        BeamBody.Size = new Vector2(len, BeamWidth);
    }
}
