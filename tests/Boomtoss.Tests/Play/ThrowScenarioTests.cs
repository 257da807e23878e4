/*
 * Plays a level from start to win through the same drag a player makes. Each RunUntil waits for
 * one stage and gives up after its tick limit, so a failure names the stage that never came.
 */
using Xunit;
using System.Numerics;
using Boomtoss.Game.Play;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Play;

public class ThrowScenarioTests
{
    [Fact]
    public void A_lob_over_the_wooden_block_kills_the_monster_and_wins_the_first_level()
    {
        using var play = Scenario.OnLevel("Pellor/0/1");
        play.WaitForPlayerReady();
        // Taken before the throw, so its death can be checked after it leaves the living.
        var monster = play.Level.LivingMonsters[0];

        play.Drag(ScreenPoint.OfWorld(new Vector2(0, 0)), ScreenPoint.OfWorld(new Vector2(-1.5f, -1.5f)), ticks: 5);
        play.RunUntil("a bomb is in flight", () => play.Game.BombsInPlay.Count > 0, 60);
        Assert.Equal(7, play.Level.BombsLeft);

        play.RunUntil("the monster dies", () => monster.IsDead, 600);
        play.RunUntil("the level is won", () => GameplayDirector.Won, 300);
        Assert.Equal(3, play.Level.Stars);
    }
}
