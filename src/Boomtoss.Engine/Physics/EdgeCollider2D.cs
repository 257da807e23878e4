using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Boomtoss.Engine.Physics;

/// <summary>An open line of segments (ground outlines, ropes' lines).</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] pointsValue = { new(-0.5f, 0), new(0.5f, 0) };

    /// <summary>
    /// The polyline's points in local units; fewer than 2 makes no shape. Assign a new array to change it: editing the
    /// array in place does not rebuild.
    /// </summary>
    public Vector2[] Points
    {
        get => pointsValue;
        // Only assigning the array triggers a rebuild; writing to one of its elements does not.
        set { pointsValue = value; Rebuild(); }
    }

    internal override void AddShapes(PhysicsWorld physics, AetherBody body, Matrix3x2 colliderToBody, Vector2 scale)
    {
        for (int i = 0; i + 1 < pointsValue.Length; i++)
        {
            var a = Vector2.Transform(pointsValue[i] + Offset, colliderToBody);
            var b = Vector2.Transform(pointsValue[i + 1] + Offset, colliderToBody);
            if (Vector2.DistanceSquared(a, b) < 1e-8f) continue;
            physics.AddFixture(this, body.CreateEdge(PhysicsWorld.ToAether(a), PhysicsWorld.ToAether(b)));
        }
    }
}
