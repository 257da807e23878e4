/*
 * Creates one monster under this object each time it is enabled: OnEnable turns the director's
 * game type and season into a template path and loads it, and a routine then waits out Delay
 * before placing the monster.
 */
using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Play;

/// <summary>Places one monster of the current game type (and season) after its delay.</summary>
public sealed class MonsterSpawner : Component
{
    public Template? EnemyTemplate;
    public float Delay;

    /// <summary>
    /// Seasons count from 0 but the Pellor paths from 1, so season 0 gives "Player/PellorEnemyss1".
    /// A null path means no monster and no warning.
    /// </summary>
    public static string? PathFor(GameplayDirector.GameType type, int season) => type switch
    {
        GameplayDirector.GameType.Pellor => "Player/PellorEnemyss" + (season + 1),
        GameplayDirector.GameType.RuffWing => "Player/Enemyss1RuffWing",
        GameplayDirector.GameType.Puzzle => "Player/Enemyss1Puzzle",
        _ => null,
    };

    public override void OnEnable()
    {
        var game = GameplayDirector.Instance;
        var path = PathFor(game?.Type ?? GameplayDirector.GameType.Pellor, game?.CurrentSeason ?? 0);
        EnemyTemplate = path != null ? World.Resources.Load(path) : null;
        if (path != null && EnemyTemplate == null) World.Log.Warn($"SpawnEnemy: no template at '{path}'");
        StartRoutine(SpawnAfterDelay());
    }

    private IEnumerator<Wait> SpawnAfterDelay()
    {
        yield return Wait.Seconds(Delay);
        if (EnemyTemplate != null) World.Resources.Instantiate(EnemyTemplate, Transform);
    }
}
