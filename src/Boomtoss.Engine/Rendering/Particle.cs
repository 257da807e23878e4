using System.Numerics;

namespace Boomtoss.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleEmitter"/>.</summary>
internal struct Particle
{
    /// <summary>World units (or emitter-local ones when the emitter simulates locally).</summary>
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>Size at birth, in world units; it blends to the emitter's end size times the same jitter.</summary>
    public float SizeFactor;
    /// <summary>Degrees.</summary>
    public float Rotation;
    public float RotationSpeed;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Progress => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0, 1) : 1;
}
