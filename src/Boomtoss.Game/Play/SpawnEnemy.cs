/*
 * On enabling, resolves a template path from the game type and season, loads it, then places one
 * instance under this transform once Delay has passed.
 */
using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Play;

/// <summary>Places one monster of the current game type (and season) after its delay.</summary>
public sealed class SpawnEnemy : Component
{
    public Template? EnemyTemplate;
    public float Delay;

    /// <summary>
    /// Season is 0-based and matters only for Pellor: season 0 gives "Player/PellorEnemyss1". An
    /// unlisted type gives null.
    /// </summary>
    public static string? PathFor(GameplayControl.GameType type, int season) => type switch
    {
        GameplayControl.GameType.Pellor => "Player/PellorEnemyss" + (season + 1),
        GameplayControl.GameType.RuffWing => "Player/Enemyss1RuffWing",
        GameplayControl.GameType.Puzzle => "Player/Enemyss1Puzzle",
        _ => null,
    };

    public override void OnEnable()
    {
        var game = GameplayControl.Instance;
        // With no GameplayControl instance this falls back to Pellor, season 0.
        var path = PathFor(game?.Type ?? GameplayControl.GameType.Pellor, game?.CurrentSeason ?? 0);
        EnemyTemplate = path != null ? World.Resources.Load(path) : null;
        // Warns only when a path failed to load; a null path places nothing, silently.
        if (path != null && EnemyTemplate == null) World.Log.Warn($"SpawnEnemy: no template at '{path}'");
        StartRoutine(DelaySpawnEnemy());
    }

    private IEnumerator<Wait> DelaySpawnEnemy()
    {
        yield return Wait.Seconds(Delay);
        if (EnemyTemplate != null) World.Resources.Instantiate(EnemyTemplate, transform);
    }
}
