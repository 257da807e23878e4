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
    public void Leaving_out_of_order_or_twice_throws_and_changes_nothing()
    {
        using var a = new GameWorld();
        using var b = new GameWorld();
        var first = a.Enter();
        var second = b.Enter();
        var outOfOrder = Assert.Throws<InvalidOperationException>(() => first.Dispose());
        Assert.Contains("out of order", outOfOrder.Message);
        Assert.Same(b, GameWorld.Current);
        second.Dispose();
        Assert.Throws<InvalidOperationException>(() => second.Dispose());
        Assert.Same(a, GameWorld.Current);
        first.Dispose();
        default(WorldScope).Dispose(); // a scope never entered leaves nothing
    }
}
