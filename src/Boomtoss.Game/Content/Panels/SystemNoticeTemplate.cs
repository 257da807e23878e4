using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Content.Panels;

/// <summary>
/// What the game tells the player about itself rather than the play: a strip across the top while progress is
/// not being saved, and a notice (the game's framed popup with one button) for a save that was set aside, a
/// folder another copy holds, or a level whose file cannot be used.
/// </summary>
public static class SystemNoticeTemplate
{
    /// <summary>Above every panel, the mark and the ad overlay: a warning about the save must never be hidden.</summary>
    public const int CanvasOrder = 2000;
    private const int D = UiKit.Depth.Notice;
    private const int CharactersPerLine = 34;

    /// <summary>The watcher with its strip on a canvas of its own that lives across scene loads.</summary>
    public static SaveWatch Create(GameWorld world)
    {
        var root = new SceneObject(world, "SaveWatch") { KeepAcrossScenes = true };
        root.AddComponent<UiCanvas>().SortOrder = CanvasOrder;
        var watch = root.AddComponent<SaveWatch>();
        // between the pause button and the coin counter, above the level's hint line
        var banner = UiKit.Node(root, "NotSavingBanner", new Vector2(-95, 478));
        var strip = UiKit.Frame(banner, "Strip", Vector2.Zero, new Vector2(1380, 96), D + 40);
        strip.Color = Color.FromHex("7A1F2B");
        UiKit.Image(banner, "Icon", "ui/icon_lock", new Vector2(-640, 0), new Vector2(64, 64), D + 41);
        watch.BannerText = UiKit.Text(banner, "Text", "", new Vector2(35, 0), 34, D + 42, new Vector2(1230, 56), UiKit.Cream);
        banner.SetActive(false);
        watch.Banner = banner;
        watch.NoticeParent = root;
        return watch;
    }

    /// <summary>The one-time notice that the save was damaged and kept aside.</summary>
    public static SceneObject ShowSetAside(SceneObject parent, string message, Action closed)
    {
        SceneObject? root = null;
        root = Popup(parent, "SaveSetAside", "SAVE FILE", message, "OK", ButtonColor.Green, () =>
        {
            SceneObject.Destroy(root!);
            closed();
        });
        return root;
    }

    /// <summary>A notice with an OK button above everything, on the watcher's canvas; false when the game has none (tools, tests).</summary>
    public static bool ShowNotice(GameWorld world, string title, string message)
    {
        var watch = world.FindObjectOfType<SaveWatch>();
        if (watch == null) return false;
        SceneObject? root = null;
        root = Popup(watch.SceneObject, "Notice", title, message, "OK", ButtonColor.Green, () => SceneObject.Destroy(root!));
        return true;
    }

    /// <summary>
    /// A screen with nothing but one notice, for a game that cannot start (another copy holds the data folder):
    /// its button, Escape, Enter and the window's close box all quit.
    /// </summary>
    public static void BuildStandalone(GameWorld world, string title, string message)
    {
        using var scope = world.Enter();
        var cam = new SceneObject(world, "Camera");
        cam.AddComponent<Camera>().BackgroundColor = Color.FromHex("2B1B4A");
        var ui = new SceneObject(world, "UIRoot");
        ui.AddComponent<UiCanvas>().SortOrder = CanvasOrder;
        UiKit.Image(ui, "Logo", "ui/logo", new Vector2(0, 330), new Vector2(600, 240), 10);
        Popup(ui, "AlreadyRunning", title, message, "QUIT", ButtonColor.Red, world.RequestQuit, offsetY: -90, dim: false);
    }

    private static SceneObject Popup(SceneObject parent, string name, string title, string message, string button, ButtonColor color, Action onButton, float offsetY = 0, bool dim = true)
    {
        var root = UiKit.Node(parent, name);
        UiKit.Blocker(root, D, dim);
        UiKit.EscapeAndEnter(root, D, onButton);
        var popup = UiKit.Node(root, "Frame", new Vector2(0, offsetY));
        UiKit.Frame(popup, "Back", Vector2.Zero, new Vector2(1000, 600), D + 1);
        UiKit.Ribbon(popup, title, new Vector2(0, 280), 620, D + 2);
        var lines = Wrap(message, CharactersPerLine);
        UiKit.Text(popup, "Message", string.Join("\n", lines), new Vector2(0, 40), 44, D + 3, new Vector2(880, 60 * lines.Count));
        UiKit.Button(popup, "Btn" + button, "Btn" + button, onButton, color, new Vector2(0, -200), new Vector2(300, 110), D + 4, button == "OK" ? "check" : null, button);
        return root;
    }

    /// <summary>Breaks text at spaces into lines of at most <paramref name="width"/> characters (a long word keeps its own line).</summary>
    public static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        foreach (var paragraph in text.Split('\n'))
        {
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.Length > 0 && line.Length + 1 + word.Length > width)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }
                if (line.Length > 0) line.Append(' ');
                line.Append(word);
            }
            lines.Add(line.ToString());
            line.Clear();
        }
        return lines;
    }
}
