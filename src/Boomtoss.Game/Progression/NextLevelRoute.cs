using Boomtoss.Game.Play;

namespace Boomtoss.Game.Progression;

/// <summary>
/// Where the next-level button leads: the next shipped level of the same season; after a Pellor season's last
/// level, level 1 of the next season (which it opens); after the last Pellor season's last level, or the last
/// level of RuffWing or Puzzle, home. A mode never leaves its own season index.
/// </summary>
public static class NextLevelRoute
{
    private const int LastPellorSeason = 3;

    private static int Last(GameplayDirector director, int season) => season >= 0 && season < director.MaxlevelSeason.Length ? director.MaxlevelSeason[season] : 0;

    /// <summary>True when the level just played has no next level on the route: the button goes home.</summary>
    public static bool EndsHere(GameplayDirector director)
    {
        int season = SeasonLengths.SeasonIndex(director.Type, director.CurrentSeason);
        if (director.CurrentLevel < Last(director, season)) return false;
        return director.Type != GameplayDirector.GameType.Pellor || season >= LastPellorSeason || Last(director, season + 1) == 0;
    }

    /// <summary>The season and level the route goes to, and whether that season opens on the way.</summary>
    public static (int season, int level, bool opensSeason) After(GameplayDirector director)
    {
        int season = SeasonLengths.SeasonIndex(director.Type, director.CurrentSeason);
        if (director.CurrentLevel < Last(director, season)) return (season, director.CurrentLevel + 1, false);
        if (director.Type == GameplayDirector.GameType.Pellor && season < LastPellorSeason && Last(director, season + 1) > 0)
            return (season + 1, 1, true);
        // the end of the route (the button went home before asking): stay on the last level
        return (season, Math.Max(1, Last(director, season)), false);
    }
}
