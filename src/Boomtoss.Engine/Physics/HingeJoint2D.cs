using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Boomtoss.Engine.Physics;

/// <summary>Lets the two bodies turn about a shared point (hanging containers, swinging props).</summary>
public sealed class HingeJoint2D : Joint2D
{
    internal override AetherJoint? Create(PhysicsWorld physics)
    {
        var (a, b, worldAnchor) = physics.JointBodies(this);
        if (a == null || b == null) return null;
        return new RevoluteJoint(a, b, PhysicsWorld.ToAether(worldAnchor), useWorldCoordinates: true);
    }
}
