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

    /// <summary>Points the background's sky, far and near layers at the pictures of <paramref name="art"/>.</summary>
    public static void Dress(SceneObject background, string art)
    {
        foreach (var r in background.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (r.SceneObject.Name is "sky" or "far" or "near") r.Sprite = art + "/" + r.SceneObject.Name;
    }
}
