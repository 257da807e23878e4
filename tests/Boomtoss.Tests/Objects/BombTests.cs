/*
 * Follows a thrown bomb through arming, wall contact, its special skill and the bonus for striking
 * a monster. Bombs are placed directly in a ready level, often with gravity off so that speed and
 * position stay under the test's control. Outcomes are read from the game's lists of explosions
 * and bombs in play, from the pool and from the shot's coins. Since effects take hold over ticks,
 * the tick counts between the assertions are part of what is tested.
 */
using Xunit;
using System.Numerics;
using Boomtoss.Game.Content.Templates;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Objects;

public class BombTests
{
    [Fact]
    public void A_bomb_at_rest_waits_until_it_is_armed_then_goes_off_in_the_next_step()
    {
        using var play = Scenario.PlayerReady();
        var bomb = play.Bomb(BombTemplates.PellorPath(0), new Vector2(-2, -3.9f));
        bomb.Body!.GravityScale = 0;
        // The bomb is still unarmed after two ticks, armed after five and gone after seven, so
        // resting alone does not set it off.
        play.Ticks(2);
        Assert.False(bomb.Armed);
        Assert.True(bomb.SceneObject.IsAlive, "an unarmed bomb does not explode at rest");
        play.Ticks(3);
        Assert.True(bomb.Armed);
        play.Ticks(2);
        Assert.False(bomb.SceneObject.IsAlive);
        Assert.Single(play.Game.Explosions);
    }

    [Fact]
    public void A_bomb_that_touches_a_wall_is_recycled_without_exploding()
    {
        using var play = Scenario.PlayerReady();
        var bomb = play.Bomb(BombTemplates.PellorPath(0), new Vector2(8, 0), new Vector2(10, 0));
        play.RunUntil("the bomb is put away", () => !bomb.SceneObject.ActiveSelf, 60);
        Assert.Empty(play.Game.Explosions);
        Assert.DoesNotContain(bomb, play.Game.BombsInPlay);
        // One free copy in the pool shows the bomb was handed back for reuse and not destroyed.
        Assert.Equal(1, play.World.Pools.FreeCount(BombTemplates.PellorPath(0)));
    }

    [Fact]
    public void A_split_fires_once_and_its_copies_cannot_split_again()
    {
        using var play = Scenario.PlayerReady();
        var bomb = play.Bomb(BombTemplates.RuffWingPath(1), new Vector2(-3, 2), new Vector2(6, 2));
        play.Ticks(1);
        bomb.SpecialSkill();
        // The second call must add nothing: one bomb plus two copies makes three, where another
        // split would give more.
        bomb.SpecialSkill();
        play.Ticks(1);
        var all = play.Game.BombsInPlay;
        Assert.Equal(3, all.Count);
        foreach (var copy in all.Where(b => b != bomb))
        {
            Assert.True(copy.SkillUsed);
            copy.SpecialSkill();
        }
        play.Ticks(1);
        Assert.Equal(3, play.Game.BombsInPlay.Count);
        var ys = all.Select(b => b.Body!.Velocity.Y).OrderBy(v => v).ToArray();
        Assert.True(ys[0] < ys[1] && ys[1] < ys[2], "the copies fly off below and above the line");
    }

    [Fact]
    public void A_big_bomb_fires_its_skill_once_and_goes_away_three_seconds_after_the_first_request()
    {
        using var play = Scenario.PlayerReady();
        var bomb = play.Bomb(BombTemplates.RuffWingPath(2), new Vector2(-3, 2));
        bomb.Body!.GravityScale = 0;
        play.Ticks(1);
        bomb.Explode();
        Assert.True(bomb.IsDone);
        Assert.Equal(500f, bomb.Body.Mass);
        // The second request comes 60 ticks after the first. The bomb still lives at 120 ticks and
        // is gone by 185, just past three seconds at 60 ticks a second. Had the second request
        // restarted the wait, it would last until 240.
        play.Ticks(60);
        bomb.Explode();
        play.Ticks(60);
        Assert.True(bomb.SceneObject.IsAlive);
        play.Ticks(65);
        Assert.False(bomb.SceneObject.IsAlive);
        Assert.Empty(play.Game.Explosions);
    }

    [Theory]
    [InlineData(8f, 10)]
    [InlineData(2f, 0)]
    public void The_hit_bonus_is_paid_once_and_only_for_a_fast_first_strike(float speed, int bonus)
    {
        using var play = Scenario.PlayerReady();
        var monster = play.Level.LivingMonsters[0];
        var at = monster.Transform.Position;
        var bomb = play.Bomb(BombTemplates.PellorPath(0), new Vector2(at.X - 1.2f, at.Y + 0.1f), new Vector2(speed, 0));
        bomb.Body!.GravityScale = 0;
        play.RunUntil("the bomb strikes the monster", () => bomb.HitEnemy, 60);
        Assert.Equal(bonus, play.Game.ShotCoins);
        // Contact may go on after the strike, so these extra ticks would reveal a second payment.
        play.Ticks(20);
        Assert.Equal(bonus, play.Game.ShotCoins);
    }
}
