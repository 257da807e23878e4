/*
 * Checks the reading of level files, from JSON text to built objects. Bad texts go straight to
 * LevelDefinition.Parse, which must throw an error naming the file and the field, while a good
 * text is parsed and then built into a scenario's world. The same kind of fault in a file on disk
 * goes through an installed LevelLibrary, where it must end in a null resource and a log line
 * instead of an exception. The last part lists the shipped level files, a list that
 * ShippedLevelFileTests also draws its cases from, and checks that plan files are kept apart from
 * levels.
 */
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Play;
using Boomtoss.Game.Tools;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Levels;

public sealed class LevelFileTests
{
    /// <summary>
    /// Parse is handed the JSON as text, so this path only has to come back in the errors. The name
    /// hides System.IO.File inside the class, which is why the file calls below are written out in
    /// full.
    /// </summary>
    private const string File = "levels/Level/Season1/level9.json";
    private const string Player = """{ "kind": "player", "x": -6, "y": -3.4 }""";
    private const string Enemy = """{ "kind": "enemy", "x": 4, "y": -3.6 }""";
    /// <summary>
    /// One player and one enemy: a level without either is refused, so rows that use this fail for
    /// the fault they show and not for their spawners.
    /// </summary>
    private const string Spawners = "\"spawners\": [" + Player + ", " + Enemy + "]";

    /// <summary>
    /// Each row holds the file's text, the start of the field the error must name, and a part of
    /// the problem it must state. List positions count from 0, so a fault in the second prop is
    /// reported at props[1].
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        { "{ \"props\": [ ", "line ", "not valid JSON" },
        { "", "line ", "not valid JSON" },
        { "[]", "(top)", "must be an object" },
        { "{ " + Spawners + " }", "props", "is required" },
        { "{ \"props\": {}, " + Spawners + " }", "props", "must be a list" },
        { "{ \"props\": [] }", "spawners", "is required" },
        { "{ \"props\": [ 3 ], " + Spawners + " }", "props[0]", "must be an object" },
        { "{ \"keyMechanic\": \"explode\", \"props\": [], " + Spawners + " }", "keyMechanic", "must be one of blast, wall-break" },
        { "{ \"keyMechanic\": 3, \"props\": [], " + Spawners + " }", "keyMechanic", "must be one of" },
        { "{ \"props\": [ { \"x\": 0, \"y\": 0, \"w\": 1, \"h\": 1 } ], " + Spawners + " }", "props[0].kind", "is required" },
        { "{ \"props\": [ { \"kind\": \"wood\", \"x\": 0, \"y\": 0, \"w\": 1, \"h\": 1 }, { \"kind\": \"lava\", \"x\": 0, \"y\": 0 } ], " + Spawners + " }", "props[1].kind", "unknown prop kind 'lava'" },
        { "{ \"props\": [ { \"kind\": \"wood\", \"x\": 0, \"y\": 0, \"w\": -1, \"h\": 1 } ], " + Spawners + " }", "props[0].w", "must be greater than 0" },
        { "{ \"props\": [ { \"kind\": \"wall\", \"x\": 0, \"y\": 0, \"w\": 1, \"h\": 0 } ], " + Spawners + " }", "props[0].h", "must be greater than 0" },
        { "{ \"props\": [ { \"kind\": \"wood\", \"x\": \"3\", \"y\": 0, \"w\": 1, \"h\": 1 } ], " + Spawners + " }", "props[0].x", "must be a number" },
        { "{ \"props\": [ { \"kind\": \"wood\", \"x\": 0, \"w\": 1, \"h\": 1 } ], " + Spawners + " }", "props[0].y", "is required" },
        { "{ \"props\": [ { \"kind\": \"metal\", \"x\": 0, \"y\": 0, \"w\": 1, \"h\": 1, \"rot\": null } ], " + Spawners + " }", "props[0].rot", "must be a number" },
        { "{ \"props\": [ { \"kind\": \"wood\", \"x\": 0, \"y\": 0, \"w\": 1, \"h\": 1, \"static\": 1 } ], " + Spawners + " }", "props[0].static", "must be true or false" },
        { "{ \"props\": [ { \"kind\": \"ground\", \"x\": 0, \"y\": 0, \"w\": 1, \"h\": 1, \"sprite\": 5 } ], " + Spawners + " }", "props[0].sprite", "must be a text" },
        { "{ \"props\": [], \"spawners\": [" + Enemy + "] }", "spawners", "player spawner" },
        { "{ \"props\": [], \"spawners\": [" + Player + ", " + Player + ", " + Enemy + "] }", "spawners", "more than one player" },
        { "{ \"props\": [], \"spawners\": [" + Player + "] }", "spawners", "enemy spawner" },
        { "{ \"props\": [], \"spawners\": [" + Player + ", { \"kind\": \"dragon\", \"x\": 0, \"y\": 0 }] }", "spawners[1].kind", "unknown spawner kind" },
        { "{ \"props\": [], \"spawners\": [" + Player + ", { \"kind\": \"enemy\", \"x\": 0, \"y\": 0, \"delay\": \"soon\" }] }", "spawners[1].delay", "must be a number" },
        { "{ \"props\": [], \"spawners\": [" + Player + ", { \"kind\": \"enemy\", \"y\": 0 }] }", "spawners[1].x", "is required" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_naming_the_file_and_the_field(string json, string field, string problem)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelDefinition.Parse("Level/Season1/level9", File, json));

        Assert.Equal(File, e.File);
        // Only the start is compared, because for broken JSON the field is a position that begins
        // with "line " and the rows leave the rest open.
        Assert.StartsWith(field, e.Field, StringComparison.Ordinal);
        // The message has the form file, colon, field, then the problem, as in
        // "levels/Level/Season1/level9.json: props[0].w" followed by "must be greater than 0".
        Assert.StartsWith($"{File}: {field}", e.Message, StringComparison.Ordinal);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Comments_trailing_commas_and_defaults_are_accepted()
    {
        // The text has a comment, commas after the last items, and no delay on any spawner, so the
        // delays checked below can only be defaults.
        var def = LevelDefinition.Parse("Level/Season1/level9", File, """
            {
              // a wooden wall
              "title": "Wall",
              "props": [ { "kind": "wood", "x": 2, "y": -3.45, "w": 0.5, "h": 1.5, }, ],
              "spawners": [ { "kind": "player", "x": -6.2, "y": -3.4 }, { "kind": "enemy", "x": 3.9, "y": -3.6 },
                            { "kind": "boss", "x": 5, "y": -3.6 } ],
            }
            """);

        using var scenario = new Scenario();
        var world = scenario.World;
        var root = LevelLibrary.Build(world, def);

        Assert.Equal("Wall", def.Title);
        Assert.NotNull(root.GetComponent<LevelReferee>());
        Assert.Equal(0.8f, root.GetComponentInChildren<MonsterSpawner>()!.Delay);
        // The boss spawner's object is inactive once built, so the search has to include inactive
        // objects to find it.
        var boss = root.GetComponentInChildren<BossSpawner>(includeInactive: true)!;
        Assert.Equal(2f, boss.Delay);
        Assert.False(boss.SceneObject.ActiveSelf);
        // The referee must hold the very object that was built from the file, not another one like
        // it; Assert.Same compares references.
        Assert.Same(boss.SceneObject, root.GetComponent<LevelReferee>()!.Boss);
    }

    [Fact]
    public void A_bad_file_on_disk_is_refused_with_one_log_line_and_builds_nothing()
    {
        var assets = Directory.CreateTempSubdirectory("boomtoss-levels-");
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(assets.FullName, "levels", "Level", "Season1"));
            // This is valid JSON with its props list in place, so reading gets as far as the empty
            // spawners list and the refusal names that field.
            System.IO.File.WriteAllText(Path.Combine(folder.FullName, "level1.json"), "{ \"props\": [], \"spawners\": [] }");
            using var scenario = new Scenario();
            var world = scenario.World;
            new LevelLibrary(assets.FullName).Install(world);

            // A refused level loads as null, the same answer as for a missing file; only the log
            // tells the two apart.
            Assert.Null(world.Resources.Load("Level/Season1/level1"));
            Assert.Null(world.Resources.Load("Level/Season1/level1")); // asked again: no second complaint
            Assert.Null(world.Resources.Load("Level/Season1/level2")); // no file: no complaint

            var refusals = ((MemoryLog)world.Log).Lines.Where(l => l.StartsWith("error:", StringComparison.Ordinal)).ToList();
            // Three loads were asked for and one error line is allowed: the repeated load of
            // level1 and the missing level2 must add none.
            var line = Assert.Single(refusals);
            Assert.Contains(Path.Combine("levels", "Level", "Season1", "level1.json") + ": spawners", line, StringComparison.Ordinal);
        }
        finally
        {
            // Runs when an assertion fails too, so the temporary folder is not left behind.
            assets.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Gives the path of each level file below the levels folder, with forward slashes and no
    /// extension: Level/Season1/level1.json becomes Level/Season1/level1. Plan files also end in
    /// .json and have to be filtered out. The ordinal sort keeps the positions the same on each
    /// call, which LevelShares relies on when it deals the cases out by position.
    /// </summary>
    public static TheoryData<string> ShippedLevels()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(TestAssets.LevelsFolder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            if (!LevelPlan.IsPlanFile(file)) data.Add(Path.GetRelativePath(TestAssets.LevelsFolder, file).Replace(Path.DirectorySeparatorChar, '/')[..^".json".Length]);
        return data;
    }

    [Fact]
    public void Plans_stand_beside_their_levels_and_are_not_levels()
    {
        var library = new LevelLibrary(TestAssets.Folder);
        var shipped = library.Shipped();
        // Cutting only ".json" from a plan's file name leaves a path ending in ".plan", so both
        // spellings are looked for.
        Assert.DoesNotContain(shipped, l => LevelPlan.IsPlanFile(l.Path + ".json") || l.Path.EndsWith(".plan", StringComparison.Ordinal));
        // Taking the plan suffix off and adding ".json" gives the level's own file:
        // level1.plan.json must stand beside level1.json.
        foreach (var plan in Directory.EnumerateFiles(TestAssets.LevelsFolder, "*" + LevelPlan.Suffix, SearchOption.AllDirectories))
            Assert.True(System.IO.File.Exists(plan[..^LevelPlan.Suffix.Length] + ".json"), $"{plan} has no level beside it");
        // every level file the game asks for is listed, whatever its type
        Assert.Equal(ShippedLevels().Count, shipped.Count);
    }
}
