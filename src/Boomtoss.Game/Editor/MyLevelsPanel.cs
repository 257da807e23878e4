/*
 * Lists the level names found in the data folder and hands the chosen or new one to the editor.
 * Show registers the template on first use and puts it in the screen slot; OnEnable then reads the
 * names and Fill draws the current page. Turn and NextMode only change page or mode and call Fill
 * again. Open creates the session, closes the panel and passes BackToMenu as the editor's way
 * back, which restores the menu and shows the panel afresh. The openingEditor flag separates that
 * exit from an ordinary return to the settings.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Editor;

/// <summary>
/// "My levels": the player's own levels, six a page, each opening the editor; NEW LEVEL starts an empty field
/// in the chosen mode. Reached from the settings panel once the editor switch is on.
/// </summary>
public sealed class MyLevelsPanel : Component
{
    /// <summary>The stored switch that shows the editor in the settings (0 off, 1 on).</summary>
    public const string EditorSwitchKey = "LevelEditor";
    public const string TemplatePath = "Panels/PanelMyLevels";
    /// <summary>
    /// Fill lays the buttons out in two columns and derives the row from the index, so a larger
    /// number here adds rows below the present three.
    /// </summary>
    private const int PerPage = 6;
    private const int D = UiKit.Depth.Slot;
    /// <summary>
    /// Paired by index with ModeNames: the same mode picks the text passed to the editor and the
    /// caption on the button, so both arrays must keep equal length and order.
    /// </summary>
    private static readonly string[] Modes = { "Pellor/0", "Pellor/1", "Pellor/2", "Pellor/3", "RuffWing/4", "Puzzle/5" };
    private static readonly string[] ModeNames = { "SEASON 1", "SEASON 2", "SEASON 3", "SEASON 4", "RUFFWING", "PUZZLE" };
    private SceneObject? list, prevPage, nextPage;
    private UiLabel? modeLabel, pageLabel;
    private int page, mode;
    private IReadOnlyList<string> names = Array.Empty<string>();

    /// <summary>Shows the panel in the screen slot (it replaces the settings panel).</summary>
    public static void Show(GameWorld world)
    {
        if (!world.Resources.Exists(TemplatePath)) world.Resources.Register(TemplatePath, Build);
        ScreenNavigator.Instance?.ShowPanel(world.Resources.Load(TemplatePath));
    }

    /// <summary>
    /// Null when no options or no data folder are set; the list then shows as empty and NEW LEVEL
    /// does nothing.
    /// </summary>
    private static MyLevelsFolder? Folder(GameWorld world)
        => Singleton.GetOrCreate<GameContext>(world).Options?.DataFolder is { } data ? new MyLevelsFolder(data) : null;

    private static SceneObject Build(GameWorld world)
    {
        var root = new SceneObject(world, "PanelMyLevels");
        UiKit.Blocker(root, D);
        var panel = root.AddComponent<MyLevelsPanel>();
        UiKit.InputLayer(root, D)
            .Bind(Engine.Input.Key.Escape, panel.Close).Bind(Engine.Input.Key.Enter, panel.NewLevel)
            // the arrows turn only where their buttons are on show
            .Bind(Engine.Input.Key.Left, () => { if (panel.prevPage is { ActiveSelf: true }) panel.Turn(-1); })
            .Bind(Engine.Input.Key.Right, () => { if (panel.nextPage is { ActiveSelf: true }) panel.Turn(+1); });
        var popup = UiKit.Node(root, "Popup", new Vector2(0, -20));
        UiKit.Frame(popup, "Frame", new Vector2(0, -10), new Vector2(1100, 820), D + 1);
        UiKit.Ribbon(popup, "MY LEVELS", new Vector2(0, 390), 640, D + 3);
        UiKit.RoundButton(popup, "BtnBack", "BtnBack", panel.Close, "close", new Vector2(500, 360), 110, D + 6);
        panel.list = UiKit.Node(popup, "List", new Vector2(0, 30));
        panel.prevPage = UiKit.RoundButton(popup, "BtnPrevPage", "PrevPage", () => panel.Turn(-1), "back", new Vector2(-470, 30), 90, D + 6).SceneObject;
        panel.nextPage = UiKit.RoundButton(popup, "BtnNextPage", "NextPage", () => panel.Turn(+1), "next", new Vector2(470, 30), 90, D + 6).SceneObject;
        panel.pageLabel = UiKit.Text(popup, "Page", "", new Vector2(0, -230), 32, D + 4, new Vector2(300, 40));
        var modeButton = UiKit.Button(popup, "BtnMode", "BtnMode", panel.NextMode, ButtonColor.Blue, new Vector2(-200, -325), new Vector2(360, 100), D + 4, caption: "SEASON 1");
        // Looked up by the child's name; if it is not found the label stays null and Fill skips
        // the caption.
        panel.modeLabel = modeButton.SceneObject.Transform.Find("Caption")?.SceneObject.GetComponent<UiLabel>();
        UiKit.Button(popup, "BtnNewLevel", "BtnNewLevel", panel.NewLevel, ButtonColor.Green, new Vector2(220, -325), new Vector2(380, 100), D + 4, "play", "NEW LEVEL");
        return root;
    }

    /// <summary>
    /// Set by Open just before it closes the panel, and read by both Close and OnDisable.
    /// </summary>
    private bool openingEditor;

    public override void OnEnable()
    {
        PanelMenu.Instance?.HideMenu();
        // The folder is read here and not in Fill, so turning pages works on the names as they
        // were when the panel was enabled.
        names = Folder(World)?.List() ?? Array.Empty<string>();
        page = 0;
        Fill();
    }

    private void Fill()
    {
        // Build adds this component before it assigns the list node; a Fill in between has nowhere
        // to draw.
        if (list == null) return;
        // Copied to an array first, so that destroying children cannot disturb the collection
        // being walked.
        foreach (var c in list.Transform.Children.ToArray()) SceneObject.Destroy(c.SceneObject);
        // Division rounded up, with at least one page: 13 names give (13 + 5) / 6 = 3, and none
        // give 1, which keeps the clamp below valid.
        int pages = Math.Max(1, (names.Count + PerPage - 1) / PerPage);
        page = Math.Clamp(page, 0, pages - 1);
        if (names.Count == 0)
            UiKit.Text(list, "Empty", "No levels of your own yet.\nChoose a mode and press NEW LEVEL.", new Vector2(0, 40), 44, D + 4, new Vector2(860, 140));
        for (int i = 0; i < PerPage && page * PerPage + i < names.Count; i++)
        {
            // A local for each pass, so each button's callback keeps its own name; capturing i
            // would leave them all with its final value.
            var name = names[page * PerPage + i];
            // Whole-number division gives the row: index 0 sits at (-215, 200), index 5 in row 2
            // at (215, -80).
            var at = new Vector2(i % 2 == 0 ? -215 : 215, 200 - i / 2 * 140);
            UiKit.Button(list, "Level" + i, "OpenMyLevel", () => Open(name, null), ButtonColor.Orange, at, new Vector2(400, 110), D + 4, "play", name);
        }
        if (pageLabel != null) pageLabel.Text = names.Count > PerPage ? $"{page + 1} / {pages}" : "";
        prevPage?.SetActive(page > 0);
        nextPage?.SetActive(page < pages - 1);
        if (modeLabel != null) modeLabel.Text = ModeNames[mode];
    }

    private void Turn(int direction)
    {
        // No range check is needed here, since Fill clamps the page before using it.
        page += direction;
        Fill();
    }

    private void NextMode()
    {
        mode = (mode + 1) % Modes.Length;
        Fill();
    }

    private void NewLevel()
    {
        var folder = Folder(World);
        if (folder == null) return;
        // The mode matters only for a new level; the list buttons pass null, and Open then falls
        // back to "Pellor/0".
        Open(folder.FreeName(), Modes[mode]);
    }

    private void Open(string name, string? newMode)
    {
        var options = Singleton.GetOrCreate<GameContext>(World).Options ?? new GameOptions();
        // On failure the panel stays open and the reason goes to the log only.
        if (!EditorLauncher.TryCreateSession(options, "my/" + name, out var session, out var error, newMode ?? "Pellor/0"))
        {
            World.Log.Error("editor: " + error);
            return;
        }
        // Taken into a local because the callback runs after this panel has been destroyed.
        var world = World;
        // Must come before Close, which otherwise would lead back to the settings, and OnDisable
        // would bring the menu up under the editor.
        openingEditor = true;
        Close();
        PanelMenu.Instance?.HideMenu();
        EditorLauncher.Open(world, session!, () => BackToMenu(world));
    }

    private static void BackToMenu(GameWorld world)
    {
        // Static, as the panel that opened the editor is gone by now. Background, season walls and
        // camera are put back for the menu before a new panel is shown.
        var director = GameplayDirector.Instance;
        director?.ShowBackground("BGMenu");
        if (director != null) foreach (var walls in director.SeasonWalls) walls?.SetActive(false);
        if (Camera.Main != null)
        {
            Camera.Main.Transform.Position = Vector3.Zero;
            Camera.Main.OrthographicSize = 5;
        }
        PanelMenu.Instance?.ShowMenu();
        Show(world);
    }

    // the panel this one replaced shows the menu again as it goes, at the end of the tick this one came in
    public override void Start() => PanelMenu.Instance?.HideMenu();

    public override void OnDisable()
    {
        if (!openingEditor) PanelMenu.ShowWithTween();
    }

    /// <summary>Back one step to the settings panel (or away, when the editor opens in its place).</summary>
    public void Close()
    {
        var panels = ScreenNavigator.Instance;
        // Without a navigator or a settings panel there is nothing to go back to, so the panel
        // just destroys itself.
        if (!openingEditor && panels?.PanelSetting != null) panels.ShowPanel(panels.PanelSetting);
        else SceneObject.Destroy(SceneObject);
    }
}
