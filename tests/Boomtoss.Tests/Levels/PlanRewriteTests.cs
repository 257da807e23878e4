/*
 * Checks the choice between a level's committed plan and the one a new search found. Committed and
 * Searched build the two sides from a number of throws, a win flag and the mechanics seen, and
 * VerifyLevels.KeepCommitted must answer whether the committed plan stays. No level is played: the
 * outcomes are written by hand.
 */
using Boomtoss.Game.Tools;
using Xunit;

namespace Boomtoss.Tests.Levels;

/// <summary>verify-levels --write-plans keeps a committed plan that goes through the level's idea unless the search does as well.</summary>
public sealed class PlanRewriteTests
{
    /// <summary>
    /// The season counts from 0, so season 1 goes with the folder Season2.
    /// </summary>
    private static readonly Boomtoss.Game.Levels.ShippedLevel Level = new(Boomtoss.Game.Play.GameplayDirector.GameType.Pellor, 1, 6, "Level/Season2/level6");

    private static LevelSolver.Outcome Run(bool won, params string[] seen) =>
        new(won, won ? 0 : 1, 6, won ? 3 : 0, 8, null, seen, 0, 0, 600, Array.Empty<string>());

    /// <summary>
    /// The definition names rocket-barrel as the key mechanic, so a run goes through the level's
    /// idea when its seen list holds that name. The throws are copies of one another; the rows vary
    /// only their number.
    /// </summary>
    private static LevelProof Committed(int throws, bool won, params string[] seen) => new()
    {
        Level = Level,
        Definition = Boomtoss.Game.Levels.LevelDefinition.Parse(Level.Path, "l.json",
            """{ "keyMechanic": "rocket-barrel", "props": [], "spawners": [ { "kind": "player", "x": 0, "y": 0 }, { "kind": "enemy", "x": 1, "y": 0 } ] }"""),
        Plan = new LevelPlan { Throws = Enumerable.Repeat(new Throw(60, 0.5f), throws).ToList() },
        Outcome = Run(won, seen),
    };

    private static LevelSolver.Result Searched(int throws, bool won, params string[] seen) =>
        new(Level.Name, won, Enumerable.Repeat(new Throw(10, 0.9f), throws).ToList(), 6, 8, 3, 0.1, null, Run(won, seen), 113, 1000);

    /// <summary>
    /// The last value says whether the committed plan is kept. Two winning plans through the idea
    /// are decided by throws: 1 against 2 keeps the committed one, while 2 against 2 lets the
    /// search replace it.
    /// </summary>
    public static TheoryData<string, LevelProof, LevelSolver.Result, bool> Cases => new()
    {
        { "the search goes round the idea", Committed(2, true, "rocket-barrel"), Searched(1, true, "blast"), true },
        { "the search goes through it in more throws", Committed(1, true, "rocket-barrel"), Searched(2, true, "rocket-barrel"), true },
        { "the search finds no win", Committed(2, true, "rocket-barrel"), Searched(8, false), true },
        { "the search goes through it as fast", Committed(2, true, "rocket-barrel"), Searched(2, true, "rocket-barrel"), false },
        { "the committed plan goes round the idea", Committed(1, true, "blast"), Searched(2, true, "blast"), false },
        { "the committed plan no longer wins", Committed(1, false, "rocket-barrel"), Searched(2, true, "blast"), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_committed_plan_through_the_idea_is_kept_unless_the_search_does_as_well(string why, LevelProof committed, LevelSolver.Result searched, bool kept)
    {
        Assert.True(VerifyLevels.KeepCommitted(committed, searched) == kept, why);
    }
}
