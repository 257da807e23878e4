/*
 * Checks that portals do nothing until there are two, and that a body entering one then leaves by
 * the other with its speed turned to the exit's direction. Boxes supplies two boxes to carry the
 * portals, and each portal is created on a named face of its box. Game.Portal lists them in the
 * order created, and Sent counts the bodies each one passed on.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Machinery;

public sealed class PortalTests
{
    private static (SceneObject left, SceneObject right) Boxes(Scenario m)
    {
        var b = m.Build("""
            { "kind": "box", "x": -3, "y": 2 },
            { "kind": "box", "x": 3, "y": 2 }
            """);
        m.Ticks(1);
        return (b[0], b[1]);
    }

    [Fact]
    public void With_one_portal_a_body_inside_it_changes_nothing()
    {
        using var m = Scenario.WithProps();
        var (left, _) = Boxes(m);
        var game = m.Game;
        game.CreatePortal(new Vector3(-3, 2.48f, 0), 90, left.Transform.Find("Boxtren")!.SceneObject);
        var ball = m.Body("Ball", -3, 2.75f, 0.3f);
        m.Ticks(5);
        Assert.Null(game.PortalIn);
        Assert.Equal(0, game.Portal[0].Sent);
    }

    [Fact]
    public void The_first_portal_entered_becomes_the_entry_and_the_body_leaves_the_other_along_its_direction_at_its_speed()
    {
        using var m = Scenario.WithProps();
        var (left, right) = Boxes(m);
        var game = m.Game;
        game.CreatePortal(new Vector3(-3, 2.48f, 0), 90, left.Transform.Find("Boxtren")!.SceneObject);
        game.CreatePortal(new Vector3(3.48f, 2, 0), 0, right.Transform.Find("BoxPhai")!.SceneObject);
        m.Ticks(1);
        var top = game.Portal[0];
        var side = game.Portal[1];
        // a body falls into the second portal first: that one becomes the entry
        var ball = m.Body("Ball", 3.8f, 2.0f, 0.3f);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        // Without gravity the body flies straight left into the portal on the right-hand face, and
        // any upward speed afterwards must come from the portals.
        rb.GravityScale = 0;
        rb.Velocity = new Vector2(-3, 0);
        m.RunUntil("the body is sent", () => side.Sent > 0, 30);
        Assert.Same(side, game.PortalIn);
        Assert.True(side.In);
        Assert.Same(top.Transform, side.PortalOut);
        var p = ball.Transform.Position;
        Assert.InRange(p.X, -3.3f, -2.7f);
        Assert.True(p.Y > 2.48f, "it comes out above the top face");
        // It went in at 3 to the left and comes out at about 3 upwards, because the exit portal
        // was created with an angle of 90.
        Assert.True(rb.Velocity.Y > 2.9f && MathF.Abs(rb.Velocity.X) < 0.1f, "moving up at the speed it went in");
        // Half a second more shows that the exit does not send the body back: the counts stay at 1
        // and 0.
        m.Ticks(30);
        Assert.Equal(1, side.Sent);
        Assert.Equal(0, top.Sent);
    }
}
