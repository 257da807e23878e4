using System.Numerics;

namespace Boomtoss.Engine.Physics;

/// <summary>The result of a ray cast; <see cref="collider"/> is null when nothing was hit.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D? collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
    }

    /// <summary>The collider hit, or null for a miss.</summary>
    public Collider2D? collider { get; }
    /// <summary>World point where the ray meets the collider's surface.</summary>
    public Vector2 point { get; }
    /// <summary>
    /// Unit normal of the surface at <see cref="point"/>, pointing back towards the ray's origin side.
    /// </summary>
    public Vector2 normal { get; }
    /// <summary>World units from the ray's origin to <see cref="point"/>.</summary>
    public float distance { get; }
    /// <summary><see cref="distance"/> as a share of the ray's length, 0 to 1.</summary>
    public float fraction { get; }
    /// <summary>Whether anything was hit.</summary>
    public bool hit => collider != null;
}
