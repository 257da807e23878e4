/*
 * Pins down when routines resume, by starting them on probe components and advancing a scenario
 * frame by frame. StartRoutine runs a routine up to its first unfinished wait before it returns,
 * and later frames resume it once that wait is over. Most tests pass a Wait to Then, which logs a
 * label on resuming, so the log shows both the time and the order of resumption. Counts therefore
 * include the slice run at the start: a NextFrame loop has ticked once before any frame has
 * passed.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Engine;

public class RoutineTests
{
    /// <summary>
    /// Each call makes a new object, so two calls give two separate owners although both are named
    /// "owner".
    /// </summary>
    private static LifecycleProbe Owner(Scenario scenario) => new SceneObject(scenario.World, "owner").AddComponent<LifecycleProbe>();

    [Fact]
    public void TimeScale_zero_stops_game_waits_and_physics_waits_but_not_real_time_waits()
    {
        using var scenario = new Scenario();
        var owner = Owner(scenario);
        scenario.DisplayFrame(0.02f);
        scenario.World.Time.TimeScale = 0;
        var done = new List<string>();
        owner.StartRoutine(Then(Wait.Seconds(0.1f), "game", done));
        owner.StartRoutine(Then(Wait.RealSeconds(0.1f), "real", done));
        owner.StartRoutine(Then(Wait.PhysicsStep, "step", done));

        scenario.DisplayFrame(0.02f, 4);
        Assert.Empty(done);
        scenario.DisplayFrame(0.02f); // 0.1 s of real time has passed
        Assert.Equal(new[] { "real" }, done);
        // Another 0.6 s of real time passes, but game time stands still, so neither the game wait
        // nor the physics wait may move on.
        scenario.DisplayFrame(0.02f, 30);
        Assert.Equal(new[] { "real" }, done);

        scenario.World.Time.TimeScale = 1;
        scenario.DisplayFrame(0.02f);
        Assert.Equal(new[] { "real", "step" }, done);
        // Game time has now advanced by 0.08 s in four frames since the scale went back to 1,
        // still short of the 0.1 s asked for.
        scenario.DisplayFrame(0.02f, 3);
        Assert.Equal(new[] { "real", "step" }, done);
        scenario.DisplayFrame(0.02f); // 0.1 s of game time since the wait began
        Assert.Equal(new[] { "real", "step", "game" }, done);
    }

    /// <summary>
    /// The wait is yielded first, so the label is added only in the slice that follows it. With a
    /// wait that is already over, that happens inside StartRoutine.
    /// </summary>
    private static IEnumerator<Wait> Then(Wait wait, string label, List<string> done)
    {
        yield return wait;
        done.Add(label);
    }

    /// <summary>
    /// The frame is the first whose summed game time reaches the wait: at scale 2 the sums are 0.2,
    /// 0.4 and 0.6, so 0.5 s ends in frame 3. A wait of zero seconds still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, 1f, 5)]
    [InlineData(0.5f, 0.1f, 2f, 3)] // 0.2 s of game time a frame
    [InlineData(0f, 0.1f, 1f, 1)]
    public void Wait_Seconds_resumes_in_the_first_frame_that_reaches_its_game_time(float seconds, float delta, float scale, int expectedFrame)
    {
        using var scenario = new Scenario();
        scenario.World.Time.TimeScale = scale;
        var owner = Owner(scenario);
        var done = new List<string>();
        owner.StartRoutine(Then(Wait.Seconds(seconds), "done", done));
        int frame = 0;
        // The cap of 100 turns a wait that never ends into a failed assertion instead of an
        // endless loop.
        while (done.Count == 0 && frame < 100) { scenario.DisplayFrame(delta); frame++; }
        Assert.Equal(expectedFrame, frame);
    }

    [Fact]
    public void NextFrame_waits_one_frame_and_PhysicsStep_waits_one_physics_step()
    {
        using var scenario = new Scenario();
        var owner = Owner(scenario);
        int frames = 0, steps = 0;
        owner.StartRoutine(Count(Wait.NextFrame, () => frames++));
        owner.StartRoutine(Count(Wait.PhysicsStep, () => steps++));
        Assert.Equal((1, 1), (frames, steps)); // the first slice runs at once

        scenario.Ticks(60);
        Assert.Equal(61, frames);
        Assert.Equal(51, steps); // 60 frames of 1/60 s are 50 steps of 0.02 s
        // One long frame of 0.1 s holds five physics steps, so the routine resumes five times
        // within it and goes from 51 to 56.
        scenario.DisplayFrame(0.1f);
        Assert.Equal(56, steps);

        static IEnumerator<Wait> Count(Wait wait, Action tick)
        {
            while (true) { tick(); yield return wait; }
        }
    }

    [Fact]
    public void Nested_iterators_run_inline_and_handles_can_be_awaited()
    {
        using var scenario = new Scenario();
        var owner = Owner(scenario);
        var log = new List<string>();
        var worker = owner.StartRoutine(Work(log))!;
        owner.StartRoutine(Waiter(worker, log));
        // Work has stopped at its NextFrame and Waiter at the handle, so only the first entry
        // exists before any tick.
        Assert.Equal(new[] { "work:1" }, log);

        scenario.Ticks(3);
        Assert.Equal(new[] { "work:1", "inner:1", "inner:2", "work:2", "waiter:done" }, log);
        Assert.False(worker.IsRunning);

        static IEnumerator<Wait> Work(List<string> log)
        {
            log.Add("work:1");
            yield return Wait.NextFrame;
            // The nested iterator is part of this routine: work:2 must wait until Inner has run to
            // its end, including Inner's own NextFrame.
            yield return Wait.For(Inner(log));
            log.Add("work:2");
        }

        static IEnumerator<Wait> Inner(List<string> log)
        {
            log.Add("inner:1");
            yield return Wait.NextFrame;
            log.Add("inner:2");
        }

        static IEnumerator<Wait> Waiter(RoutineHandle other, List<string> log)
        {
            yield return Wait.For(other);
            log.Add("waiter:done");
        }
    }

    [Fact]
    public void Timed_waits_of_several_owners_resume_on_their_own_ticks_in_owner_order_and_a_returning_owner_goes_last()
    {
        using var scenario = new Scenario();
        var first = Owner(scenario);
        var second = Owner(scenario);
        var log = new List<string>();
        // The game waits are due at 0.25 s, so with frames of 0.1 s they end together in the third
        // frame, at 0.3 s. The real-time wait falls due in the fifth.
        first.StartRoutine(Then(Wait.Seconds(0.25f), "first", log));
        second.StartRoutine(Then(Wait.Seconds(0.25f), "second", log));
        second.StartRoutine(Then(Wait.RealSeconds(0.5f), "second real", log));
        scenario.DisplayFrame(0.1f, 2);
        Assert.Empty(log); // passes with nothing due
        scenario.DisplayFrame(0.1f);
        Assert.Equal(new[] { "first", "second" }, log);

        // the first owner has no routine left: one it starts now (due at 0.45 s) waits behind the second owner's
        first.StartRoutine(Then(Wait.Seconds(0.15f), "first again", log));
        scenario.DisplayFrame(0.1f);
        Assert.Equal(2, log.Count);
        scenario.DisplayFrame(0.1f);
        // "first again" was due at 0.45 s and "second real" at 0.5 s, yet the latter comes first:
        // within a frame the owner order decides, not the due time.
        Assert.Equal(new[] { "first", "second", "second real", "first again" }, log);
    }

    [Fact]
    public void A_stopped_handle_runs_no_more_and_releases_whoever_waits_on_it()
    {
        using var scenario = new Scenario();
        var owner = Owner(scenario);
        int ticks = 0;
        bool released = false;
        var ticker = owner.StartRoutine(Forever())!;
        owner.StartRoutine(WaitFor(ticker));
        scenario.Ticks(2);
        // One slice at the start plus one for each of the two ticks.
        Assert.Equal(3, ticks);

        owner.StopRoutine(ticker);
        Assert.False(ticker.IsRunning);
        scenario.Ticks(3);
        Assert.Equal(3, ticks);
        // Stopping counts as an end for those waiting on the handle, just as finishing does.
        Assert.True(released);
        owner.StopRoutine(ticker); // stopping twice is harmless

        IEnumerator<Wait> Forever()
        {
            while (true) { ticks++; yield return Wait.NextFrame; }
        }

        IEnumerator<Wait> WaitFor(RoutineHandle h)
        {
            yield return Wait.For(h);
            released = true;
        }
    }

    [Fact]
    public void A_routine_stopping_another_during_the_pass_does_not_skip_a_third()
    {
        using var scenario = new Scenario();
        var owner = Owner(scenario);
        int a = 0, c = 0;
        // Stopper's first slice runs inside StartRoutine, before there is a victim, so the
        // variable starts as null and is checked there. The first stop happens during the first
        // tick, in the middle of the pass.
        RoutineHandle? victim = null;
        owner.StartRoutine(Stopper());
        victim = owner.StartRoutine(Loop(() => { }));
        owner.StartRoutine(Loop(() => c++));
        scenario.Ticks(3);
        Assert.Equal(4, a);
        // The third routine must run at the start and in all three ticks. If removing the victim
        // shifted its place in the running pass, it would lose a turn and c would end at 3.
        Assert.Equal(4, c);

        IEnumerator<Wait> Stopper()
        {
            while (true)
            {
                a++;
                if (victim != null) owner.StopRoutine(victim);
                yield return Wait.NextFrame;
            }
        }

        static IEnumerator<Wait> Loop(Action tick)
        {
            while (true) { tick(); yield return Wait.NextFrame; }
        }
    }

    [Fact]
    public void Wait_Until_resumes_in_the_frame_its_condition_holds()
    {
        using var scenario = new Scenario();
        var owner = Owner(scenario);
        bool open = false, through = false;
        owner.StartRoutine(Gate());
        scenario.Ticks(5);
        Assert.False(through);
        // The condition is polled, not signalled: changing the flag has no effect until the next
        // tick checks it.
        open = true;
        scenario.Ticks(1);
        Assert.True(through);

        IEnumerator<Wait> Gate()
        {
            yield return Wait.Until(() => open);
            through = true;
        }
    }

    public static TheoryData<string> WaitsAlreadyOver => new() { "until-true", "finished-handle", "never-started-handle" };

    [Theory]
    [MemberData(nameof(WaitsAlreadyOver))]
    public void A_wait_that_is_already_over_goes_on_in_the_same_slice(string kind)
    {
        using var scenario = new Scenario();
        var owner = Owner(scenario);
        // Empty ends in its first slice, so StartRoutine gives back a handle that is already
        // finished.
        var finished = owner.StartRoutine(Empty())!;
        Assert.False(finished.IsRunning);
        var wait = kind switch
        {
            "until-true" => Wait.Until(static () => true),
            "finished-handle" => Wait.For(finished),
            _ => Wait.For((RoutineHandle)null!), // what an inactive component's StartRoutine gave back
        };
        var done = new List<string>();
        owner.StartRoutine(Then(wait, kind, done));
        // No tick has run, so the label can only come from the slice StartRoutine ran.
        Assert.Equal(new[] { kind }, done);

        static IEnumerator<Wait> Empty()
        {
            yield break;
        }
    }

    [Fact]
    public void Destroying_a_routines_component_releases_a_routine_of_another_that_waits_on_it()
    {
        using var scenario = new Scenario();
        var doomed = Owner(scenario);
        var waiter = Owner(scenario);
        var done = new List<string>();
        var forever = doomed.StartRoutine(Forever())!;
        waiter.StartRoutine(Then(Wait.For(forever), "released", done));
        scenario.Ticks(3);
        Assert.Empty(done);

        // Forever never ends by itself, so only the destruction of its owner can release the
        // waiter.
        SceneObject.Destroy(doomed.SceneObject);
        scenario.Ticks(2);
        Assert.False(forever.IsRunning);
        Assert.Equal(new[] { "released" }, done);

        static IEnumerator<Wait> Forever()
        {
            while (true) yield return Wait.NextFrame;
        }
    }

    [Theory]
    [InlineData(true)]  // throws at the first check, while the routine starts
    [InlineData(false)] // throws in a later frame's check
    public void A_wait_condition_that_throws_ends_only_its_routine_and_is_logged(bool throwAtOnce)
    {
        // With this option off, the exception is expected in the log instead of being thrown out
        // of the scenario and failing the test.
        using var scenario = new Scenario(new ScenarioOptions { ThrowOnComponentError = false });
        var owner = Owner(scenario);
        var done = new List<string>();
        int checks = 0;
        // The counter picks the failing check: the first when throwAtOnce is set, otherwise the
        // third, after two checks that returned false.
        owner.StartRoutine(Then(Wait.Until(() => ++checks > (throwAtOnce ? 0 : 2) ? throw new InvalidOperationException("broken condition") : false), "never", done));
        owner.StartRoutine(Then(Wait.Seconds(0.1f), "other", done));

        scenario.Ticks(10);
        Assert.Equal(new[] { "other" }, done);
        Assert.True(scenario.Log.Contains("broken condition"));
        int checksWhenItFailed = checks;
        scenario.Ticks(5);
        // An unchanged count shows that the failed condition is no longer polled.
        Assert.Equal(checksWhenItFailed, checks);
    }
}
