using Boomtoss.Game.Levels;
using Boomtoss.Game.Play;
using Boomtoss.Game.Tools;
using Xunit;

namespace Boomtoss.Tests.Levels;

/// <summary>The solver plays every shipped level with the real physics and rules and must win each within its bombs.</summary>
public sealed class ShippedLevelsAreWinnableTests
{
    public static IEnumerable<object[]> ShippedLevels()
    {
        var library = new LevelLibrary(TestAssets.Folder);
        foreach (var (type, season, level, path) in LevelLibrary.Catalog(perSeason: 30))
            if (File.Exists(library.FileFor(path))) yield return new object[] { $"{type}/{season}/{level}" };
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void The_solver_wins_the_level(string level)
    {
        var result = new LevelSolver(TestAssets.Folder).Solve(level);
        Assert.True(result.Won, $"{level}: not won ({result.Reason}); throws tried: {string.Join(" ", result.Throws)}");
        Assert.InRange(result.Throws.Count, 1, result.MaxBombs);
        // the curve of LEVELS.md: ordinary levels have a three-star par, boss levels leave bombs for the boss
        var (type, _, number) = Parse(level);
        if (type == GameplayControl.GameType.Pellor && number % 10 == 0) Assert.True(result.Stars >= 2, $"{level}: boss level par {result.Throws.Count} gives {result.Stars} stars");
        else Assert.True(result.Stars == 3, $"{level}: par {result.Throws.Count} gives only {result.Stars} stars with 8 bombs");
    }

    private static (GameplayControl.GameType, int, int) Parse(string level)
    {
        Assert.True(Boomtoss.Game.GameApp.TryParseLevel(level, out var type, out int season, out int number, out var error), error);
        return (type, season, number);
    }
}
