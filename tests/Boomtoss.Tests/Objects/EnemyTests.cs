/*
 * Covers how monsters are hurt, die and report their death: boss health, the delayed win, gifts,
 * and the contact rules of cannon and puzzle monsters. It also covers the eyes that follow a bomb.
 * Some tests call Die directly to isolate what follows from a death, while others drive a body
 * into the monster and wait for physics to decide. A death changes the monster and the level's
 * list at once, but the win only shows some ticks later.
 */
using Xunit;
using System.Numerics;
using Boomtoss.Game.Content.Templates;
using Boomtoss.Game.Play;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Objects;

public class EnemyTests
{
    [Fact]
    public void A_boss_takes_three_hits_attacks_once_at_its_last_point_and_drops_a_gift()
    {
        using var play = Scenario.PlayerReady();
        var boss = play.Monster(MonsterTemplates.Boss, new Vector2(0, -3.2f));
        // The flag starts out true so that finding it false at the end proves the boss's death
        // wrote it.
        play.Level.BossKilled = true;
        boss.Die(true);
        Assert.Equal(2, boss.Health);
        Assert.False(boss.LastStandAttack);
        // Health runs 3, 2, 1, dead. The attack belongs to the step from two to one, which is why
        // it is still off after the first hit.
        boss.Die(true);
        Assert.Equal(1, boss.Health);
        Assert.True(boss.LastStandAttack && boss.IsAttacking);
        Assert.Contains("attack", boss.Animation!.AnimationName);
        boss.Die(true);
        Assert.True(boss.IsDead);
        Assert.False(play.Level.BossKilled);
        Assert.True(play.Game.GiftDropped);
        Assert.DoesNotContain(boss, play.Level.LivingMonsters);
    }

    [Fact]
    public void The_last_death_reaches_the_level_rules_only_after_its_delay()
    {
        using var play = Scenario.PlayerReady();
        var monster = play.Level.LivingMonsters[0];
        monster.Die(false);
        // Die has returned, yet the level is not won. The result follows within two ticks, so code
        // that reads Won right after a death gets the old answer.
        Assert.False(GameplayDirector.Won);
        play.Ticks(2);
        Assert.True(GameplayDirector.Won);
    }

    [Fact]
    public void No_gift_is_rolled_after_an_item_was_used()
    {
        for (int seed = 0; seed < 40; seed++)
        {
            using var play = Scenario.PlayerReady();
            // This must be set before the monster dies, because the gift is decided during Die and
            // checked without a tick in between.
            play.Level.UsedItem = true;
            play.ClearMonsters();
            var monster = play.Monster(MonsterTemplates.Pellor(1), new Vector2(0, -3.6f));
            monster.Die(false);
            Assert.False(play.Game.GiftDropped);
        }
    }

    [Fact]
    public void A_cannon_monster_survives_a_slow_bomb_but_the_bomb_goes_off_on_it()
    {
        using var play = Scenario.PlayerReady();
        play.ClearMonsters();
        var monster = play.Monster(MonsterTemplates.RuffWing, new Vector2(2, -3.6f));
        // no blast template, so only the contact itself can hurt the monster
        play.Game.BombBlasts = new Boomtoss.Engine.Core.Template?[3];
        var bomb = play.Bomb(BombTemplates.RuffWingPath(0), new Vector2(0.9f, -3.55f), new Vector2(2f, 0));
        bomb.Body!.GravityScale = 0;
        play.RunUntil("the bomb goes off", () => !bomb.SceneObject.IsAlive, 60);
        Assert.False(monster.IsDead);
        // With the templates empty no explosion is listed, so the destroyed bomb object is the
        // evidence that it went off on contact.
        Assert.True(play.Game.Explosions.Count == 0 && bomb.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_puzzle_monster_falls_to_a_hard_contact()
    {
        using var play = Scenario.PlayerReady();
        play.ClearMonsters();
        play.Game.Type = GameplayDirector.GameType.Puzzle;
        var monster = play.Monster(MonsterTemplates.Puzzle, new Vector2(2, -3.6f));
        var box = new Boomtoss.Engine.Core.SceneObject(play.World, "Crate");
        box.Transform.Position = new Vector3(0.5f, -3.5f, 0);
        var rb = box.AddComponent<Boomtoss.Engine.Physics.Rigidbody2D>();
        box.AddComponent<Boomtoss.Engine.Physics.BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
        rb.GravityScale = 0;
        // The crate's right edge starts at x 0.8 and moves at 6 units a second, so it covers the
        // 1.2 units to the monster's centre in at most 0.2 seconds, well within the 60 ticks
        // allowed.
        rb.Velocity = new Vector2(6, 0);
        play.RunUntil("the monster dies", () => monster.IsDead, 60);
        // Death switches the collider off, so the body no longer blocks or gets hit.
        Assert.False(monster.GetComponent<Boomtoss.Engine.Physics.Collider2D>()!.Enabled);
    }

    [Fact]
    public void A_monster_that_has_long_watched_nothing_still_turns_its_eyes_to_a_bomb_and_back()
    {
        using var play = Scenario.PlayerReady();
        play.ClearMonsters();
        var monster = play.Monster(MonsterTemplates.Pellor(1), new Vector2(2, -3.6f));
        var eyes = monster.SceneObject.Transform.Find("Eyes")!;
        var rest = eyes.LocalPosition;
        play.Ticks(300); // nothing to watch: its eyes wait out of the tick

        // the monster's watch has found a bomb to its left and it is scared of it
        var bomb = play.Bomb(BombTemplates.PellorPath(0), new Vector2(0, -3f));
        bomb.Body!.GravityScale = 0;
        monster.Animation!.AnimationState!.SetAnimation(0, "scary", true);
        monster.WatchedBomb = bomb;
        play.Ticks(1);
        // The bomb is at x 0 and the monster at x 2, so looking at it means a smaller local x than
        // at rest.
        Assert.True(eyes.LocalPosition.X < rest.X, $"eyes at {eyes.LocalPosition}, at rest {rest}");

        monster.WatchedBomb = null;
        play.Ticks(1);
        // The eyes must return to the exact rest position; a small leftover offset would fail
        // here.
        Assert.Equal(rest, eyes.LocalPosition);
    }
}
