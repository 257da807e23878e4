using Boomtoss.Game.Levels;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Controls;

/// <summary>The par of a level is its committed plan's throw count; a win keeps the best, and a win at par says so.</summary>
public sealed class ParTests
{
    [Fact]
    public void A_win_at_par_keeps_the_best_and_the_victory_panel_says_par()
    {
        using var play = Scenario.OnLevel("Pellor/0/3", autoplay: true);
        play.RunUntil("the level is won", () => GameplayDirector.Won, 60 * 30);
        int par = LevelPar.Of(play.World, GameplayDirector.GameType.Pellor, 0, 3);
        Assert.Equal(1, par);
        Assert.Equal(1, LevelPar.Best(0, 2));
        play.RunUntil("the victory panel says par", () => play.World.FindObjectsOfType<PanelResult>().Any(w => w.ParBadge is { ActiveSelf: true }), 60 * 8);
    }

    [Fact]
    public void Bombs_thrown_before_a_revive_count_against_par_and_the_best()
    {
        using var play = Scenario.OnLevel("Pellor/0/3", autoplay: true);
        play.RunUntil("the level is built", () => LevelReferee.Instance != null && PanelHud.Instance != null, 120);
        // three bombs gone, then a revive refills the budget: the one winning throw is the fourth of the attempt
        for (int i = 0; i < 3; i++) play.Level.SpendBomb();
        play.Level.Revive();
        play.RunUntil("the level is won", () => GameplayDirector.Won, 60 * 30);
        Assert.Equal(4, LevelPar.Best(0, 2));
        play.RunUntil("the victory panel's stars", () => play.World.FindObjectsOfType<PanelResult>().Any(w => w.Star.Any(s => s is { ActiveSelf: true })), 60 * 8);
        play.Ticks(60 * 3);
        Assert.DoesNotContain(play.World.FindObjectsOfType<PanelResult>(), w => w.ParBadge is { ActiveSelf: true });
    }

    [Theory]
    [InlineData(new[] { 3 }, 3)]
    [InlineData(new[] { 3, 2, 4 }, 2)]
    [InlineData(new[] { 0, 2 }, 2)]
    public void The_best_is_the_fewest_throws_of_any_win(int[] wins, int best)
    {
        using var play = Scenario.OnLevel("Pellor/0/1");
        foreach (var throws in wins) LevelPar.RecordWin(0, 4, throws);
        Assert.Equal(best, LevelPar.Best(0, 4));
    }
}
