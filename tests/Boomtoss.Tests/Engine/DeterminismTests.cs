/*
 * Guards the repeatability of the physics by knocking over a stack of crates with a ball and
 * hashing where everything ends. Run builds the scene afresh each time, so the test can compare
 * two runs with each other and then with a stored value.
 */
using System.Numerics;
using Boomtoss.Engine.Physics;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Engine;

public class DeterminismTests
{
    // Changes only when the engine's or Aether's numbers change; if that was meant, put the new value here.
    private const ulong ExpectedHash = 7131642506596192458UL;

    [Fact]
    public void A_stack_hit_by_a_ball_ends_the_same_every_run()
    {
        var (first, topMoved) = Run();
        var (second, _) = Run();
        // Compared first, so that a difference between runs is told apart from a steady change in
        // the numbers, which only the stored hash reveals.
        Assert.Equal(first, second);
        Assert.True(topMoved > 1, $"the ball knocked the stack ({topMoved})");
        Assert.Equal(ExpectedHash, first);
    }

    private static (ulong Hash, float TopMoved) Run()
    {
        using var scenario = new Scenario();
        scenario.StaticBox("ground", new Vector2(0, -0.5f), new Vector2(30, 1));
        var bodies = new List<Rigidbody2D>();
        for (int i = 0; i < 5; i++)
            bodies.Add(scenario.DynamicBox("crate" + i, new Vector2(3 + 0.05f * i, 0.5f + 1.0f * i), Vector2.One));
        var ball = scenario.Ball("ball", new Vector2(-4, 2), 0.3f);
        ball.Mass = 3;
        ball.Velocity = new Vector2(12, 3);
        bodies.Add(ball);
        scenario.Ticks(240);

        // This is 64-bit FNV-1a, fed one byte at a time. It depends on order, so the bodies must
        // stay in the order they were added.
        ulong hash = 14695981039346656037UL;
        foreach (var rb in bodies)
        {
            var p = rb.Transform.Position;
            hash = Mix(hash, p.X);
            hash = Mix(hash, p.Y);
            hash = Mix(hash, rb.Transform.Rotation);
        }
        var top = bodies[4].Position();
        // The point is where the top crate began: 3 + 0.05 * 4 and 0.5 + 4.
        return (hash, Vector2.Distance(top, new Vector2(3.2f, 4.5f)));

        static ulong Mix(ulong h, float v)
        {
            // The exact bits are hashed, with no rounding, so a change in a float's last bit is
            // enough to change the result.
            uint bits = BitConverter.SingleToUInt32Bits(v);
            for (int i = 0; i < 4; i++)
            {
                h ^= (bits >> (8 * i)) & 0xFF;
                h *= 1099511628211UL;
            }
            return h;
        }
    }
}
