namespace Boomtoss.Tests.Levels;

/// <summary>
/// Splits the cases of a theory over every shipped level into equal shares. The tests of one class run one after
/// another, so a theory of 270 levels in one class ran on a single core; a class for each share runs them side by side.
/// </summary>
public static class LevelShares
{
    /// <summary>The cases at positions share, share + count, share + 2 count, ... (share counts from 0).</summary>
    public static IEnumerable<object[]> Of(IEnumerable<object[]> cases, int share, int count) =>
        cases.Where((_, i) => i % count == share);
}
