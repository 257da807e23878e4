using System.Numerics;
using Boomtoss.Engine.Physics;
using Boomtoss.Game.Content.Templates;
using Boomtoss.Tests.Play;
using Xunit;

namespace Boomtoss.Tests.Machinery;

public sealed class KillZoneTests
{
    [Fact]
    public void A_bomb_that_falls_in_is_gone_without_a_blast_and_the_throw_ends()
    {
        using var m = new MachineryWorld();
        m.Play.WaitForPlayerReady();
        var zone = m.Build("""{ "kind": "killzone", "x": 0, "y": 1, "w": 3, "h": 0.4 }""")[0];
        var bomb = m.World.Resources.Instantiate(m.World.Resources.Load(BombTemplates.PellorPath(0))!, new Vector3(0, 3, 0));
        PlayWorld.Player!.isAtk = true;
        m.Play.RunUntil("the bomb falls into the zone", () => !bomb.IsAlive, 90);
        Assert.Empty(MachineryWorld.Game.listexplore);
        Assert.Empty(MachineryWorld.Game.listBomb);
        m.Play.RunUntil("the player may throw again", () => !PlayWorld.Player!.isAtk, 90);
        Assert.True(zone.IsAlive);
    }

    [Fact]
    public void A_monster_that_falls_in_dies()
    {
        using var m = new MachineryWorld();
        m.Play.WaitForPlayerReady();
        var enemy = PlayWorld.Level.ListEnemy[0];
        var at = enemy.transform.position;
        m.Build($$"""{ "kind": "killzone", "x": {{at.X.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "y": 3, "w": 2, "h": 0.3 }""");
        enemy.GetComponent<Rigidbody2D>()!.MovePosition(new Vector2(at.X, 3.6f));
        m.Play.RunUntil("the monster dies", () => enemy.isDie, 60);
    }
}
