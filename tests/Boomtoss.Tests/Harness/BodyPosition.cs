using System.Numerics;
using Boomtoss.Engine.Physics;

namespace Boomtoss.Tests.Harness;

/// <summary>Reads a body's place in the plane.</summary>
public static class BodyPosition
{
    public static Vector2 Position(this Rigidbody2D body) => new(body.Transform.Position.X, body.Transform.Position.Y);
}
