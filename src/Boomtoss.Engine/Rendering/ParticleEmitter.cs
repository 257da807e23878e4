using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Rendering;

/// <summary>
/// Sprays sprites: a burst when played, then a steady rate while emitting. Simulated on game time in world
/// units with the world's seeded random numbers, so a run repeats exactly. Particles live in fixed arrays of
/// <see cref="MaxParticles"/>; a steady frame allocates nothing, and births beyond the capacity are skipped.
/// Explosions, smoke, debris, sparks and fire are all configurations of this one component.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] particles = new Particle[64];
    private int count;
    private float emitAccumulator;
    private float emitTime;
    private bool emitting;

    /// <summary>Capacity; changing it drops live particles.</summary>
    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            int v = Math.Max(1, value);
            if (v == particles.Length) return;
            particles = new Particle[v];
            count = 0;
        }
    }

    /// <summary>Particles born at once by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; } = 10;
    /// <summary>Particles a second while emitting.</summary>
    public float Rate { get; set; }
    /// <summary>Seconds the rate runs after <see cref="Play"/>; 0 or less runs until <see cref="Stop"/>.</summary>
    public float Duration { get; set; } = 1f;
    /// <summary>Plays on the first frame (in Start); off, nothing happens until <see cref="Play"/>.</summary>
    public bool PlayOnAwake { get; set; } = true;
    /// <summary>Destroy the object once played out.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>
    /// Shortest life of a particle, in seconds; each one gets a random life between this and <see cref="LifetimeMax"/>.
    /// </summary>
    public float LifetimeMin { get; set; } = 0.5f;
    /// <summary>Longest life of a particle, in seconds.</summary>
    public float LifetimeMax { get; set; } = 1f;
    /// <summary>
    /// Slowest birth speed, in world units a second; each particle picks between this and <see cref="SpeedMax"/>.
    /// </summary>
    public float SpeedMin { get; set; } = 1f;
    /// <summary>Fastest birth speed, in world units a second.</summary>
    public float SpeedMax { get; set; } = 3f;
    /// <summary>Centre of the spray in degrees, counter-clockwise from +x (90 is up), turned with the object.</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Width of the spray cone in degrees; 360 sprays all round.</summary>
    public float SpreadAngle { get; set; } = 360f;
    /// <summary>Particles are born within this radius of the emitter, world units.</summary>
    public float EmitRadius { get; set; }
    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }
    /// <summary>
    /// Size at birth in world units (before <see cref="SizeVariation"/>); it blends to <see cref="EndSize"/> over the
    /// life.
    /// </summary>
    public float StartSize { get; set; } = 0.3f;
    /// <summary>Size at death in world units.</summary>
    public float EndSize { get; set; } = 0.1f;
    /// <summary>Each particle's sizes are scaled by a random factor in [1 - this, 1].</summary>
    public float SizeVariation { get; set; }
    /// <summary>Colour at birth; it blends to <see cref="EndColor"/> over the life.</summary>
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Colour at death (transparent white unless set, so particles fade out).</summary>
    public Color EndColor { get; set; } = new(1, 1, 1, 0);
    /// <summary>Degrees a second.</summary>
    public float RotationSpeedMin { get; set; }
    /// <summary>
    /// Fastest spin, in degrees a second; each particle picks between <see cref="RotationSpeedMin"/> and this.
    /// </summary>
    public float RotationSpeedMax { get; set; }
    /// <summary>Whether each particle starts at a random angle (otherwise upright).</summary>
    public bool RandomStartRotation { get; set; } = true;
    /// <summary>Name of the sprite each particle shows; empty draws nothing.</summary>
    public string Sprite { get; set; } = "";
    /// <summary>Draw order among world items: higher draws on top of lower.</summary>
    public int SortingOrder { get; set; }
    /// <summary>True keeps born particles where they are when the emitter moves; false carries them along.</summary>
    public bool SimulateInWorldSpace { get; set; } = true;

    /// <summary>Still emitting or with live particles.</summary>
    public bool IsAlive => emitting || count > 0;
    /// <summary>Live particles now.</summary>
    public int ParticleCount => count;
    internal ReadOnlySpan<Particle> Particles => new(particles, 0, count);

    /// <summary>Plays when <see cref="PlayOnAwake"/> is set.</summary>
    public override void Start()
    {
        if (PlayOnAwake) Play();
    }

    /// <summary>Starts emitting: the burst now, then the rate for <see cref="Duration"/>.</summary>
    public void Play()
    {
        emitting = true;
        emitTime = 0;
        emitAccumulator = 0;
        Emit(BurstCount);
    }

    /// <summary>Stops new births; live particles play out.</summary>
    public void Stop() => emitting = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Births particles now, as many as fit.</summary>
    public void Emit(int n)
    {
        if (n <= 0) return;
        var random = World.Random;
        var origin = SimulateInWorldSpace ? new Vector2(Transform.Position.X, Transform.Position.Y) : Vector2.Zero;
        float baseAngle = Direction + (SimulateInWorldSpace ? Transform.Rotation : 0);
        for (int i = 0; i < n && count < particles.Length; i++)
        {
            ref var p = ref particles[count++];
            float angle = (baseAngle + (random.Value() - 0.5f) * SpreadAngle) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float speed = random.Range(SpeedMin, SpeedMax);
            p.Position = origin + (EmitRadius > 0 ? dir * (EmitRadius * random.Value()) : Vector2.Zero);
            p.Velocity = dir * speed;
            p.Age = 0;
            p.Lifetime = MathF.Max(1e-3f, random.Range(LifetimeMin, LifetimeMax));
            p.SizeFactor = 1 - SizeVariation * random.Value();
            p.Rotation = RandomStartRotation ? random.Value() * 360f : 0;
            p.RotationSpeed = random.Range(RotationSpeedMin, RotationSpeedMax);
        }
    }

    /// <summary>Advances the particles by the frame's game time (see <see cref="Simulate"/>).</summary>
    public override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Advances by <paramref name="dt"/> seconds (the frame calls this with game time).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        if (emitting)
        {
            emitTime += dt;
            float active = Duration > 0 ? MathF.Min(dt, MathF.Max(0, Duration - (emitTime - dt))) : dt;
            emitAccumulator += Rate * active;
            int births = (int)emitAccumulator;
            emitAccumulator -= births;
            Emit(births);
            if (Duration > 0 && emitTime >= Duration) emitting = false;
        }

        float keep = MathF.Max(0, 1 - Drag * dt);
        int alive = 0;
        for (int i = 0; i < count; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity = (p.Velocity + Gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            particles[alive++] = p; // compacting keeps birth order, so overlaps do not flicker
        }
        count = alive;

        if (DestroyWhenDone && !IsAlive) SceneObject.Destroy(SceneObject);
    }

    /// <summary>Size of a particle now, world units.</summary>
    internal float SizeOf(in Particle p) => (StartSize + (EndSize - StartSize) * p.Progress) * p.SizeFactor;

    internal Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.Progress);
}
