using System.Collections;
using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Play;

/// <summary>Places the boss when the level's boss stage switches it on.</summary>
public sealed class SpawnBoss : Component
{
    public Template? EnemyPref;
    public float Timedelay = 2f;

    public override void OnEnable()
    {
        EnemyPref = World.Resources.Load("Player/Boss1RuffWing");
        if (EnemyPref != null) StartRoutine(DelaySpawnEnemy());
    }

    private IEnumerator DelaySpawnEnemy()
    {
        yield return new WaitForSeconds(Timedelay);
        if (EnemyPref != null) World.Resources.Instantiate(EnemyPref, transform);
    }
}
