using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Play;

/// <summary>Places the player of the current game type a moment after the level appears.</summary>
public sealed class PlayerSpawner : Component
{
    /// <summary>Cannon levels open with a camera move, so the player arrives later.</summary>
    public const float RuffWingDelay = 3f;
    public const float Delay = 0.5f;

    public Template? PlayerTemplate;

    public static string? PathFor(GameplayDirector.GameType type) => type switch
    {
        GameplayDirector.GameType.Pellor => "Player/PlayerPellor",
        GameplayDirector.GameType.RuffWing => "Player/PlayerRuffWing",
        GameplayDirector.GameType.Puzzle => "Player/PlayerPuzzle",
        _ => null,
    };

    public override void OnEnable()
    {
        var type = GameplayDirector.Instance?.Type ?? GameplayDirector.GameType.Pellor;
        var path = PathFor(type);
        PlayerTemplate = path != null ? World.Resources.Load(path) : null;
        if (path != null && PlayerTemplate == null) World.Log.Warn($"SpawnPlayer: no template at '{path}'");
        StartRoutine(SpawnPlayerAfterDelay(type));
    }

    private IEnumerator<Wait> SpawnPlayerAfterDelay(GameplayDirector.GameType type)
    {
        yield return Wait.Seconds(type == GameplayDirector.GameType.RuffWing ? RuffWingDelay : Delay);
        if (PlayerTemplate != null) World.Resources.Instantiate(PlayerTemplate, Transform);
    }
}
