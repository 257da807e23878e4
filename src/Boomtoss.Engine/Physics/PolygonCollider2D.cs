using System.Numerics;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Common.Decomposition;
using Triangulate = nkast.Aether.Physics2D.Common.Decomposition.Triangulate;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Boomtoss.Engine.Physics;

/// <summary>Any simple polygon; concave outlines are split into convex pieces.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] pointsValue = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f) };

    /// <summary>
    /// The outline's corners in local units, either winding; fewer than 3 makes no shape. Assign a new array to change
    /// it: editing the array in place does not rebuild.
    /// </summary>
    public Vector2[] Points
    {
        get => pointsValue;
        set { pointsValue = value; Rebuild(); }
    }

    internal override void AddShapes(PhysicsWorld physics, AetherBody body, Matrix3x2 colliderToBody, Vector2 scale)
    {
        if (pointsValue.Length < 3) return;
        var v = new Vertices(pointsValue.Length);
        foreach (var p in pointsValue) v.Add(PhysicsWorld.ToAether(Vector2.Transform(p + Offset, colliderToBody)));
        if (!v.IsCounterClockWise()) v.Reverse();
        if (v.IsConvex() && v.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices)
        {
            physics.AddFixture(this, body.CreatePolygon(v, 1f));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit))
            if (piece.Count >= 3) physics.AddFixture(this, body.CreatePolygon(piece, 1f));
    }
}
