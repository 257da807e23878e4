/*
 * Checks how a pointer drag becomes an aim angle, a power and finally a thrown bomb. Most tests
 * load the first level, wait for the player to be ready and drag in world units, then read the
 * player, the labels or the list of bombs. Two theories call the static rules of PlayerControl
 * directly and need no world. A drag with release set to false keeps the pointer down, so the aim
 * can be examined before any throw.
 */
using Xunit;
using System.Numerics;
using Boomtoss.Game.Play;

namespace Boomtoss.Tests.Play;

public class AimingTests
{
    [Fact]
    public void A_pull_to_the_lower_left_aims_at_45_degrees_and_reads_64_percent()
    {
        using var play = new PlayWorld("Pellor/0/1");
        play.WaitForPlayerReady();
        play.Drag(new Vector2(0, 0), new Vector2(-3, -3), release: false);
        var player = PlayWorld.Player!;
        Assert.Equal(45f, player.AimDegrees, 3);
        Assert.Equal(new Vector3(5, 11.25f, 0), player.Target!.transform.localPosition);
        Assert.Equal("45", PlayWorld.Game.LabelCurrentDir!.text);
        Assert.Equal("64%", PlayWorld.Game.LabelCurrentForce!.text);
    }

    /// <summary>
    /// Steeper pulls are brought back to the nearest limit: RuffWing turns -60 into -20 and 80 into
    /// 70, while Pellor accepts -60 as it is and turns 120 into 90.
    /// </summary>
    [Theory]
    [InlineData(GameplayControl.GameType.RuffWing, -60f, -20f)]
    [InlineData(GameplayControl.GameType.RuffWing, 80f, 70f)]
    [InlineData(GameplayControl.GameType.Puzzle, -60f, -20f)]
    [InlineData(GameplayControl.GameType.Pellor, -60f, -60f)]
    [InlineData(GameplayControl.GameType.Pellor, 120f, 90f)]
    public void Pull_angles_are_held_within_the_limits_of_the_game_type(GameplayControl.GameType type, float angle, float held) =>
        Assert.Equal(held, PlayerControl.ClampPull(type, angle));

    /// <summary>
    /// Both coordinates must be far enough out: (6, 0) and (0, 4.5) each pass one test and are
    /// accepted. On the left side, a height of 2.9 is still allowed while 3.5 is refused.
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
        Assert.Equal(refused, PlayerControl.InExcludedCorner(new Vector2(x, y)));

    [Fact]
    public void A_press_in_the_top_right_corner_starts_no_gesture()
    {
        using var play = new PlayWorld("Pellor/0/1");
        play.WaitForPlayerReady();
        // The drag leaves the corner for (3, 1) with the pointer still down, so the place of the
        // press decides and moving out afterwards does not start a gesture.
        play.Drag(new Vector2(6, 4), new Vector2(3, 1), release: false);
        Assert.False(PlayWorld.Player!.isClicked);
    }

    [Fact]
    public void Half_power_throws_at_about_11_67_units_a_second()
    {
        using var play = new PlayWorld("Pellor/0/1");
        play.WaitForPlayerReady();
        var player = PlayWorld.Player!;
        // With the full pull set to 5 units, the 2.5 unit drag gives a length of 2.5 / 5 = 0.5.
        player.max_luc = 5;
        play.Drag(new Vector2(0, 0), new Vector2(-2.5f, 0));
        Assert.Equal(0.5f, player.length, 4);
        // The bomb is not in the list as soon as the pointer is released, hence the wait of up to
        // 60 frames.
        play.RunUntil("the bomb leaves the hand", () => PlayWorld.Game.listBomb.Count > 0, 60);
        var bomb = PlayWorld.Game.listBomb[0];
        // one physics step of gravity may already have acted on it
        Assert.InRange(bomb.Body!.velocity.X, 11.6f, 11.7f);
    }

    [Fact]
    public void Pushing_forward_in_the_seasons_throws_straight_up_with_the_power_last_pulled()
    {
        using var play = new PlayWorld("Pellor/0/1");
        play.WaitForPlayerReady();
        var player = PlayWorld.Player!;
        var from = new Vector2(0, 0);
        play.Drag(from, new Vector2(-2, -2), release: false);
        float pulled = player.length;
        // The pointer was never released, so this continues the same gesture. It moves to the
        // right of the starting point, which turns the angle to 90 but must leave the length from
        // the earlier pull untouched.
        play.Pointer.MoveTo(PlayWorld.Canvas(new Vector2(1.5f, -1f)));
        play.Frames(2);
        play.Pointer.Release(PlayWorld.Canvas(new Vector2(1.5f, -1f)));
        play.Frames(1);
        Assert.Equal(90f, player.AimDegrees);
        Assert.Equal(pulled, player.length);
        play.RunUntil("the bomb leaves the hand", () => PlayWorld.Game.listBomb.Count > 0, 60);
        var v = PlayWorld.Game.listBomb[0].Body!.velocity;
        Assert.True(MathF.Abs(v.X) < 1e-3f && v.Y > 5, $"thrown straight up, got {v}");
    }

    [Fact]
    public void A_weak_release_throws_nothing()
    {
        using var play = new PlayWorld("Pellor/0/1");
        play.WaitForPlayerReady();
        // This pull is only about 0.58 units long. The 60 frames that follow match the time other
        // tests allow for a bomb to appear, so a late throw would be noticed.
        play.Drag(new Vector2(0, 0), new Vector2(-0.5f, -0.3f));
        play.Frames(60);
        Assert.Empty(PlayWorld.Game.listBomb);
        Assert.Equal(8, PlayWorld.Level.currentboom);
        Assert.False(PlayWorld.Player!.isAtk);
    }
}
