/*
 * Checks that a kill zone removes a bomb without an explosion and kills a monster. Both tests put
 * the body above the zone and let gravity carry it in, so the zone is tested through real contact.
 */
using System.Numerics;
using Boomtoss.Engine.Physics;
using Boomtoss.Game.Content.Templates;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Machinery;

public sealed class KillZoneTests
{
    [Fact]
    public void A_bomb_that_falls_in_is_gone_without_a_blast_and_the_throw_ends()
    {
        using var m = Scenario.WithProps();
        m.WaitForPlayerReady();
        var zone = m.Build("""{ "kind": "killzone", "x": 0, "y": 1, "w": 3, "h": 0.4 }""")[0];
        var bomb = m.World.Resources.Instantiate(m.World.Resources.Load(BombTemplates.PellorPath(0))!, new Vector3(0, 3, 0));
        // The bomb is created directly and not thrown, so the flag is set by hand; the test then
        // shows that losing the bomb clears it.
        m.Player!.IsThrowing = true;
        m.RunUntil("the bomb falls into the zone", () => !bomb.IsAlive, 90);
        Assert.Empty(m.Game.Explosions);
        Assert.Empty(m.Game.BombsInPlay);
        m.RunUntil("the player may throw again", () => !m.Player!.IsThrowing, 90);
        Assert.True(zone.IsAlive);
    }

    [Fact]
    public void A_monster_that_falls_in_dies()
    {
        using var m = Scenario.WithProps();
        m.WaitForPlayerReady();
        var enemy = m.Level.LivingMonsters[0];
        var at = enemy.Transform.Position;
        // The number is written with the invariant culture, because a decimal comma would break
        // the JSON.
        m.Build($$"""{ "kind": "killzone", "x": {{at.X.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "y": 3, "w": 2, "h": 0.3 }""");
        enemy.GetComponent<Rigidbody2D>()!.MovePosition(new Vector2(at.X, 3.6f));
        m.RunUntil("the monster dies", () => enemy.IsDead, 60);
    }
}
