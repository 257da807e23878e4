/*
 * Checks which contact and trigger notifications colliders and bodies receive, and when. Each test
 * places ContactRecorder components on one or both sides of a contact, runs the scenario, and
 * reads their counters. Enter and exit are expected once per contact, and stays only while a body
 * is awake, so several tests first make sure whether the bodies sleep. The later tests change
 * layers, colliders or listeners in the middle of a contact, where remembered contacts could go
 * stale.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Engine;

public class ContactTests
{
    [Fact]
    public void A_ball_dropped_on_a_box_begins_once_with_the_impact_speed_then_stays_while_resting()
    {
        using var scenario = new Scenario();
        var ground = scenario.StaticBox("ground", new Vector2(0, -0.5f), new Vector2(10, 1));
        // Both sides carry a recorder, so that the same hit can be compared from the ground's and
        // the ball's point of view.
        var groundEars = ground.AddComponent<ContactRecorder>();
        var ball = scenario.Ball("ball", new Vector2(0, 3), 0.25f);
        var ballEars = ball.SceneObject.AddComponent<ContactRecorder>();

        scenario.Ticks(120);

        Assert.Equal(1, ballEars.Enters);
        Assert.Equal(1, groundEars.Enters);
        Assert.Equal(0, ballEars.Exits);
        var hit = ballEars.FirstEnter;
        // Collider is the one that was hit and OtherCollider the listener's own, so for the ball's
        // recorder the ground comes first.
        Assert.Same(ground.GetComponent<BoxCollider2D>(), hit.Collider);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), hit.OtherCollider);
        // the other body (the ground) comes up at the ball at the speed the ball had before the step
        Assert.Equal(-ballEars.VelocityBeforeEnterStep.Y, hit.RelativeVelocity.Y, 3);
        Assert.InRange(hit.RelativeVelocity.Y, 6.9f, 7.6f); // about sqrt(2 g 2.75)
        Assert.InRange(hit.Normal.Y, -1.001f, -0.99f); // from the ball towards the ground
        Assert.InRange(hit.Point.Y, -0.05f, 0.05f);
        // The ground hears the same hit with the sign turned round: the ball comes down at it.
        Assert.Equal(-hit.RelativeVelocity.Y, groundEars.FirstEnter.RelativeVelocity.Y, 4);
        Assert.InRange(ball.Position().Y, 0.2f, 0.26f);

        // resting: a stay each step while the ball settles, none once it sleeps (nothing new to say)
        scenario.Ticks(120);
        Assert.False(ball.IsAwake);
        Assert.True(ballEars.Stays > 0);
        // The count is taken only once the ball sleeps, so any stay sent in the next second would
        // show as a difference.
        int staysAsleep = ballEars.Stays;
        scenario.Ticks(60);
        Assert.Equal(staysAsleep, ballEars.Stays);
        Assert.Equal(1, ballEars.Enters);

        // Lifting the ball away ends the contact without a bounce. Two frames are enough to hold a
        // step in which both sides hear the exit.
        ball.Transform.Position = new Vector3(0, 5, 0);
        scenario.Ticks(2);
        Assert.Equal(1, ballEars.Exits);
        Assert.Equal(1, groundEars.Exits);
    }

    [Fact]
    public void A_trigger_region_reports_enter_stay_and_exit_without_stopping_the_body()
    {
        using var scenario = new Scenario();
        var region = scenario.StaticBox("kill zone", new Vector2(0, 0), new Vector2(4, 1));
        region.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var regionEars = region.AddComponent<ContactRecorder>();
        var ball = scenario.Ball("ball", new Vector2(0, 2), 0.25f);
        var ballEars = ball.SceneObject.AddComponent<ContactRecorder>();

        scenario.Ticks(90);

        Assert.True(ball.Position().Y < -3, "the ball fell through the region");
        Assert.Equal((1, 1), (regionEars.TriggerEnters, ballEars.TriggerEnters));
        Assert.Equal((1, 1), (regionEars.TriggerExits, ballEars.TriggerExits));
        // The ball needs about a quarter of a second, some twelve steps, to pass through the
        // region, so two stays is a loose lower bound.
        Assert.True(regionEars.TriggerStays >= 2);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), regionEars.LastTriggerOther);
        // A trigger must not also be reported as a solid contact, on either side.
        Assert.Equal(0, ballEars.Enters + regionEars.Enters);
        // Nearly 14.7 downward is what 75 undisturbed steps give; any braking by the region would
        // lower it.
        Assert.InRange(ball.Velocity.Y, -9.81f * 1.5f - 0.1f, -9.81f * 1.5f + 0.1f); // free fall for 1.5 s
    }

    [Fact]
    public void A_rigidbody_object_hears_the_contacts_of_its_child_colliders()
    {
        using var scenario = new Scenario();
        scenario.StaticBox("ground", new Vector2(0, -0.5f), new Vector2(10, 1));
        var body = new SceneObject(scenario.World, "cart");
        body.Transform.Position = new Vector3(0, 1, 0);
        body.AddComponent<Rigidbody2D>();
        var ears = body.AddComponent<ContactRecorder>();
        // The cart has no collider of its own. The wheel's lowest point is 0.7 below the cart's
        // origin, which is why the cart comes to rest near y = 0.7.
        var wheel = body.CreateChild("wheel", new Vector3(0, -0.5f, 0));
        wheel.AddComponent<CircleCollider2D>().Radius = 0.2f;
        var wheelEars = wheel.AddComponent<ContactRecorder>();

        scenario.Ticks(60);

        Assert.Equal(1, ears.Enters);
        // The wheel's object hears the contact as well as the cart's, so a listener may sit on the
        // collider or on the body above it.
        Assert.Equal(1, wheelEars.Enters);
        Assert.InRange(body.Transform.Position.Y, 0.65f, 0.71f);
    }

    [Theory]
    [InlineData("on the wheel")]
    [InlineData("on the cart")]
    public void A_stay_listener_added_while_a_contact_goes_on_hears_it_from_then_on(string where)
    {
        using var scenario = new Scenario();
        scenario.StaticBox("ground", new Vector2(0, -0.5f), new Vector2(10, 1));
        var cart = new SceneObject(scenario.World, "cart");
        cart.Transform.Position = new Vector3(0, 0.75f, 0);
        var body = cart.AddComponent<Rigidbody2D>();
        var wheel = cart.CreateChild("wheel", new Vector3(0, -0.5f, 0));
        wheel.AddComponent<CircleCollider2D>().Radius = 0.2f;
        // the wheel lands and rolls on with nobody listening for its stays
        scenario.Ticks(15);
        // A sleeping body gets no stays, so it has to be awake here for the counts below to mean
        // anything.
        Assert.True(body.IsAwake, "the cart is still settling");

        var ears = (where == "on the wheel" ? wheel : cart).AddComponent<ContactRecorder>();
        scenario.Ticks(5);

        // The five frames hold four steps, so three stays leave one step for the new listener to
        // be noticed.
        Assert.True(ears.Stays >= 3, $"the new listener heard the contact go on ({ears.Stays} stays)");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Layer_collision_setting_decides_whether_bodies_meet(bool collide)
    {
        using var scenario = new Scenario();
        scenario.World.Physics.SetLayerCollision(8, 9, collide);
        scenario.StaticBox("shelf", new Vector2(0, -0.5f), new Vector2(10, 1), layer: 9);
        var ball = scenario.Ball("ball", new Vector2(0, 1), 0.25f, layer: 8);
        var ears = ball.SceneObject.AddComponent<ContactRecorder>();
        scenario.Ticks(60);
        Assert.Equal(collide ? 1 : 0, ears.Enters);
        // On the shelf the ball rests at about 0.25; without a contact it falls some 5 units and
        // ends far below zero.
        Assert.Equal(collide, ball.Position().Y > 0);
        // The layers are asked for in the opposite order to the one they were set in, since the
        // setting belongs to the pair.
        Assert.Equal(collide, scenario.World.Physics.LayersCollide(9, 8));
    }

    [Theory]
    [InlineData("region switched off")]
    [InlineData("layers stop meeting")]
    [InlineData("second ball woken")]
    public void While_everything_sleeps_a_region_taken_away_still_ends_and_a_woken_body_still_hears_its_stays(string change)
    {
        using var scenario = new Scenario();
        scenario.StaticBox("ground", new Vector2(0, -0.5f), new Vector2(10, 1));
        // a region the ball comes to rest in: taking away a trigger's contact wakes nobody
        var region = scenario.StaticBox("region", new Vector2(0, 0.5f), new Vector2(2, 1), layer: 9);
        region.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var ball = scenario.Ball("ball", new Vector2(0, 1), 0.25f, layer: 8);
        // The second ball lands at x = 3, outside the region's -1 to 1, so it touches the ground
        // alone.
        var other = scenario.Ball("other", new Vector2(3, 1), 0.25f, layer: 8);
        var ears = ball.SceneObject.AddComponent<ContactRecorder>();
        var otherEars = other.SceneObject.AddComponent<ContactRecorder>();
        scenario.Ticks(240);
        Assert.False(ball.IsAwake || other.IsAwake);
        Assert.Equal(1, ears.TriggerEnters);
        scenario.Ticks(30); // steps with nothing awake: the contacts are not looked up again
        int stays = otherEars.Stays;

        switch (change)
        {
            case "region switched off": region.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            // Only the region is on layer 9, so this ends the trigger contact and leaves both
            // balls' contacts with the ground alone.
            case "layers stop meeting": scenario.World.Physics.SetLayerCollision(8, 9, false); break;
            default: other.WakeUp(); break;
        }
        scenario.Ticks(3);

        if (change == "second ball woken")
        {
            Assert.True(otherEars.Stays > stays, "the woken ball hears its contact go on");
            // Waking one ball must not make the engine take the untouched, sleeping contacts for
            // ended ones.
            Assert.Equal(0, ears.TriggerExits + ears.Exits + otherEars.Exits);
        }
        else
        {
            Assert.Equal(1, ears.TriggerExits);
            // The trigger's end must not be accompanied by solid exits: both balls still lie on
            // the ground.
            Assert.Equal(0, ears.Exits + otherEars.Exits);
        }
    }
}
