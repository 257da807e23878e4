using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Boomtoss.Engine.Physics;

/// <summary>A solid or trigger disc centred on the collider's <see cref="Collider2D.Offset"/>.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    /// <summary>
    /// Radius in local units, times the larger of the object's x and y scale (a circle stays round); changing it
    /// rebuilds the shape.
    /// </summary>
    public float Radius
    {
        get => radiusValue;
        set { radiusValue = value; Rebuild(); }
    }

    internal override void AddShapes(PhysicsWorld physics, AetherBody body, Matrix3x2 colliderToBody, Vector2 scale)
    {
        var centre = Vector2.Transform(Offset, colliderToBody);
        float r = radiusValue * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        physics.AddFixture(this, body.CreateCircle(MathF.Max(r, 0.001f), 1f, PhysicsWorld.ToAether(centre)));
    }
}
