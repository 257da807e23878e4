/*
 * Checks when destruction takes effect for objects, components and delayed requests.
 * SceneObject.Destroy only marks its target: the object stops counting as alive at once, but the
 * teardown callbacks and the removal from the world wait for the end of the frame. The tests
 * therefore look at the state both before and after a frame has run.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Engine;

public class DestroyTests
{
    [Fact]
    public void Destroy_during_update_takes_effect_at_the_end_of_the_frame_children_first()
    {
        using var scenario = new Scenario();
        var journal = new List<string>();
        var parent = new SceneObject(scenario.World, "parent");
        var probe = parent.AddComponent(new LifecycleProbe { Journal = journal, Label = "parent" });
        var child = parent.CreateChild("child");
        child.AddComponent(new LifecycleProbe { Journal = journal, Label = "child" });
        bool aliveInLateUpdate = true;
        probe.OnUpdate = p => SceneObject.Destroy(p.SceneObject);
        var watcher = new SceneObject(scenario.World, "watcher").AddComponent<LateWatcher>();
        // LateUpdate comes after the Update that asked for destruction and before the end of the
        // frame, so here the parent is no longer alive but not yet destroyed.
        watcher.Check = () => aliveInLateUpdate = !parent.IsDestroyed && !parent.IsAlive;
        scenario.Ticks(1); // Start runs this frame, Update destroys
        // Awake, Start and the update lines are dropped, leaving only the teardown order to
        // compare.
        journal.RemoveAll(l => !l.Contains("Destroy", StringComparison.Ordinal) && !l.Contains("Disable", StringComparison.Ordinal));

        Assert.True(aliveInLateUpdate);
        Assert.Equal(new[] { "child:OnDisable", "child:OnDestroy", "parent:OnDisable", "parent:OnDestroy" }, journal);
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.DoesNotContain(parent, scenario.World.Roots);
        Assert.Null(scenario.World.Find("child"));
    }

    private sealed class LateWatcher : Component
    {
        public Action? Check { get; set; }
        public override void LateUpdate() => Check?.Invoke();
    }

    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(1f, 0.5f, 120)]
    public void Destroy_after_a_delay_counts_game_time(float delay, float scale, int expectedTicks)
    {
        using var scenario = new Scenario();
        scenario.World.Time.TimeScale = scale;
        var o = new SceneObject(scenario.World, "fuse");
        SceneObject.Destroy(o, delay);
        Assert.True(o.IsAlive);
        scenario.RunUntil("the fuse is destroyed", () => o.IsDestroyed, 1000);
        // At half speed, one second of game time takes two seconds of display, or 120 frames of
        // 1/60 s.
        Assert.Equal(expectedTicks, scenario.Tick);
    }

    [Fact]
    public void Delayed_destroy_waits_while_the_game_is_paused()
    {
        using var scenario = new Scenario();
        var o = new SceneObject(scenario.World, "fuse");
        SceneObject.Destroy(o, 0.1f);
        scenario.World.Time.TimeScale = 0;
        // Thirty frames would be 0.5 s at normal speed, five times the delay, so a timer that
        // ignored the pause would have fired.
        scenario.Ticks(30);
        Assert.False(o.IsDestroyed);
        scenario.World.Time.TimeScale = 1;
        // The delay of 0.1 s is six frames; the seventh leaves room for rounding in the summed
        // time.
        scenario.Ticks(7);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void Destroying_a_component_keeps_its_object_and_a_body_leaves_the_physics_world()
    {
        using var scenario = new Scenario();
        var rb = scenario.DynamicBox("crate", Vector2.Zero, Vector2.One);
        var collider = rb.GetComponent<BoxCollider2D>()!;
        Assert.Equal(1, scenario.World.Physics.BodyCount);
        SceneObject.Destroy(collider);
        // Still intact right after the call, because the removal waits for the frame to end.
        Assert.False(collider.IsDestroyed);
        scenario.Ticks(1);
        Assert.True(collider.IsDestroyed);
        Assert.Null(rb.GetComponent<BoxCollider2D>());
        Assert.False(rb.SceneObject.IsDestroyed);

        SceneObject.Destroy(rb.SceneObject);
        scenario.Ticks(1);
        // The body left with its object; destroying the collider alone had only taken away its
        // shape.
        Assert.Equal(0, scenario.World.Physics.BodyCount);
    }
}
