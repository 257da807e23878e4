using System.Numerics;
using Boomtoss.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Boomtoss.Engine.Physics;

/// <summary>
/// The 2D physics of one game world, over Aether.
///
/// Query conventions, which the blast and laser rules depend on:
/// <list type="bullet">
/// <item>A ray that starts inside a collider does not report that collider (rays see surfaces from outside).</item>
/// <item>Rays and overlaps see trigger regions too unless <c>includeTriggers</c> is false.</item>
/// <item>A layer mask is tested against the layer of the collider's own scene object.</item>
/// <item>Disabled colliders and inactive objects are never reported.</item>
/// </list>
/// Contacts are gathered after each fixed step and delivered then, never from inside the solver.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly AetherWorld world;
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> staticColliders = new();
    private readonly List<Joint2D> joints = new();
    private readonly int[] layerMasks = new int[32];
    private readonly GameWorld game;
    private readonly ContactTracker contactTracker;
    private readonly PhysicsQueries queries;
    private readonly QueryReportFixtureDelegate wakeCallback;
    private readonly List<Collider2D> colliderScratch = new();
    // for a body made or removed, which may happen while colliderScratch is being walked
    private readonly List<Collider2D> bodyColliderScratch = new();
    private int nextColliderId = 1;
    private int stepIndex;
    private AetherBody? groundBody;

    internal PhysicsWorld(GameWorld game)
    {
        world = new AetherWorld(new AVec(0, -9.81f));
        Array.Fill(layerMasks, ~0);
        this.game = game;
        contactTracker = new ContactTracker(game);
        queries = new PhysicsQueries(world);
        wakeCallback = WakeReport;
    }

    /// <summary>
    /// Acceleration of gravity in world units per second squared; (0, -9.81) unless set. Scaled per body by
    /// <see cref="Rigidbody2D.GravityScale"/>.
    /// </summary>
    public Vector2 Gravity
    {
        get => ToNumerics(world.Gravity);
        set => world.Gravity = ToAether(value);
    }

    internal int BodyCount => world.BodyList.Count;

    /// <summary>Counts the bodies switched on, switched off or removed: <see cref="Bodies"/> may hold others since.</summary>
    public int BodiesVersion => bodiesVersion;

    /// <summary>The solver itself, for the benchmark's bare copy of the same bodies.</summary>
    internal AetherWorld SolverWorld => world;

    /// <summary>
    /// Called just before each solver step with the solver and the step's length, for the benchmark's bare world
    /// that follows this one; it must leave the solver as it found it.
    /// </summary>
    internal Action<AetherWorld, float>? BeforeSolverStep;

    /// <summary>Every rigid body that has been enabled and not destroyed, parents before children. Walk it by index: it allocates nothing.</summary>
    public IReadOnlyList<Rigidbody2D> Bodies => bodies;

    /// <summary>Bumped after each step; lets drawing interpolate or skip.</summary>
    public int StepIndex => stepIndex;

    internal static AVec ToAether(Vector2 v) => new(v.X, v.Y);
    internal static Vector2 ToNumerics(AVec v) => new(v.X, v.Y);

    // ---------------------------------------------------------------- layers

    /// <summary>
    /// Whether colliders on scene layers <paramref name="layerA"/> and <paramref name="layerB"/> (0 to 31) collide;
    /// both ways, at once, for every existing collider. Layers all collide until told otherwise.
    /// </summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        // Both layers must be in 0 to 31. For layers 2 and 5, bit 5 changes in entry 2 and bit 2
        // in entry 5.
        if (collide)
        {
            layerMasks[layerA] |= 1 << layerB;
            layerMasks[layerB] |= 1 << layerA;
        }
        else
        {
            layerMasks[layerA] &= ~(1 << layerB);
            layerMasks[layerB] &= ~(1 << layerA);
        }
        // Each fixture holds its own copy of the filter, so those that already exist must be given
        // the new masks.
        foreach (var b in world.BodyList)
            foreach (var f in b.FixtureList)
                if (f.Tag is Collider2D c) ApplyFilter(c, f);
    }

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> collide.</summary>
    public bool LayersCollide(int a, int b) => (layerMasks[a] & (1 << b)) != 0;

    private void ApplyFilter(Collider2D c, Fixture f)
    {
        int layer = c.SceneObject.Layer & 31;
        f.CollisionCategories = (Category)(1 << layer);
        f.CollidesWith = (Category)layerMasks[layer];
    }

    // ---------------------------------------------------------------- bodies

    internal void EnableBody(Rigidbody2D rb)
    {
        bodiesVersion++;
        if (rb.Body == null)
        {
            var p = rb.Transform.Position;
            rb.Body = world.CreateBody(new AVec(p.X, p.Y), rb.Transform.Rotation * MathF.PI / 180f, Rigidbody2D.ToAether(rb.BodyType));
            rb.Body.Tag = rb;
            rb.Body.SleepingAllowed = true;
            rb.ApplyPendingState();
            ApplyGravityScale(rb);
            rb.Depth = Depth(rb.Transform);
            int at = bodies.FindIndex(x => x.Depth > rb.Depth);
            if (at < 0) bodies.Add(rb); else bodies.Insert(at, rb);
        }
        rb.Body.Enabled = rb.Simulated;
        rb.SyncedVersion = rb.Transform.Version;
        // colliders that were already enabled below this body now move with it
        rb.SceneObject.GetComponentsInChildren(bodyColliderScratch);
        for (int i = 0; i < bodyColliderScratch.Count; i++)
        {
            var c = bodyColliderScratch[i];
            if (c.IsActiveAndEnabled && c.AttachedRigidbody != rb && FindRigidbody(c) == rb) RebuildCollider(c);
        }
        bodyColliderScratch.Clear();
        ApplyMass(rb);
    }

    internal void DisableBody(Rigidbody2D rb)
    {
        bodiesVersion++;
        if (rb.Body != null) rb.Body.Enabled = false;
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        bodiesVersion++;
        if (rb.Body == null) return;
        rb.SceneObject.GetComponentsInChildren(bodyColliderScratch, includeInactive: true);
        for (int i = 0; i < bodyColliderScratch.Count; i++)
        {
            var c = bodyColliderScratch[i];
            if (c.AttachedRigidbody == rb) { c.Fixtures.Clear(); c.AttachedRigidbody = null; }
        }
        bodyColliderScratch.Clear();
        world.Remove(rb.Body);
        rb.Body = null;
        bodies.Remove(rb);
    }

    internal void ApplyMass(Rigidbody2D rb)
    {
        var b = rb.Body;
        if (b == null || b.BodyType != BodyType.Dynamic || b.FixtureList.Count == 0) return;
        // Spread the wanted mass over the fixtures' areas so that inertia matches the shape.
        float area = 0;
        foreach (var f in b.FixtureList) { f.Shape.Density = 1f; }
        b.ResetMassData();
        area = b.Mass;
        if (area <= 0) return;
        foreach (var f in b.FixtureList) f.Shape.Density = rb.Mass / area;
        b.ResetMassData();
    }

    internal void ApplyGravityScale(Rigidbody2D rb)
    {
        if (rb.Body == null) return;
        // Aether has no per-body gravity scale: ignore world gravity and add our own in the step.
        rb.Body.IgnoreGravity = Math.Abs(rb.GravityScale - 1f) > 1e-6f;
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    private static Rigidbody2D? FindRigidbody(Collider2D c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<Rigidbody2D>();
            if (rb != null && rb.IsActiveAndEnabled) return rb;
        }
        return null;
    }

    // ---------------------------------------------------------------- colliders

    internal void EnableCollider(Collider2D c)
    {
        // An id of 0 means not yet numbered. The id is kept when the collider is disabled and
        // enabled again, and contact keys and the order within a pair are built on it.
        if (c.Id == 0) c.Id = nextColliderId++;
        RebuildCollider(c);
    }

    internal void DisableCollider(Collider2D c)
    {
        RemoveFixtures(c);
        if (c.OwnStaticBody != null)
        {
            world.Remove(c.OwnStaticBody);
            c.OwnStaticBody = null;
            staticColliders.Remove(c);
        }
        c.AttachedRigidbody = null;
    }

    private void RemoveFixtures(Collider2D c)
    {
        // A fixture may have lost its body, or the body its world, before the collider lets go of
        // it; only those still in this world are removed.
        foreach (var f in c.Fixtures)
            if (f.Body != null && f.Body.World == world) f.Body.Remove(f);
        c.Fixtures.Clear();
    }

    internal void RebuildCollider(Collider2D c)
    {
        c.QuietWakeStep = int.MinValue; // new shapes: what they reach is looked for again
        c.TurnsFreely = null;
        if (c.IsDestroyed || !c.IsActiveAndEnabled) return;
        RemoveFixtures(c);
        var rb = FindRigidbody(c);
        AetherBody body;
        Matrix3x2 bodyFrame;
        if (rb?.Body != null)
        {
            if (c.OwnStaticBody != null) { world.Remove(c.OwnStaticBody); c.OwnStaticBody = null; staticColliders.Remove(c); }
            body = rb.Body;
            c.AttachedRigidbody = rb;
            var p = rb.Transform.Position;
            bodyFrame = Matrix3x2.CreateRotation(rb.Transform.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.X, p.Y);
        }
        else
        {
            c.AttachedRigidbody = null;
            var p = c.Transform.Position;
            float rot = c.Transform.Rotation * MathF.PI / 180f;
            if (c.OwnStaticBody == null)
            {
                c.OwnStaticBody = world.CreateBody(new AVec(p.X, p.Y), rot, BodyType.Static);
                c.OwnStaticBody.Tag = c;
                staticColliders.Add(c);
            }
            else c.OwnStaticBody.SetTransform(new AVec(p.X, p.Y), rot);
            body = c.OwnStaticBody;
            bodyFrame = Matrix3x2.CreateRotation(rot) * Matrix3x2.CreateTranslation(p.X, p.Y);
            c.SyncedVersion = c.Transform.Version;
            c.SyncedPlaceVersion = c.Transform.PlaceVersion;
        }
        Matrix3x2.Invert(bodyFrame, out var worldToBody);
        var colliderToBody = c.Transform.WorldMatrix * worldToBody;
        var scale = c.Transform.LossyScale;
        c.BuiltScale = scale;
        c.AddShapes(this, body, colliderToBody, new Vector2(scale.X, scale.Y));
        if (rb != null) ApplyMass(rb);
        body.Awake = true;
    }

    internal void AddFixture(Collider2D c, Fixture f)
    {
        f.Tag = c;
        f.IsSensor = c.IsTrigger;
        f.Friction = c.Friction;
        f.Restitution = c.Bounciness;
        ApplyFilter(c, f);
        c.Fixtures.Add(f);
    }

    /// <summary>Call after changing an object's layer so its colliders use the new layer's filter.</summary>
    public void RefreshLayer(SceneObject o)
    {
        foreach (var c in o.GetComponentsInChildren<Collider2D>())
            foreach (var f in c.Fixtures) ApplyFilter(c, f);
    }

    // ---------------------------------------------------------------- joints

    internal void AddJoint(Joint2D j)
    {
        // Start and OnEnable may both ask for the joint; the second request finds it made and does
        // nothing.
        if (j.Joint != null || !j.IsActiveAndEnabled) return;
        var made = j.Create(this);
        // A joint whose bodies do not both exist yet is left unmade; nothing is recorded, so a
        // later call can try again.
        if (made == null) return;
        j.Joint = made;
        world.Add(made);
        joints.Add(j);
    }

    internal void RemoveJoint(Joint2D j)
    {
        if (j.Joint == null) return;
        // Aether drops a body's joints together with the body, so the joint is removed from the
        // world only while both its bodies are still there.
        if (j.Joint.BodyA?.World == world && j.Joint.BodyB?.World == world) world.Remove(j.Joint);
        j.Joint = null;
        joints.Remove(j);
    }

    internal (AetherBody? a, AetherBody? b, Vector2 worldAnchor) JointBodies(Joint2D j)
    {
        var own = j.GetComponent<Rigidbody2D>();
        var a = own?.Body;
        var worldAnchor = j.Transform.TransformPoint(j.Anchor);
        AetherBody? b;
        if (j.ConnectedBody != null) b = j.ConnectedBody.Body;
        else
        {
            groundBody ??= world.CreateBody(AVec.Zero, 0, BodyType.Static);
            b = groundBody;
        }
        return (a, b, worldAnchor);
    }

    // ---------------------------------------------------------------- step

    /// <summary>Moves bodies that code moved, steps the solver, writes results back, gathers contacts.</summary>
    internal void Step(float dt)
    {
        bool atRest = StillAtRest();
        if (!atRest) inRestStreak = false;
        wokeOnSync = false;
        SyncTransforms(fromStep: true, restStreakHolds: atRest && inRestStreak);
        if (atRest && !wokeOnSync) // syncing woke nobody: still at rest
        {
            // every body sleeps where the last step left it, as it did through that step: the solver moves none,
            // and the poses and velocities kept for the step are already the ones this one would keep
            BeforeSolverStep?.Invoke(world, dt);
            world.Step(dt);
            stepIndex++;
            contactTracker.Gather(world, stepIndex, solverIdle: true);
            return;
        }
        var g = world.Gravity;
        // with no body awake the solver touches no contact in this step: nothing can begin, go on or end there
        bool anyAwake = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.Body;
            if (b == null || !b.Enabled) continue;
            if (b.Awake && b.BodyType != BodyType.Static) anyAwake = true;
            rb.VelocityBeforeStep = ToNumerics(b.LinearVelocity);
            var from = ToNumerics(b.Position);
            // a body that starts this step away from where the last one left it was put there by code: a cut
            if (rb.StepVersion != int.MinValue && Vector2.DistanceSquared(from, rb.StepToPosition) > 1e-8f) rb.PoseCut = true;
            rb.StepFromPosition = from;
            rb.StepFromRotation = b.Rotation * 180f / MathF.PI;
            if (b.IgnoreGravity && b.BodyType == BodyType.Dynamic && rb.GravityScale != 0 && b.Awake)
                b.LinearVelocity += g * (rb.GravityScale * dt);
        }
        // a rest streak begins with a step that finds every body asleep once code's moves are synced
        if (anyAwake) inRestStreak = false;
        else if (!inRestStreak)
        {
            inRestStreak = true;
            restStreakStart = stepIndex;
        }
        BeforeSolverStep?.Invoke(world, dt);
        world.Step(dt);
        stepIndex++;
        WriteBack();
        contactTracker.Gather(world, stepIndex, solverIdle: !anyAwake);
        restedThroughLastStep = !anyAwake;
        restedBodies = bodiesVersion;
    }

    // since the step restStreakStart (a step index before it ran) every step has begun with all bodies asleep,
    // none moved by code and the same bodies
    private bool inRestStreak;
    private int restStreakStart;
    // set when syncing code's moves woke a sleeping body
    private bool wokeOnSync;

    // whether no body was awake through the last full step, and the bodies it walked
    private bool restedThroughLastStep;
    private int restedBodies;
    // counts the bodies switched on, off or removed
    private int bodiesVersion;

    /// <summary>
    /// True when the last full step had every body asleep, the same bodies are in it, and each still sleeps where it
    /// left it (not moved by code since, nor held in place by a constraint that could put it back).
    /// </summary>
    private bool StillAtRest()
    {
        if (!restedThroughLastStep || restedBodies != bodiesVersion) return false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.Body;
            if (b == null || !b.Enabled) continue;
            if (b.Awake && b.BodyType != BodyType.Static) return false;
            if (rb.StepVersion != rb.Transform.Version || (rb.Constraints & RigidbodyConstraints2D.FreezePosition) != 0) return false;
        }
        return true;
    }

    /// <summary>
    /// At the end of a tick, where each body is drawn for it: between the poses before and after the last physics
    /// step, by how far game time has gone past that step (<paramref name="stepFraction"/> of a step). Poses a tick
    /// apart are then evenly spaced in time, though steps (50 a second) and ticks (60) do not line up. A body
    /// that code moved since the step is drawn where it is, and not swept there from where it was.
    /// </summary>
    internal void CaptureTickPoses(float stepFraction)
    {
        float f = Math.Clamp(stepFraction, 0, 1);
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.Body == null) continue;
            var t = rb.Transform;
            Vector2 at;
            float angle;
            bool moved = rb.StepVersion != t.Version;
            if (!moved)
            {
                at = Vector2.Lerp(rb.StepFromPosition, rb.StepToPosition, f);
                angle = rb.StepFromRotation + DeltaAngle(rb.StepFromRotation, rb.StepToRotation) * f;
            }
            else
            {
                var p = t.Position;
                at = new Vector2(p.X, p.Y);
                angle = t.Rotation;
            }
            bool snap = !rb.HasTickPose || moved || rb.PoseCut;
            rb.PoseCut = false;
            rb.PreviousTickPosition = snap ? at : rb.TickPosition;
            rb.PreviousTickRotation = snap ? angle : rb.TickRotation;
            rb.TickPosition = at;
            rb.TickRotation = angle;
            rb.HasTickPose = true;
        }
    }

    /// <summary>
    /// Where to draw a body <paramref name="blend"/> of the way from the tick before the last to the last one.
    /// False for a body that has not lived through a tick yet: draw it where it is.
    /// </summary>
    public static bool TryGetDrawnPose(Rigidbody2D rb, float blend, out Vector2 position, out float rotation)
    {
        if (!rb.HasTickPose || rb.Body == null)
        {
            position = default;
            rotation = 0;
            return false;
        }
        float b = Math.Clamp(blend, 0, 1);
        position = Vector2.Lerp(rb.PreviousTickPosition, rb.TickPosition, b);
        rotation = rb.PreviousTickRotation + DeltaAngle(rb.PreviousTickRotation, rb.TickRotation) * b;
        return true;
    }

    /// <summary>The shortest turn from one angle to another, in degrees (-180 to 180).</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = to - from;
        if (d == 0) return d; // a body at rest: no remainder to work out (0 % 360 is 0, with its sign)
        d %= 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    /// <summary>Pushes transforms that game code changed into the solver.</summary>
    public void SyncTransforms() => SyncTransforms(fromStep: false, restStreakHolds: false);

    /// <summary>
    /// As <see cref="SyncTransforms()"/>. From the step, a prop that only turns in place and found nothing to wake
    /// earlier in the rest streak (<paramref name="restStreakHolds"/>: no body awake or moved by code since it
    /// began) skips looking again: nothing has come near it since.
    /// </summary>
    private void SyncTransforms(bool fromStep, bool restStreakHolds)
    {
        // every body and prop was in step with its transform when the world's transforms last stood as they are now
        if (game.TransformChanges == syncedAtTransformChanges) return;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.Body == null) continue;
            var t = rb.Transform;
            if (t.Version == rb.SyncedVersion) continue;
            var p = t.Position;
            rb.Body.SetTransform(new AVec(p.X, p.Y), t.Rotation * MathF.PI / 180f);
            rb.FrozenPosition = new Vector2(p.X, p.Y);
            rb.Body.Awake = true;
            wokeOnSync = true;
            rb.SyncedVersion = t.Version;
            rb.SceneObject.GetComponentsInChildren(colliderScratch);
            if (ScaleChanged(colliderScratch))
                for (int k = 0; k < colliderScratch.Count; k++) RebuildCollider(colliderScratch[k]);
        }
        for (int i = 0; i < staticColliders.Count; i++)
        {
            var c = staticColliders[i];
            if (c.OwnStaticBody == null) continue;
            var t = c.Transform;
            if (t.Version == c.SyncedVersion) continue;
            c.SyncedVersion = t.Version;
            // a prop that has only turned since (a saw blade) kept its scale and its place: neither is worked out
            bool placed = t.PlaceVersion != c.SyncedPlaceVersion;
            c.SyncedPlaceVersion = t.PlaceVersion;
            var body = c.OwnStaticBody;
            var p = Vector3.Zero;
            bool moved = false;
            if (placed)
            {
                var s = t.LossyScale;
                if (Vector3.DistanceSquared(s, c.BuiltScale) > 1e-8f) { RebuildCollider(c); continue; }
                p = t.Position;
                moved = MathF.Abs(body.Position.X - p.X) > 1e-6f || MathF.Abs(body.Position.Y - p.Y) > 1e-6f;
            }
            float angle = t.Rotation * MathF.PI / 180f;
            bool turned = body.Rotation != angle;
            if (!moved && !turned) continue; // set again where it was: nothing changed
            // a prop that only turns where turning changes no shape (a saw blade) still stirs what it touches, but
            // its place in the solver stays as it is
            bool turnsInPlace = !moved && TurnsFreely(c, body);
            if (!turnsInPlace)
            {
                if (!placed) p = t.Position;
                body.SetTransform(new AVec(p.X, p.Y), angle);
            }
            else if (restStreakHolds && c.QuietWakeStep >= restStreakStart) continue;
            bool woke = WakeBodiesNear(body);
            // only a step's look counts: between steps code may still move bodies before the streak is checked
            c.QuietWakeStep = fromStep && turnsInPlace && !woke ? stepIndex : int.MinValue;
        }
        syncedAtTransformChanges = game.TransformChanges;
    }

    // the world's count of transform changes when every body and prop was last in step with its transform
    private int syncedAtTransformChanges = -1;

    /// <summary>
    /// True when every fixture is a circle about the body's origin, so its rotation has no effect; kept with the
    /// collider until its shapes are built again.
    /// </summary>
    private static bool TurnsFreely(Collider2D c, AetherBody body)
    {
        if (c.TurnsFreely is { } known) return known;
        bool free = true;
        foreach (var f in body.FixtureList)
            if (f.Shape is not nkast.Aether.Physics2D.Collision.Shapes.CircleShape circle || circle.Position != AVec.Zero) free = false;
        c.TurnsFreely = free;
        return free;
    }

    // A static body never wakes what it touches, so a shelf moved away would leave a sleeping stack in the air.
    // Returns whether it woke a sleeping body.
    private bool WakeBodiesNear(AetherBody moved)
    {
        wokeNear = false;
        for (var edge = moved.ContactList; edge != null; edge = edge.Next)
        {
            var other = edge.Other;
            if (other == null) continue;
            if (!other.Awake && other.BodyType != BodyType.Static) wokeNear = true;
            other.Awake = true;
        }
        foreach (var f in moved.FixtureList)
        {
            for (int child = 0; child < f.ProxyCount; child++)
            {
                f.GetAABB(out var box, child);
                world.QueryAABB(wakeCallback, ref box);
            }
        }
        if (wokeNear) wokeOnSync = true;
        return wokeNear;
    }

    private bool wokeNear;

    private bool WakeReport(Fixture f)
    {
        if (f.Body.BodyType == BodyType.Dynamic)
        {
            if (!f.Body.Awake) wokeNear = true;
            f.Body.Awake = true;
        }
        return true;
    }

    private static bool ScaleChanged(List<Collider2D> colliders)
    {
        for (int i = 0; i < colliders.Count; i++)
            if (Vector3.DistanceSquared(colliders[i].Transform.LossyScale, colliders[i].BuiltScale) > 1e-8f) return true;
        return false;
    }

    private void WriteBack()
    {
        // parents before children, so a child's world placement is not shifted by its parent afterwards
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.Body;
            if (b == null || !b.Enabled || b.BodyType == BodyType.Static) continue;
            var cons = rb.Constraints;
            if ((cons & RigidbodyConstraints2D.FreezePosition) != 0)
            {
                var pos = b.Position;
                var vel = b.LinearVelocity;
                if ((cons & RigidbodyConstraints2D.FreezePositionX) != 0) { pos.X = rb.FrozenPosition.X; vel.X = 0; }
                if ((cons & RigidbodyConstraints2D.FreezePositionY) != 0) { pos.Y = rb.FrozenPosition.Y; vel.Y = 0; }
                b.SetTransformIgnoreContacts(ref pos, b.Rotation);
                b.LinearVelocity = vel;
            }
            if (!b.Awake && rb.SyncedVersion == rb.Transform.Version) continue;
            var t = rb.Transform;
            var bp = b.Position;
            float angle = b.Rotation * 180f / MathF.PI;
            // a body at the root that the step left where it was (held, or not yet moving) is not touched again
            if (t.Parent == null && t.LocalPosition.X == bp.X && t.LocalPosition.Y == bp.Y && t.LocalRotation == angle) continue;
            t.SetWorldPose(bp.X, bp.Y, angle);
        }
        // the poses the step ended with, kept for drawing and for telling code's moves from the solver's
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            rb.SyncedVersion = rb.Transform.Version;
            var b = rb.Body;
            if (b == null || !b.Enabled) continue;
            rb.StepToPosition = ToNumerics(b.Position);
            rb.StepToRotation = b.Rotation * 180f / MathF.PI;
            rb.StepVersion = rb.SyncedVersion;
        }
        for (int i = 0; i < staticColliders.Count; i++) staticColliders[i].SyncedVersion = staticColliders[i].Transform.Version;
        syncedAtTransformChanges = game.TransformChanges;
    }

    // ---------------------------------------------------------------- queries (conventions above)

    /// <summary>Every collider whose shape overlaps the circle, each once, in no particular order.</summary>
    public void OverlapCircle(Vector2 centre, float radius, List<Collider2D> results, int layerMask = ~0, bool includeTriggers = true)
    {
        SyncTransforms();
        queries.OverlapCircle(centre, radius, results, layerMask, includeTriggers);
    }

    /// <summary>As <see cref="OverlapCircle"/>, into a new array.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask = ~0, bool includeTriggers = true)
    {
        var list = new List<Collider2D>();
        OverlapCircle(centre, radius, list, layerMask, includeTriggers);
        return list.ToArray();
    }

    /// <summary>The collider containing the point, if any.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0, bool includeTriggers = true)
    {
        SyncTransforms();
        return queries.OverlapPoint(point, layerMask, includeTriggers);
    }

    /// <summary>The closest collider along the ray within <paramref name="distance"/>.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = ~0, bool includeTriggers = true)
    {
        SyncTransforms();
        return queries.Raycast(origin, direction, distance, layerMask, includeTriggers);
    }

    /// <summary>Every collider along the ray, nearest first, each once.</summary>
    public List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask = ~0, bool includeTriggers = true)
    {
        var result = new List<RaycastHit2D>();
        RaycastAll(origin, direction, distance, result, layerMask, includeTriggers);
        return result;
    }

    /// <summary>Fills <paramref name="results"/> with every collider along the ray, nearest first, each once; allocates nothing.</summary>
    public void RaycastAll(Vector2 origin, Vector2 direction, float distance, List<RaycastHit2D> results, int layerMask = ~0, bool includeTriggers = true)
    {
        SyncTransforms();
        queries.RaycastAll(origin, direction, distance, results, layerMask, includeTriggers);
    }

    /// <summary>Delivers the contacts of the last step to the components of both sides.</summary>
    internal void DeliverNotifications() => contactTracker.Deliver();

    /// <summary>Removes every body and joint from the solver; the world's physics is unusable afterwards.</summary>
    public void Dispose() => world.Clear();
}
