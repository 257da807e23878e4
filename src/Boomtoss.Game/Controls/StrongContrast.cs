using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Controls;

/// <summary>
/// The STRONG CONTRAST setting (saved as "StrongContrast", 1 = on): the backgrounds step back, darker and
/// greyer, so monsters, bombs, hazards and the aim's dots stand out from them for players who need it.
/// </summary>
public static class StrongContrast
{
    public const string Key = "StrongContrast";
    private static readonly Color Dimmed = new(0.5f, 0.52f, 0.58f, 1f);

    public static bool IsOn(GameWorld world) => world.Settings.GetInt(Key) != 0;

    public static void Set(GameWorld world, bool on)
    {
        world.Settings.SetInt(Key, on ? 1 : 0);
        Apply(world);
    }

    /// <summary>Gives every background layer its colour for the setting; the scene calls it when it is built.</summary>
    public static void Apply(GameWorld world)
    {
        var director = GameplayDirector.Instance;
        if (director == null) return;
        var tint = IsOn(world) ? Dimmed : Color.White;
        foreach (var bg in new[] { director.BackgroundSeason1, director.BackgroundSeason2, director.BackgroundSeason3, director.BackgroundSeason4, director.BackgroundRuffWing, director.BackgroundPuzzle })
        {
            if (bg == null) continue;
            foreach (var r in bg.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                if (r.SceneObject.Name is "sky" or "far" or "near") r.Color = tint;
        }
    }
}
