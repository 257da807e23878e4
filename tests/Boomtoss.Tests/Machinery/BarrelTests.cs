/*
 * Checks how explosive barrels are lit, how long they wait and which blast they leave. Barrels are
 * built from level-file text, given a tick to run, then set off by a direct call or by a hard
 * landing. FusesLit shows that a barrel is lit, and the effects counted by Blasts show that it
 * went off. The rocket kind is different: it runs a visible countdown and shows a warning near its
 * end.
 */
using System.Numerics;
using Boomtoss.Engine.Physics;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Play;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Machinery;

public sealed class BarrelTests
{
    [Theory]
    [InlineData("round")]
    [InlineData("horizontal")]
    public void Requests_in_the_lighting_frame_each_blast_and_later_ones_add_nothing(string type)
    {
        using var m = Scenario.WithProps();
        var barrel = m.Build($"{{ \"kind\": \"barrel\", \"type\": \"{type}\", \"x\": 0, \"y\": 3, \"static\": true }}")[0];
        // A static body keeps the barrel at its height, so no landing can light it and only the
        // requests count.
        barrel.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;
        var b = barrel.GetComponent<ExplosiveBarrel>()!;
        m.Ticks(1);
        Request(b, type);
        Request(b, type);
        m.Ticks(1);
        Request(b, type);
        // The two requests made in one frame each lit a fuse; the third came a tick later and was
        // ignored.
        Assert.Equal(2, b.FusesLit);
        m.Ticks(10);
        // Eleven ticks after lighting nothing has blown, and after 26 both blasts are there, so
        // the fuse burns out somewhere between.
        Assert.Equal(0, m.Blasts("BarrelBlast"));
        m.Ticks(15);
        Assert.Equal(2, m.Blasts("BarrelBlast"));
        Assert.False(barrel.IsAlive);
        Request(b, type);
        // Thirty ticks is longer than a fuse burns, so a blast from the late request would have
        // shown by now.
        m.Ticks(30);
        Assert.Equal(2, m.Blasts("BarrelBlast"));
    }

    private static void Request(ExplosiveBarrel b, string type)
    {
        if (type == "round") b.SetOff();
        else b.ExplodeSideways();
    }

    [Fact]
    public void A_cannon_level_barrel_knocked_hard_goes_off_with_the_round_blast_whatever_its_kind()
    {
        using var m = Scenario.WithProps();
        // The game type is set before the barrel is built, and it decides both that a knock can
        // light the barrel and that the horizontal kind gives the round blast.
        m.Game.Type = GameplayDirector.GameType.RuffWing;
        var barrel = m.Build("{ \"kind\": \"barrel\", \"type\": \"horizontal\", \"x\": 0, \"y\": -2.5 }")[0];
        m.Ticks(1);
        barrel.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(7, -1);
        m.RunUntil("the barrel lands and lights", () => barrel.GetComponent<ExplosiveBarrel>()!.FusesLit > 0, 60);
        m.Ticks(25);
        Assert.Equal(1, m.Blasts("BarrelBlastRound"));
        Assert.Equal(0, m.Blasts("BarrelBlastSideways"));
    }

    [Fact]
    public void A_resting_cannon_level_barrel_is_not_set_off_by_a_slow_touch()
    {
        using var m = Scenario.WithProps();
        m.Game.Type = GameplayDirector.GameType.RuffWing;
        // Placed 1.25 lower than in the knock test and given no push, so it only touches down
        // slowly.
        var barrel = m.Build("{ \"kind\": \"barrel\", \"x\": 0, \"y\": -3.75 }")[0];
        m.Ticks(60);
        Assert.Equal(0, barrel.GetComponent<ExplosiveBarrel>()!.FusesLit);
    }

    [Fact]
    public void The_rocket_barrel_counts_down_in_hundredths_shows_its_warning_for_the_last_moments_and_blows_once()
    {
        using var m = Scenario.WithProps();
        // The marker has the barrel's own coordinates, so the launch has no distance to cover.
        var barrel = m.Build("{ \"kind\": \"barrel\", \"type\": \"rocket\", \"x\": 0, \"y\": 3, \"toX\": 0, \"toY\": 3, \"countdown\": 3 }")[0];
        barrel.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;
        var b = barrel.GetComponent<ExplosiveBarrel>()!;
        m.Ticks(1);
        Assert.Equal("300", b.CountdownText!.Text);
        Assert.False(b.CountdownText.SceneObject.ActiveSelf);
        b.LaunchTowardsMarker();
        b.SetOffTowardsMarker();
        b.SetOffTowardsMarker();
        m.Ticks(60);
        int left = int.Parse(b.CountdownText.Text, System.Globalization.CultureInfo.InvariantCulture);
        // 60 ticks are one second, so 300 hundredths have run down to about 200.
        Assert.InRange(left, 190, 210);
        Assert.False(b.FuseWarning!.ActiveSelf);
        m.Ticks(105);
        // 165 ticks are 2.75 s, which leaves about 0.25 s: the warning shows while the barrel
        // still stands.
        Assert.True(b.FuseWarning.ActiveSelf);
        Assert.True(barrel.IsAlive);
        m.RunUntil("the barrel blows", () => !barrel.IsAlive, 60);
        m.Ticks(2);
        Assert.Equal(1, m.Blasts("BarrelBlastRocket"));
    }

    [Fact]
    public void A_short_countdown_shows_the_warning_at_once()
    {
        using var m = Scenario.WithProps();
        var b = m.Build("{ \"kind\": \"barrel\", \"type\": \"rocket\", \"x\": 0, \"y\": 3, \"toX\": 0, \"toY\": 3, \"countdown\": 0.5 }")[0].GetComponent<ExplosiveBarrel>()!;
        m.Ticks(1);
        b.SetOffTowardsMarker();
        m.Ticks(2);
        // About 0.47 s is left here, already inside the warning time, whereas the three-second
        // countdown hid the warning with 2 s to go.
        Assert.True(b.FuseWarning!.ActiveSelf);
    }
}
