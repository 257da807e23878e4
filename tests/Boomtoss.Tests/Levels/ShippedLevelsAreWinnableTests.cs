using Boomtoss.Game.Levels;
using Boomtoss.Game.Play;
using Boomtoss.Game.Tools;
using Xunit;

namespace Boomtoss.Tests.Levels;

/// <summary>
/// Every shipped level's committed plan, replayed as --autoplay plays it (the level installed as a player's run
/// installs it, the throws made through the pointer), wins within its bombs.
/// </summary>
[RunsLong(2)]
public sealed class ShippedLevelsAreWinnableTests
{
    public static IEnumerable<object[]> ShippedLevels() =>
        new LevelLibrary(TestAssets.Folder).Shipped().Select(l => new object[] { l.Name });

    /// <summary>The replays of every shipped level, made once for all the level checks.</summary>
    internal static IReadOnlyList<LevelProof> Proofs => proofs.Value;

    private static readonly Lazy<IReadOnlyList<LevelProof>> proofs = new(() =>
        LevelProof.RunAll(TestAssets.Folder, new LevelLibrary(TestAssets.Folder).Shipped(), Environment.ProcessorCount));

    [Fact]
    public void Every_committed_plan_wins_its_level()
    {
        Assert.NotEmpty(Proofs);
        var lost = Proofs.Where(p => !p.Won).Select(p => p.Describe()).ToList();
        Assert.True(lost.Count == 0, "levels their plans do not win:\n" + string.Join("\n", lost));
    }

    [Fact]
    public void Every_plan_wins_at_the_par_the_curve_asks_for()
    {
        // ordinary levels have a three-star par with 8 bombs; boss levels leave bombs for the boss's three hits
        var off = new List<string>();
        foreach (var p in Proofs.Where(p => p.Won))
        {
            bool boss = p.Level.Type == GameplayDirector.GameType.Pellor && p.Level.Level % 10 == 0;
            if (p.Outcome!.Stars < (boss ? 2 : 3)) off.Add($"{p.Level.Path}: par {p.Plan!.Throws.Count} gives {p.Outcome.Stars} stars");
        }
        Assert.True(off.Count == 0, string.Join("\n", off));
    }
}
