/*
 * Pins down the order in which the engine calls components within a frame, and how creation,
 * enabling, pausing, failure and destruction fit into it. Most tests give components a shared
 * journal list, run frames, and compare the recorded labels with the expected sequence.
 * DisplayFrame sets an exact frame length, and 0.02 s yields one fixed step; Ticks uses 1/60 s
 * frames, some of which hold no step, so tests using it filter out the FixedUpdate lines. The
 * journal is often cleared between phases, so each assertion covers only what happened since.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Engine;

public class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_Start_FixedUpdate_routines_LateUpdate_then_destruction()
    {
        using var scenario = new Scenario();
        var journal = new List<string>();
        var probe = new SceneObject(scenario.World, "a").AddComponent(new LifecycleProbe { Journal = journal, Label = "a" });
        // Both hooks have run by the time AddComponent returns, before any frame; Start waits for
        // the first one.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, journal);
        journal.Clear();

        probe.StartRoutine(Watch(journal));
        scenario.DisplayFrame(0.02f);
        Assert.Equal(new[] { "a:Start", "a:FixedUpdate", "a:Update", "routine:frame", "a:LateUpdate" }, journal);
        journal.Clear();

        // Destruction is asked for in Update, yet LateUpdate still has its turn below and the
        // teardown hooks come last.
        probe.OnUpdate = p => SceneObject.Destroy(p.SceneObject);
        scenario.DisplayFrame(0.02f);
        Assert.Equal(new[]
        {
            "a:FixedUpdate", "routine:after-step", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy",
        }, journal);
        Assert.True(probe.SceneObject.IsDestroyed);

        static IEnumerator<Wait> Watch(List<string> journal)
        {
            yield return Wait.NextFrame; // begun between frames: resumes in the next frame's routine pass
            journal.Add("routine:frame");
            yield return Wait.PhysicsStep;
            journal.Add("routine:after-step");
            yield return Wait.NextFrame;
            journal.Add("routine:never"); // the object is gone before the next frame
        }
    }

    [Fact]
    public void Template_build_defers_Awake_and_enable_until_the_tree_is_configured()
    {
        using var scenario = new Scenario();
        var journal = new List<string>();
        // Starting at -1 tells an Awake that never ran from one that saw layer 0.
        int seenInAwake = -1;
        var template = scenario.World.Resources.Register("Props/Crate", w =>
        {
            var root = new SceneObject(w, "Crate");
            var probe = root.AddComponent(new LifecycleProbe { Journal = journal, Label = "root" });
            probe.OnAwake = p => seenInAwake = p.SceneObject.Layer;
            var child = root.CreateChild("Lid");
            child.AddComponent(new LifecycleProbe { Journal = journal, Label = "child" });
            root.Layer = 7; // configured after the component was added: Awake must still see it
            Assert.Empty(journal);
            return root;
        });

        var copy = scenario.World.Resources.Instantiate(template, new Vector3(2, 3, 0));

        Assert.Equal("Crate(Clone)", copy.Name);
        Assert.Equal("Props/Crate", copy.TemplatePath);
        Assert.Equal(new Vector3(2, 3, 0), copy.Transform.Position);
        Assert.Equal(7, seenInAwake);
        // Each component is woken and enabled before the next, and the parent's come before the
        // child's.
        Assert.Equal(new[] { "root:Awake", "root:OnEnable", "child:Awake", "child:OnEnable" }, journal);
        // Load hands back the very template that was registered, and null for an unknown path.
        Assert.Same(template, scenario.World.Resources.Load("Props/Crate"));
        Assert.Null(scenario.World.Resources.Load("Props/Missing"));
    }

    [Fact]
    public void Template_instantiated_from_Awake_is_awake_when_Instantiate_returns()
    {
        using var scenario = new Scenario();
        var journal = new List<string>();
        var inner = scenario.World.Resources.Register("Fx/Spark", w =>
        {
            var o = new SceneObject(w, "Spark");
            o.AddComponent(new LifecycleProbe { Journal = journal, Label = "spark" });
            return o;
        });
        var outer = scenario.World.Resources.Register("Bombs/Bomb", w =>
        {
            var o = new SceneObject(w, "Bomb");
            o.AddComponent(new LifecycleProbe
            {
                Journal = journal,
                Label = "bomb",
                OnAwake = p =>
                {
                    // The inner template is built and woken while the outer one is still in its
                    // own waking pass, so the outer pass must not hold the inner object back.
                    p.World.Resources.Instantiate(inner);
                    journal.Add("bomb:after-instantiate");
                },
            });
            o.AddComponent(new LifecycleProbe { Journal = journal, Label = "bomb2" });
            return o;
        });

        scenario.World.Resources.Instantiate(outer);

        // The spark is fully awake between two lines of the bomb's Awake. Only then do the bomb's
        // OnEnable and its second component follow.
        Assert.Equal(new[]
        {
            "bomb:Awake", "spark:Awake", "spark:OnEnable", "bomb:after-instantiate", "bomb:OnEnable",
            "bomb2:Awake", "bomb2:OnEnable",
        }, journal);
    }

    /// <summary>
    /// The expected count is frames * delta * scale / 0.02, with each frame limited to five: three
    /// frames of 0.1 s ask for exactly five each and give 15, while 20 frames of 0.02 s at half
    /// speed give 10.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 1f, 50)]
    [InlineData(0.02f, 10, 1f, 10)]
    [InlineData(0.1f, 3, 1f, 15)]
    [InlineData(0.25f, 2, 1f, 10)] // 12.5 steps asked each frame, 5 run
    [InlineData(0.02f, 20, 0.5f, 10)]
    [InlineData(0.02f, 20, 0f, 0)]
    public void Fixed_steps_follow_scaled_time_with_a_cap_of_five(float delta, int frames, float timeScale, int expectedSteps)
    {
        using var scenario = new Scenario();
        scenario.World.Time.TimeScale = timeScale;
        var probe = new SceneObject(scenario.World, "p").AddComponent<LifecycleProbe>();
        int maxInOneFrame = 0;
        for (int i = 0; i < frames; i++)
        {
            int before = probe.FixedUpdates;
            scenario.DisplayFrame(delta);
            maxInOneFrame = Math.Max(maxInOneFrame, probe.FixedUpdates - before);
        }

        Assert.Equal(expectedSteps, probe.FixedUpdates);
        Assert.True(maxInOneFrame <= TimeState.MaxFixedStepsPerFrame);
        // Update runs once per display frame whatever the time scale, even at 0, where no fixed
        // step happens.
        Assert.Equal(frames, probe.Updates);
    }

    [Fact]
    public void A_slow_frame_drops_the_steps_past_the_cap()
    {
        using var scenario = new Scenario();
        var probe = new SceneObject(scenario.World, "p").AddComponent<LifecycleProbe>();
        scenario.DisplayFrame(0.25f);
        Assert.Equal(5, probe.FixedUpdates);
        // If the 7.5 steps left over from the slow frame were kept, this frame would run five more
        // and the count would be 10.
        scenario.DisplayFrame(0.02f);
        Assert.Equal(6, probe.FixedUpdates); // no backlog from the slow frame
    }

    [Fact]
    public void Object_made_during_a_fixed_step_starts_before_its_first_update()
    {
        using var scenario = new Scenario();
        var journal = new List<string>();
        var spawner = new SceneObject(scenario.World, "spawner").AddComponent(new LifecycleProbe { Journal = journal, Label = "spawner" });
        spawner.OnFixed = p =>
        {
            // The count already includes the running step, so this is true in the first step only
            // and one object is made.
            if (p.FixedUpdates == 1)
                new SceneObject(p.World, "made").AddComponent(new LifecycleProbe { Journal = journal, Label = "made" });
        };
        scenario.DisplayFrame(0.04f); // two steps
        var madeHooks = journal.Where(l => l.StartsWith("made:", StringComparison.Ordinal)).ToList();

        // A single FixedUpdate shows that the new object took part in the second step, not in the
        // one that made it.
        Assert.Equal(new[] { "made:Awake", "made:OnEnable", "made:Start", "made:FixedUpdate", "made:Update", "made:LateUpdate" }, madeHooks);
        // The last spawner line belongs to the second step, so Start ran between the two steps and
        // did not wait for Update.
        Assert.True(journal.IndexOf("made:Start") < journal.LastIndexOf("spawner:FixedUpdate"));
    }

    [Fact]
    public void Object_made_during_update_starts_and_updates_from_the_next_frame()
    {
        using var scenario = new Scenario();
        var journal = new List<string>();
        var spawner = new SceneObject(scenario.World, "spawner").AddComponent<LifecycleProbe>();
        spawner.OnUpdate = p =>
        {
            if (p.Updates == 1)
                new SceneObject(p.World, "made").AddComponent(new LifecycleProbe { Journal = journal, Label = "made" });
        };
        scenario.Ticks(1);
        // Awake and OnEnable happen on the spot, but an object without its Start is left out of
        // the rest of the frame.
        Assert.Equal(new[] { "made:Awake", "made:OnEnable" }, journal); // no Update nor LateUpdate before Start
        journal.Clear();
        scenario.Ticks(1);
        Assert.Equal(new[] { "made:Start", "made:Update", "made:LateUpdate" }, journal.Where(l => !l.EndsWith("FixedUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void Updates_run_in_making_order_and_a_switch_during_the_walk_decides_the_turns_still_to_come()
    {
        using var scenario = new Scenario();
        var journal = new List<string>();
        LifecycleProbe Make(string label) => new SceneObject(scenario.World, label).AddComponent(new LifecycleProbe { Journal = journal, Label = label });
        var a = Make("a");
        var b = Make("b");
        var c = Make("c");
        var d = Make("d");
        // This first frame gets every Start out of the way, so the next one shows only the order
        // of the updates.
        scenario.Ticks(1);
        c.SceneObject.SetActive(false);
        a.Enabled = false;
        a.Enabled = true; // back in its own place, first, not at the end
        a.OnUpdate = _ =>
        {
            c.SceneObject.SetActive(true); // switched on before its turn: it has it
            d.Enabled = false; // switched off before its turn: it has none
        };
        journal.Clear();
        scenario.Ticks(1);
        // The colon in the suffix matters: without it, FixedUpdate and LateUpdate lines would
        // match too. All four have Start behind them, so c can update at once.
        Assert.Equal(new[] { "a:Update", "b:Update", "c:Update" }, journal.Where(l => l.EndsWith(":Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void Deactivating_calls_OnDisable_children_first_stops_routines_and_reactivating_does_not_awake_again()
    {
        using var scenario = new Scenario();
        var journal = new List<string>();
        var parent = new SceneObject(scenario.World, "parent");
        var parentProbe = parent.AddComponent(new LifecycleProbe { Journal = journal, Label = "parent" });
        parent.CreateChild("child").AddComponent(new LifecycleProbe { Journal = journal, Label = "child" });
        int ticks = 0;
        var handle = parentProbe.StartRoutine(Tick());
        scenario.Ticks(3);
        // A routine runs to its first yield inside StartRoutine, which makes one tick, and each of
        // the three frames adds another.
        Assert.Equal(4, ticks);
        journal.Clear();

        parent.SetActive(false);
        scenario.Ticks(3);
        // Children are switched off before their parent; switching on, checked below, goes the
        // other way.
        Assert.Equal(new[] { "child:OnDisable", "parent:OnDisable" }, journal);
        Assert.Equal(4, ticks);
        Assert.False(handle!.IsRunning);
        // An inactive object cannot start a routine, so callers must expect null in place of a
        // handle.
        Assert.Null(parentProbe.StartRoutine(Tick()));
        journal.Clear();

        parent.SetActive(true);
        Assert.Equal(new[] { "parent:OnEnable", "child:OnEnable" }, journal);
        scenario.Ticks(1);
        Assert.DoesNotContain("parent:Awake", journal);
        Assert.DoesNotContain("parent:Start", journal);
        Assert.Equal(4, ticks); // a stopped routine stays stopped

        IEnumerator<Wait> Tick()
        {
            while (true) { ticks++; yield return Wait.NextFrame; }
        }
    }

    [Fact]
    public void Disabled_component_starts_only_once_enabled()
    {
        using var scenario = new Scenario();
        var journal = new List<string>();
        var probe = new SceneObject(scenario.World, "p").AddComponent(new LifecycleProbe { Journal = journal, Label = "p" });
        // AddComponent has already woken and enabled the probe, so this switch adds OnDisable and
        // keeps Start from happening.
        probe.Enabled = false;
        scenario.Ticks(2);
        Assert.Equal(new[] { "p:Awake", "p:OnEnable", "p:OnDisable" }, journal);
        journal.Clear();
        probe.Enabled = true;
        scenario.Ticks(1);
        // Start comes in the first frame after enabling, and Awake is not repeated.
        Assert.Equal(new[] { "p:OnEnable", "p:Start", "p:Update", "p:LateUpdate" }, journal.Where(l => !l.EndsWith("FixedUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_frame_goes_on_unless_the_world_is_strict()
    {
        using var lenient = new Scenario(new ScenarioOptions { ThrowOnComponentError = false });
        var failing = new SceneObject(lenient.World, "bad").AddComponent<LifecycleProbe>();
        failing.OnUpdate = _ => throw new InvalidOperationException("boom");
        // Made after the failing component and so updated after it: an exception that broke off
        // the walk would cost this one its turns.
        var healthy = new SceneObject(lenient.World, "good").AddComponent<LifecycleProbe>();
        lenient.Ticks(2);
        Assert.Equal(2, healthy.Updates);
        Assert.Contains(lenient.Log.Lines, l => l.Contains("LifecycleProbe on 'bad' failed", StringComparison.Ordinal));

        // The default options are strict: the exception leaves the frame wrapped in a
        // ComponentException, with the real cause as its inner exception.
        using var strict = new Scenario();
        var strictFailing = new SceneObject(strict.World, "bad").AddComponent<LifecycleProbe>();
        strictFailing.OnUpdate = _ => throw new InvalidOperationException("boom");
        var e = Assert.Throws<ComponentException>(() => strict.Ticks(1));
        Assert.IsType<InvalidOperationException>(e.InnerException);
    }

    [Fact]
    public void A_paused_component_misses_the_walks_and_comes_back_in_its_own_place()
    {
        using var scenario = new Scenario();
        var journal = new List<string>();
        var first = new SceneObject(scenario.World, "first").AddComponent(new Sleeper { Journal = journal, Label = "first" });
        var second = new SceneObject(scenario.World, "second").AddComponent(new Sleeper { Journal = journal, Label = "second" });
        var third = new SceneObject(scenario.World, "third").AddComponent(new Sleeper { Journal = journal, Label = "third" });
        scenario.DisplayFrame(0.02f);
        second.Pause();
        scenario.DisplayFrame(0.02f);
        Assert.Equal(new[] { "first", "second", "third", "first", "third" }, journal);

        // woken during the walk by a component before it: it has its turn in that walk; by one after it: the next
        journal.Clear();
        // The resume comes from ahead of second's place, so second still gets its turn in this
        // same frame.
        first.OnUpdate = () => second.Resume();
        scenario.DisplayFrame(0.02f);
        first.OnUpdate = null;
        second.Pause();
        // By the time third runs, second's place in the walk has passed, so it returns only in the
        // following frame.
        third.OnUpdate = () => second.Resume();
        scenario.DisplayFrame(0.02f);
        third.OnUpdate = null;
        scenario.DisplayFrame(0.02f);
        Assert.Equal(new[] { "first", "second", "third", "first", "third", "first", "second", "third" }, journal);

        // switched off and on while paused, it stays paused
        second.Pause();
        // Pausing and enabling are separate states: OnEnable must not put a paused component back
        // into the walk.
        second.Enabled = false;
        second.Enabled = true;
        journal.Clear();
        scenario.DisplayFrame(0.02f);
        Assert.Equal(new[] { "first", "third" }, journal);
    }

    /// <summary>
    /// Exposes the pausing calls of its base class to the test and journals each Update, so a
    /// missing label means a missed turn.
    /// </summary>
    private sealed class Sleeper : Component
    {
        public List<string> Journal = new();
        public string Label = "";
        public Action? OnUpdate;
        public void Pause() => PauseUpdates();
        public void Resume() => ResumeUpdates();

        public override void Update()
        {
            // The label is written before the callback runs, so whatever the callback switches
            // shows up after this component's own entry.
            Journal.Add(Label);
            OnUpdate?.Invoke();
        }
    }
}
