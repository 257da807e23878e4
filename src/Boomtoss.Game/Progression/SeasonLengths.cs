using Boomtoss.Game.Levels;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Progression;

/// <summary>
/// How many levels each season index holds: the four Pellor seasons (0 to 3), RuffWing (4) and Puzzle (5).
/// The designed length caps what a season may hold; the shipped length is what the level files provide,
/// counted from level 1 up to the first missing file, so a list never offers a level that cannot open.
/// </summary>
public static class SeasonLengths
{
    public const int SeasonCount = 6;
    public const int RuffWingSeason = 4;
    public const int PuzzleSeason = 5;

    /// <summary>The most levels each season index is built for.</summary>
    public static readonly IReadOnlyList<int> Designed = new[] { 30, 30, 30, 30, 100, 50 };

    /// <summary>Levels of one page of a level list; every tenth level is a boss or treasure level.</summary>
    public const int PageSize = 10;

    /// <summary>The season index a level of <paramref name="type"/> keeps its progress under.</summary>
    public static int SeasonIndex(GameplayDirector.GameType type, int currentSeason) => type switch
    {
        GameplayDirector.GameType.RuffWing => RuffWingSeason,
        GameplayDirector.GameType.Puzzle => PuzzleSeason,
        _ => Math.Clamp(currentSeason, 0, 3),
    };

    public static GameplayDirector.GameType TypeOf(int season) => season switch
    {
        RuffWingSeason => GameplayDirector.GameType.RuffWing,
        PuzzleSeason => GameplayDirector.GameType.Puzzle,
        _ => GameplayDirector.GameType.Pellor,
    };

    /// <summary>Shipped levels of every season index, read from the level files.</summary>
    public static int[] Shipped(LevelLibrary levels)
    {
        var counts = new int[SeasonCount];
        for (int s = 0; s < SeasonCount; s++)
        {
            int n = 0;
            while (n < Designed[s] && File.Exists(levels.FileFor(GameplayDirector.LevelPath(TypeOf(s), s, n + 1)))) n++;
            counts[s] = n;
        }
        return counts;
    }

    /// <summary>Best stars of a season's shipped levels, added up.</summary>
    public static int StarsWon(int season, int levels)
    {
        int sum = 0;
        for (int i = 0; i < levels; i++) sum += Math.Clamp(SaveKeys.GetInt(SaveKeys.StarLevel(season, i)), 0, 3);
        return sum;
    }

    /// <summary>"won/on offer", as the season card and the level list show it.</summary>
    public static string StarsText(int season, int levels)
        => StarsWon(season, levels).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + (3 * levels).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Pages a level list of <paramref name="levels"/> levels shows: a last, partly filled page still shows.</summary>
    public static int Pages(int levels) => (Math.Max(0, levels) + PageSize - 1) / PageSize;

    /// <summary>
    /// Stars needed to open each Pellor season. The thresholds that suited seasons of ten levels (20, 45, 70:
    /// two thirds, three quarters and about four fifths of the stars on offer before each season) keep the same
    /// share of the stars the earlier seasons offer now, rounded down to a multiple of five.
    /// </summary>
    public static int[] SeasonStarThresholds(IReadOnlyList<int> shipped)
    {
        var shares = new[] { 0.0, 20 / 30.0, 45 / 60.0, 70 / 90.0 };
        var result = new int[4];
        int starsBefore = 0;
        for (int s = 1; s < 4; s++)
        {
            starsBefore += 3 * shipped[s - 1];
            result[s] = (int)Math.Floor(starsBefore * shares[s] / 5 + 1e-9) * 5;
        }
        return result;
    }
}
