using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Play;

/// <summary>
/// The player's guarantee that a level ends. When no bombs are left and nothing is left that could change the
/// outcome (no bomb, blast, airstrike or countdown, nothing moving), the level must reach its result; if after
/// <see cref="GraceSeconds"/> it still has none, the watchdog runs the test that should have run and says so in the
/// log. Things that keep moving for ever (a swinging prop) hold it off for <see cref="MaxWait"/> at most.
/// </summary>
public sealed class ResultWatchdog : Component
{
    /// <summary>Seconds at rest with nothing pending before the watchdog steps in.</summary>
    public const float GraceSeconds = 2f;

    /// <summary>Seconds with nothing pending, moving or not, before it steps in.</summary>
    public const float MaxWait = 8f;

    private float idle;
    private float still;
    private bool steppedIn;

    /// <summary>Times it had to step in (each one is logged).</summary>
    public int SteppedIn { get; private set; }

    public override void Update()
    {
        var level = LevelControl.instance;
        if (level == null || level.sceneObject != sceneObject || !level.IsPlaying || GameplayControl.isPause
            || level.currentboom > 0 || level.AnyBombInFlight || level.AnyBlast || level.AnythingCountingDown)
        {
            idle = still = 0;
            steppedIn = false;
            return;
        }
        if (steppedIn) return; // once for each time the level gets stuck
        float dt = Time.deltaTime;
        idle += dt;
        still = level.AnyBodyMoving ? 0 : still + dt;
        if (still < GraceSeconds && idle < MaxWait) return;
        steppedIn = true;
        SteppedIn++;
        int left = level.ListEnemy.Count;
        World.Log.Warn($"watchdog: level {GameplayControl.gameplaycontrol?.LevelPath(level.idLevel) ?? level.idLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)} had no bombs, nothing pending and no result; "
                       + (left > 0 ? $"running the loss test ({left} monsters left)" : "running the win test"));
        if (left > 0) level.CheckLose();
        else level.CheckEnemy();
    }
}
