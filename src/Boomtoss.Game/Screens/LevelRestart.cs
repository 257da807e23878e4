using Boomtoss.Engine.Core;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Game.Screens;

/// <summary>
/// Starting the running level again: the pause panel's Replay and the restart key take this one path, so the
/// interstitial and the saves follow the same rules whichever the player used.
/// </summary>
public static class LevelRestart
{
    /// <summary>Takes down the level, its bombs and its portals.</summary>
    public static void ClearLevel(GameWorld world)
    {
        if (LevelReferee.Instance is { } level) SceneObject.Destroy(level.SceneObject);
        foreach (var bomb in world.FindObjectsOfType<ThrownBomb>(includeInactive: true)) SceneObject.Destroy(bomb.SceneObject);
        ClearPortals(world);
    }

    public static void ClearPortals(GameWorld world)
    {
        var director = GameplayDirector.Instance;
        foreach (var p in world.FindObjectsOfType<PuzzlePortal>(includeInactive: true))
        {
            director?.Portal.Remove(p);
            SceneObject.Destroy(p.SceneObject);
        }
    }

    /// <summary>After the interstitial (when one is due), the level starts again from its opening state.</summary>
    public static void Run(GameWorld world, Action? beforeRestart = null, Action? afterRestart = null)
    {
        // a second press cannot come while an interstitial is up: the ad takes every key
        ServicesGateway.ShowInterstitialOrContinue(false, () =>
        {
            var director = GameplayDirector.Instance;
            director?.StopAll();
            beforeRestart?.Invoke();
            ClearLevel(world);
            if (Singleton.GetOrCreate<GameContext>(world).RebuildLevel is { } rebuild) rebuild();
            else director?.CreateLevel(director.CurrentLevel);
            Time.Scale = 1;
            afterRestart?.Invoke();
            SoundEffects.Instance?.PlayButtonClick();
        });
    }
}
