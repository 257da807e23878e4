using System.Numerics;
using Boomtoss.Engine.Core;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Boomtoss.Engine.Physics;

/// <summary>Base of the joints: ties this object's body to <see cref="ConnectedBody"/> (or to the world when null).</summary>
public abstract class Joint2D : Component
{
    internal AetherJoint? Joint;

    /// <summary>The body this one is tied to; null ties it to a fixed point in the world.</summary>
    public Rigidbody2D? ConnectedBody { get; set; }
    /// <summary>
    /// The pivot in this object's local units. The connected side is tied at the world point where the pivot stood
    /// when the joint was made.
    /// </summary>
    public Vector2 Anchor { get; set; }

    internal abstract AetherJoint? Create(PhysicsWorld physics);

    /// <summary>Creates the joint on its first frame, when the bodies of both sides have been made.</summary>
    public override void Start() => World.Physics.AddJoint(this);
    /// <summary>Recreates the joint when re-enabled after its start.</summary>
    public override void OnEnable() { if (Started) World.Physics.AddJoint(this); }
    /// <summary>Removes the joint; the bodies move freely until it is enabled again.</summary>
    public override void OnDisable() => World.Physics.RemoveJoint(this);
    /// <summary>Removes the joint for good.</summary>
    public override void OnDestroy() => World.Physics.RemoveJoint(this);
}
