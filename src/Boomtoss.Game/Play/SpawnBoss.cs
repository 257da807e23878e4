/*
 * Each enabling loads the boss template and starts a countdown, after which the boss is placed
 * under this spawner's transform.
 */
using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Play;

/// <summary>Places the boss when the level's boss stage switches this spawner on.</summary>
public sealed class SpawnBoss : Component
{
    public const string BossPath = "Player/Boss1RuffWing";

    public Template? EnemyPref;
    public float Timedelay = 2f;

    public override void OnEnable()
    {
        EnemyPref = World.Resources.Load(BossPath);
        if (EnemyPref == null) World.Log.Warn($"SpawnBoss: no template at '{BossPath}'");
        StartRoutine(DelaySpawnEnemy());
    }

    private IEnumerator<Wait> DelaySpawnEnemy()
    {
        yield return Wait.Seconds(Timedelay);
        // A failed load was already logged in OnEnable, so the routine just ends without a boss.
        if (EnemyPref != null) World.Resources.Instantiate(EnemyPref, transform);
    }
}
