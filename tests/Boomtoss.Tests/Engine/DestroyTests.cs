using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Xunit;

namespace Boomtoss.Tests.Engine;

public class DestroyTests
{
    [Fact]
    public void Destroy_during_update_takes_effect_at_the_end_of_the_frame_children_first()
    {
        using var world = TestWorlds.Strict();
        var journal = new List<string>();
        var parent = new SceneObject(world, "parent");
        var probe = parent.AddComponent(new LifecycleProbe { Journal = journal, Label = "parent" });
        var child = parent.CreateChild("child");
        child.AddComponent(new LifecycleProbe { Journal = journal, Label = "child" });
        bool aliveInLateUpdate = true;
        probe.OnUpdate = p => SceneObject.Destroy(p.sceneObject);
        var watcher = new SceneObject(world, "watcher").AddComponent<LateWatcher>();
        watcher.Check = () => aliveInLateUpdate = !parent.IsDestroyed && !parent.IsAlive;
        world.Frame(TestWorlds.FrameSeconds); // Start runs this frame, Update destroys
        journal.RemoveAll(l => !l.Contains("Destroy", StringComparison.Ordinal) && !l.Contains("Disable", StringComparison.Ordinal));

        Assert.True(aliveInLateUpdate);
        Assert.Equal(new[] { "child:OnDisable", "child:OnDestroy", "parent:OnDisable", "parent:OnDestroy" }, journal);
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.DoesNotContain(parent, world.Roots);
        Assert.Null(world.Find("child"));
    }

    private sealed class LateWatcher : Component
    {
        public Action? Check { get; set; }
        public override void LateUpdate() => Check?.Invoke();
    }

    [Theory]
    [InlineData(1f, 0.1f, 1f, 10)]
    [InlineData(1f, 0.1f, 0.5f, 20)]
    public void Destroy_after_a_delay_counts_game_time(float delay, float delta, float scale, int expectedFrames)
    {
        using var world = TestWorlds.Strict();
        world.Time.TimeScale = scale;
        var o = new SceneObject(world, "fuse");
        SceneObject.Destroy(o, delay);
        Assert.True(o.IsAlive);
        int frames = 0;
        while (!o.IsDestroyed && frames < 100) { world.Frame(delta); frames++; }
        Assert.Equal(expectedFrames, frames);
    }

    [Fact]
    public void Delayed_destroy_waits_while_the_game_is_paused()
    {
        using var world = TestWorlds.Strict();
        var o = new SceneObject(world, "fuse");
        SceneObject.Destroy(o, 0.1f);
        world.Time.TimeScale = 0;
        world.Frames(30);
        Assert.False(o.IsDestroyed);
        world.Time.TimeScale = 1;
        world.Frames(7);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void Destroying_a_component_keeps_its_object_and_a_body_leaves_the_physics_world()
    {
        using var world = TestWorlds.Strict();
        var rb = world.DynamicBox("crate", Vector2.Zero, Vector2.One);
        var collider = rb.GetComponent<BoxCollider2D>()!;
        Assert.Equal(1, world.Physics.BodyCount);
        SceneObject.Destroy(collider);
        Assert.False(collider.IsDestroyed);
        world.Frame(TestWorlds.FrameSeconds);
        Assert.True(collider.IsDestroyed);
        Assert.Null(rb.GetComponent<BoxCollider2D>());
        Assert.False(rb.sceneObject.IsDestroyed);

        SceneObject.Destroy(rb.sceneObject);
        world.Frame(TestWorlds.FrameSeconds);
        Assert.Equal(0, world.Physics.BodyCount);
    }
}
