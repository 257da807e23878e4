using System.Numerics;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Boomtoss.Engine.Physics;

/// <summary>
/// A solid or trigger rectangle of <see cref="Size"/>, centred on the collider's <see cref="Collider2D.Offset"/>.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;

    /// <summary>
    /// Width and height in the object's local units (the object's scale applies); changing it rebuilds the shape.
    /// </summary>
    public Vector2 Size
    {
        get => sizeValue;
        set { sizeValue = value; Rebuild(); }
    }

    internal override void AddShapes(PhysicsWorld physics, AetherBody body, Matrix3x2 colliderToBody, Vector2 scale)
    {
        var h = sizeValue / 2;
        var v = new Vertices(4);
        Span<Vector2> corners = stackalloc Vector2[]
        {
            new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y),
        };
        bool flip = scale.X * scale.Y < 0;
        for (int i = 0; i < 4; i++)
        {
            var c = corners[flip ? 3 - i : i] + Offset;
            v.Add(PhysicsWorld.ToAether(Vector2.Transform(c, colliderToBody)));
        }
        physics.AddFixture(this, body.CreatePolygon(v, 1f));
    }
}
