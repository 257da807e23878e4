/*
 * Checks that singletons are stored per world, using two worlds side by side. Calls without a
 * world use the one entered by the enclosing Enter scope, while the overloads that take a world
 * work outside any scope.
 */
using Boomtoss.Engine.Core;
using Xunit;

namespace Boomtoss.Tests.Engine;

public class SingletonTests
{
    private sealed class Counter
    {
        public int Value;
    }

    [Fact]
    public void Each_world_keeps_its_own_singletons_and_a_destroyed_one_is_not_live()
    {
        using var game = new GameWorld();
        using var solver = new GameWorld();
        var probe = new SceneObject(game, "probe").AddComponent<WorldProbe>();
        Singleton<WorldProbe>.Set(game, probe);
        Singleton.GetOrCreate<Counter>(game).Value = 3;

        using (solver.Enter())
        {
            Assert.Null(Singleton<WorldProbe>.Get());
            Assert.Equal(0, Singleton.GetOrCreate<Counter>().Value);
            Singleton.GetOrCreate<Counter>().Value = 7;
        }
        using (game.Enter())
        {
            Assert.Same(probe, Singleton<WorldProbe>.Live());
            Assert.Equal(3, Singleton.GetOrCreate<Counter>().Value);
            probe.SceneObject.DestroyImmediate();
            // Destroying the object does not clear its slot: Get still returns the probe, and only
            // Live filters it out.
            Assert.Same(probe, Singleton<WorldProbe>.Get());
            Assert.Null(Singleton<WorldProbe>.Live());
            Assert.Null(Singleton<WorldProbe>.Set(null));
        }
        Assert.Equal(7, Singleton.GetOrCreate<Counter>(solver).Value);
        // Both scopes have closed, so there is no current world to look in.
        Assert.Throws<InvalidOperationException>(() => Singleton<WorldProbe>.Get());
    }
}
