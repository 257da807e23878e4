/*
 * Checks what a single explosion does to the things around it: cover, multi-kill popups, repeated
 * colliders, bosses and monsters that are already dead. The tests start from a ready player, place
 * their targets, set off a blast and read the tallies on the object it returns. Where a test
 * counts its own targets, it first clears the level's monsters, because a stranger in range would
 * change the numbers.
 */
using Xunit;
using System.Numerics;
using Boomtoss.Game.Content.Templates;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Objects;

public class BlastTests
{
    [Fact]
    public void A_monster_hidden_behind_a_block_survives_and_the_block_breaks_instead()
    {
        using var play = Scenario.PlayerReady();
        play.ClearMonsters();
        var monster = play.Monster(MonsterTemplates.Pellor(1), new Vector2(1.6f, -3.6f));
        // The wall spans x 0.4 to 0.8 and y -4.5 to 0.5, so it stands squarely between the blast
        // at x 0 and the monster at x 1.6.
        var wall = play.Block("Wood", new Vector2(0.6f, -2f), new Vector2(0.4f, 5));
        play.Ticks(1);
        var blast = play.Blast(new Vector2(0, -3.6f));
        Assert.False(monster.IsDead);
        Assert.Single(blast.Reached, c => c.SceneObject == wall);
        play.Ticks(1);
        Assert.False(wall.IsAlive);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void Every_kill_after_the_first_in_one_blast_shows_the_multi_kill(int monsters, int popups)
    {
        using var play = Scenario.PlayerReady();
        play.ClearMonsters();
        // Three monsters stand at x -1.2, 0 and 1.2, with the blast above the middle one, so all
        // are in reach.
        var list = Enumerable.Range(0, monsters).Select(i => play.Monster(MonsterTemplates.Pellor(1), new Vector2(-1.2f + 1.2f * i, -3.6f))).ToList();
        play.Ticks(1);
        var blast = play.Blast(new Vector2(0, -2.4f));
        Assert.All(list, m => Assert.True(m.IsDead));
        Assert.Equal(monsters, blast.Enemy);
        Assert.Equal(popups, play.World.EnumerateObjects().Count(o => o.Name == "TextDoubleKill(Clone)"));
        Assert.Equal(popups, play.World.Audio.History.Count(h => h.Clip.Name == ClipNames.DoubleKill));
    }

    [Fact]
    public void One_blast_handles_a_collider_once_and_damages_one_boss_once()
    {
        using var play = Scenario.PlayerReady();
        play.ClearMonsters();
        var first = play.Monster(MonsterTemplates.Boss, new Vector2(-1.6f, -3.2f));
        var second = play.Monster(MonsterTemplates.Boss, new Vector2(1.6f, -3.2f));
        play.Ticks(1);
        var blast = play.Blast(new Vector2(0, -2.6f));
        Assert.Equal(blast.Reached.Count, blast.Reached.Distinct().Count());
        // A boss starts with three health, so two hold six. A sum of five means exactly one boss
        // lost exactly one point.
        Assert.Equal(5, first.Health + second.Health);
        Assert.True(blast.DamageDealt);
    }

    [Fact]
    public void A_dead_monster_is_not_killed_or_counted_again()
    {
        using var play = Scenario.PlayerReady();
        var monster = play.Level.LivingMonsters[0];
        monster.Die(false);
        var p = monster.Transform.Position;
        var blast = play.Blast(new Vector2(p.X - 1, p.Y + 0.5f));
        Assert.Equal(0, blast.Enemy);
        Assert.Equal("Untagged", monster.SceneObject.Tag);
    }
}
