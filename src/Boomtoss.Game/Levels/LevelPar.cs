using System.Collections.Concurrent;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Tools;

namespace Boomtoss.Game.Levels;

/// <summary>
/// A level's par (the fewest throws its committed plan wins with) and the player's best (the fewest throws
/// they won it with, saved as "Season{s}BestThrowsLevel{i}", 0 until won).
/// </summary>
public static class LevelPar
{
    private static readonly ConcurrentDictionary<string, int> Pars = new();

    public static string BestKey(int season, int levelIndex) => $"Season{season}BestThrowsLevel{levelIndex}";

    /// <summary>The par of a level, or 0 when it has no readable plan.</summary>
    public static int Of(GameWorld world, GameplayDirector.GameType type, int season, int level)
    {
        var library = Singleton.GetOrCreate<GameContext>(world).Levels;
        if (library == null) return 0;
        var file = library.PlanFileFor(GameplayDirector.LevelPath(type, season, level));
        return Pars.GetOrAdd(file, f =>
        {
            try { return File.Exists(f) ? LevelPlan.Parse(File.ReadAllText(f), f).Throws.Count : 0; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException) { return 0; }
        });
    }

    public static int Best(int season, int levelIndex) => SaveKeys.GetInt(BestKey(season, levelIndex));

    /// <summary>A win with this many throws: kept when it beats the best so far.</summary>
    public static void RecordWin(int season, int levelIndex, int throws)
    {
        if (throws < 1) return;
        int best = Best(season, levelIndex);
        if (best == 0 || throws < best) Prefs.SetInt(BestKey(season, levelIndex), throws);
    }
}
