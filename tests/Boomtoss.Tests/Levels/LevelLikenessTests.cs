/*
 * Tests the likeness measure on small made-up levels, then applies it to the shipped ones. The
 * made-up pairs fix the range a score must fall in, from 1 for equal layouts down to about 0 for
 * unrelated ones. The shipped levels are then compared pair by pair against
 * LevelLikeness.Threshold, with the pairs in KnownCopies excused only while they still reach it.
 */
using Boomtoss.Game.Levels;
using Boomtoss.Game.Tools;
using Xunit;

namespace Boomtoss.Tests.Levels;

/// <summary>No two levels of the game share a layout: every pair is measured by props (kind, place, size) and monsters (place).</summary>
public sealed class LevelLikenessTests
{
    /// <summary>
    /// A fragment without outer braces, which Level completes. The rows below edit it by text
    /// replacement, so its spacing and numbers must match what they search for.
    /// </summary>
    private const string Props = """
        "props": [ { "kind": "wood", "x": 2, "y": -3.4, "w": 0.5, "h": 1.5 }, { "kind": "barrel", "x": 4, "y": -3.8 },
                   { "kind": "metal", "x": 5, "y": -2, "w": 2, "h": 0.3 } ]
        """;

    /// <summary>
    /// The player spawner is the same in each level made here, so the pairs differ only in props
    /// and monsters.
    /// </summary>
    private static LevelDefinition Level(string props, string monsters = """{ "kind": "enemy", "x": 5, "y": -1.5 }""") =>
        LevelDefinition.Parse("Level/Season1/level1", "t.json",
            "{ " + props + """, "spawners": [ { "kind": "player", "x": -6, "y": -3.4 }, """ + monsters + " ] }");

    /// <summary>
    /// Each row is compared with Props and a monster at (5, -1.5), and ends with the lowest and
    /// highest score allowed. In the shifted row the replacements run from the smallest x up: 4
    /// becomes 3 before 5 becomes 4, so no prop is moved twice.
    /// </summary>
    public static TheoryData<string, string, string, double, double> Pairs => new()
    {
        { "the same level", Props, """{ "kind": "enemy", "x": 5, "y": -1.5 }""", 1.0, 1.0 },
        { "the same layout a step to the left", Props.Replace("\"x\": 2,", "\"x\": 1,").Replace("\"x\": 4,", "\"x\": 3,").Replace("\"x\": 5,", "\"x\": 4,"),
            """{ "kind": "enemy", "x": 4, "y": -1.5 }""", 0.99, 1.0 },
        { "the monster moved to the floor", Props, """{ "kind": "enemy", "x": 0, "y": -3.6 }""", 0.6, 0.8 },
        { "other kinds in the same places", Props.Replace("wood", "stone").Replace("barrel", "saw").Replace("metal", "ice"),
            """{ "kind": "enemy", "x": 5, "y": -1.5 }""", 0.2, 0.3 },
        { "another level altogether", """ "props": [ { "kind": "spike", "x": -2, "y": -4, "w": 3, "h": 0.3 } ] """,
            """{ "kind": "enemy", "x": -1, "y": 2 }""", 0.0, 0.01 },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Likeness_falls_as_a_layout_changes(string why, string props, string monsters, double atLeast, double atMost)
    {
        double likeness = LevelLikeness.Of(Level(Props), Level(props, monsters));
        Assert.InRange(likeness, atLeast, atMost);
        // The measure must not depend on which level comes first; the scores are compared to six
        // decimals.
        Assert.Equal(likeness, LevelLikeness.Of(Level(props, monsters), Level(Props)), 6);
        // The text only labels the row in the test's name; the discard counts as a use of the
        // parameter.
        _ = why;
    }

    [Fact]
    public void No_two_shipped_levels_are_alike()
    {
        var library = new LevelLibrary(TestAssets.Folder);
        var pairs = LevelLikeness.Pairs(library.Shipped().Select(l => library.Read(l.Path)).ToList());
        var copies = pairs.Where(p => p.likeness >= LevelLikeness.Threshold && !LevelLikeness.IsKnownCopy(p.a, p.b))
            .Select(p => $"{p.a} and {p.b}: {p.likeness:F2}").ToList();
        Assert.True(copies.Count == 0, $"levels too alike (threshold {LevelLikeness.Threshold}):\n" + string.Join("\n", copies));
        foreach (var (a, b, why) in LevelLikeness.KnownCopies)
        {
            // A pair may be listed in either order. When none matches, the default tuple comes
            // back with null names, which the next check turns into a clear message.
            var known = pairs.SingleOrDefault(p => (p.a == a && p.b == b) || (p.a == b && p.b == a));
            Assert.True(known.a != null, $"{a} and {b} are listed as too alike but one of them does not ship");
            // An excused pair that drops below the threshold fails here, so the list cannot keep
            // entries that are no longer needed.
            Assert.True(known.likeness >= LevelLikeness.Threshold, $"{a} and {b} are no longer alike ({why} is mended): remove them from KnownCopies");
        }
    }
}
