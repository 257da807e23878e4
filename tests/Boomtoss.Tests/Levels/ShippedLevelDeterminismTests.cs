using Boomtoss.Engine.Physics;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Levels;

/// <summary>
/// A shipped level played by its committed plan through the player's own input path, hashed every tenth tick up
/// to a fixed number of ticks. The whole game takes part (spawners, bombs, blasts, machinery, the seeded random
/// numbers), so any change to what a tick does moves the hash.
/// </summary>
public sealed class ShippedLevelDeterminismTests
{
    private const string Level = "Pellor/0/1";
    private const int Ticks = 600;
    private const int SampleEvery = 10;

    // Changes when the game's rules, a level file, its plan or the physics change; if that was meant, put the new value here.
    private const ulong ExpectedHash = 18047571143149253389UL;

    [Fact]
    public void A_shipped_level_played_by_its_plan_goes_through_the_same_states_every_run()
    {
        var (first, bodies, thrown) = Run();
        var (second, _, _) = Run();
        Assert.Equal(first, second);
        Assert.True(bodies > 10, $"the level has bodies to hash ({bodies})");
        Assert.True(thrown > 0, "the plan has thrown by then, so the hash covers play and not only the start");
        Assert.True(first == ExpectedHash,
            $"the state of {Level} over {Ticks} ticks moved: when a change to the rules, the physics, the level or its plan meant it, set ExpectedHash to {first}UL");
    }

    private static (ulong Hash, int Bodies, int Thrown) Run()
    {
        using var play = Scenario.OnLevel(Level, autoplay: true);
        ulong hash = 14695981039346656037UL;
        int most = 0;
        // every tenth tick, so a bomb in flight and what it knocks over count, not only where things come to rest
        for (int tick = 0; tick < Ticks; tick += SampleEvery)
        {
            play.Ticks(SampleEvery);
            int count = 0;
            foreach (var o in play.World.EnumerateObjects())
            {
                if (o.GetComponent<Collider2D>() == null) continue;
                var p = o.Transform.Position;
                hash = Mix(Mix(Mix(hash, p.X), p.Y), o.Transform.Rotation);
                count++;
            }
            hash = Mix(hash, count);
            most = Math.Max(most, count);
        }
        return (hash, most, play.Level.BombBudget - play.Level.BombsLeft);
    }

    private static ulong Mix(ulong hash, float value)
    {
        uint bits = BitConverter.SingleToUInt32Bits(value);
        for (int i = 0; i < 4; i++)
        {
            hash ^= (bits >> (8 * i)) & 0xFF;
            hash *= 1099511628211UL;
        }
        return hash;
    }
}
