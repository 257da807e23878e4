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

    [Fact]
    public void The_start_check_sees_a_monster_die_and_the_boss_stage_begin_before_the_first_throw()
    {
        // the level whose guards spawn on the saw: both die at once and the boss comes before any throw
        var proof = Proofs.Single(p => p.Level.Path == "Level/Season3/level10");
        if (!KnownLevelFaults.IsKnown(proof.Level.Path)) return; // repaired: nothing left to show here
        Assert.Contains(proof.Problems, p => p.StartsWith("start: monster", StringComparison.Ordinal));
        Assert.Contains(proof.Problems, p => p.StartsWith("start: the boss stage started", StringComparison.Ordinal));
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
