using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Play;

/// <summary>
/// The player's guarantee that a level ends. When no bombs are left and nothing is left that could change the
/// outcome (no bomb, blast, airstrike or countdown, nothing moving), the level must reach its result; if after
/// <see cref="GraceSeconds"/> it still has none, the watchdog runs the test that should have run and says so in the
/// log. Things that keep moving for ever (a swinging prop) hold it off for <see cref="MaxWait"/> at most.
/// A bomb that never comes to rest (riding a moving prop, looping through two portals) would hold the throw for
/// ever: after <see cref="MaxFlightSeconds"/> it goes off (a puzzle bomb vanishes), and that is logged too.
/// </summary>
public sealed class ResultWatchdog : Component
{
    /// <summary>Seconds at rest with nothing pending before the watchdog steps in.</summary>
    public const float GraceSeconds = 3f;

    /// <summary>Seconds with nothing pending, moving or not, before it steps in.</summary>
    public const float MaxWait = 8f;

    /// <summary>No throw lasts longer than this many game seconds.</summary>
    public const float MaxFlightSeconds = 20f;

    private float idle;
    private float still;
    private bool steppedIn;

    /// <summary>Times it had to step in (each one is logged).</summary>
    public int SteppedIn { get; private set; }

    public override void Update()
    {
        EndEndlessFlights();
        // through this object's own world: the level at rest asks this every tick
        var level = Singleton<LevelReferee>.Get(World);
        if (level == null || level.SceneObject != SceneObject || level.BombsLeft > 0 || !level.IsPlaying || GameplayDirector.Paused
            || level.AnyBombInFlight || level.AnyBlast || level.AnythingCountingDown
            || level.LivingMonsters.Count == 0 && level.BossKilled) // the boss is on its way: it will be a monster left
        {
            idle = still = 0;
            steppedIn = false;
            return;
        }
        if (steppedIn) return; // once for each time the level gets stuck
        float dt = Time.DeltaTime;
        idle += dt;
        still = level.AnyBodyMoving ? 0 : still + dt;
        if (still < GraceSeconds && idle < MaxWait) return;
        steppedIn = true;
        SteppedIn++;
        int left = level.LivingMonsters.Count;
        World.Log.Warn($"watchdog: level {GameplayDirector.Instance?.LevelPath(level.Level) ?? level.Level.ToString(System.Globalization.CultureInfo.InvariantCulture)} had no bombs, nothing pending and no result; "
                       + (left > 0 ? $"running the loss test ({left} monsters left)" : "running the win test"));
        if (left > 0) level.TestLoss();
        else level.TestWin();
    }

    private void EndEndlessFlights()
    {
        var game = Singleton<GameplayDirector>.Get(World);
        if (game == null || game.BombsInPlay.Count == 0) return; // no bomb is in flight at all
        if (LevelReferee.Instance is not { IsPlaying: true } level || level.SceneObject != SceneObject) return;
        // one a tick: ending a bomb takes it out of the list
        foreach (var bomb in game.BombsInPlay)
        {
            if (bomb == null || bomb.IsDestroyed || !bomb.SceneObject.IsAlive || bomb.FlightSeconds < MaxFlightSeconds) continue;
            if (bomb.Big && bomb.IsDone) continue; // a big bomb that has fired its skill goes by itself

            SteppedIn++;
            World.Log.Warn($"watchdog: a bomb was still in flight {(int)bomb.FlightSeconds} s after its throw; ending it");
            if (bomb.Type == Objects.BombGameType.Puzzle) SceneObject.Destroy(bomb.SceneObject);
            else bomb.Explode();
            return;
        }
    }
}
