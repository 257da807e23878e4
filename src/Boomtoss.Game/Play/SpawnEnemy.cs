using System.Collections;
using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Play;

/// <summary>Places one enemy of the game type (and, in the four seasons, of the season) after <see cref="Timedelay"/>.</summary>
public sealed class SpawnEnemy : Component
{
    public Template? EnemyPref;
    public float Timedelay;

    public static string? EnemyPath(GameplayControl.GameType type, int season) => type switch
    {
        GameplayControl.GameType.Pellor => "Player/PellorEnemyss" + (season + 1),
        GameplayControl.GameType.RuffWing => "Player/Enemyss1RuffWing",
        GameplayControl.GameType.Puzzle => "Player/Enemyss1Puzzle",
        _ => null,
    };

    public override void OnEnable()
    {
        var gc = GameplayControl.gameplaycontrol;
        var path = gc == null ? null : EnemyPath(gc.Type, gc.CurrentSeason);
        EnemyPref = path == null ? null : World.Resources.Load(path);
        if (EnemyPref != null) StartRoutine(DelaySpawnEnemy());
    }

    private IEnumerator DelaySpawnEnemy()
    {
        yield return new WaitForSeconds(Timedelay);
        if (EnemyPref != null) World.Resources.Instantiate(EnemyPref, transform);
    }
}
