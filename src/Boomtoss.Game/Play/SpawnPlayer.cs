using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Play;

/// <summary>Places the player of the current game type a moment after the level appears.</summary>
public sealed class SpawnPlayer : Component
{
    /// <summary>Cannon levels open with a camera move, so the player arrives later.</summary>
    public const float RuffWingDelay = 3f;
    public const float Delay = 0.5f;

    public Template? PlayerTemplate;

    public static string? PathFor(GameplayControl.GameType type) => type switch
    {
        GameplayControl.GameType.Pellor => "Player/PlayerPellor",
        GameplayControl.GameType.RuffWing => "Player/PlayerRuffWing",
        GameplayControl.GameType.Puzzle => "Player/PlayerPuzzle",
        _ => null,
    };

    public override void OnEnable()
    {
        var type = GameplayControl.Instance?.Type ?? GameplayControl.GameType.Pellor;
        var path = PathFor(type);
        PlayerTemplate = path != null ? World.Resources.Load(path) : null;
        if (path != null && PlayerTemplate == null) World.Log.Warn($"SpawnPlayer: no template at '{path}'");
        StartRoutine(SpawnPlayerAfterDelay(type));
    }

    private IEnumerator<Wait> SpawnPlayerAfterDelay(GameplayControl.GameType type)
    {
        yield return Wait.Seconds(type == GameplayControl.GameType.RuffWing ? RuffWingDelay : Delay);
        if (PlayerTemplate != null) World.Resources.Instantiate(PlayerTemplate, transform);
    }
}
