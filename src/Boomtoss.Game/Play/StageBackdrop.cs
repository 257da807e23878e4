using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;

namespace Boomtoss.Game.Play;

/// <summary>
/// Which pictures a level's background shows: each season has two stages that take turns every five levels,
/// the cannon levels borrow the seasons' stages, and the puzzle levels have a workshop of their own.
/// </summary>
public static class StageBackdrop
{
    /// <summary>Levels in a row that share one stage before the other takes over.</summary>
    public const int LevelsPerStage = 5;

    /// <summary>The art prefix (e.g. "bg/ss2b") of a level; <paramref name="season"/> is the 1-based season picture.</summary>
    public static string Art(GameplayDirector.GameType type, int season, int level)
    {
        if (type == GameplayDirector.GameType.Puzzle) return "bg/puzzle";
        var second = (Math.Max(level, 1) - 1) / LevelsPerStage % 2 == 1;
        return "bg/ss" + Math.Clamp(season, 1, 4) + (second ? "b" : "");
    }

    /// <summary>The season (1-based) whose stage a cannon level borrows, by its level range.</summary>
    public static int CannonSeason(int level) => level <= 25 ? 3 : level <= 50 ? 2 : level <= 75 ? 1 : 4;

    /// <summary>The stage (art prefix) a level shows; <paramref name="seasonIndex"/> is the 0-based season of its list.</summary>
    public static string OfLevel(GameplayDirector.GameType type, int seasonIndex, int level) => type switch
    {
        GameplayDirector.GameType.RuffWing => Art(type, CannonSeason(level), level),
        _ => Art(type, seasonIndex + 1, level),
    };

    /// <summary>The layers of every stage's backdrop; each is the picture "art/layer".</summary>
    public static readonly IReadOnlyList<string> Layers = ["sky", "far", "near"];

    /// <summary>
    /// The stages (art prefixes) a player in <paramref name="type"/>'s <paramref name="seasonIndex"/> (0-based) can
    /// reach from its level list: both stages of the season, every season's for the cannon levels (which borrow
    /// them by level range), the workshop for the puzzles. The window makes these ahead of the level's first frame.
    /// </summary>
    public static IEnumerable<string> Reachable(GameplayDirector.GameType type, int seasonIndex)
    {
        if (type == GameplayDirector.GameType.Puzzle)
        {
            yield return Art(type, 1, 1);
            yield break;
        }
        int from = type == GameplayDirector.GameType.RuffWing ? 1 : Math.Clamp(seasonIndex + 1, 1, 4);
        int to = type == GameplayDirector.GameType.RuffWing ? 4 : from;
        for (int season = from; season <= to; season++)
        {
            yield return Art(type, season, 1);
            yield return Art(type, season, 1 + LevelsPerStage);
        }
    }

    /// <summary>
    /// As <see cref="Reachable(GameplayDirector.GameType, int)"/> for where <paramref name="director"/> is, with the stage
    /// of the next level on the route when that level is in the next season (its first level follows the last).
    /// </summary>
    public static IEnumerable<string> Reachable(GameplayDirector director)
    {
        foreach (var stage in Reachable(director.Type, director.CurrentSeason)) yield return stage;
        var (season, level, _) = Progression.NextLevelRoute.After(director);
        if (director.Type == GameplayDirector.GameType.Pellor && season != director.CurrentSeason) yield return Art(director.Type, season + 1, level);
    }

    /// <summary>Points the background's sky, far and near layers at the pictures of <paramref name="art"/>.</summary>
    public static void Dress(SceneObject background, string art)
    {
        foreach (var r in background.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (r.SceneObject.Name is "sky" or "far" or "near") r.Sprite = art + "/" + r.SceneObject.Name;
    }
}
