/*
 * Checks how stone and ice blocks lose health, crack and break, and what may hurt them. A block
 * starts with three points, and damage comes from TakeHit, a bomb's blast or a collision. The
 * collision tests call OnCollisionEnter2D with a hand-made Collision2D, so the impact speed is
 * exact and no real contact is needed.
 */
using System.Numerics;
using Boomtoss.Engine.Physics;
using Boomtoss.Game.Content.Templates;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Play;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Machinery;

public sealed class StoneTests
{
    [Theory]
    [InlineData("stone", "block/stone_crack1", "block/stone_crack2", "StoneBreak")]
    [InlineData("ice", "block/ice_crack1", "block/ice_crack2", "IceBreak")]
    public void Three_points_show_the_light_crack_then_the_heavy_one_then_break_with_the_material_effect(string kind, string first, string second, string effect)
    {
        using var m = Scenario.WithProps();
        var block = m.Build($"{{ \"kind\": \"{kind}\", \"x\": 0, \"y\": 3, \"w\": 0.6, \"h\": 0.6, \"static\": true }}")[0];
        var stone = block.GetComponent<Stone>()!;
        m.Ticks(1);
        Assert.False(stone.CrackImage!.Enabled);
        // Health goes 3 to 2 for the light crack, 2 to 1 for the heavy one, and 1 to 0 for the
        // break, which is checked a tick later.
        stone.TakeHit(1);
        Assert.Equal(first, stone.CrackImage.Sprite);
        stone.TakeHit(1);
        Assert.Equal(second, stone.CrackImage.Sprite);
        Assert.True(block.IsAlive);
        stone.TakeHit(1);
        m.Ticks(1);
        Assert.False(block.IsAlive);
        Assert.Equal(1, m.Blasts(effect));
    }

    [Fact]
    public void A_blast_beside_a_stone_takes_one_point()
    {
        using var m = Scenario.WithProps();
        var stone = m.Build("{ \"kind\": \"stone\", \"x\": 0, \"y\": 3, \"w\": 0.6, \"h\": 0.6, \"static\": true }")[0].GetComponent<Stone>()!;
        m.Ticks(1);
        m.Game.CreateParticle(m.Game.BombBlasts[0], new Vector3(1.2f, 3, 0));
        m.Ticks(2);
        Assert.Equal(2, stone.Health);
    }

    /// <summary>
    /// Size and speed must both be enough: a big bomb at 12 takes two points, 3 to 1, while a small
    /// one at 12 or a big one at 7 takes none.
    /// </summary>
    [Theory]
    [InlineData(false, 12f, 3)]
    [InlineData(true, 12f, 1)]
    [InlineData(true, 7f, 3)]
    public void Only_a_big_bomb_striking_hard_hurts_a_stone(bool big, float speed, int healthAfter)
    {
        using var m = Scenario.WithProps();
        var block = m.Build("{ \"kind\": \"stone\", \"x\": 0, \"y\": 3, \"w\": 0.6, \"h\": 0.6, \"static\": true }")[0];
        var stone = block.GetComponent<Stone>()!;
        // The bomb starts three units away, so it cannot reach the stone itself during the single
        // tick.
        var bomb = m.World.Resources.Instantiate(m.World.Resources.Load(BombTemplates.PellorPath(0))!, new Vector3(-3, 3, 0));
        bomb.GetComponent<ThrownBomb>()!.Big = big;
        m.Ticks(1);
        stone.OnCollisionEnter2D(new Collision2D(bomb.GetComponent<Collider2D>()!, block.GetComponent<Collider2D>()!, new Vector2(speed, 0), Vector2.Zero, Vector2.UnitX));
        Assert.Equal(healthAfter, stone.Health);
    }

    [Fact]
    public void On_cannon_levels_a_tumbling_stone_damages_itself_on_contact()
    {
        using var m = Scenario.WithProps();
        m.Game.Type = GameplayDirector.GameType.RuffWing;
        var block = m.Build("{ \"kind\": \"stone\", \"x\": 0, \"y\": 3, \"w\": 0.6, \"h\": 0.6 }")[0];
        var stone = block.GetComponent<Stone>()!;
        var wall = m.Body("Shelf", 0, 2, 1, dynamic: false);
        m.Ticks(1);
        // The velocity is set after the tick and read by the direct call below, so the stone
        // counts as moving at 3.
        block.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(3, 0);
        // The impact speed is only 0.5, far below the 7 that spared a stone from a big bomb, so
        // the lost point comes from the stone's own motion on this game type.
        stone.OnCollisionEnter2D(new Collision2D(wall.GetComponent<Collider2D>()!, block.GetComponent<Collider2D>()!, new Vector2(0.5f, 0), Vector2.Zero, Vector2.UnitY));
        Assert.Equal(2, stone.Health);
    }
}
