/*
 * Takes each shipped level from its file path to a running game. The path is matched against the
 * forms the game uses and turned into a start level, the file is read on its own for its title and
 * props, and then the game is installed and run so that the built level can be compared with both.
 * The nested classes inherit the one theory and differ only in their Files.
 */
using System.Text.RegularExpressions;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Play;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Levels;

/// <summary>Every level file the game ships is named as the game asks for it, loads and builds.</summary>
/// <remarks>The files are run in three shares, one class each, so that they run side by side.</remarks>
public abstract class ShippedLevelFileTests
{
    [RunsLong(2)]
    public sealed class Share1of3 : ShippedLevelFileTests
    {
        /// <summary>
        /// Takes positions 0, 3, 6 and so on; the other shares start at 1 and 2, so together they
        /// cover each file once.
        /// </summary>
        public static IEnumerable<object[]> Files => LevelShares.Of(LevelFileTests.ShippedLevels(), 0, 3);
    }

    [RunsLong(2)]
    public sealed class Share2of3 : ShippedLevelFileTests
    {
        public static IEnumerable<object[]> Files => LevelShares.Of(LevelFileTests.ShippedLevels(), 1, 3);
    }

    [RunsLong(2)]
    public sealed class Share3of3 : ShippedLevelFileTests
    {
        public static IEnumerable<object[]> Files => LevelShares.Of(LevelFileTests.ShippedLevels(), 2, 3);
    }

    /// <summary>
    /// The order matters: the position of the matching pattern is the kind that the switch below
    /// turns into a start level.
    /// </summary>
    private static readonly Regex[] LevelPaths =
    {
        new(@"^Level/Season(?<season>[1-4])/level(?<level>[1-9][0-9]*)$"),
        new(@"^LevelGameRuffWing/RuffWinglevel(?<level>[1-9][0-9]*)$"),
        new(@"^LevelGamePuzzle/Puzzlelevel(?<level>[1-9][0-9]*)$"),
    };

    // each share's own Files: xunit looks the member up on the class that runs the test
#pragma warning disable xUnit1015
    [Theory]
    [MemberData(nameof(Share1of3.Files))]
#pragma warning restore xUnit1015
    public void Every_shipped_level_file_is_named_as_the_game_asks_for_it_loads_and_builds(string resourcePath)
    {
        int kind = Array.FindIndex(LevelPaths, r => r.IsMatch(resourcePath));
        Assert.True(kind >= 0, $"'{resourcePath}' is not a path the game asks for");
        var match = LevelPaths[kind].Match(resourcePath);
        int level = int.Parse(match.Groups["level"].Value, System.Globalization.CultureInfo.InvariantCulture);
        // The game counts Pellor seasons from 0 but the folders from 1, so Level/Season2/level6
        // starts as Pellor/1/6. The other two kinds have the fixed season numbers 4 and 5.
        string start = kind switch
        {
            0 => $"Pellor/{int.Parse(match.Groups["season"].Value, System.Globalization.CultureInfo.InvariantCulture) - 1}/{level}",
            1 => $"RuffWing/4/{level}",
            _ => $"Puzzle/5/{level}",
        };
        var def = new LevelLibrary(TestAssets.Folder).Read(resourcePath);
        Assert.False(string.IsNullOrWhiteSpace(def.Title), $"{resourcePath} has no title");

        using var scenario = new Scenario();
        var world = scenario.World;
        scenario.Install(new GameOptions { Level = start, AssetsFolder = TestAssets.Folder });
        scenario.Ticks(120);

        // The referee found after 120 ticks must carry the level number and the path that were
        // asked for, which shows that the game opened this file and not another.
        var lc = LevelReferee.Instance;
        Assert.NotNull(lc);
        Assert.Equal(level, lc.Level);
        Assert.Equal(resourcePath, lc.SceneObject.TemplatePath);
        // Direct children that are not spawners must match the file's props in number, so a prop
        // left out or built twice is noticed.
        Assert.Equal(def.Props.Count, lc.Transform.Children.Count(c => c.SceneObject.GetComponent<PlayerSpawner>() == null
            && c.SceneObject.GetComponent<MonsterSpawner>() == null && c.SceneObject.GetComponent<BossSpawner>() == null));
        // A refused level is logged rather than thrown, so the log has to be searched for errors.
        Assert.DoesNotContain(((MemoryLog)world.Log).Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }
}
