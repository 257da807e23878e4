using System.Numerics;
using Boomtoss.Engine.Core;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Boomtoss.Engine.Physics;

/// <summary>How a <see cref="Rigidbody2D"/> takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts; has mass.</summary>
    Dynamic,
    /// <summary>
    /// Moved only by its velocity or by code; pushes dynamic bodies and is never pushed back (moving platforms).
    /// </summary>
    Kinematic,
    /// <summary>Never moves in the simulation (code may still place it); dynamic bodies rest on it.</summary>
    Static,
}

/// <summary>Motions a <see cref="Rigidbody2D"/> is kept from; combine with |.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    /// <summary>Free to move and turn.</summary>
    None = 0,
    /// <summary>Held at the x where the constraint was set; x velocity is zeroed after each step.</summary>
    FreezePositionX = 1,
    /// <summary>Held at the y where the constraint was set; y velocity is zeroed after each step.</summary>
    FreezePositionY = 2,
    /// <summary>Never turns (the solver's fixed rotation).</summary>
    FreezeRotation = 4,
    /// <summary>Both <see cref="FreezePositionX"/> and <see cref="FreezePositionY"/>.</summary>
    FreezePosition = 3,
    /// <summary>Held in place and never turns; still collides.</summary>
    FreezeAll = 7,
}

/// <summary>How hard the solver works to keep a fast body from passing through thin ones.</summary>
public enum CollisionDetectionMode2D
{
    /// <summary>Checked at each step's end only: cheap, but a fast small body can tunnel through a thin wall.</summary>
    Discrete,
    /// <summary>Swept between steps (the solver's bullet mode), for thrown bombs and rockets.</summary>
    Continuous,
}

/// <summary>How <see cref="Rigidbody2D.AddForce"/> applies its amount.</summary>
public enum ForceMode2D
{
    /// <summary>
    /// A force in mass times world units per second squared, applied over the next step; add it every step for a push.
    /// </summary>
    Force,
    /// <summary>An impulse in mass times world units per second, changing velocity at once (a kick, a blast).</summary>
    Impulse,
}

/// <summary>A simulated body. Colliders on its object and below it move with it.</summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyTypeValue = RigidbodyType2D.Dynamic;
    private float massValue = 1f;
    private float gravityScaleValue = 1f;
    /// <summary>
    /// Last velocity assigned through the property, not the simulated one; ApplyPendingState would
    /// put this value back on the body.
    /// </summary>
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

    /// <summary>Dynamic, kinematic or static; changing it keeps the set <see cref="Mass"/>.</summary>
    public RigidbodyType2D BodyType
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

    /// <summary>Shortcut for <see cref="BodyType"/>: true is kinematic, false dynamic.</summary>
    public bool IsKinematic
    {
        get => bodyTypeValue == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Mass in the solver's units (1 unless set; at least 0.0001), whatever the colliders' sizes.</summary>
    public float Mass
    {
        get => massValue;
        // Zero and negative masses become 0.0001, which keeps the mass positive.
        set { massValue = MathF.Max(0.0001f, value); World.Physics.ApplyMass(this); }
    }

    /// <summary>
    /// Multiplies the world's gravity for this body: 0 floats, 1 is normal. Changing it wakes the body.
    /// </summary>
    public float GravityScale
    {
        get => gravityScaleValue;
        set
        {
            // Assigning the same value again returns here, so code that sets it every frame does
            // not keep waking a sleeping body.
            if (gravityScaleValue == value) return;
            gravityScaleValue = value;
            World.Physics.ApplyGravityScale(this);
            WakeUp(); // a body that slept weightless must feel its new weight
        }
    }

    /// <summary>Linear damping: the share of speed lost per second (0 none).</summary>
    public float Drag
    {
        get => dragValue;
        set { dragValue = value; if (Body != null) Body.LinearDamping = value; }
    }

    /// <summary>Angular damping: the share of spin lost per second (0.05 unless set).</summary>
    public float AngularDrag
    {
        get => angularDragValue;
        set { angularDragValue = value; if (Body != null) Body.AngularDamping = value; }
    }

    /// <summary>
    /// Velocity in world units per second. Setting it wakes the body; set before the body exists, it applies on its
    /// first step.
    /// </summary>
    public Vector2 Velocity
    {
        get => Body != null ? PhysicsWorld.ToNumerics(Body.LinearVelocity) : pendingVelocity;
        set
        {
            pendingVelocity = value;
            if (Body != null) { Body.LinearVelocity = PhysicsWorld.ToAether(value); Body.Awake = true; }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        // Aether works in radians per second: a body turning at pi reads as 180 here, and the
        // setter converts back.
        get => Body != null ? Body.AngularVelocity * 180f / MathF.PI : pendingAngularVelocity;
        set
        {
            pendingAngularVelocity = value;
            if (Body != null) { Body.AngularVelocity = value * MathF.PI / 180f; Body.Awake = true; }
        }
    }

    /// <summary>
    /// False takes the body out of the simulation (no motion, no contacts, no queries) without disabling the component.
    /// </summary>
    public bool Simulated
    {
        get => simulatedValue;
        // The body runs only if this flag is set and the component is active and enabled, so
        // setting true on a disabled component leaves it off.
        set { simulatedValue = value; if (Body != null) Body.Enabled = value && IsActiveAndEnabled; }
    }

    /// <summary>
    /// Motions the body is kept from. Setting it also records the current position as the one frozen axes hold.
    /// </summary>
    public RigidbodyConstraints2D Constraints
    {
        get => constraintsValue;
        set
        {
            constraintsValue = value;
            FrozenPosition = new Vector2(Transform.Position.X, Transform.Position.Y);
            if (Body != null) Body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
        }
    }

    /// <summary>
    /// Shortcut for the <see cref="RigidbodyConstraints2D.FreezeRotation"/> bit of <see cref="Constraints"/>.
    /// </summary>
    public bool FreezeRotation
    {
        get => (constraintsValue & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? constraintsValue | RigidbodyConstraints2D.FreezeRotation : constraintsValue & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Discrete, or continuous for fast bodies that must not tunnel through thin ones.</summary>
    public CollisionDetectionMode2D CollisionDetectionMode
    {
        get => detectionValue;
        set { detectionValue = value; if (Body != null) Body.IsBullet = value == CollisionDetectionMode2D.Continuous; }
    }

    /// <summary>
    /// World position of the body in world units (y up). Reading gives the transform's position if code moved it since
    /// the last step; setting teleports like <see cref="MovePosition"/>.
    /// </summary>
    public Vector2 Position
    {
        // a transform moved by code since the last step wins: the body takes it at the next step
        get => Body != null && SyncedVersion == Transform.Version ? PhysicsWorld.ToNumerics(Body.Position) : new Vector2(Transform.Position.X, Transform.Position.Y);
        set => MovePosition(value);
    }

    /// <summary>
    /// Whether the solver is moving the body; a resting body falls asleep and costs nothing until touched, pushed or
    /// woken. False before it exists.
    /// </summary>
    public bool IsAwake => Body?.Awake ?? false;

    /// <summary>
    /// Pushes a dynamic body through its centre of mass (no spin) and wakes it; kinematic and static bodies ignore it.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        // Without a dynamic body the force is lost, not queued, unlike velocity, which is kept
        // until a body exists.
        if (Body == null || bodyTypeValue != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(PhysicsWorld.ToAether(force));
        else Body.ApplyForce(PhysicsWorld.ToAether(force));
        Body.Awake = true;
    }

    /// <summary>
    /// Pushes a dynamic body at <paramref name="worldPoint"/>, which also spins it, and wakes it; others ignore it.
    /// </summary>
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
        var pos = Transform.Position;
        Transform.Position = new Vector3(p, pos.Z);
        if (Body != null)
        {
            Body.SetTransform(PhysicsWorld.ToAether(p), Body.Rotation);
            SyncedVersion = Transform.Version;
        }
        FrozenPosition = p;
    }

    /// <summary>Makes the solver move the body again from the next step.</summary>
    public void WakeUp() { if (Body != null) Body.Awake = true; }

    /// <summary>Puts the body to sleep until something touches or wakes it.</summary>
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
        Body.FixedRotation = FreezeRotation;
        Body.IsBullet = detectionValue == CollisionDetectionMode2D.Continuous;
        FrozenPosition = new Vector2(Transform.Position.X, Transform.Position.Y);
    }

    /// <summary>
    /// Creates the solver body on first enable (from the transform's pose and the pending velocity) or turns it back
    /// on.
    /// </summary>
    public override void OnEnable() => World.Physics.EnableBody(this);
    /// <summary>
    /// Turns the solver body off: it stops moving and colliding, and keeps its state for re-enabling.
    /// </summary>
    public override void OnDisable() => World.Physics.DisableBody(this);
    /// <summary>Removes the solver body; colliders on the object become unattached.</summary>
    public override void OnDestroy() => World.Physics.RemoveBody(this);
}
