/*
 * Checks how the current game world follows the scopes: Enter makes a world current until its
 * scope is disposed, and disposal brings back the one before it, so scopes must close in reverse
 * order. Building, framing and disposing a world also make it current while its components are
 * called, which WorldProbe records from inside its callbacks.
 */
using Boomtoss.Engine.Core;
using Xunit;

namespace Boomtoss.Tests.Engine;

public class WorldScopeTests
{
    [Fact]
    public void Nested_scopes_restore_the_world_current_before_each()
    {
        using var outer = new GameWorld();
        using var inner = new GameWorld();
        using (outer.Enter())
        {
            Assert.Same(outer, GameWorld.Current);
            using (inner.Enter())
            {
                Assert.Same(inner, GameWorld.Current);
                using (outer.Enter()) Assert.Same(outer, GameWorld.Current);
                Assert.Same(inner, GameWorld.Current);
            }
            Assert.Same(outer, GameWorld.Current);
        }
    }

    [Fact]
    public void Building_framing_and_destroying_another_world_leave_the_entered_world_current()
    {
        using var game = new GameWorld();
        using var scope = game.Enter();
        var seen = new List<GameWorld>();
        using (var solver = new GameWorld())
        {
            Assert.Same(game, GameWorld.Current);
            // the engine's calls into the other world's components see that world, and this one after
            using (solver.BeginBuild()) new SceneObject(solver, "probe").AddComponent<WorldProbe>().Seen = seen;
            Assert.Same(game, GameWorld.Current);
            solver.Frame(1 / 60f);
            Assert.Same(game, GameWorld.Current);
        }
        Assert.Same(game, GameWorld.Current);
        // Awake must have run after Seen was replaced, or its entry would sit in the probe's first
        // list and the count would be 2.
        Assert.Equal(3, seen.Count); // Awake, Update, OnDestroy
        Assert.DoesNotContain(game, seen);
    }

    [Fact]
    public void Frame_restores_no_world_and_a_facade_then_says_none_runs()
    {
        using var world = new GameWorld();
        world.Frame(1 / 60f);
        Assert.Null(GameWorld.CurrentOrNull);
        var e = Assert.Throws<InvalidOperationException>(() => Time.DeltaTime);
        Assert.Contains("no game world", e.Message);
    }

    [Fact]
    public void Leaving_out_of_order_or_twice_throws_and_changes_nothing()
    {
        using var a = new GameWorld();
        using var b = new GameWorld();
        // No using here: the test disposes both scopes by hand, and another Dispose at the end of
        // the method would throw.
        var first = a.Enter();
        var second = b.Enter();
        var outOfOrder = Assert.Throws<InvalidOperationException>(() => first.Dispose());
        Assert.Contains("out of order", outOfOrder.Message);
        Assert.Same(b, GameWorld.Current);
        second.Dispose();
        Assert.Throws<InvalidOperationException>(() => second.Dispose());
        Assert.Same(a, GameWorld.Current);
        // The refused Dispose above did not use the scope up, so it can still be left in its turn.
        first.Dispose();
        default(WorldScope).Dispose(); // a scope never entered leaves nothing
    }
}
