using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Content.Scenes;

/// <summary>The loading screen: the logo, a progress bar and its percentage.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    /// <summary>The screen's colour behind its pictures; the window shows it from its first frame, before the game is loaded.</summary>
    public const string BackgroundColour = "2B1B4A";

    /// <summary>The pictures this screen shows, painted before all others so that it can show at once.</summary>
    public static readonly IReadOnlySet<string> Sprites = new HashSet<string>(StringComparer.Ordinal)
    {
        "bg/menu/sky", "bg/menu/far", "bg/menu/near", "ui/logo", "ui/progress_bg", "ui/progress_fill",
    };

    public static void Build(GameWorld world)
    {
        var cam = new SceneObject(world, "Camera");
        cam.AddComponent<Camera>().BackgroundColor = Color.FromHex(BackgroundColour);
        var bg = new SceneObject(world, "BGLoading");
        SceneKit.Sprite(bg, "sky", "bg/menu/sky", Vector2.Zero, new Vector2(18, 10.2f), -100);
        SceneKit.Sprite(bg, "far", "bg/menu/far", new Vector2(0, -1.5f), new Vector2(18, 7), -90);
        SceneKit.Sprite(bg, "near", "bg/menu/near", new Vector2(0, -2.5f), new Vector2(18, 5), -80);

        var ui = new SceneObject(world, "UIRoot");
        ui.AddComponent<UiCanvas>();
        SceneKit.UiImage(ui, "Logo", "ui/logo", new Vector2(0, 170), new Vector2(900, 360), 10);
        SceneKit.UiImage(ui, "BarBack", "ui/progress_bg", new Vector2(0, -300), new Vector2(1590, 64), 10).Type = UiSpriteType.Sliced;
        var fill = SceneKit.UiImage(ui, "BarFill", "ui/progress_fill", new Vector2(-775, -300), new Vector2(0, 44), 11);
        fill.Type = UiSpriteType.Sliced;
        fill.SliceBorder = 20;
        fill.Pivot = new Vector2(0, 0.5f);
        var pct = SceneKit.UiText(ui, "Percent", "0%", new Vector2(0, -390), 56, 12);
        pct.Color = Color.FromHex("FFF4D6");
        var tip = SceneKit.UiText(ui, "Tip", "Drag back from your hero, aim, and let go!", new Vector2(0, -470), 40, 12, new Vector2(1400, 60));
        tip.Color = Color.FromHex("FFE08A");
        var loader = ui.AddComponent<GameLoader>();
        loader.LoadingBar = fill;
        loader.TextPercent = pct;
    }
}
