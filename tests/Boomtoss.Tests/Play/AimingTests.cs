/*
 * Tests how a pointer drag becomes an aim, a power and finally a thrown bomb. Full gestures run on
 * a loaded level with screen points made from world points, while the angle limits and the refused
 * corners are checked straight on PlayerCharacter's static functions. The throw points opposite to
 * the pull, and a drag left unreleased keeps the aim open for inspection. A bomb leaves the hand
 * some ticks after the release, so tests wait for it to appear in play.
 */
using Xunit;
using System.Numerics;
using Boomtoss.Game.Play;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Play;

public class AimingTests
{
    [Fact]
    public void A_pull_to_the_lower_left_aims_at_45_degrees_and_reads_64_percent()
    {
        using var play = Scenario.OnLevel("Pellor/0/1");
        play.WaitForPlayerReady();
        play.Drag(ScreenPoint.OfWorld(new Vector2(0, 0)), ScreenPoint.OfWorld(new Vector2(-3, -3)), ticks: 5, release: false);
        var player = play.Player!;
        // The pull goes three units left and three down, so the throw points equally right and up,
        // which is 45 degrees.
        Assert.Equal(45f, player.AimDegrees, 3);
        Assert.Equal(new Vector3(5, 11.25f, 0), player.Target!.Transform.LocalPosition);
        Assert.Equal("45", play.Game.LabelCurrentDir!.Text);
        Assert.Equal("64%", play.Game.LabelCurrentForce!.Text);
    }

    /// <summary>
    /// RuffWing and Puzzle raise -60 to -20, and RuffWing lowers 80 to 70. Pellor leaves -60 alone
    /// and lowers 120 to 90, so the limits depend on the type.
    /// </summary>
    [Theory]
    [InlineData(GameplayDirector.GameType.RuffWing, -60f, -20f)]
    [InlineData(GameplayDirector.GameType.RuffWing, 80f, 70f)]
    [InlineData(GameplayDirector.GameType.Puzzle, -60f, -20f)]
    [InlineData(GameplayDirector.GameType.Pellor, -60f, -60f)]
    [InlineData(GameplayDirector.GameType.Pellor, 120f, 90f)]
    public void Pull_angles_are_held_within_the_limits_of_the_game_type(GameplayDirector.GameType type, float angle, float held) =>
        Assert.Equal(held, PlayerCharacter.ClampPull(type, angle));

    /// <summary>
    /// A press is refused only when it is far out on both axes: (-7, 3.5) is refused, while (-7,
    /// 2.9) is just low enough and (0, 4.5) is high but central.
    /// </summary>
    [Theory]
    [InlineData(6f, 4f, true)]
    [InlineData(6f, -3.5f, true)]
    [InlineData(-7f, 3.5f, true)]
    [InlineData(-7f, -4f, true)]
    [InlineData(6f, 0f, false)]
    [InlineData(-7f, 2.9f, false)]
    [InlineData(0f, 4.5f, false)]
    public void Presses_in_the_corners_of_the_view_are_refused(float x, float y, bool refused) =>
        Assert.Equal(refused, PlayerCharacter.InExcludedCorner(new Vector2(x, y)));

    [Fact]
    public void A_press_in_the_top_right_corner_starts_no_gesture()
    {
        using var play = Scenario.OnLevel("Pellor/0/1");
        play.WaitForPlayerReady();
        play.Drag(ScreenPoint.OfWorld(new Vector2(6, 4)), ScreenPoint.OfWorld(new Vector2(3, 1)), ticks: 5, release: false);
        // The drag was not released, so an accepted press would still show as dragging here.
        Assert.False(play.Player!.IsDragging);
    }

    [Fact]
    public void Half_power_throws_at_about_11_67_units_a_second()
    {
        using var play = Scenario.OnLevel("Pellor/0/1");
        play.WaitForPlayerReady();
        var player = play.Player!;
        // Fixing the full pull at five units makes the 2.5 unit drag exactly half power, whatever
        // the player's own setting.
        player.FullPowerPull = 5;
        play.Drag(ScreenPoint.OfWorld(new Vector2(0, 0)), ScreenPoint.OfWorld(new Vector2(-2.5f, 0)), ticks: 5);
        Assert.Equal(0.5f, player.PowerFraction, 4);
        play.RunUntil("the bomb leaves the hand", () => play.Game.BombsInPlay.Count > 0, 60);
        // The pull is purely horizontal, so the whole launch speed lies in X and can be compared
        // with 11.67 directly.
        var bomb = play.Game.BombsInPlay[0];
        // one physics step of gravity may already have acted on it
        Assert.InRange(bomb.Body!.Velocity.X, 11.6f, 11.7f);
    }

    [Fact]
    public void Pushing_forward_in_the_seasons_throws_straight_up_with_the_power_last_pulled()
    {
        using var play = Scenario.OnLevel("Pellor/0/1");
        play.WaitForPlayerReady();
        var player = play.Player!;
        var from = new Vector2(0, 0);
        play.Drag(ScreenPoint.OfWorld(from), ScreenPoint.OfWorld(new Vector2(-2, -2)), ticks: 5, release: false);
        float pulled = player.PowerFraction;
        // The pointer passes to the right of where it was pressed, which is forward and no longer
        // a pull. The aim becomes 90 degrees while the power keeps the value from the pull of (-2,
        // -2). The tick lets the player read this position before the release.
        play.MoveTo(ScreenPoint.OfWorld(new Vector2(1.5f, -1f)));
        play.Ticks(1);
        play.Release();
        Assert.Equal(90f, player.AimDegrees);
        Assert.Equal(pulled, player.PowerFraction);
        play.RunUntil("the bomb leaves the hand", () => play.Game.BombsInPlay.Count > 0, 60);
        var v = play.Game.BombsInPlay[0].Body!.Velocity;
        Assert.True(MathF.Abs(v.X) < 1e-3f && v.Y > 5, $"thrown straight up, got {v}");
    }

    [Fact]
    public void A_weak_release_throws_nothing()
    {
        using var play = Scenario.OnLevel("Pellor/0/1");
        play.WaitForPlayerReady();
        // This pull is only about 0.58 units long, since the root of 0.25 plus 0.09 is 0.583, and
        // that is too weak to throw.
        play.Drag(ScreenPoint.OfWorld(new Vector2(0, 0)), ScreenPoint.OfWorld(new Vector2(-0.5f, -0.3f)), ticks: 5);
        play.Ticks(60);
        Assert.Empty(play.Game.BombsInPlay);
        // The stock is still full at eight, so the cancelled gesture cost no bomb.
        Assert.Equal(8, play.Level.BombsLeft);
        Assert.False(play.Player!.IsThrowing);
    }
}
