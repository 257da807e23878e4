/*
 * Checks how rigid bodies move, sleep, wake and hold together by building small scenes in a fresh
 * Scenario, running display frames with Ticks, and comparing the resulting poses with hand
 * calculations. A tick is 1/60 s of game time while physics steps are 0.02 s, so 6 ticks give 5
 * steps and 60 give 50. Tests about waking first let the scene settle until bodies sleep, then
 * make one change and see whether motion resumes. Turner, the helper at the end of the members it
 * serves, supplies a collider that rotates without travelling.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Engine;

public class BodyTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(-0.5f)] // a balloon
    public void Gravity_scale_scales_the_fall(float scale)
    {
        using var scenario = new Scenario();
        var ball = scenario.Ball("ball", new Vector2(0, 10), 0.25f);
        ball.GravityScale = scale;
        scenario.Ticks(60); // 50 steps: one second
        // Fifty steps of 0.02 s add up to one second, so the speed is g times the scale: -19.62
        // for 2, and +4.905 for -0.5, which rises.
        Assert.Equal(-9.81f * scale, ball.Velocity.Y, 2);
        Assert.Equal(0, ball.Velocity.X, 4);
        // semi-implicit Euler: the drop after n steps is g dt^2 n (n + 1) / 2
        Assert.Equal(10 - 9.81f * scale * 0.02f * 0.02f * 50 * 51 / 2, ball.Position().Y, 2);
    }

    [Fact]
    public void Gravity_scale_can_change_while_falling()
    {
        using var scenario = new Scenario();
        var ball = scenario.Ball("ball", new Vector2(0, 10), 0.25f);
        // The 25 steps at scale 0 must leave no speed behind. Had they counted, the 75 steps in
        // all would end near -14.7 and not at the -9.81 that the last 50 give.
        ball.GravityScale = 0;
        scenario.Ticks(30);
        Assert.Equal(0, ball.Velocity.Y, 4);
        ball.GravityScale = 1;
        scenario.Ticks(60);
        Assert.Equal(-9.81f, ball.Velocity.Y, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FreezeRotation_keeps_an_off_centre_hit_from_turning_the_body(bool freeze)
    {
        using var scenario = new Scenario();
        var crate = scenario.DynamicBox("crate", Vector2.Zero, Vector2.One);
        crate.GravityScale = 0;
        crate.FreezeRotation = freeze;
        scenario.Ticks(1);
        // The push is upward at the middle of the right edge, half a unit from the centre, so it
        // carries both lift and spin.
        crate.AddForceAtPosition(new Vector2(0, 2), new Vector2(0.5f, 0), ForceMode2D.Impulse);
        scenario.Ticks(30);
        // Comparing with the flag tests both directions: the frozen crate must not turn and the
        // free one must. The free case proves that the hit really had a turning effect.
        Assert.Equal(freeze, MathF.Abs(crate.Transform.Rotation) < 1e-3f);
        Assert.Equal(freeze, crate.AngularVelocity == 0);
        Assert.True(crate.Position().Y > 0.5f, "the push still moves it");
    }

    [Fact]
    public void A_body_under_a_moved_and_turned_parent_goes_where_the_same_body_at_the_root_goes()
    {
        using var scenario = new Scenario();
        var holder = new SceneObject(scenario.World, "holder");
        holder.Transform.Position = new Vector3(3, 1, 2);
        holder.Transform.Rotation = 30;
        var held = holder.CreateChild("held", Vector3.Zero);
        // World pose is set after parenting, so the local values have to absorb the holder's
        // offset and its 30 degree turn; a world rotation of 10 means a local one of -20.
        held.Transform.Position = new Vector3(-2, 5, 2);
        held.Transform.Rotation = 10;
        held.AddComponent<BoxCollider2D>().Size = Vector2.One;
        var heldBody = held.AddComponent<Rigidbody2D>();
        var loose = scenario.DynamicBox("loose", new Vector2(-2 + 20, 5), Vector2.One); // far enough not to meet
        loose.Transform.Rotation = 10;
        // Equal starting velocities leave the parent as the one difference between the two bodies,
        // apart from the 20 units that keep them apart.
        foreach (var rb in new[] { heldBody, loose }) { rb.Velocity = new Vector2(1, 2); rb.AngularVelocity = 90; }

        // 45 frames hold 37 whole steps, or 0.74 s. Starting upward at 2, y ends near 5 + 1.48 -
        // 2.76 = 3.72, which is why the bound below is 4.
        scenario.Ticks(45);

        // the solver knows nothing of the holder: both fall and turn alike, and each transform says so
        Assert.True(loose.Transform.Position.Y < 4, "the bodies fell");
        Assert.Equal(loose.Transform.Position.X - 20, held.Transform.Position.X, 3);
        Assert.Equal(loose.Transform.Position.Y, held.Transform.Position.Y, 3);
        Assert.Equal(loose.Transform.Rotation, held.Transform.Rotation, 2);
        // The solver works in two dimensions, so writing the pose back after a step has to keep
        // the depth the object was given.
        Assert.Equal(2, held.Transform.Position.Z, 4);
    }

    [Fact]
    public void A_kinematic_body_moves_by_its_velocity_ignores_gravity_and_carries_what_rests_on_it()
    {
        using var scenario = new Scenario();
        var lift = scenario.DynamicBox("lift", Vector2.Zero, new Vector2(4, 0.5f));
        lift.BodyType = RigidbodyType2D.Kinematic;
        // The lift reaches 0.25 above its centre and the crate 0.5 below its own, so at 0.75 the
        // crate starts just touching.
        var crate = scenario.DynamicBox("crate", new Vector2(0, 0.75f), Vector2.One);
        scenario.Ticks(30);
        Assert.Equal(0, lift.Position().Y, 4);
        // The band around 0.75 leaves room for the small overlap or gap that a resting contact
        // settles with.
        Assert.InRange(crate.Position().Y, 0.74f, 0.78f);

        lift.Velocity = new Vector2(0, 1);
        scenario.Ticks(60);
        Assert.Equal(1, lift.Position().Y, 2);
        // One second at speed 1 raises both by one unit, so this is the earlier band plus 1. A
        // crate left behind or thrown off the lift would fall outside it.
        Assert.InRange(crate.Position().Y, 1.74f, 1.78f);
    }

    [Fact]
    public void A_kinematic_body_moved_by_code_pushes_a_dynamic_one()
    {
        using var scenario = new Scenario();
        var pusher = scenario.DynamicBox("pusher", new Vector2(-2, 0), Vector2.One);
        pusher.IsKinematic = true;
        var ball = scenario.Ball("ball", new Vector2(0, 0), 0.5f);
        ball.GravityScale = 0;
        // Sixty moves meet only fifty steps, so in some frames the move waits for a later step.
        // The push must still come through when the transform is changed between steps.
        for (int i = 0; i < 60; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0, 0); // 3 units over a second
            scenario.Ticks(1);
        }
        Assert.Equal(1, pusher.Position().X, 3);
        // The pusher's right edge ends at 1.5 and the ball's radius is 0.5, so an untouched
        // overlap would need a centre below 2. The bound of 1.9 allows a little sinking in.
        Assert.True(ball.Position().X > 1.9f, $"ball at {ball.Position().X}");
    }

    [Fact]
    public void Setting_the_transform_of_a_resting_body_teleports_and_wakes_it()
    {
        using var scenario = new Scenario();
        scenario.StaticBox("ground", new Vector2(0, -0.5f), new Vector2(20, 1));
        var ball = scenario.Ball("ball", new Vector2(0, 0.25f), 0.25f);
        scenario.Ticks(120);
        // The ball has to be asleep here, or the fall further down would say nothing about waking.
        Assert.False(ball.IsAwake);

        ball.Transform.Position = new Vector3(5, 4, 0);
        ball.Transform.Rotation = 90;
        // This reads the body's Position property, not the Position() method used for the other
        // checks, because the point is that the body itself has already moved.
        Assert.Equal(new Vector2(5, 4), ball.Position); // the body follows before any step
        scenario.Ticks(6); // 5 steps of free fall
        Assert.Equal(5, ball.Position().X, 4);
        // The 15 is 5 * 6 / 2 from the semi-implicit sum, a drop of about 0.059. Leftover sleep or
        // a lost step would miss it at three decimals.
        Assert.Equal(4 - 9.81f * 0.02f * 0.02f * 15, ball.Position().Y, 3);
        Assert.Equal(90, ball.Transform.Rotation, 3);
    }

    [Fact]
    public void Moving_a_static_collider_from_under_a_sleeping_body_lets_it_fall()
    {
        using var scenario = new Scenario();
        var shelf = scenario.StaticBox("shelf", new Vector2(0, -0.5f), new Vector2(4, 1));
        var crate = scenario.DynamicBox("crate", new Vector2(0, 0.5f), Vector2.One);
        scenario.Ticks(120);
        Assert.False(crate.IsAwake);

        // At x = 10 the shelf spans 8 to 12, well clear of the crate. Nothing touches the crate
        // itself, so the shelf's move has to be what wakes it.
        shelf.Transform.Position = new Vector3(10, -0.5f, 0);
        // 25 steps of free fall drop it about 1.28, from 0.5 to near -0.78, so a crate that woke
        // promptly is clearly below zero.
        scenario.Ticks(30);
        Assert.True(crate.Position().Y < 0, $"crate at {crate.Position().Y}");
    }

    [Theory]
    [InlineData("blade starts turning")]
    [InlineData("ball put by the blade")]
    public void A_blade_turning_in_place_wakes_a_sleeping_body_beside_it_however_long_the_level_has_slept(string how)
    {
        using var scenario = new Scenario();
        scenario.StaticBox("ground", new Vector2(0, -0.5f), new Vector2(20, 1));
        var blade = new SceneObject(scenario.World, "blade");
        blade.Transform.Position = new Vector3(0, 0.75f, 0);
        blade.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var turner = blade.AddComponent<Turner>();
        // In the first case the blade stays still until the ball sleeps. In the second it turns
        // all along, but the ball rests 6 units away and is not disturbed.
        turner.Enabled = how != "blade starts turning";
        // beside the blade (inside its bounds, not touching it), or far away to be put there later
        var beside = new Vector2(0.6f, 0.25f);
        // Beside the blade, the centres are about 0.78 apart and the radii add up to 0.75, so a
        // gap of 0.03 remains while the bounding boxes overlap. No contact can do the waking, only
        // the turn of a neighbour.
        var ball = scenario.Ball("ball", how == "ball put by the blade" ? new Vector2(6, 0.25f) : beside, 0.25f);
        scenario.Ticks(240);
        Assert.False(ball.IsAwake);

        // Update comes after the fixed steps of a frame. A turner switched on here first turns
        // after the next frame's step, so only the second frame's step can see it; a blade already
        // turning has a turn waiting for the first.
        if (how == "blade starts turning") turner.Enabled = true;
        else
        {
            // put there by code and sent straight back to sleep: only the blade can wake it now
            ball.MovePosition(beside);
            ball.Sleep();
        }
        // woken by the first step that sees the blade turn: the one after its next turn, or the very next step
        scenario.DisplayFrame(0.02f, how == "blade starts turning" ? 2 : 1);
        Assert.True(ball.IsAwake);
    }

    [Theory]
    [InlineData("the prop turns", 0.45f, 0.45f, true)] // a turned bar covers its corner's far side
    [InlineData("its parent turns", 0, 2, true)] // a prop 2 right of its parent's pivot, turned 90 degrees, is 2 up
    [InlineData("its parent turns", 2, 0, false)]
    public void A_static_prop_turned_by_code_takes_its_new_place_in_the_solver(string what, float x, float y, bool found)
    {
        using var scenario = new Scenario();
        var pivot = new SceneObject(scenario.World, "pivot");
        // Turned 45 degrees, the 1.6 long bar reaches 0.8 along the diagonal and covers (0.45,
        // 0.45), which is 0.64 from its centre. Unturned, it reaches only 0.1 up and misses that
        // point.
        var prop = what == "the prop turns" ? scenario.StaticBox("bar", Vector2.Zero, new Vector2(1.6f, 0.2f)) : pivot.CreateChild("arm", new Vector3(2, 0, 0));
        // a wheel on an arm: turning the wheel itself would change nothing, turning the arm carries it round
        if (what != "the prop turns") prop.AddComponent<CircleCollider2D>().Radius = 0.2f;
        // Two frames include one step, so the solver has already taken the prop in at its first
        // place before it is turned.
        scenario.Ticks(2);
        var turned = what == "the prop turns" ? prop : pivot;
        turned.Transform.LocalRotation = what == "the prop turns" ? 45 : 90;
        scenario.Ticks(2);
        // The case that expects nothing at (2, 0) makes sure the old place is given up, not merely
        // that a new one is added.
        Assert.Equal(found, scenario.World.Physics.OverlapPoint(new Vector2(x, y)) != null);
    }

    private sealed class Turner : Component
    {
        /// <summary>
        /// The turn is 5 degrees per frame whatever the frame's length. A circle turned about its
        /// own centre keeps its outline, so only the rotation tells the engine that anything
        /// happened.
        /// </summary>
        public override void Update() => Transform.Rotation += 5;
    }

    [Fact]
    public void Disabling_a_static_collider_under_a_sleeping_body_lets_it_fall()
    {
        using var scenario = new Scenario();
        var shelf = scenario.StaticBox("shelf", new Vector2(0, -0.5f), new Vector2(4, 1));
        var crate = scenario.DynamicBox("crate", new Vector2(0, 0.5f), Vector2.One);
        scenario.Ticks(120);
        // Only the collider goes; the shelf object stays active and in place. Losing this support
        // has to wake the crate just as moving the shelf away does.
        shelf.GetComponent<BoxCollider2D>()!.Enabled = false;
        scenario.Ticks(30);
        Assert.True(crate.Position().Y < 0, $"crate at {crate.Position().Y}");
    }

    [Fact]
    public void Mass_decides_who_wins_a_collision()
    {
        using var scenario = new Scenario();
        var light = scenario.Ball("light", new Vector2(0, 0), 0.5f);
        var heavy = scenario.Ball("heavy", new Vector2(3, 0), 0.5f);
        light.GravityScale = heavy.GravityScale = 0;
        light.GetComponent<CircleCollider2D>()!.Bounciness = heavy.GetComponent<CircleCollider2D>()!.Bounciness = 1;
        light.Mass = 1;
        heavy.Mass = 10;
        scenario.Ticks(1);
        // This asks the solver's own body, to show that the value set on the component arrived
        // there.
        Assert.Equal(10, heavy.Body!.Mass, 3);
        heavy.Velocity = new Vector2(-5, 0);
        scenario.Ticks(60);
        // With full bounce, the light ball leaves at 2 * 10 / 11 * -5, about -9.1, and the heavy
        // one goes on at 9 / 11 * -5, about -4.1. Equal masses would give -5 and 0, failing both
        // bounds.
        Assert.True(light.Velocity.X < -7, $"light {light.Velocity.X}");
        Assert.True(heavy.Velocity.X < -3, $"heavy {heavy.Velocity.X}");
    }

    [Fact]
    public void Mass_survives_a_change_of_body_type()
    {
        using var scenario = new Scenario();
        var crate = scenario.DynamicBox("crate", Vector2.Zero, new Vector2(2, 2));
        crate.BodyType = RigidbodyType2D.Kinematic;
        // The mass is set while the body is kinematic and read after the change back with no frame
        // between, so the setters have to carry it over at once.
        crate.Mass = 3;
        crate.BodyType = RigidbodyType2D.Dynamic;
        Assert.Equal(3, crate.Body!.Mass, 3);
    }

    [Fact]
    public void Continuous_detection_stops_a_fast_ball_at_a_thin_wall()
    {
        using var scenario = new Scenario();
        var wall = new SceneObject(scenario.World, "wall");
        wall.Transform.Position = new Vector3(5, 0, 0);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 4);
        var bullet = scenario.Ball("bullet", Vector2.Zero, 0.05f);
        bullet.GravityScale = 0;
        bullet.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
        // One such step leads from 0 past the wall's 4.95 to 5.05, so looking for overlaps only
        // where steps end would find none.
        bullet.Velocity = new Vector2(400, 0); // 8 units a step
        scenario.Ticks(12);
        Assert.True(bullet.Position().X < 5, $"bullet at {bullet.Position().X}");
    }

    [Fact]
    public void A_hinge_keeps_a_hanging_box_attached_while_it_swings()
    {
        using var scenario = new Scenario();
        var box = scenario.DynamicBox("lamp", new Vector2(0, 2), Vector2.One);
        var hinge = box.SceneObject.AddComponent<HingeJoint2D>();
        // The anchor is in the box's own space. With the box at y = 2 it lies at (0, 2.5) in the
        // world, and as no connected body is given, the box hangs from that fixed point.
        hinge.Anchor = new Vector2(0, 0.5f); // the top edge
        var pivot = new Vector2(0, 2.5f);
        scenario.Ticks(1);
        box.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);
        float maxSwing = 0;
        for (int i = 0; i < 180; i++)
        {
            scenario.Ticks(1);
            var top = box.Transform.TransformPoint(new Vector2(0, 0.5f));
            // Checked on every frame, because a joint that stretches in mid-swing could be back in
            // place by the end.
            Assert.True(Vector2.Distance(top, pivot) < 0.02f, $"frame {i}: top at {top}");
            maxSwing = MathF.Max(maxSwing, MathF.Abs(box.Transform.Rotation));
        }
        // Without this, a box that never moved would pass the attachment check.
        Assert.True(maxSwing > 20, $"it swung {maxSwing} degrees");
        Assert.True(box.Position().Y < 2.5f);
    }

    [Fact]
    public void A_fixed_joint_holds_two_bodies_together_as_they_fall()
    {
        using var scenario = new Scenario();
        var crate = scenario.DynamicBox("crate", new Vector2(0, 5), Vector2.One);
        var bomb = scenario.Ball("bomb", new Vector2(0.75f, 5), 0.25f);
        var glue = bomb.SceneObject.AddComponent<FixedJoint2D>();
        glue.ConnectedBody = crate;
        scenario.Ticks(1);
        // The point is in world space, on the crate's left edge and away from the bomb, so the
        // upward push tumbles the pair while it falls.
        crate.AddForceAtPosition(new Vector2(0, 3), new Vector2(-0.5f, 5), ForceMode2D.Impulse);
        scenario.Ticks(60);
        // In the crate's own space the fall and the tumble cancel out, so a rigid joint leaves the
        // bomb at its starting offset of (0.75, 0).
        var local = crate.Transform.InverseTransformPoint(bomb.Position());
        Assert.Equal(0.75f, local.X, 2);
        Assert.Equal(0, local.Y, 2);
    }
}
