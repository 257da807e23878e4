using Boomtoss.Game.Play;
using Boomtoss.Game.Tools;
using Xunit;

namespace Boomtoss.Tests.Levels;

/// <summary>
/// The level checks on every shipped level, read from the replays of the committed plans: the level opens at
/// rest (nothing dies, falls or starts the boss stage before the first throw), and the plan triggers the key
/// mechanic the level names. Known faults are excused only while they last.
/// </summary>
public sealed class LevelChecksTests
{
    private static IReadOnlyList<LevelProof> Proofs => ShippedLevelsAreWinnableTests.Proofs;

    [Fact]
    public void Every_level_opens_at_rest_and_its_plan_triggers_its_key_mechanic()
    {
        var failing = Proofs.Where(p => !p.Passed && !KnownLevelFaults.IsKnown(p.Level.Path)).Select(p => p.Describe()).ToList();
        Assert.True(failing.Count == 0, "levels that fail a level check:\n" + string.Join("\n", failing));
    }

    [Fact]
    public void The_known_faults_only_shrink()
    {
        var shipped = Proofs.ToDictionary(p => p.Level.Path);
        foreach (var (path, fault) in KnownLevelFaults.Levels)
        {
            Assert.True(shipped.TryGetValue(path, out var proof), $"{path} is listed as a known fault but does not ship");
            Assert.False(proof.Passed, $"{path} passes every check now ({fault} is mended): remove it from KnownLevelFaults");
            Assert.True(proof.Won, $"{path}: a known fault is never excused from winning: {proof.Describe()}");
        }
    }

    private const string Player = """{ "kind": "player", "x": -6.2, "y": -3.4 }""";
    private const string Target = """{ "kind": "enemy", "x": 4.6, "y": -3.6 }""";
    private const string Crate = """{ "kind": "wood", "x": 2.9, "y": -3.7, "w": 1.0, "h": 1.0 }""";

    public static TheoryData<string, string, string, string> Faults => new()
    {
        // a flat throw at half power breaks the crate and kills the monster behind it: a sure win to check the rest against
        { "a monster spawned on spikes dies at once", "blast",
            """{ "kind": "spike", "x": -2, "y": -4.05, "w": 1.6, "h": 0.3 }""", """, { "kind": "enemy", "x": -2, "y": -3.6 }""" },
        { "a monster with no ledge falls to the floor", "blast", """{ "kind": "metal", "x": -2, "y": 3, "w": 1, "h": 0.3 }""",
            """, { "kind": "enemy", "x": -2, "y": 1.5 }""" },
        { "a block stood in the air falls", "blast", """{ "kind": "wood", "x": -2, "y": 0, "w": 0.5, "h": 0.5 }""", "" },
        { "the plan wins without its key mechanic", "barrel", """{ "kind": "barrel", "x": 7.8, "y": -3.8 }""", "" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_checks_catch_a_level_that_does_not_open_at_rest_or_bypasses_its_idea(string fault, string key, string prop, string monster)
    {
        var proof = ProveFixture(key, prop, monster);
        Assert.False(proof.Passed, fault);
        Assert.Contains(proof.Problems, p => p.StartsWith(key == "blast" ? "start: " : "key: ", StringComparison.Ordinal));
        if (key != "blast") Assert.True(proof.Won, proof.Describe());
    }

    [Fact]
    public void The_same_level_without_the_fault_passes_every_check()
    {
        var proof = ProveFixture("wall-break", "", "");
        Assert.True(proof.Passed, proof.Describe());
    }

    /// <summary>A one-level assets folder: the crate and its monster, one more prop and monster, and a one-throw plan.</summary>
    private static LevelProof ProveFixture(string key, string prop, string monster)
    {
        var assets = Directory.CreateTempSubdirectory("boomtoss-checks-");
        try
        {
            var config = Path.Combine(TestAssets.Folder, "config");
            Directory.CreateDirectory(Path.Combine(assets.FullName, "config"));
            foreach (var f in Directory.GetFiles(config)) File.Copy(f, Path.Combine(assets.FullName, "config", Path.GetFileName(f)));
            var folder = Directory.CreateDirectory(Path.Combine(assets.FullName, "levels", "Level", "Season1")).FullName;
            File.WriteAllText(Path.Combine(folder, "level1.json"),
                $$"""{ "title": "t", "keyMechanic": "{{key}}", "props": [ {{Crate}}, {{prop}} ], "spawners": [ {{Player}}, {{Target}} {{monster}} ] }""");
            File.WriteAllText(Path.Combine(folder, "level1.plan.json"), new LevelPlan { Throws = { new Throw(0, 0.6f) } }.ToJson());
            return LevelProof.Run(assets.FullName, new Boomtoss.Game.Levels.LevelLibrary(assets.FullName).Shipped().Single());
        }
        finally
        {
            assets.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_level_list_is_what_the_replays_make()
    {
        var file = Path.Combine(TestAssets.RepositoryRoot, "docs", "level-list.md");
        var expected = LevelList.Render(Proofs);
        var actual = File.Exists(file) ? File.ReadAllText(file).Replace("\r\n", "\n", StringComparison.Ordinal) : "";
        Assert.True(expected == actual, "docs/level-list.md is stale: regenerate it with `verify-levels --write-list`");
    }

    [Theory]
    [InlineData(1, Mechanics.Split)]
    [InlineData(2, Mechanics.Swell)]
    [InlineData(0, Mechanics.Detonate)]
    public void A_planned_colour_and_boost_are_given_through_the_hud_as_a_player_gives_them(int colour, string skill)
    {
        // a bomb in the air boosted 20 ticks after the release fires its colour's skill
        var outcome = new LevelSolver(TestAssets.Folder).Play("RuffWing/4/1", new[] { new Throw(60, 0.7f, colour, 20) });
        Assert.Null(outcome.Failure);
        Assert.Contains(skill, outcome.Mechanics);
    }
}
