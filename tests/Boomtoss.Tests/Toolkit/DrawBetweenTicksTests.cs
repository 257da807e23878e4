/*
 * Compares where things are drawn with where the simulation has them, for several values of the
 * world's DrawBlend. Drifting sets up a body that moves at constant velocity and carries a child
 * sprite, and Drawn builds a fresh DrawList and reads one sprite's position from it. The camera
 * test asks the camera itself for its drawn position.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Toolkit;

/// <summary>A window draws bodies between their poses of the last two ticks, so motion is smooth at any refresh rate.</summary>
public class DrawBetweenTicksTests
{
    /// <summary>
    /// The caller owns the returned scenario and must dispose of it. Gravity is switched off so
    /// that the velocity, and with it the expected spacing, stays constant.
    /// </summary>
    private static (Scenario scenario, Rigidbody2D body) Drifting(Vector2 velocity)
    {
        var scenario = new Scenario();
        var world = scenario.World;
        world.Physics.Gravity = Vector2.Zero;
        var o = new SceneObject(world, "drifter");
        o.AddComponent<SpriteRenderer>().Sprite = "drifter";
        o.CreateChild("badge").AddComponent<SpriteRenderer>().Sprite = "badge";
        o.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var body = o.AddComponent<Rigidbody2D>();
        body.Velocity = velocity;
        return (scenario, body);
    }

    /// <summary>
    /// Gives the translation of the first item with that sprite, and throws if there is none, so a
    /// missing sprite cannot pass for one at the origin.
    /// </summary>
    private static Vector2 Drawn(GameWorld world, string sprite)
    {
        var list = new DrawList();
        list.Build(world);
        foreach (var item in list.WorldItems)
            if (item.Sprite == sprite) return new Vector2(item.Transform.M31, item.Transform.M32);
        throw new InvalidOperationException(sprite + " is not drawn");
    }

    [Fact]
    public void Drawn_poses_are_evenly_spaced_in_time_though_physics_steps_and_ticks_do_not_line_up()
    {
        var (scenario, body) = Drifting(new Vector2(6, 0));
        using var _ = scenario;
        var world = scenario.World;
        // A blend of 1 draws the pose of the latest tick, and 0 that of the tick before.
        world.DrawBlend = 1;
        scenario.Ticks(10);
        var steps = new List<float>();
        float last = Drawn(world, "drifter").X;
        for (int i = 0; i < 12; i++)
        {
            scenario.Ticks(1);
            float x = Drawn(world, "drifter").X;
            steps.Add(x - last);
            last = x;
        }
        // 6 units a second is 0.1 a tick, every tick, though a 0.02 s step falls in five ticks out of six
        Assert.All(steps, d => Assert.Equal(0.1f, d, 4));
        Assert.True(body.Transform.Position.X > last, "the drawing trails the simulation by less than a tick and a step");
        // The most the drawing may lag is one tick plus one physics step: 6 × (1/60 + 0.02) = 0.22
        // units, with a little room for rounding.
        Assert.InRange(body.Transform.Position.X - last, 0f, 6 * (Scenario.TickSeconds + 0.02f) + 1e-3f);

        world.DrawBlend = 0.5f;
        float half = Drawn(world, "drifter").X;
        Assert.Equal(last - 0.05f, half, 4); // half way back to the tick before
        Assert.Equal(half, Drawn(world, "badge").X, 4); // what hangs below a body moves with it
    }

    [Fact]
    public void A_teleported_body_is_drawn_where_it_went_and_without_a_blend_everything_is_drawn_where_it_is()
    {
        var (scenario, body) = Drifting(new Vector2(3, 0));
        using var _ = scenario;
        var world = scenario.World;
        scenario.Ticks(5);
        // DrawBlend has not been set in this scenario yet, so the drawn and simulated positions
        // must agree.
        Assert.Equal(body.Transform.Position.X, Drawn(world, "drifter").X, 5); // tools and tests: no blend, the state

        world.DrawBlend = 0.25f;
        body.MovePosition(new Vector2(40, 0));
        scenario.Ticks(1);
        // Blended like ordinary motion, a quarter of the way from about 0.25 to 40 would be drawn
        // near 10. The range leaves room for the drift of 0.05 a tick.
        Assert.InRange(Drawn(world, "drifter").X, 39.9f, 40.2f); // no sweep across the screen
    }

    [Fact]
    public void The_camera_is_drawn_between_ticks_but_cuts_to_a_new_view()
    {
        using var scenario = new Scenario();
        var cam = new SceneObject(scenario.World, "cam").AddComponent<Camera>();
        // Gives the camera a pose at the origin for the next tick to blend from.
        scenario.Ticks(1);
        cam.Transform.Position = new Vector3(1, 0, 0);
        scenario.Ticks(1);
        Assert.Equal(new Vector2(0.5f, 0), cam.DrawnPosition(0.5f));
        Assert.Equal(new Vector2(1, 0), cam.DrawnPosition(null));

        cam.Transform.Position = new Vector3(30, 0, 0);
        scenario.Ticks(1);
        // A blend of 0 would show the earlier position, x = 1, if this jump of 29 units were
        // treated as motion; a cut shows the new one at once.
        Assert.Equal(new Vector2(30, 0), cam.DrawnPosition(0f));
    }
}
