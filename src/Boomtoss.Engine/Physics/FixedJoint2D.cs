using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Boomtoss.Engine.Physics;

/// <summary>Holds the two bodies together as if glued (a bomb stuck to what it hit).</summary>
public sealed class FixedJoint2D : Joint2D
{
    internal override AetherJoint? Create(PhysicsWorld physics)
    {
        var (a, b, worldAnchor) = physics.JointBodies(this);
        if (a == null || b == null) return null;
        var p = PhysicsWorld.ToAether(worldAnchor);
        return new WeldJoint(a, b, p, p, useWorldCoordinates: true);
    }
}
