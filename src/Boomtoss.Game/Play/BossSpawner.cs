/*
 * Loads the boss template when the component is enabled, then waits out a delay and creates the
 * boss under this object.
 */
using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Play;

/// <summary>Places the boss when the level's boss stage switches this spawner on.</summary>
public sealed class BossSpawner : Component
{
    public const string BossPath = "Player/Boss1RuffWing";

    public Template? BossTemplate;
    public float Delay = 2f;

    public override void OnEnable()
    {
        BossTemplate = World.Resources.Load(BossPath);
        if (BossTemplate == null) World.Log.Warn($"SpawnBoss: no template at '{BossPath}'");
        StartRoutine(SpawnAfterDelay());
    }

    private IEnumerator<Wait> SpawnAfterDelay()
    {
        // After a failed load the wait still runs, but nothing is spawned and the warning is the
        // one trace.
        yield return Wait.Seconds(Delay);
        if (BossTemplate != null) World.Resources.Instantiate(BossTemplate, Transform);
    }
}
