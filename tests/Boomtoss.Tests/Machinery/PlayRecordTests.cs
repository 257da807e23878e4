/*
 * Sets off one bomb blast beside a set of props, then asks the world's PlayRecord which mechanics
 * it noted. Each row of Blasts gives a reason for the failure message, the props, the mechanics
 * that must be noted and those that must not, so that a mechanic noted too freely fails as well.
 */
using System.Numerics;
using Boomtoss.Game.Play;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Machinery;

/// <summary>The play record notes each mechanic from the game's own events, and only the mechanic that happened.</summary>
public sealed class PlayRecordTests
{
    /// <summary>
    /// The blast goes off at (0, 3), one unit from the nearest prop. In the second row the other
    /// barrel is three units from the blast but two from the first barrel, so the chain comes from
    /// that one. The stone has health 1 because a blast takes one point.
    /// </summary>
    public static TheoryData<string, string, string[], string[]> Blasts => new()
    {
        { "a bomb's blast beside a barrel", """{ "kind": "barrel", "x": 1.0, "y": 3 }""",
            new[] { Mechanics.Barrel }, new[] { Mechanics.BarrelChain } },
        { "a bomb's blast beside a barrel that stands by another", """{ "kind": "barrel", "x": 1.0, "y": 3 }, { "kind": "barrel", "x": 3.0, "y": 3 }""",
            new[] { Mechanics.Barrel, Mechanics.BarrelChain }, Array.Empty<string>() },
        { "a bomb's blast on a wooden block", """{ "kind": "wood", "x": 1.0, "y": 3, "w": 0.5, "h": 0.5 }""",
            new[] { Mechanics.WallBreak }, new[] { Mechanics.Barrel } },
        { "a bomb's blast on a cracked stone", """{ "kind": "stone", "x": 1.0, "y": 3, "w": 0.5, "h": 0.5, "health": 1 }""",
            new[] { Mechanics.StoneBreak }, new[] { Mechanics.IceBreak, Mechanics.WallBreak } },
        { "a bomb's blast on a switch", """{ "kind": "switch", "x": 1.0, "y": 3, "target": "door" }, { "kind": "slider", "id": "door", "x": 6, "y": 3, "w": 0.3, "h": 1, "dy": 1 }""",
            new[] { Mechanics.Switch, Mechanics.Slider }, new[] { Mechanics.Laser, Mechanics.Container } },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void A_blast_notes_what_it_sets_off(string why, string props, string[] seen, string[] unseen)
    {
        using var m = Scenario.WithProps();
        // Held static, the props stay level with the blast; those without a body are skipped.
        foreach (var prop in m.Build(props))
            if (prop.GetComponent<Boomtoss.Engine.Physics.Rigidbody2D>() is { } body) body.BodyType = Boomtoss.Engine.Physics.RigidbodyType2D.Static;
        m.Ticks(1);

        m.Game.CreateParticle(m.Game.BombBlasts[0], new Vector3(0, 3, 0));
        // Time for delayed results, such as a barrel's fuse and the chain after it.
        m.Ticks(60);

        var record = PlayRecord.Of(m.World);
        foreach (var mechanic in seen) Assert.True(record.Saw(mechanic), $"{why}: {mechanic} not noted (noted: {string.Join(", ", record.Seen)})");
        foreach (var mechanic in unseen) Assert.False(record.Saw(mechanic), $"{why}: {mechanic} noted though it did not happen");
    }
}
