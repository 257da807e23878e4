using System.Diagnostics;
using System.Linq.Expressions;
using System.Reflection;
using Boomtoss.Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Boomtoss.BareAether;

/// <summary>
/// A plain Aether world that follows the game's physics world step by step. Just before each of the game's
/// solver steps it takes the game's bodies as they stand (bodies made since come in, bodies gone go out; poses,
/// velocities, sleep timers, fixtures and joints as the game left them) and then takes one timed step of its own.
/// Its time is Aether's step on the very bodies the game steps, in their very state, with nothing of the game
/// around them: the reference for the game's tick in motion. The time it spends inside the game's tick, following
/// and stepping, is kept apart so the caller can take it out of the game's figure.
/// </summary>
public sealed class BareShadow : IDisposable
{
    private readonly PhysicsWorld physics;
    private readonly World bare;
    private readonly Dictionary<Body, Mirror> mirrors = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Joint, Joint> joints = new(ReferenceEqualityComparer.Instance);
    private readonly List<Body> gone = new();
    private readonly List<Joint> goneJoints = new();
    private int pass;

    // Aether keeps how long a body has been still in a field of its own; a copy that starts it at zero stays awake
    // longer than the body it copies, so the timer is carried over
    private static readonly Func<Body, float> ReadSleepTime;
    private static readonly Action<Body, float> WriteSleepTime;

    static BareShadow()
    {
        var field = typeof(Body).GetField("_sleepTime", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new InvalidOperationException("Aether's body keeps no sleep timer where the benchmark looks for it");
        var body = Expression.Parameter(typeof(Body));
        var value = Expression.Parameter(typeof(float));
        ReadSleepTime = Expression.Lambda<Func<Body, float>>(Expression.Field(body, field), body).Compile();
        WriteSleepTime = Expression.Lambda<Action<Body, float>>(Expression.Assign(Expression.Field(body, field), value), body, value).Compile();
    }

    private sealed class Mirror(Body copy)
    {
        public readonly Body Copy = copy;
        public Fixture[] Fixtures = [];
        public float Mass, Inertia;
        public int Pass;
    }

    /// <summary>Seconds of bare steps taken so far (the reference).</summary>
    public double StepSeconds => stepTicks / (double)Stopwatch.Frequency;

    /// <summary>Stopwatch ticks spent inside the game's tick so far, following and stepping: not the game's own time.</summary>
    public long HookTicks { get; private set; }

    /// <summary>Bytes allocated inside the game's tick so far by following and stepping: not the game's own bytes.</summary>
    public long HookBytes { get; private set; }

    /// <summary>The most bytes one bare step allocated (Aether's continuous collision builds arrays).</summary>
    public long MostStepBytes { get; private set; }

    /// <summary>Steps taken so far.</summary>
    public int Steps { get; private set; }

    /// <summary>Whether the bare steps are counted; the shadow follows and steps either way, to stay warm.</summary>
    public bool Counting { get; set; }

    private long stepTicks;

    public BareShadow(PhysicsWorld physics)
    {
        this.physics = physics;
        bare = new World(physics.SolverWorld.Gravity);
        physics.BeforeSolverStep = OnSolverStep;
    }

    private void OnSolverStep(World game, float dt)
    {
        long h0 = Stopwatch.GetTimestamp();
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        Follow(game);
        long a1 = GC.GetAllocatedBytesForCurrentThread();
        long s0 = Stopwatch.GetTimestamp();
        bare.Step(dt);
        long s1 = Stopwatch.GetTimestamp();
        long a2 = GC.GetAllocatedBytesForCurrentThread();
        if (Counting)
        {
            stepTicks += s1 - s0;
            MostStepBytes = Math.Max(MostStepBytes, a2 - a1);
            Steps++;
        }
        HookBytes += GC.GetAllocatedBytesForCurrentThread() - a0;
        HookTicks += Stopwatch.GetTimestamp() - h0;
    }

    private void Follow(World game)
    {
        pass++;
        bare.Gravity = game.Gravity;
        foreach (var body in game.BodyList)
        {
            if (!body.Enabled) continue;
            if (!mirrors.TryGetValue(body, out var mirror))
            {
                mirror = new Mirror(bare.CreateBody(body.Position, body.Rotation, body.BodyType));
                mirrors.Add(body, mirror);
            }
            mirror.Pass = pass;
            Take(body, mirror);
        }
        foreach (var (body, mirror) in mirrors)
            if (mirror.Pass != pass) gone.Add(body);
        foreach (var body in gone)
        {
            bare.Remove(mirrors[body].Copy);
            mirrors.Remove(body);
        }
        gone.Clear();
        FollowJoints(game);
    }

    private static void Take(Body body, Mirror mirror)
    {
        var copy = mirror.Copy;
        if (copy.BodyType != body.BodyType) copy.BodyType = body.BodyType;
        if (!SameFixtures(body, mirror)) Refit(body, mirror);
        else
        {
            for (int i = 0; i < mirror.Fixtures.Length; i++)
            {
                Fixture f = mirror.Fixtures[i], c = copy.FixtureList[i];
                if (c.IsSensor != f.IsSensor) c.IsSensor = f.IsSensor;
                if (c.Friction != f.Friction) c.Friction = f.Friction;
                if (c.Restitution != f.Restitution) c.Restitution = f.Restitution;
                if (c.CollisionCategories != f.CollisionCategories) c.CollisionCategories = f.CollisionCategories;
                if (c.CollidesWith != f.CollidesWith) c.CollidesWith = f.CollidesWith;
            }
        }
        if (copy.FixedRotation != body.FixedRotation) copy.FixedRotation = body.FixedRotation;
        if (copy.IsBullet != body.IsBullet) copy.IsBullet = body.IsBullet;
        if (copy.IgnoreGravity != body.IgnoreGravity) copy.IgnoreGravity = body.IgnoreGravity;
        if (copy.LinearDamping != body.LinearDamping) copy.LinearDamping = body.LinearDamping;
        if (copy.AngularDamping != body.AngularDamping) copy.AngularDamping = body.AngularDamping;
        if (copy.SleepingAllowed != body.SleepingAllowed) copy.SleepingAllowed = body.SleepingAllowed;
        var p = body.Position;
        if (copy.Position != p || copy.Rotation != body.Rotation) copy.SetTransformIgnoreContacts(ref p, body.Rotation);
        if (copy.Awake != body.Awake) copy.Awake = body.Awake;
        if (copy.LinearVelocity != body.LinearVelocity) copy.LinearVelocity = body.LinearVelocity;
        if (copy.AngularVelocity != body.AngularVelocity) copy.AngularVelocity = body.AngularVelocity;
        float sleep = ReadSleepTime(body);
        if (ReadSleepTime(copy) != sleep) WriteSleepTime(copy, sleep);
    }

    private static bool SameFixtures(Body body, Mirror mirror)
    {
        var list = body.FixtureList;
        if (list.Count != mirror.Fixtures.Length || body.Mass != mirror.Mass || body.Inertia != mirror.Inertia) return false;
        for (int i = 0; i < list.Count; i++)
            if (!ReferenceEquals(list[i], mirror.Fixtures[i])) return false;
        return true;
    }

    // the game made, removed or reweighed fixtures: the copy takes them all anew
    private static void Refit(Body body, Mirror mirror)
    {
        var copy = mirror.Copy;
        while (copy.FixtureList.Count > 0) copy.Remove(copy.FixtureList[^1]);
        BareWorldCopy.CopyFixtures(body, copy);
        if (body.BodyType == BodyType.Dynamic && body.FixtureList.Count > 0)
        {
            copy.Mass = body.Mass;
            copy.Inertia = body.Inertia;
        }
        mirror.Fixtures = body.FixtureList.ToArray();
        mirror.Mass = body.Mass;
        mirror.Inertia = body.Inertia;
    }

    private void FollowJoints(World game)
    {
        foreach (var joint in game.JointList)
        {
            if (joints.ContainsKey(joint) || !joint.Enabled) continue;
            if (!mirrors.TryGetValue(joint.BodyA, out var a) || !mirrors.TryGetValue(joint.BodyB, out var b)) continue;
            Joint? copy = joint switch
            {
                RevoluteJoint r => new RevoluteJoint(a.Copy, b.Copy, r.LocalAnchorA, r.LocalAnchorB) { ReferenceAngle = r.ReferenceAngle },
                WeldJoint w => new WeldJoint(a.Copy, b.Copy, w.LocalAnchorA, w.LocalAnchorB) { ReferenceAngle = w.ReferenceAngle, FrequencyHz = w.FrequencyHz, DampingRatio = w.DampingRatio },
                _ => null,
            };
            if (copy == null) continue;
            copy.CollideConnected = joint.CollideConnected;
            bare.Add(copy);
            joints.Add(joint, copy);
        }
        foreach (var (joint, copy) in joints)
            if (joint.World != game || !joint.Enabled || !mirrors.ContainsKey(joint.BodyA) || !mirrors.ContainsKey(joint.BodyB)) goneJoints.Add(joint);
        foreach (var joint in goneJoints)
        {
            var copy = joints[joint];
            if (copy.World == bare) bare.Remove(copy);
            joints.Remove(joint);
        }
        goneJoints.Clear();
    }

    /// <summary>Stops following the game's world.</summary>
    public void Dispose()
    {
        if (physics.BeforeSolverStep == OnSolverStep) physics.BeforeSolverStep = null;
        bare.Clear();
    }
}
