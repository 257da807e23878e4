using System.Collections;
using Boomtoss.Engine.Core;
using Xunit;

namespace Boomtoss.Tests.Engine;

public class RoutineTests
{
    private static LifecycleProbe Owner(GameWorld world) => new SceneObject(world, "owner").AddComponent<LifecycleProbe>();

    [Fact]
    public void TimeScale_zero_stops_game_waits_and_physics_waits_but_not_real_time_waits()
    {
        using var world = TestWorlds.Strict();
        var owner = Owner(world);
        world.Frame(0.02f);
        world.Time.TimeScale = 0;
        var done = new List<string>();
        owner.StartRoutine(Then(new WaitForSeconds(0.1f), "game", done));
        owner.StartRoutine(Then(new WaitForSecondsRealtime(0.1f), "real", done));
        owner.StartRoutine(Then(WaitForFixedUpdate.Instance, "step", done));

        world.Frames(4, 0.02f);
        Assert.Empty(done);
        world.Frame(0.02f); // 0.1 s of real time has passed
        Assert.Equal(new[] { "real" }, done);
        world.Frames(30, 0.02f);
        Assert.Equal(new[] { "real" }, done);

        world.Time.TimeScale = 1;
        world.Frame(0.02f);
        Assert.Equal(new[] { "real", "step" }, done);
        world.Frames(3, 0.02f);
        Assert.Equal(new[] { "real", "step" }, done);
        world.Frame(0.02f); // 0.1 s of game time since the wait began
        Assert.Equal(new[] { "real", "step", "game" }, done);
    }

    private static IEnumerator Then(object wait, string label, List<string> done)
    {
        yield return wait;
        done.Add(label);
    }

    [Theory]
    [InlineData(0.5f, 0.1f, 1f, 5)]
    [InlineData(0.5f, 0.1f, 2f, 3)] // 0.2 s of game time a frame
    [InlineData(0f, 0.1f, 1f, 1)]
    public void WaitForSeconds_resumes_in_the_first_frame_that_reaches_its_game_time(float seconds, float delta, float scale, int expectedFrame)
    {
        using var world = TestWorlds.Strict();
        world.Time.TimeScale = scale;
        var owner = Owner(world);
        var done = new List<string>();
        owner.StartRoutine(Then(new WaitForSeconds(seconds), "done", done));
        int frame = 0;
        while (done.Count == 0 && frame < 100) { world.Frame(delta); frame++; }
        Assert.Equal(expectedFrame, frame);
    }

    [Fact]
    public void Null_waits_one_frame_and_a_FixedUpdate_wait_waits_one_physics_step()
    {
        using var world = TestWorlds.Strict();
        var owner = Owner(world);
        int frames = 0, steps = 0;
        owner.StartRoutine(Count(null, () => frames++));
        owner.StartRoutine(Count(WaitForFixedUpdate.Instance, () => steps++));
        Assert.Equal((1, 1), (frames, steps)); // the first slice runs at once

        world.Frames(60);
        Assert.Equal(61, frames);
        Assert.Equal(51, steps); // 60 frames of 1/60 s are 50 steps of 0.02 s
        world.Frame(0.1f);
        Assert.Equal(56, steps);

        static IEnumerator Count(object? wait, Action tick)
        {
            while (true) { tick(); yield return wait; }
        }
    }

    [Fact]
    public void Nested_iterators_run_inline_and_handles_can_be_awaited()
    {
        using var world = TestWorlds.Strict();
        var owner = Owner(world);
        var log = new List<string>();
        var worker = owner.StartRoutine(Work(log))!;
        owner.StartRoutine(Waiter(worker, log));
        Assert.Equal(new[] { "work:1" }, log);

        world.Frames(3);
        Assert.Equal(new[] { "work:1", "inner:1", "inner:2", "work:2", "waiter:done" }, log);
        Assert.False(worker.IsRunning);

        static IEnumerator Work(List<string> log)
        {
            log.Add("work:1");
            yield return null;
            yield return Inner(log);
            log.Add("work:2");
        }

        static IEnumerator Inner(List<string> log)
        {
            log.Add("inner:1");
            yield return null;
            log.Add("inner:2");
        }

        static IEnumerator Waiter(RoutineHandle other, List<string> log)
        {
            yield return other;
            log.Add("waiter:done");
        }
    }

    [Fact]
    public void A_stopped_handle_runs_no_more_and_releases_whoever_waits_on_it()
    {
        using var world = TestWorlds.Strict();
        var owner = Owner(world);
        int ticks = 0;
        bool released = false;
        var ticker = owner.StartRoutine(Forever())!;
        owner.StartRoutine(WaitFor(ticker));
        world.Frames(2);
        Assert.Equal(3, ticks);

        owner.StopRoutine(ticker);
        Assert.False(ticker.IsRunning);
        world.Frames(3);
        Assert.Equal(3, ticks);
        Assert.True(released);
        owner.StopRoutine(ticker); // stopping twice is harmless

        IEnumerator Forever()
        {
            while (true) { ticks++; yield return null; }
        }

        IEnumerator WaitFor(RoutineHandle h)
        {
            yield return h;
            released = true;
        }
    }

    [Fact]
    public void A_routine_stopping_another_during_the_pass_does_not_skip_a_third()
    {
        using var world = TestWorlds.Strict();
        var owner = Owner(world);
        int a = 0, c = 0;
        RoutineHandle? victim = null;
        owner.StartRoutine(Stopper());
        victim = owner.StartRoutine(Loop(() => { }));
        owner.StartRoutine(Loop(() => c++));
        world.Frames(3);
        Assert.Equal(4, a);
        Assert.Equal(4, c);

        IEnumerator Stopper()
        {
            while (true)
            {
                a++;
                if (victim != null) owner.StopRoutine(victim);
                yield return null;
            }
        }

        static IEnumerator Loop(Action tick)
        {
            while (true) { tick(); yield return null; }
        }
    }

    [Fact]
    public void WaitUntil_resumes_in_the_frame_its_condition_holds()
    {
        using var world = TestWorlds.Strict();
        var owner = Owner(world);
        bool open = false, through = false;
        owner.StartRoutine(Gate());
        world.Frames(5);
        Assert.False(through);
        open = true;
        world.Frame(TestWorlds.FrameSeconds);
        Assert.True(through);

        IEnumerator Gate()
        {
            yield return new WaitUntil(() => open);
            through = true;
        }
    }
}
