using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Rendering;

/// <summary>
/// Sprays sprites: a burst when played, then a steady rate while emitting. Simulated on game time in world
/// units with the world's seeded random numbers, so a run repeats exactly. Particles live in fixed arrays of
/// <see cref="maxParticles"/>; a steady frame allocates nothing, and births beyond the capacity are skipped.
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
    public int maxParticles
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
    public int burstCount { get; set; } = 10;
    /// <summary>Particles a second while emitting.</summary>
    public float rate { get; set; }
    /// <summary>Seconds the rate runs after <see cref="Play"/>; 0 or less runs until <see cref="Stop"/>.</summary>
    public float duration { get; set; } = 1f;
    /// <summary>Plays on the first frame (in Start); off, nothing happens until <see cref="Play"/>.</summary>
    public bool playOnAwake { get; set; } = true;
    /// <summary>Destroy the object once played out.</summary>
    public bool destroyWhenDone { get; set; }

    /// <summary>
    /// Shortest life of a particle, in seconds; each one gets a random life between this and <see cref="lifetimeMax"/>.
    /// </summary>
    public float lifetimeMin { get; set; } = 0.5f;
    /// <summary>Longest life of a particle, in seconds.</summary>
    public float lifetimeMax { get; set; } = 1f;
    /// <summary>
    /// Slowest birth speed, in world units a second; each particle picks between this and <see cref="speedMax"/>.
    /// </summary>
    public float speedMin { get; set; } = 1f;
    /// <summary>Fastest birth speed, in world units a second.</summary>
    public float speedMax { get; set; } = 3f;
    /// <summary>Centre of the spray in degrees, counter-clockwise from +x (90 is up), turned with the object.</summary>
    public float direction { get; set; } = 90f;
    /// <summary>Width of the spray cone in degrees; 360 sprays all round.</summary>
    public float spreadAngle { get; set; } = 360f;
    /// <summary>Particles are born within this radius of the emitter, world units.</summary>
    public float emitRadius { get; set; }
    /// <summary>World units per second squared.</summary>
    public Vector2 gravity { get; set; }
    /// <summary>Fraction of speed lost per second.</summary>
    public float drag { get; set; }
    /// <summary>
    /// Size at birth in world units (before <see cref="sizeVariation"/>); it blends to <see cref="endSize"/> over the
    /// life.
    /// </summary>
    public float startSize { get; set; } = 0.3f;
    /// <summary>Size at death in world units.</summary>
    public float endSize { get; set; } = 0.1f;
    /// <summary>Each particle's sizes are scaled by a random factor in [1 - this, 1].</summary>
    public float sizeVariation { get; set; }
    /// <summary>Colour at birth; it blends to <see cref="endColor"/> over the life.</summary>
    public Color startColor { get; set; } = Color.White;
    /// <summary>Colour at death (transparent white unless set, so particles fade out).</summary>
    public Color endColor { get; set; } = new(1, 1, 1, 0);
    /// <summary>Degrees a second.</summary>
    public float rotationSpeedMin { get; set; }
    /// <summary>
    /// Fastest spin, in degrees a second; each particle picks between <see cref="rotationSpeedMin"/> and this.
    /// </summary>
    public float rotationSpeedMax { get; set; }
    /// <summary>Whether each particle starts at a random angle (otherwise upright).</summary>
    public bool randomStartRotation { get; set; } = true;
    /// <summary>Name of the sprite each particle shows; empty draws nothing.</summary>
    public string sprite { get; set; } = "";
    /// <summary>Draw order among world items: higher draws on top of lower.</summary>
    public int sortingOrder { get; set; }
    /// <summary>True keeps born particles where they are when the emitter moves; false carries them along.</summary>
    public bool simulateInWorldSpace { get; set; } = true;

    /// <summary>Still emitting or with live particles.</summary>
    public bool IsAlive => emitting || count > 0;
    /// <summary>Live particles now.</summary>
    public int ParticleCount => count;
    internal ReadOnlySpan<Particle> Particles => new(particles, 0, count);

    /// <summary>Plays when <see cref="playOnAwake"/> is set.</summary>
    public override void Start()
    {
        if (playOnAwake) Play();
    }

    /// <summary>Starts emitting: the burst now, then the rate for <see cref="duration"/>.</summary>
    public void Play()
    {
        emitting = true;
        emitTime = 0;
        emitAccumulator = 0;
        Emit(burstCount);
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
        var origin = simulateInWorldSpace ? new Vector2(Transform.Position.X, Transform.Position.Y) : Vector2.Zero;
        float baseAngle = direction + (simulateInWorldSpace ? Transform.Rotation : 0);
        for (int i = 0; i < n && count < particles.Length; i++)
        {
            ref var p = ref particles[count++];
            float angle = (baseAngle + (random.Value() - 0.5f) * spreadAngle) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float speed = random.Range(speedMin, speedMax);
            p.Position = origin + (emitRadius > 0 ? dir * (emitRadius * random.Value()) : Vector2.Zero);
            p.Velocity = dir * speed;
            p.Age = 0;
            p.Lifetime = MathF.Max(1e-3f, random.Range(lifetimeMin, lifetimeMax));
            p.SizeFactor = 1 - sizeVariation * random.Value();
            p.Rotation = randomStartRotation ? random.Value() * 360f : 0;
            p.RotationSpeed = random.Range(rotationSpeedMin, rotationSpeedMax);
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
            float active = duration > 0 ? MathF.Min(dt, MathF.Max(0, duration - (emitTime - dt))) : dt;
            emitAccumulator += rate * active;
            int births = (int)emitAccumulator;
            emitAccumulator -= births;
            Emit(births);
            if (duration > 0 && emitTime >= duration) emitting = false;
        }

        float keep = MathF.Max(0, 1 - drag * dt);
        int alive = 0;
        for (int i = 0; i < count; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            particles[alive++] = p; // compacting keeps birth order, so overlaps do not flicker
        }
        count = alive;

        if (destroyWhenDone && !IsAlive) SceneObject.Destroy(SceneObject);
    }

    /// <summary>Size of a particle now, world units.</summary>
    internal float SizeOf(in Particle p) => (startSize + (endSize - startSize) * p.Progress) * p.SizeFactor;

    internal Color ColorOf(in Particle p) => Color.Lerp(startColor, endColor, p.Progress);
}
