/*
 * Feeds level JSON to LevelDefinition.Parse and checks that bad files are refused with the field
 * and the reason, while files at the limits still load. The table rows are built by Level and Many
 * around a valid pair of spawners, so the one wrong value is what gets refused. The last test
 * takes shipped levels, damages them with Mutate, and either expects a LevelFormatException or
 * builds and runs the result in a fresh Scenario.
 */
using System.Text.Json.Nodes;
using Boomtoss.Game;
using Boomtoss.Game.Levels;
using Boomtoss.Tests.Levels;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Reliability;

/// <summary>A level file is checked whole at load: what would fail while the level is built, or drown the physics, is refused first.</summary>
public sealed class LevelLimitsTests
{
    /// <summary>
    /// This name hides System.IO.File inside the class, so real file calls have to be written in
    /// full.
    /// </summary>
    private const string File = "levels/Level/Season1/level9.json";
    /// <summary>
    /// One player and one enemy, so that a refusal in the tables is not about missing spawners.
    /// </summary>
    private const string Spawners = """ "spawners": [ { "kind": "player", "x": -6, "y": -3.4 }, { "kind": "enemy", "x": 4, "y": -3.6 } ] """;

    private static string Level(string props) => "{ \"props\": [ " + props + " ], " + Spawners + " }";

    /// <summary>
    /// Repeats one entry n times with commas between, which gives a count just over a limit when
    /// called with the limit plus one.
    /// </summary>
    private static string Many(int n, string prop) => string.Join(", ", Enumerable.Repeat(prop, n));

    /// <summary>
    /// Each row holds the JSON, the field the exception must name, and a piece of its message.
    /// Indexes count from 0, so props[0].points[1] is the second point of the first prop.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        // these used to pass the load and fail while the level was built
        { Level("""{ "kind": "ice", "x": 0, "y": 0, "w": 1, "h": 1, "static": 1 }"""), "props[0].static", "true or false" },
        { Level("""{ "kind": "stone", "x": 0, "y": 0, "w": 1, "h": 1, "static": "yes" }"""), "props[0].static", "true or false" },
        { Level("""{ "kind": "laser", "x": 0, "y": 0, "id": 5 }"""), "props[0].id", "must be a text" },
        { Level("""{ "kind": "line", "x": 0, "y": 0, "points": [[0, 0], [1, "x"]] }"""), "props[0].points[1]", "two numbers" },
        { Level("""{ "kind": "laser", "x": 0, "y": 0, "aims": [[1, true]] }"""), "props[0].aims[0]", "two numbers" },
        { Level("""{ "kind": "stone", "x": 0, "y": 0, "w": 1, "h": 1, "health": 2.5 }"""), "props[0].health", "whole number" },
        // ranges and counts
        { Level("""{ "kind": "wood", "x": 1e6, "y": 0, "w": 1, "h": 1 }"""), "props[0].x", "from -100 to 100" },
        { Level("""{ "kind": "wood", "x": 0, "y": 0, "w": 500, "h": 1 }"""), "props[0].w", "from 0.02 to 60" },
        { Level("""{ "kind": "saw", "x": 0, "y": 0, "spin": 1e9 }"""), "props[0].spin", "from -3600 to 3600" },
        { Level("""{ "kind": "laser", "x": 0, "y": 0, "onTime": 1e-9 }"""), "props[0].onTime", "from 0.01 to 60" },
        { Level("""{ "kind": "switch", "x": 0, "y": 0, "target": "laser1", "sprite": "NNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNNN" }"""), "props[0].sprite", "longer than 64" },
        { Level("""{ "kind": "line", "x": 0, "y": 0, "points": [[0, 0], [500, 0]] }"""), "props[0].points[1]", "within 100" },
        { Level(Many(LevelLimits.MaxProps + 1, """{ "kind": "wall", "x": 0, "y": 0, "w": 1, "h": 1 }""")), "props", "at most 200" },
        { Level(Many(LevelLimits.MaxLooseProps + 1, """{ "kind": "wood", "x": 0, "y": 0, "w": 1, "h": 1 }""")), "props", "at most 120" },
        { "{ \"props\": [], \"spawners\": [ { \"kind\": \"player\", \"x\": 0, \"y\": 0 }, " + Many(LevelLimits.MaxSpawners, """{ "kind": "enemy", "x": 4, "y": -3.6 }""") + " ] }", "spawners", "at most 24" },
        { "{ \"title\": 7, " + Level("").TrimStart('{'), "title", "must be a text" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_outside_the_limits_is_refused_naming_the_field(string json, string field, string problem)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelDefinition.Parse("Level/Season1/level9", File, json));
        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_rich_level_fits_the_limits_and_unknown_top_level_fields_are_let_through()
    {
        // Both limits are met exactly: 120 loose wooden props plus 200 - 120 = 80 metal ones make
        // 200. The metal ones must not count as loose, or the level would be refused.
        var props = Many(LevelLimits.MaxLooseProps, """{ "kind": "wood", "x": 0, "y": 0, "w": 1, "h": 1 }""") + ", " +
                    Many(LevelLimits.MaxProps - LevelLimits.MaxLooseProps, """{ "kind": "metal", "x": 0, "y": 0, "w": 1, "h": 1 }""");
        // Level returns a whole object, so its opening brace is cut off to put more fields in
        // front of it.
        var def = LevelDefinition.Parse("Level/Season1/level9", File, "{ \"mode\": \"Pellor/0\", \"designer\": \"anyone\", " + Level(props).TrimStart('{'));
        Assert.Equal(LevelLimits.MaxProps, def.Props.Count);
    }

    /// <summary>
    /// A quick pass of the seeded fuzzer (the long one is bench/Boomtoss.Reliability fuzz): each mutant of a shipped
    /// level is refused naming its file, or it is built and plays a second without an exception.
    /// </summary>
    [Fact]
    public void Mutated_shipped_levels_are_refused_with_a_message_or_play()
    {
        // A fixed seed makes each run produce the same mutants, so a failure can be repeated.
        var rng = new Random(2026);
        // Sorted before taking three, because GetFiles promises no order and the seed only helps
        // if the files come in the same order. Three files with 12 mutants each make 36.
        var files = Directory.GetFiles(Path.Combine(TestAssets.Folder, "levels", "Level", "Season1"), "level*.json").Where(f => !f.EndsWith(".plan.json", StringComparison.Ordinal)).Order().Take(3).ToList();
        int refused = 0, played = 0;
        foreach (var f in files)
        {
            var original = System.IO.File.ReadAllText(f);
            for (int m = 0; m < 12; m++)
            {
                var mutant = Mutate(original, rng);
                var name = "levels/Level/Season1/" + Path.GetFileName(f);
                LevelDefinition def;
                try
                {
                    // Only LevelFormatException counts as a refusal. Any other exception, here or
                    // while the level is built and played, fails the test.
                    def = LevelDefinition.Parse("Level/Season1/" + Path.GetFileNameWithoutExtension(f), name, mutant);
                }
                catch (LevelFormatException e)
                {
                    Assert.StartsWith(name, e.Message, StringComparison.Ordinal);
                    refused++;
                    continue;
                }
                // Each mutant gets its own world, disposed at the end of the loop body, so one
                // broken level cannot affect the next.
                using var scenario = new Scenario();
                var world = scenario.World;
                scenario.Install(new GameOptions { AssetsFolder = TestAssets.Folder, WithServices = false });
                LevelLibrary.Build(world, def);
                scenario.Ticks(60);
                played++;
            }
        }
        // If all mutants went one way, the other half of the promise would not have been tested.
        Assert.True(refused > 0 && played > 0, $"{refused} refused, {played} played");
    }

    /// <summary>
    /// Picks one prop and one of its fields, then replaces the value, removes the field, or adds
    /// copies of the whole prop. The result is valid JSON, so the mutants test the level checks and
    /// not the JSON parser.
    /// </summary>
    private static string Mutate(string text, Random rng)
    {
        // JsonNode refuses comments and trailing commas by default, so both are allowed here for
        // the level files.
        var root = JsonNode.Parse(text, documentOptions: new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true })!.AsObject();
        var props = root["props"]!.AsArray();
        // With no props there is nothing to pick, and indexing the empty array would throw.
        if (props.Count == 0) return text;
        var entry = props[rng.Next(props.Count)]!.AsObject();
        // Wrong types and awkward numbers. 1e39 is above the largest float, about 3.4e38, and the
        // null entry writes a JSON null.
        JsonNode?[] values = [JsonValue.Create(1e39), JsonValue.Create(-1), JsonValue.Create("5"), JsonValue.Create(true), null, new JsonArray(), JsonValue.Create(2.5), JsonValue.Create(0.3)];
        var field = entry.Select(kv => kv.Key).ElementAt(rng.Next(entry.Count));
        switch (rng.Next(3))
        {
            case 0: entry[field] = values[rng.Next(values.Length)]?.DeepClone(); break;
            case 1: entry.Remove(field); break;
            // Adds 5 to 149 copies, so some mutants pass the count limits and others stay under
            // them. Each copy must be a clone, because a JsonNode can have only one parent.
            default: for (int i = rng.Next(5, 150); i > 0; i--) props.Add(entry.DeepClone()); break;
        }
        return root.ToJsonString();
    }
}
