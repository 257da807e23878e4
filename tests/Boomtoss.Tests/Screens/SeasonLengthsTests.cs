/*
 * Checks the sums that turn the level files present into season lengths, page counts and the stars
 * needed to open each season. The first two tests feed in plain numbers, while the last one reads
 * real folders, including a temporary one with a gap.
 */
using Boomtoss.Game.Levels;
using Boomtoss.Game.Progression;
using Xunit;

namespace Boomtoss.Tests.Screens;

public sealed class SeasonLengthsTests
{
    /// <summary>
    /// At three stars a level, 30 earlier levels hold 90 stars and ask for 60; 40 hold 120 and ask
    /// for 90.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 10, 10, 10 }, new[] { 0, 20, 45, 70 })]
    [InlineData(new[] { 30, 30, 30, 30 }, new[] { 0, 60, 135, 210 })]
    [InlineData(new[] { 30, 10, 10, 10 }, new[] { 0, 60, 90, 115 })] // a season still being written asks less
    [InlineData(new[] { 0, 0, 0, 0 }, new[] { 0, 0, 0, 0 })]
    public void Season_thresholds_keep_the_share_of_the_earlier_seasons_stars(int[] shipped, int[] expected)
        => Assert.Equal(expected, SeasonLengths.SeasonStarThresholds(shipped));

    /// <summary>
    /// Ten levels fill a page and a remainder takes one more, so 25 levels need 3 pages and none
    /// need 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 1)]
    [InlineData(10, 1)]
    [InlineData(25, 3)]
    [InlineData(100, 10)]
    public void A_part_full_last_page_still_shows(int levels, int pages) => Assert.Equal(pages, SeasonLengths.Pages(levels));

    [Fact]
    public void Shipped_lengths_count_the_files_up_to_the_first_gap_and_stop_at_the_design()
    {
        Assert.Equal(new[] { 30, 30, 30, 30, 100, 50 }, SeasonLengths.Shipped(new LevelLibrary(FullSeasonsAssets.Folder)));
        var gap = Path.Combine(Path.GetTempPath(), "boomtoss-gap-" + Environment.ProcessId);
        try
        {
            var folder = Path.Combine(gap, "levels", "Level", "Season1");
            Directory.CreateDirectory(folder);
            // Level 4 is missing, so counting ends at 3 and neither 5 nor 31 adds to it. Seasons
            // without a folder count as 0.
            foreach (int n in new[] { 1, 2, 3, 5, 31 }) File.WriteAllText(Path.Combine(folder, "level" + n + ".json"), "{}");
            Assert.Equal(new[] { 3, 0, 0, 0, 0, 0 }, SeasonLengths.Shipped(new LevelLibrary(gap)));
        }
        finally { Directory.Delete(gap, recursive: true); }
    }
}
