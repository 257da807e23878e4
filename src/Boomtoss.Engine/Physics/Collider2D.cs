using System.Numerics;
using Boomtoss.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Boomtoss.Engine.Physics;

/// <summary>A shape on a body; solid or a trigger region. Without a rigidbody above it, it is static.</summary>
public abstract class Collider2D : Component
{
    private bool isTriggerValue;
    private Vector2 offsetValue;
    private float frictionValue = 0.4f;
    private float bouncinessValue;

    internal readonly List<Fixture> Fixtures = new(1);
    internal AetherBody? OwnStaticBody;
    internal int SyncedVersion = int.MinValue;
    // the step at which turning this prop in place last looked for bodies to wake and found none
    internal int QuietWakeStep = int.MinValue;
    // the transform's place version when its own static body was last put where it is
    internal int SyncedPlaceVersion = int.MinValue;
    // whether turning its own static body changes nothing of its shapes (null: not worked out since they were built)
    internal bool? TurnsFreely;
    internal Vector3 BuiltScale;
    internal int Id;
    // whether a component that hears stays sits where this collider's contacts are delivered, and what it was
    // worked out from (components added to each object, the rigidbody)
    internal int StayMask = -1;
    internal int StaySelfAdded, StayBodyAdded;
    internal Rigidbody2D? StayBody;

    /// <summary>A trigger is passed through: it reports OnTriggerEnter2D/Stay/Exit instead of colliding.</summary>
    public bool IsTrigger
    {
        get => isTriggerValue;
        set { isTriggerValue = value; foreach (var f in Fixtures) f.IsSensor = value; }
    }

    /// <summary>Where the shape's centre sits, in the object's local units; changing it rebuilds the shape.</summary>
    public Vector2 Offset
    {
        get => offsetValue;
        set { offsetValue = value; Rebuild(); }
    }

    /// <summary>Surface friction from 0 (ice) upwards; 0.4 unless set. Applies at once.</summary>
    public float Friction
    {
        get => frictionValue;
        set { frictionValue = value; foreach (var f in Fixtures) f.Friction = value; }
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back fully.</summary>
    public float Bounciness
    {
        get => bouncinessValue;
        set { bouncinessValue = value; foreach (var f in Fixtures) f.Restitution = value; }
    }

    /// <summary>The rigidbody this collider moves with, if any.</summary>
    public Rigidbody2D? AttachedRigidbody { get; internal set; }

    /// <summary>The shape's outline in the collider's own local units (before scale), for drawing and queries.</summary>
    internal abstract void AddShapes(PhysicsWorld physics, AetherBody body, Matrix3x2 colliderToBody, Vector2 scale);

    /// <summary>Rebuilds the shape after a size or offset change.</summary>
    protected void Rebuild()
    {
        if (Fixtures.Count > 0 || OwnStaticBody != null) World.Physics.RebuildCollider(this);
    }

    /// <summary>World-space centre of the shape's bounds.</summary>
    public Vector2 WorldCenter => Transform.TransformPoint(offsetValue);

    /// <summary>Adds the shape to the physics world: to its rigidbody, or to a static body of its own.</summary>
    public override void OnEnable() => World.Physics.EnableCollider(this);
    /// <summary>Takes the shape out of the physics world; it no longer collides nor shows in queries.</summary>
    public override void OnDisable() => World.Physics.DisableCollider(this);
    /// <summary>Takes the shape out of the physics world for good.</summary>
    public override void OnDestroy() => World.Physics.DisableCollider(this);
}
