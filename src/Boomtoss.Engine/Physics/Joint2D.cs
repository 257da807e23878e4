using System.Numerics;
using Boomtoss.Engine.Core;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Boomtoss.Engine.Physics;

/// <summary>Base of the joints: ties this object's body to <see cref="connectedBody"/> (or to the world when null).</summary>
public abstract class Joint2D : Component
{
    internal AetherJoint? Joint;

    public Rigidbody2D? connectedBody { get; set; }
    /// <summary>Anchor in this object's local units.</summary>
    public Vector2 anchor { get; set; }
    /// <summary>Anchor in the connected body's local units (or a world point when there is no connected body).</summary>
    public Vector2 connectedAnchor { get; set; }
    public bool autoConfigureConnectedAnchor { get; set; } = true;

    internal abstract AetherJoint? Create(PhysicsWorld physics);

    public override void Start() => World.Physics.AddJoint(this);
    public override void OnEnable() { if (Started) World.Physics.AddJoint(this); }
    public override void OnDisable() => World.Physics.RemoveJoint(this);
    public override void OnDestroy() => World.Physics.RemoveJoint(this);
}
