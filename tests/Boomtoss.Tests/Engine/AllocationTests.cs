/*
 * Measures the bytes allocated over several hundred frames or a thousand rounds of physics
 * queries, and expects none. The scene is first run until it has settled and its buffers have
 * grown, and only then is the count taken. Small components provide the load: frame callbacks, a
 * steady push and a routine that goes through the waits. After the count, the tests check that
 * this work really took place, since an idle scene would allocate nothing either.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Engine;

/// <summary>
/// Steady frames must not allocate, so that a level plays without collections. Aether itself allocates a little
/// in its time-of-impact pass whenever an awake body moves near static or kinematic geometry; the awake case
/// below therefore keeps its moving bodies away from those, so that what it measures is the engine's own work.
/// </summary>
[Collection(Boomtoss.Tests.AllocationCollection.Name)]
public class AllocationTests
{
    [Fact]
    public void Resting_bodies_allocate_nothing_per_frame()
    {
        using var scenario = new Scenario();
        scenario.StaticBox("ground", new Vector2(0, -0.5f), new Vector2(20, 1));
        // The ground's top is at y = 0, so unit crates centred at 0.5, 1.5 and 2.5 start as a
        // stack with no gaps.
        for (int i = 0; i < 3; i++)
            scenario.DynamicBox("crate" + i, new Vector2(0, 0.5f + i), Vector2.One).SceneObject.AddComponent<ContactRecorder>();
        var ball = scenario.Ball("ball", new Vector2(3, 0.25f), 0.25f);
        var ears = ball.SceneObject.AddComponent<ContactRecorder>();
        var busy = new SceneObject(scenario.World, "busy").AddComponent<Busy>();
        var waits = new SceneObject(scenario.World, "waits").AddComponent<RoutineRunner>();
        scenario.Ticks(300); // settle, sleep, fill every buffer
        Assert.False(ball.IsAwake);

        // Remembered so that the count after the measured frames shows whether a sleeping contact
        // was still reported.
        int stays = ears.Stays;
        long allocated = Measure(scenario, 600);

        Assert.Equal(0, allocated);
        Assert.True(stays == ears.Stays, "sleeping bodies resting together heard stays");
        // A round of the routine adds two ticks, so over 100 means more than 50 full rounds,
        // counting the warm-up.
        Assert.True(waits.Ticks > 100);
        // 300 warm-up frames and 600 measured ones, with exactly one update in each.
        Assert.Equal(900, busy.Updates);
    }

    [Fact]
    public void Awake_bodies_in_contact_and_on_a_hinge_allocate_nothing_per_frame()
    {
        using var scenario = new Scenario();
        var lamp = scenario.DynamicBox("lamp", new Vector2(0, 2), Vector2.One);
        // The anchor lies beside the lamp and not above its centre, so gravity keeps it swinging
        // and awake.
        lamp.SceneObject.AddComponent<HingeJoint2D>().Anchor = new Vector2(-1.5f, 0.5f);
        var pusher = scenario.Ball("pusher", new Vector2(10, 0), 0.5f);
        var pushed = scenario.Ball("pushed", new Vector2(11, 0), 0.5f);
        // Without gravity the two balls stay on one line. They start one unit apart with radii of
        // 0.5, so they touch from the outset and the push keeps them together.
        pusher.GravityScale = pushed.GravityScale = 0;
        pusher.SceneObject.AddComponent<Thruster>();
        var ears = pushed.SceneObject.AddComponent<ContactRecorder>();
        scenario.Ticks(400); // past a one-off growth of Aether's broad-phase buffers as the pair speeds up

        long allocated = Measure(scenario, 600);

        Assert.Equal(0, allocated);
        Assert.True(lamp.IsAwake && pusher.IsAwake && pushed.IsAwake);
        Assert.True(ears.Stays > 450, $"the pair stayed in contact ({ears.Stays} stays)");
    }

    [Fact]
    public void Queries_into_reused_lists_allocate_nothing()
    {
        using var scenario = new Scenario();
        // The walls stand at x = 2, 4, 6, 8 and 10, all within the ray's length of 20.
        for (int i = 0; i < 5; i++) scenario.StaticBox("wall" + i, new Vector2(2 + 2 * i, 0), Vector2.One);
        scenario.StaticBox("region", new Vector2(0, 3), Vector2.One).GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var found = new List<Collider2D>();
        var hits = new List<RaycastHit2D>();
        void Sweep()
        {
            scenario.World.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 20);
            scenario.World.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 20, hits);
            scenario.World.Physics.OverlapCircle(new Vector2(4, 0), 3, found);
            scenario.World.Physics.OverlapPoint(new Vector2(0, 3));
        }
        // The first sweep lets the lists grow to their final size, which must not count as
        // allocation.
        Sweep();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) Sweep();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Still five after 1001 sweeps, so the list is emptied for each query and not added to.
        Assert.Equal(5, hits.Count);
        // The circle reaches from x = 1 to x = 7 and touches the walls at 2, 4 and 6; the one at 8
        // begins at 7.5.
        Assert.Equal(3, found.Count);
    }

    /// <summary>
    /// Counts the calling thread's allocations only, so work done on another thread would not show
    /// up here.
    /// </summary>
    private static long Measure(Scenario scenario, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        scenario.Ticks(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Overrides the three frame callbacks, so that calling them is part of what is measured.
    /// </summary>
    private sealed class Busy : Component
    {
        public int Updates, Late, Fixed;
        public override void Update() => Updates++;
        public override void LateUpdate() => Late++;
        public override void FixedUpdate() => Fixed++;
    }

    private sealed class Thruster : Component
    {
        /// <summary>
        /// A constant force in each physics step keeps the pusher pressed against its neighbour, so
        /// neither ball falls asleep.
        /// </summary>
        public override void FixedUpdate() => GetComponent<Rigidbody2D>()!.AddForce(new Vector2(1, 0));
    }

    /// <summary>Yields every kind of wait that needs no new object: none may allocate once warm.</summary>
    private sealed class RoutineRunner : Component
    {
        private readonly Func<bool> everyThirdCheck;
        private int checks;
        public int Ticks;

        /// <summary>
        /// The delegate is made once here; a lambda written at the yield that captures the counter
        /// would need a new object in each round.
        /// </summary>
        public RoutineRunner() => everyThirdCheck = () => ++checks % 3 == 0;

        public override void Start() => StartRoutine(Run());

        /// <summary>
        /// The iterator is created once, at the start, and never ends, so the measured frames only
        /// resume it.
        /// </summary>
        private IEnumerator<Wait> Run()
        {
            while (true)
            {
                Ticks++;
                yield return Wait.NextFrame;
                Ticks++;
                yield return Wait.PhysicsStep;
                yield return Wait.Seconds(0.1f);
                yield return Wait.RealSeconds(0.05f);
                yield return Wait.Until(everyThirdCheck);
            }
        }
    }
}
