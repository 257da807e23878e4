using System.Numerics;

namespace Boomtoss.Engine.Physics;

/// <summary>The result of a ray cast; <see cref="Collider"/> is null when nothing was hit.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D? collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.Collider = collider;
        this.Point = point;
        this.Normal = normal;
        this.Distance = distance;
        this.Fraction = fraction;
    }

    /// <summary>The collider hit, or null for a miss.</summary>
    public Collider2D? Collider { get; }
    /// <summary>World point where the ray meets the collider's surface.</summary>
    public Vector2 Point { get; }
    /// <summary>
    /// Unit normal of the surface at <see cref="Point"/>, pointing back towards the ray's origin side.
    /// </summary>
    public Vector2 Normal { get; }
    /// <summary>World units from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }
    /// <summary><see cref="Distance"/> as a share of the ray's length, 0 to 1.</summary>
    public float Fraction { get; }
    /// <summary>Whether anything was hit.</summary>
    public bool Hit => Collider != null;
}
