/*
 * Plays levels to their end and checks that the result is decided once and is the right one, and
 * that the HUD and the coins agree with it. Tests either throw with ThrowDriver or force a state
 * inside a labelled step, then run ticks until the win, the loss or a panel appears. Several rely
 * on ResultWatchdog, which ends a level or a flight that nothing else would end and writes to the
 * log. That log line is how a test tells its work from a normal ending.
 */
using System.Numerics;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Services.Platform;
using Boomtoss.Game.Tools;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Play;

/// <summary>A level reaches its result once, whatever happens at the same moment, and the HUD tells the truth.</summary>
public class LevelOutcomeTests
{
    [Fact]
    public void Two_monsters_dying_in_the_same_tick_win_the_level_once()
    {
        using var play = Scenario.OnLevel("Pellor/0/3");
        play.WaitForPlayerReady();
        Assert.Equal(2, play.Level.LivingMonsters.Count);
        // The star total carries over between levels, so it is read beforehand and only the gain
        // is compared.
        int starsBefore = DataManager.StarTotal;

        play.Step("both monsters die at once", () =>
        {
            // Dying removes a monster from LivingMonsters, so the loop needs its own copy of the
            // list.
            foreach (var e in play.Level.LivingMonsters.ToArray()) e.Die(false);
        });
        play.RunUntil("the victory panel", () => play.World.FindObjectOfType<PanelResult>() != null, 6 * 60);
        // Two more seconds give a second panel, star payment or log entry time to show up, if the
        // two deaths were handled separately.
        play.Ticks(120);

        Assert.Single(play.World.FindObjectsOfType<PanelResult>());
        Assert.Equal(starsBefore + play.Level.Stars, DataManager.StarTotal);
        Assert.Single(AnalyticsLog.Current.Entries, e => e.type == AnalyticsLog.LevelCompleteType);
    }

    [Fact]
    public void The_boost_takes_nothing_for_a_bomb_whose_skill_is_spent()
    {
        using var play = Scenario.OnLevel("Pellor/0/1");
        play.WaitForPlayerReady();
        // With no airstrikes in stock and plenty of coins, a purchase would show in one of the two
        // numbers checked at the end.
        PanelHud.AirstrikeCount = 0;
        play.World.Settings.SetFloat("Coin", 5000);
        // Perform hands back its gesture piece by piece. Each step needs a tick before the next so
        // that the world sees the input; the values themselves are not used.
        foreach (var _ in new ThrowDriver(play.World).Perform(new Throw(80, 0.5f))) play.Ticks(1);
        play.RunUntil("a bomb is in flight", () => PanelHud.Instance!.CurrentBomb != null, 60);
        var hud = PanelHud.Instance!;
        var bomb = hud.CurrentBomb!;

        bomb.SkillUsed = true; // its skill has been used
        hud.BtnAction();
        // The second press checks that repeating the action does not charge either.
        hud.BtnAction();

        Assert.Equal(5000, CoinManager.Coin);
        Assert.Equal(0, PanelHud.AirstrikeCount);
    }

    [Fact]
    public void The_puzzle_HUD_counts_the_bombs_left()
    {
        using var play = Scenario.OnLevel("Puzzle/5/1");
        play.RunUntil("the player can throw", ThrowDriver.PlayerReady, 600);
        var label = PanelHud.Instance!.BombCountLabel!;
        Assert.Equal("8", label.Text);
        foreach (var _ in new ThrowDriver(play.World).Perform(new Throw(80, 0.3f))) play.Ticks(1);
        play.RunUntil("a bomb is thrown", () => play.Level.BombsLeft == 7, 120);
        // BombsLeft has already dropped to seven; one more tick lets the HUD bring its label up to
        // date.
        play.Ticks(1);
        Assert.Equal("7", label.Text);
    }

    [Fact]
    public void A_monster_that_falls_out_of_the_level_dies_and_the_level_is_won()
    {
        using var play = Scenario.OnLevel("Pellor/0/1");
        play.WaitForPlayerReady();
        var monster = play.Level.LivingMonsters[0];
        var crate = new Boomtoss.Engine.Core.SceneObject(play.World, "Crate");
        crate.Transform.SetParent(play.Level.Transform, worldPositionStays: false);
        crate.AddComponent<Boomtoss.Engine.Physics.BoxCollider2D>();
        crate.AddComponent<Boomtoss.Engine.Physics.Rigidbody2D>();
        play.Step("a crate and the monster are knocked far below the level", () =>
        {
            // Both are moved to the same depth, yet the crate is merely removed while the monster
            // must count as killed, or the level could not be won.
            crate.Transform.Position = new Vector3(2, -60, 0);
            monster.Transform.Position = new Vector3(0, -60, 0);
        });
        play.Ticks(1);
        Assert.False(crate.IsAlive); // anything else that fell out is simply gone
        play.RunUntil("the level is won", () => GameplayDirector.Won, 6 * 60);
        Assert.True(monster.IsDead);
    }

    [Fact]
    public void A_level_left_with_no_bombs_and_no_result_is_ended_by_the_watchdog_which_logs_it()
    {
        using var play = Scenario.OnLevel("Pellor/0/1");
        play.WaitForPlayerReady();
        // no throw ended: nothing in the game would run the loss test
        play.Step("the bombs are gone", () => play.Level.BombsLeft = 0);
        // The limit is the watchdog's grace time plus one second, turned into ticks at 60 a
        // second, so it follows the constant if that changes.
        play.RunUntil("the level is lost", () => GameplayDirector.Lost, (int)((ResultWatchdog.GraceSeconds + 1) * 60));
        play.RunUntil("the defeat panel", () => play.World.FindObjectOfType<PanelResult>() != null, 120);
        Assert.True(((MemoryLog)play.World.Log).Contains("watchdog"));
    }

    [Fact]
    public void A_boss_that_arrives_after_the_last_bomb_ends_the_level_in_defeat_not_a_hang()
    {
        using var play = Scenario.OnLevel("Pellor/0/10");
        play.WaitForPlayerReady();
        play.Step("the last bomb's blast took the last monster", () =>
        {
            // The bombs go first, so that no throw remains once the deaths bring on the boss.
            play.Level.BombsLeft = 0;
            foreach (var e in play.Level.LivingMonsters.ToArray()) e.Die(false);
        });
        play.RunUntil("the boss arrives", () => play.Level.LivingMonsters.Exists(e => e.Boss), 10 * 60);
        // The ordinary monsters are gone and no bombs remain, but neither a win nor a loss may be
        // declared while the boss stands.
        Assert.False(GameplayDirector.ResultDecided);
        play.RunUntil("the level is lost", () => GameplayDirector.Lost, (int)((ResultWatchdog.GraceSeconds + 2) * 60));
        Assert.False(GameplayDirector.Won);
    }

    [Theory]
    [InlineData("Pellor/0/1")]
    [InlineData("Puzzle/5/1")]
    public void A_bomb_that_never_comes_to_rest_is_ended_so_the_next_throw_is_free(string level)
    {
        using var play = Scenario.OnLevel(level);
        play.RunUntil("the player can throw", ThrowDriver.PlayerReady, 600);
        foreach (var _ in new ThrowDriver(play.World).Perform(new Throw(80, 0.5f))) play.Ticks(1);
        play.RunUntil("a bomb is in flight", () => play.Game.BombsInPlay.Count > 0, 120);
        var bomb = play.Game.BombsInPlay[0];
        play.Step("the bomb is carried round high above the level for ever", () =>
        {
            // A kinematic body ignores gravity and contact forces, so it keeps its drift and spin
            // and can never come to rest by itself.
            bomb.Body!.BodyType = Boomtoss.Engine.Physics.RigidbodyType2D.Kinematic;
            bomb.Body.MovePosition(new Vector2(0, 20));
            bomb.Body.AngularVelocity = 90;
            bomb.Body.Velocity = new Vector2(0.5f, 0);
        });
        play.RunUntil("the bomb is ended", () => !bomb.SceneObject.IsAlive, (int)((ResultWatchdog.MaxFlightSeconds + 1) * 60));
        // Ending the bomb is not enough: the player must also be able to throw again.
        play.RunUntil("the next throw is free", ThrowDriver.PlayerReady, 300);
        Assert.True(((MemoryLog)play.World.Log).Contains("watchdog: a bomb was still in flight"));
    }

    [Fact]
    public void A_level_played_to_its_end_never_needs_the_watchdog()
    {
        using var play = Scenario.OnLevel("Pellor/0/1");
        play.WaitForPlayerReady();
        play.Drag(ScreenPoint.OfWorld(new Vector2(0, 0)), ScreenPoint.OfWorld(new Vector2(-1.5f, -1.5f)), ticks: 5);
        play.RunUntil("the level is won", () => GameplayDirector.Won, 900);
        // Five seconds pass after the win, so a watchdog that fired late on a finished level would
        // also be caught in the log.
        play.Ticks(300);
        Assert.False(((MemoryLog)play.World.Log).Contains("watchdog"));
    }
}
