using System.Collections;
using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Play;

/// <summary>Places the player template of the current game type as its child, a moment after it becomes active.</summary>
public sealed class SpawnPlayer : Component
{
    public Template? PlayerPref;

    public override void OnEnable()
    {
        var gc = GameplayControl.gameplaycontrol;
        var path = gc?.Type switch
        {
            GameplayControl.GameType.Pellor => "Player/PlayerPellor",
            GameplayControl.GameType.RuffWing => "Player/PlayerRuffWing",
            GameplayControl.GameType.Puzzle => "Player/PlayerPuzzle",
            _ => null,
        };
        PlayerPref = path == null ? null : World.Resources.Load(path);
        if (PlayerPref != null) StartRoutine(delaySinhPlayer());
    }

    private IEnumerator delaySinhPlayer()
    {
        bool ruff = GameplayControl.gameplaycontrol?.Type == GameplayControl.GameType.RuffWing;
        yield return new WaitForSeconds(ruff ? 3f : 0.5f);
        if (PlayerPref != null) World.Resources.Instantiate(PlayerPref, transform);
    }
}
