using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Tools;

/// <summary>
/// Performs throws through the pointer exactly as a player would: press near the player, drag back along the
/// aim, release. Used by the solver and by autoplay.
/// </summary>
public sealed class ThrowDriver
{
    private readonly GameWorld world;
    private readonly ManualPointer pointer;

    public ThrowDriver(GameWorld world)
    {
        this.world = world;
        pointer = new ManualPointer(world.Input);
    }

    /// <summary>True when the player would take a press now.</summary>
    public static bool PlayerReady()
    {
        var p = PlayerControl._instance;
        var level = LevelControl.instance;
        bool ruff = GameplayControl.gameplaycontrol?.Type == GameplayControl.GameType.RuffWing;
        // only the cannon waits for the bomb re-check; in the other modes nothing clears that flag
        return p != null && level != null && !p.isAtk && (!ruff || !p.isCanAtk) && GameplayControl.isPlay && !GameplayControl.isPause
               && !GameplayControl.winlose && level.currentboom >= 1 && Camera.main != null
               && (GameplayControl.gameplaycontrol?.Type != GameplayControl.GameType.RuffWing || MathF.Abs(Camera.main.orthographicSize - 7) < 1e-4f);
    }

    /// <summary>True while something of the last throw is still moving or about to go off.</summary>
    public static bool ThrowInProgress()
    {
        var gc = GameplayControl.gameplaycontrol;
        var p = PlayerControl._instance;
        bool ruff = gc?.Type == GameplayControl.GameType.RuffWing;
        return gc == null || gc.listBomb.Count > 0 || gc.listexplore.Count > 0 || p == null || p.isAtk || (ruff && p.isCanAtk);
    }

    /// <summary>Queues the press, drag and release of one throw over the next three frames' input.</summary>
    public IEnumerable<int> Perform(Throw t)
    {
        var cam = Camera.main!;
        var player = PlayerControl._instance!;
        // press a little in front of the player, away from the corners the aim refuses
        var origin = new Vector2(player.transform.position.X + 1.5f, player.transform.position.Y + 1.8f);
        origin.Y = Math.Clamp(origin.Y, -2.8f, 2.8f);
        float rad = t.Angle * MathF.PI / 180f;
        float pull = Math.Clamp(t.Power, 0.21f, 1f) * player.max_luc;
        var end = origin - new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * pull;
        var a = cam.WorldToCanvas(origin);
        var b = cam.WorldToCanvas(end);
        pointer.MoveTo(a);
        pointer.Press(a);
        yield return 1;
        for (int i = 1; i <= 4; i++)
        {
            pointer.MoveTo(Vector2.Lerp(a, b, i / 4f));
            yield return 1;
        }
        pointer.Release(b);
        yield return 1;
    }
}
