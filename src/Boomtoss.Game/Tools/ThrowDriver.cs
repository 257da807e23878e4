using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Tools;

/// <summary>
/// Performs throws through the pointer exactly as a player would: on cannon levels a click on the colour
/// selector first, then a press near the player, a drag back along the aim and a release, and for a boosted
/// throw a click on the boost button once the bomb has flown its ticks. Used by the autoplayer.
/// </summary>
public sealed class ThrowDriver
{
    /// <summary>Ticks the driver waits for a colour click to load the cannon before it gives up on the colour.</summary>
    public const int ColourWaitTicks = 30;

    private readonly ManualPointer pointer;

    public ThrowDriver(GameWorld world) => pointer = new ManualPointer(world.Input);

    /// <summary>True when the player would take a press now.</summary>
    public static bool PlayerReady()
    {
        var p = PlayerCharacter.Instance;
        var level = LevelReferee.Instance;
        bool ruff = GameplayDirector.Instance?.Type == GameplayDirector.GameType.RuffWing;
        // only the cannon waits for the bomb re-check; in the other modes nothing clears that flag
        return p != null && level != null && !p.IsThrowing && (!ruff || !p.CannonBusy) && GameplayDirector.InLevel && !GameplayDirector.Paused
               && !GameplayDirector.ResultDecided && level.BombsLeft >= 1 && Camera.Main != null
               && (!ruff || MathF.Abs(Camera.Main.OrthographicSize - 7) < 1e-4f);
    }

    /// <summary>True while something of the last throw is still moving or about to go off.</summary>
    public static bool ThrowInProgress()
    {
        var director = GameplayDirector.Instance;
        var p = PlayerCharacter.Instance;
        bool ruff = director?.Type == GameplayDirector.GameType.RuffWing;
        return director == null || director.BombsInPlay.Count > 0 || director.Explosions.Count > 0 || p == null || p.IsThrowing || (ruff && p.CannonBusy);
    }

    /// <summary>Plays one throw over the next ticks' input; each item is one tick to run before going on.</summary>
    public IEnumerable<int> Perform(Throw t)
    {
        if (t.Colour is { } colour && GameplayDirector.Instance is { Type: GameplayDirector.GameType.RuffWing } director && director.CannonColour != colour)
        {
            var selector = PanelHud.Instance?.CannonColours.FirstOrDefault(s => s != null && s.ColourId == colour);
            if (selector?.GetComponent<UiButton>() is { } button)
                foreach (var tick in Click(button)) yield return tick;
            for (int i = 0; i < ColourWaitTicks && (director.CannonColour != colour || !PlayerReady()); i++) yield return 1;
        }
        foreach (var tick in Drag(t)) yield return tick;
        if (t.BoostAfter is not { } after) yield break;
        for (int i = 0; i < after; i++) yield return 1;
        if (PanelHud.Instance?.SpriteBoost?.GetComponent<UiButton>() is { } boost)
            foreach (var tick in Click(boost)) yield return tick;
    }

    private IEnumerable<int> Drag(Throw t)
    {
        var cam = Camera.Main!;
        var player = PlayerCharacter.Instance!;
        // press a little in front of the player, away from the corners the aim refuses
        var origin = new Vector2(player.Transform.Position.X + 1.5f, player.Transform.Position.Y + 1.8f);
        origin.Y = Math.Clamp(origin.Y, -2.8f, 2.8f);
        float rad = t.Angle * MathF.PI / 180f;
        float pull = Math.Clamp(t.Power, 0.21f, 1f) * player.FullPowerPull;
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

    /// <summary>A press and release on the middle of a HUD button.</summary>
    private IEnumerable<int> Click(UiButton button)
    {
        var (min, max) = button.HitRect;
        var at = UiCanvas.ToScreen((min + max) / 2);
        pointer.MoveTo(at);
        pointer.Press(at);
        yield return 1;
        pointer.Release(at);
        yield return 1;
    }
}
