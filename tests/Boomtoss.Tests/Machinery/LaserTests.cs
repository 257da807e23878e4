/*
 * Checks what a laser's rays hit, how a switch turns it on, and what the beam does to bombs and
 * balloons. Each test builds its props from level-file text, and Build returns them in the order
 * written, so built[0] is the laser. A laser starts lit with "on", or waits for a switch whose
 * target is its id. Ticks are needed between a cause and its check, since rays, switches and
 * removals act as the world steps.
 */
using System.Numerics;
using Boomtoss.Game.Objects;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Machinery;

public sealed class LaserTests
{
    [Fact]
    public void Three_aim_points_each_act_on_the_first_collider_of_their_ray()
    {
        using var m = Scenario.WithProps();
        var built = m.Build("""
            { "kind": "laser", "x": -4, "y": 2, "aims": [[1, 0], [1, 1], [1, -1]], "on": true },
            { "kind": "wood", "x": -2, "y": 2, "w": 0.4, "h": 0.4, "static": true },
            { "kind": "wood", "x": -1, "y": 2, "w": 0.4, "h": 0.4, "static": true },
            { "kind": "wood", "x": -2.5, "y": 3.5, "w": 0.4, "h": 0.4, "static": true },
            { "kind": "metal", "x": -2.5, "y": 0.5, "w": 0.4, "h": 0.4 }
            """);
        var laser = built[0].GetComponent<LaserEmitter>()!;
        m.RunUntil("the laser fires its rays", () => laser.LastHits.Count > 0, 10);
        var hit = laser.LastHits.Select(c => c.SceneObject).ToArray();
        // From (-4, 2) the aim [1, 0] meets the wood at x -2, [1, 1] reaches (-2.5, 3.5) and [1,
        // -1] reaches (-2.5, 0.5). The wood at x -1 stands behind the first block, so built[2]
        // must be missing. The hits come in the order of the aims.
        Assert.Equal(new[] { built[1], built[3], built[4] }, hit);
        m.Ticks(1);
        Assert.False(built[1].IsAlive);
        Assert.False(built[3].IsAlive);
        Assert.True(built[4].IsAlive, "metal only stops the ray");
    }

    [Fact]
    public void A_laser_that_does_not_blink_stays_on_once_its_switch_starts_it()
    {
        using var m = Scenario.WithProps();
        var built = m.Build("""
            { "kind": "laser", "id": "L", "x": -4, "y": 3 },
            { "kind": "switch", "x": -6, "y": 3, "target": "L" }
            """);
        var laser = built[0].GetComponent<LaserEmitter>()!;
        m.Ticks(2);
        Assert.False(laser.BeamOn);
        built[1].GetComponent<LevelSwitch>()!.On();
        // Ten seconds, long enough for a blinking laser to have gone dark at some point.
        m.Ticks(600);
        Assert.True(laser.BeamOn);
        Assert.True(laser.BeamEffects[0].ActiveSelf);
    }

    [Fact]
    public void Two_blasts_on_a_switch_start_two_blink_cycles()
    {
        using var m = Scenario.WithProps();
        var built = m.Build("""
            { "kind": "laser", "id": "L", "x": -4, "y": 3, "blink": true, "onTime": 1, "offTime": 1 },
            { "kind": "switch", "x": 0, "y": 3.5, "target": "L" }
            """);
        var laser = built[0].GetComponent<LaserEmitter>()!;
        m.Ticks(2);
        var game = m.Game;
        // The blasts go off on opposite sides of the switch, 0.8 from its centre, a couple of
        // ticks apart so that each counts as its own hit.
        game.CreateParticle(game.BombBlasts[0], new Vector3(0.8f, 3.5f, 0));
        m.Ticks(2);
        game.CreateParticle(game.BombBlasts[0], new Vector3(-0.8f, 3.5f, 0));
        m.Ticks(2);
        Assert.Equal(2, built[1].GetComponent<LevelSwitch>()!.TimesOn);
        Assert.Equal(2, laser.CyclesStarted);
        m.Ticks(125);
        // A cycle is 1 s on and 1 s off, or 120 ticks. After 125 more ticks both cycles have begun
        // again, 2 + 2 = 4; if the second blast had not kept its own cycle going, the count would
        // be 3.
        Assert.Equal(4, laser.CyclesStarted);
    }

    [Fact]
    public void A_bomb_flying_into_the_beam_explodes()
    {
        using var m = Scenario.WithProps();
        var laser = m.Build("""{ "kind": "laser", "x": -6, "y": 2, "on": true }""")[0];
        m.Ticks(3);
        var bomb = m.World.Resources.Instantiate(m.World.Resources.Load(Boomtoss.Game.Content.Templates.BombTemplates.PellorPath(0))!, new Vector3(0, 3, 0));
        m.RunUntil("the bomb falls into the beam and goes off", () => !bomb.IsAlive, 90);
        // The blast may show as a listed explosion or as an effect, so either one is accepted.
        Assert.True(m.Game.Explosions.Count > 0 || m.Blasts("Explosion") > 0);
        Assert.True(laser.IsAlive);
    }

    [Fact]
    public void The_beam_pops_a_balloon_in_its_path_and_its_load_falls()
    {
        using var m = Scenario.WithProps();
        var built = m.Build("""
            { "kind": "laser", "x": -4, "y": 2, "on": true },
            { "kind": "balloon", "x": 0, "y": 2, "load": "stone" }
            """);
        // The load is the balloon's first child. It and its height are taken before the beam acts,
        // to measure the fall against.
        var load = built[1].Transform.GetChild(0).SceneObject;
        float start = load.Transform.Position.Y;
        m.Ticks(60);
        // A popped balloon is recognised by its disabled collider.
        Assert.False(built[1].GetComponent<Boomtoss.Engine.Physics.Collider2D>()!.Enabled);
        Assert.True(load.Transform.Position.Y < start - 0.5f, "the load falls once the balloon is popped");
    }
}
