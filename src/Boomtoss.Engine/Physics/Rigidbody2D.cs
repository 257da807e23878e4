using System.Numerics;
using Boomtoss.Engine.Core;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Boomtoss.Engine.Physics;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

[Flags]
public enum RigidbodyConstraints2D { None = 0, FreezePositionX = 1, FreezePositionY = 2, FreezeRotation = 4, FreezePosition = 3, FreezeAll = 7 }

public enum CollisionDetectionMode2D { Discrete, Continuous }

public enum ForceMode2D { Force, Impulse }

/// <summary>A simulated body. Colliders on its object and below it move with it.</summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyTypeValue = RigidbodyType2D.Dynamic;
    private float massValue = 1f;
    private float gravityScaleValue = 1f;
    private Vector2 pendingVelocity;
    private float pendingAngularVelocity;
    private bool simulatedValue = true;
    private RigidbodyConstraints2D constraintsValue;
    private CollisionDetectionMode2D detectionValue;
    private float dragValue;
    private float angularDragValue = 0.05f;

    internal AetherBody? Body;
    internal int SyncedVersion = int.MinValue;
    internal int Depth;
    internal Vector2 VelocityBeforeStep;
    internal Vector2 FrozenPosition;
    // the last physics step (from, to) and the last two ticks' poses, for drawing between ticks
    internal Vector2 StepFromPosition, StepToPosition, TickPosition, PreviousTickPosition;
    internal float StepFromRotation, StepToRotation, TickRotation, PreviousTickRotation;
    internal int StepVersion = int.MinValue;
    internal bool HasTickPose, PoseCut;

    public RigidbodyType2D bodyType
    {
        get => bodyTypeValue;
        set
        {
            bodyTypeValue = value;
            if (Body == null) return;
            Body.BodyType = ToAether(value);
            World.Physics.ApplyMass(this); // Aether recomputes mass from densities when the type changes
        }
    }

    public bool isKinematic
    {
        get => bodyTypeValue == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public float mass
    {
        get => massValue;
        set { massValue = MathF.Max(0.0001f, value); World.Physics.ApplyMass(this); }
    }

    public float gravityScale
    {
        get => gravityScaleValue;
        set
        {
            if (gravityScaleValue == value) return;
            gravityScaleValue = value;
            World.Physics.ApplyGravityScale(this);
            WakeUp(); // a body that slept weightless must feel its new weight
        }
    }

    public float drag
    {
        get => dragValue;
        set { dragValue = value; if (Body != null) Body.LinearDamping = value; }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = value; if (Body != null) Body.AngularDamping = value; }
    }

    public Vector2 velocity
    {
        get => Body != null ? PhysicsWorld.ToNumerics(Body.LinearVelocity) : pendingVelocity;
        set
        {
            pendingVelocity = value;
            if (Body != null) { Body.LinearVelocity = PhysicsWorld.ToAether(value); Body.Awake = true; }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => Body != null ? Body.AngularVelocity * 180f / MathF.PI : pendingAngularVelocity;
        set
        {
            pendingAngularVelocity = value;
            if (Body != null) { Body.AngularVelocity = value * MathF.PI / 180f; Body.Awake = true; }
        }
    }

    public bool simulated
    {
        get => simulatedValue;
        set { simulatedValue = value; if (Body != null) Body.Enabled = value && IsActiveAndEnabled; }
    }

    public RigidbodyConstraints2D constraints
    {
        get => constraintsValue;
        set
        {
            constraintsValue = value;
            FrozenPosition = new Vector2(transform.position.X, transform.position.Y);
            if (Body != null) Body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
        }
    }

    public bool freezeRotation
    {
        get => (constraintsValue & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? constraintsValue | RigidbodyConstraints2D.FreezeRotation : constraintsValue & ~RigidbodyConstraints2D.FreezeRotation;
    }

    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => detectionValue;
        set { detectionValue = value; if (Body != null) Body.IsBullet = value == CollisionDetectionMode2D.Continuous; }
    }

    public Vector2 position
    {
        // a transform moved by code since the last step wins: the body takes it at the next step
        get => Body != null && SyncedVersion == transform.Version ? PhysicsWorld.ToNumerics(Body.Position) : new Vector2(transform.position.X, transform.position.Y);
        set => MovePosition(value);
    }

    public bool IsAwake => Body?.Awake ?? false;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || bodyTypeValue != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(PhysicsWorld.ToAether(force));
        else Body.ApplyForce(PhysicsWorld.ToAether(force));
        Body.Awake = true;
    }

    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || bodyTypeValue != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(PhysicsWorld.ToAether(force), PhysicsWorld.ToAether(worldPoint));
        else Body.ApplyForce(PhysicsWorld.ToAether(force), PhysicsWorld.ToAether(worldPoint));
        Body.Awake = true;
    }

    /// <summary>Torque in the engine's units; impulse mode changes angular velocity at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || bodyTypeValue != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(torque);
        else Body.ApplyTorque(torque);
        Body.Awake = true;
    }

    /// <summary>Teleports the body (and its transform) now.</summary>
    public void MovePosition(Vector2 p)
    {
        var pos = transform.position;
        transform.position = new Vector3(p, pos.Z);
        if (Body != null)
        {
            Body.SetTransform(PhysicsWorld.ToAether(p), Body.Rotation);
            SyncedVersion = transform.Version;
        }
        FrozenPosition = p;
    }

    public void WakeUp() { if (Body != null) Body.Awake = true; }

    public void Sleep() { if (Body != null) Body.Awake = false; }

    internal static AetherBodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };

    internal void ApplyPendingState()
    {
        if (Body == null) return;
        Body.LinearVelocity = PhysicsWorld.ToAether(pendingVelocity);
        Body.AngularVelocity = pendingAngularVelocity * MathF.PI / 180f;
        Body.LinearDamping = dragValue;
        Body.AngularDamping = angularDragValue;
        Body.FixedRotation = freezeRotation;
        Body.IsBullet = detectionValue == CollisionDetectionMode2D.Continuous;
        FrozenPosition = new Vector2(transform.position.X, transform.position.Y);
    }

    public override void OnEnable() => World.Physics.EnableBody(this);
    public override void OnDisable() => World.Physics.DisableBody(this);
    public override void OnDestroy() => World.Physics.RemoveBody(this);
}
