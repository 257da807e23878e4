/*
 * Turns pointer and keyboard input into edits on an EditorSession and draws the outcome, holding
 * game time at zero meanwhile. Update drives it each frame: it polls the solver, checks the file
 * on disk, reads input, and calls Refresh when the session's version differs from the one last
 * drawn. Handlers and buttons therefore change the session or reset builtVersion instead of
 * drawing themselves. Play-testing suspends this loop in favour of an EditorPlaytest:
 * StartPlaytest clears the view and hides the interface, and StopPlaytest puts the game back and
 * re-enters through EnterEditing.
 */
using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Play;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Editor;

/// <summary>
/// The level editor's screen: the frozen level under a grid, the palette on the left, the selected item's
/// values on the right, the tool bar on top. Mouse: click a palette entry then the field to place; click to
/// select (Shift adds); drag to move; drag on empty field for a box. Keys are listed in the help line.
/// </summary>
public sealed class EditorScreen : Component
{
    /// <summary>
    /// BuildUi only prints this text; HandleKeys tests the keys on its own, so a changed key has to
    /// be changed in both places.
    /// </summary>
    public const string HelpLine = "Del/X delete  D duplicate  Q/E rotate  R/F scale  arrows nudge  G grid  Z undo  Y redo  S save  P play  V solve  W watch  Esc leave";
    /// <summary>
    /// Has to be set before Start runs: with null, Start returns before creating the view, and
    /// Update then does nothing because view stays null.
    /// </summary>
    public EditorSession? Session;
    /// <summary>Called when the author leaves the editor (Escape with nothing selected, or the Back button).</summary>
    public Action? OnLeave;
    private EditorView? view;
    private SceneObject? ui;
    private SceneObject? sidePanel;
    private UiLabel? statusLabel, titleLabel, solverLabel;
    private UiSprite? solverBar;
    /// <summary>
    /// The palette kind waiting to be placed, or null. While it is set, a press on the field places
    /// an item instead of selecting one.
    /// </summary>
    private string? armedKind;
    /// <summary>
    /// The session versions last drawn. Session.Version starts at 0 and grows, so a negative value
    /// never matches it and forces a Refresh. In builtVersion, -1 rebuilds level, grid and overlay,
    /// while -2 leaves the level alone (unless the grid was toggled) and redraws the overlay and
    /// labels, enough for a new status text or selection box.
    /// </summary>
    private int builtVersion = -1, panelVersion = -1;
    private bool gridShown;
    /// <summary>
    /// The corner where a selection box began, in world units; null when no box is being dragged.
    /// boxEnd has a meaning only while this is set.
    /// </summary>
    private Vector2? boxStart;
    private Vector2 boxEnd;
    private int reloadCountdown;
    /// <summary>
    /// The solver's throw arcs, drawn with the overlay. Ordinary edits leave them in place; a new
    /// solve or a reload from disk drops them.
    /// </summary>
    private readonly List<Vector2[]> arcs = new();
    private EditorPlaytest? playtest;
    private EditorSolverJob? solver;
    /// <summary>
    /// Update looks this up until it is found, then keeps it so that Leave can show it again.
    /// </summary>
    private SceneObject? coinBar;

    /// <summary>While the level is being played, the editor waits; Tab brings it back.</summary>
    public bool Playing => playtest != null;

    public override void Start()
    {
        var director = GameplayDirector.Instance;
        if (Session == null || director?.Parent == null) return;
        view = new EditorView(World, director.Parent.Transform);
        BuildUi();
        EnterEditing();
    }

    /// <summary>
    /// Runs at Start and again after every play-test, so it sets anew what a play may have changed:
    /// time, the director's level, backdrop, walls, camera and banner.
    /// </summary>
    private void EnterEditing()
    {
        var director = GameplayDirector.Instance!;
        Time.Scale = 0;
        director.Type = Session!.Type;
        director.CurrentSeason = Session.Season;
        director.CurrentLevel = Session.LevelNumber;
        var bg = BackdropWhenPlayed(director, Session.Type, Session.Season, Session.LevelNumber);
        // A season outside 1 to 4 has no backdrop; the background already showing then stays.
        if (bg != null) director.ShowBackground(bg.Name);
        // Walls are indexed from zero, like Session.Season, and a slot may be empty. A Pellor
        // level of season 2 activates SeasonWalls[2] alone; the other types hide them all.
        for (int s = 0; s < director.SeasonWalls.Length; s++) director.SeasonWalls[s]?.SetActive(Session.Type == GameplayDirector.GameType.Pellor && s == Session.Season);
        FrameCamera();
        ui?.SetActive(true);
        // the banner would sit on the field's floor; it comes back when the editor closes
        Services.Platform.ServicesGateway.Instance?.HideBanner();
        // Nothing is drawn here. The next Refresh sees -1 and builds everything, which is needed
        // because StartPlaytest cleared the view.
        builtVersion = panelVersion = -1;
    }

    /// <summary>
    /// The background a level stands in front of when it is played (and play-tested), dressed with that level's
    /// stage: its season's for the seasons, the borrowed season's by level range for the cannon, the workshop for
    /// the puzzles.
    /// </summary>
    public static SceneObject? BackdropWhenPlayed(GameplayDirector director, GameplayDirector.GameType type, int seasonIndex, int level)
    {
        if (type == GameplayDirector.GameType.Puzzle) return director.BackgroundPuzzle;
        // Seasons count from 1 here but seasonIndex counts from 0, so index 0 picks
        // BackgroundSeason1. The cannon ignores seasonIndex and derives its season from the level
        // number.
        int season = type == GameplayDirector.GameType.RuffWing ? StageBackdrop.CannonSeason(level) : seasonIndex + 1;
        var bg = season switch { 1 => director.BackgroundSeason1, 2 => director.BackgroundSeason2, 3 => director.BackgroundSeason3, 4 => director.BackgroundSeason4, _ => null };
        if (bg != null) StageBackdrop.Dress(bg, StageBackdrop.Art(type, season, level));
        return bg;
    }

    /// <summary>The field fits between the palette and the side panel, under the tool bar.</summary>
    private void FrameCamera()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        bool cannon = Session!.Type == GameplayDirector.GameType.RuffWing;
        cam.OrthographicSize = cannon ? 9.2f : 6.6f;
        cam.Transform.Position = new Vector3(0, cannon ? 1.9f : 0.55f, cam.Transform.Position.Z);
    }

    /// <summary>
    /// The area the grid covers, in world units. It splits on the same RuffWing test as
    /// FrameCamera, so a change to one set of numbers usually needs a look at the other.
    /// </summary>
    private (float Half, float Bottom, float Top) FieldExtent()
        => Session!.Type == GameplayDirector.GameType.RuffWing ? (12.4f, -5.8f, 8.2f) : (8.8f, -4.2f, 5f);

    public override void Update()
    {
        // once left, the editor only waits to be destroyed: holding time now would freeze the menu's screen changes
        if (Session == null || view == null || !SceneObject.IsAlive) return;
        // The early return leaves time, camera and keys to the running level. It also skips
        // PollSolver, so a solve that ends during play is reported after the return to editing.
        if (playtest != null)
        {
            playtest.Watch();
            if (Pointer.GetKeyDown(Key.Tab)) StopPlaytest();
            return;
        }
        PollSolver();
        // the level's own start would move the camera and the game's start unfreeze time; the editor keeps both
        FrameCamera();
        if (Time.Scale != 0) Time.Scale = 0;
        // the coin counter belongs to the game, not to the editor's tool bar
        coinBar ??= World.Find("BtnCoinShop");
        if (coinBar is { ActiveSelf: true }) coinBar.SetActive(false);
        // The counter starts at zero, so the first pass checks at once and later ones every 15th
        // frame: four times a second at 60 frames per second.
        if (--reloadCountdown <= 0)
        {
            // a few times a second is plenty to notice a text editor's save
            reloadCountdown = 15;
            if (Session.ReloadIfChangedOnDisk()) arcs.Clear();
        }
        HandlePointer();
        HandleKeys();
        if (builtVersion != Session.Version) Refresh();
    }

    /// <summary>
    /// A press decides what the gesture is (place, select and drag, or box), holding the button
    /// advances it, and the release ends it. Only the press is tested against the interface, so a
    /// drag that strays over a panel still moves and still ends.
    /// </summary>
    private void HandlePointer()
    {
        var session = Session!;
        var world = Pointer.WorldPosition;
        // The side limits follow the panels: in a 1920-wide layout the palette covers x 0 to 240
        // and the side panel 1680 to 1920, and each gets 10 more. Without them a press between two
        // buttons would reach the field behind.
        bool overUi = World.Input.PointerOverUi || Pointer.Position.X < 250 || Pointer.Position.X > 1670 || Pointer.Position.Y < 100;
        bool shift = Pointer.GetKey(Key.LeftShift) || Pointer.GetKey(Key.RightShift);
        if (Pointer.GetButtonDown() && !overUi)
        {
            if (armedKind != null)
            {
                session.Place(armedKind, world);
                if (!shift) armedKind = null;
                session.Status = "placed";
                return;
            }
            var hit = session.Pick(world);
            if (hit == null)
            {
                if (!shift) session.ClearSelection();
                boxStart = world;
                boxEnd = world;
                return;
            }
            // With Shift, Select toggles, so an item already selected is dropped. Without Shift, a
            // hit on a selected item leaves the selection as it is, so that a whole group can be
            // dragged by any member.
            if (shift) session.Select(hit, add: true);
            else if (!session.Selection.Contains(hit)) session.Select(hit, add: false);
            // Fails when Shift has just deselected the item, and no drag starts. BeginDrag stores
            // the one undo step for the whole drag, since DragTo stores none.
            if (session.Selection.Contains(hit)) session.BeginDrag(world);
        }
        else if (Pointer.GetButton())
        {
            if (session.Dragging) session.DragTo(world);
            else if (boxStart != null && boxEnd != world)
            {
                boxEnd = world;
                builtVersion = -2;
            }
        }
        // Not an else branch, so a press and release within the same frame still close the drag or
        // box.
        if (Pointer.GetButtonUp())
        {
            if (session.Dragging) session.EndDrag();
            if (boxStart is { } start)
            {
                // A box whose corners are at most 0.2 apart counts as a plain click: from (0, 0)
                // to (0.1, 0.1) is about 0.14 and selects nothing.
                if (Vector2.Distance(start, boxEnd) > 0.2f) session.SelectBox(start, boxEnd, shift);
                boxStart = null;
                builtVersion = -2;
            }
        }
    }

    private void HandleKeys()
    {
        var s = Session!;
        bool shift = Pointer.GetKey(Key.LeftShift) || Pointer.GetKey(Key.RightShift);
        // Arrow keys move by GridStep even when snapping is off, and Nudge does not round to the
        // grid, so an item off the grid keeps its offset.
        float step = shift ? 0.05f : s.GridStep;
        if (Pointer.GetKeyDown(Key.Delete) || Pointer.GetKeyDown(Key.X) || Pointer.GetKeyDown(Key.Backspace)) s.DeleteSelection();
        if (Pointer.GetKeyDown(Key.D)) s.DuplicateSelection();
        if (Pointer.GetKeyDown(Key.Q)) s.RotateSelection(shift ? 5 : 15);
        if (Pointer.GetKeyDown(Key.E)) s.RotateSelection(shift ? -5 : -15);
        if (Pointer.GetKeyDown(Key.R)) s.ScaleSelection(shift ? 1.02f : 1.1f);
        // The reciprocal of R's factor, so that F after R returns to the former size; 0.9 would
        // not, as 1.1 x 0.9 is 0.99.
        if (Pointer.GetKeyDown(Key.F)) s.ScaleSelection(shift ? 1 / 1.02f : 1 / 1.1f);
        if (Pointer.GetKeyDown(Key.Left)) s.Nudge(new Vector2(-step, 0));
        if (Pointer.GetKeyDown(Key.Right)) s.Nudge(new Vector2(step, 0));
        if (Pointer.GetKeyDown(Key.Up)) s.Nudge(new Vector2(0, step));
        if (Pointer.GetKeyDown(Key.Down)) s.Nudge(new Vector2(0, -step));
        if (Pointer.GetKeyDown(Key.G)) ToggleGrid();
        if (Pointer.GetKeyDown(Key.Z)) s.Undo();
        if (Pointer.GetKeyDown(Key.Y)) s.Redo();
        if (Pointer.GetKeyDown(Key.S)) Save();
        if (Pointer.GetKeyDown(Key.P)) StartPlaytest(watch: false);
        if (Pointer.GetKeyDown(Key.W)) StartPlaytest(watch: true);
        if (Pointer.GetKeyDown(Key.V)) StartSolver();
        if (Pointer.GetKeyDown(Key.Escape))
        {
            // Escape backs out one stage per press: first the armed kind, then the selection, then
            // the editor itself.
            if (armedKind != null) armedKind = null;
            else if (s.Selection.Count > 0) s.ClearSelection();
            else Leave();
        }
    }

    private void Save()
    {
        bool saved = Session!.Save();
        World.Log.Info("editor: " + Session.Status);
        // Only a completed write makes the game forget its copy of the level; after a refused save
        // the file is unchanged. Session.Status explains either outcome and is logged in both
        // cases.
        if (saved) Singleton.GetOrCreate<GameContext>(World).Levels?.Forget(Session.ResourcePath);
        builtVersion = -2;
    }

    private void ToggleGrid()
    {
        Session!.Snap = !Session.Snap;
        Session.Status = Session.Snap ? "grid on: snapping to 0.25" : "grid off";
        builtVersion = -2;
    }

    /// <summary>
    /// The only place where the labels receive Status and the title, so code that sets Status
    /// without raising the version must also reset builtVersion.
    /// </summary>
    private void Refresh()
    {
        var s = Session!;
        if (builtVersion != -2 || gridShown != s.Snap)
        {
            // Comes before the labels are written, so a build error shows in this same pass.
            if (!view!.BuildLevel(s, out var error)) s.Status = error;
            var (half, bottom, top) = FieldExtent();
            if (gridShown != s.Snap || builtVersion == -1) view.BuildGrid(s.Snap, half, bottom, top);
            gridShown = s.Snap;
        }
        view!.BuildOverlay(s, boxStart is { } a ? (a, boxEnd) : null, arcs);
        builtVersion = s.Version;
        // Has its own version so that redraws forced with -2, such as those of a growing selection
        // box, do not destroy and recreate the panel's buttons.
        if (panelVersion != s.Version) BuildSidePanel();
        if (statusLabel != null) statusLabel.Text = s.Status;
        if (titleLabel != null) titleLabel.Text = (s.Dirty ? "* " : "") + (s.Level.Title.Length > 0 ? s.Level.Title : Path.GetFileNameWithoutExtension(s.File));
    }

    // ------------------------------------------------------------------ the interface

    private void BuildUi()
    {
        var uiRoot = World.Find("UIRoot");
        ui = new SceneObject(World, "EditorUi");
        if (uiRoot != null) ui.Transform.SetParent(uiRoot.Transform, worldPositionStays: false);
        const int depth = UiKit.Depth.Overlay - 20;
        // the tool bar
        var bar = UiKit.Frame(ui, "Bar", new Vector2(0, 490), new Vector2(1920, 110), depth);
        bar.Color = new Color(0.16f, 0.12f, 0.22f, 0.92f);
        titleLabel = UiKit.Text(ui, "Title", "", new Vector2(-690, 500), 34, depth + 2, new Vector2(460, 44), UiKit.Gold, TextAlignment.Left);
        statusLabel = UiKit.Text(ui, "Status", "", new Vector2(-690, 462), 22, depth + 2, new Vector2(460, 30), null, TextAlignment.Left);
        var tools = new (string Caption, string Handler, Action Act, ButtonColor Color)[]
        {
            ("SAVE", "EditorSave", Save, ButtonColor.Green),
            ("PLAY", "EditorPlay", () => StartPlaytest(false), ButtonColor.Orange),
            ("SOLVE", "EditorSolve", StartSolver, ButtonColor.Blue),
            ("WATCH", "EditorWatch", () => StartPlaytest(true), ButtonColor.Blue),
            ("UNDO", "EditorUndo", () => Session!.Undo(), ButtonColor.Grey),
            ("REDO", "EditorRedo", () => Session!.Redo(), ButtonColor.Grey),
            ("GRID", "EditorGrid", ToggleGrid, ButtonColor.Grey),
            ("BACK", "EditorBack", Leave, ButtonColor.Red),
        };
        // Buttons are 140 wide at a pitch of 150: the eight run from x -230 to 820, with gaps of
        // 10.
        for (int i = 0; i < tools.Length; i++)
            UiKit.Button(ui, "Tool" + tools[i].Caption, tools[i].Handler, tools[i].Act, tools[i].Color, new Vector2(-230 + i * 150, 494), new Vector2(140, 70), depth + 2, caption: tools[i].Caption);
        UiKit.Text(ui, "Help", HelpLine, new Vector2(0, -522), 20, depth + 2, new Vector2(1800, 28));
        // the palette
        var palette = UiKit.Frame(ui, "Palette", new Vector2(-840, -50), new Vector2(240, 960), depth);
        palette.Color = new Color(0.16f, 0.12f, 0.22f, 0.9f);
        var entries = EditorCatalog.All;
        // Rows are 36 high at a pitch of 39. The frame's lower edge is at -530, so 24 entries fit:
        // the last has its centre at -497 and its bottom at -515.
        for (int i = 0; i < entries.Count; i++)
        {
            // A local per pass, because the lambda below captures it; capturing the loop's i would
            // give every button its final value.
            var e = entries[i];
            var color = e.IsSpawner ? ButtonColor.Orange : ButtonColor.Blue;
            var button = UiKit.Button(ui, "Palette" + e.Kind, "EditorPalette", () => Arm(e.Kind), color, new Vector2(-840, 400 - i * 39), new Vector2(210, 36), depth + 2, caption: e.Label);
            if (button.SceneObject.Transform.Find("Caption")?.SceneObject.GetComponent<UiLabel>() is { } caption) caption.FontSize = 24;
        }
        // the solver's readout and its progress bar
        solverLabel = UiKit.Text(ui, "Solver", "", new Vector2(690, -470), 24, depth + 2, new Vector2(440, 60));
        solverBar = UiKit.Image(ui, "SolverBar", "ui/progress_fill", new Vector2(690, -505), new Vector2(400, 18), depth + 2);
        solverBar.Type = UiSpriteType.Filled;
        solverBar.FillAmount = 0;
    }

    private void Arm(string kind)
    {
        armedKind = kind;
        Session!.Status = $"click the field to place a {EditorCatalog.Find(kind)?.Label.ToLowerInvariant()} (Shift keeps placing)";
        builtVersion = -2;
    }

    /// <summary>
    /// Values are written into the labels as fixed text and the buttons capture the item object.
    /// Undo and reload replace the item objects, so the panel is rebuilt whenever the version
    /// moves.
    /// </summary>
    private void BuildSidePanel()
    {
        panelVersion = Session!.Version;
        if (sidePanel != null) SceneObject.Destroy(sidePanel);
        sidePanel = ui!.CreateChild("SidePanel", new Vector3(840, -50, 0));
        const int depth = UiKit.Depth.Overlay - 20;
        var frame = UiKit.Frame(sidePanel, "Frame", Vector2.Zero, new Vector2(240, 960), depth);
        frame.Color = new Color(0.16f, 0.12f, 0.22f, 0.9f);
        var sel = Session.Selection;
        if (sel.Count != 1)
        {
            UiKit.Text(sidePanel, "Hint", sel.Count == 0 ? "nothing selected" : $"{sel.Count} selected", new Vector2(0, 420), 26, depth + 2, new Vector2(220, 34));
            return;
        }
        var item = sel[0];
        // A kind the catalog does not know shows its raw name and no fields.
        var fields = item.Catalog?.Fields ?? Array.Empty<EditorField>();
        UiKit.Text(sidePanel, "Kind", item.Catalog?.Label ?? item.Kind, new Vector2(0, 430), 32, depth + 2, new Vector2(220, 40), UiKit.Gold);
        for (int i = 0; i < fields.Length; i++)
        {
            var f = fields[i];
            // Each field takes 74 units, name above value. Eleven fit the frame, whose lower edge
            // is at -480: the eleventh has y -370, and its buttons end at -407.
            float y = 370 - i * 74;
            UiKit.Text(sidePanel, "Name" + f.Name, Describe(f), new Vector2(0, y + 18), 20, depth + 2, new Vector2(220, 26));
            UiKit.Text(sidePanel, "Value" + f.Name, ValueText(item, f), new Vector2(0, y - 14), 26, depth + 2, new Vector2(120, 32), UiKit.Cream);
            StepButton("Less" + f.Name, "EditorLess", () => Session.StepField(item, f, -1), new Vector2(-86, y - 14), "-", depth + 3);
            StepButton("More" + f.Name, "EditorMore", () => Session.StepField(item, f, +1), new Vector2(86, y - 14), "+", depth + 3);
        }
    }

    private void StepButton(string name, string handler, Action act, Vector2 at, string sign, int depth)
    {
        var b = UiKit.Button(sidePanel!, name, handler, act, ButtonColor.Orange, at, new Vector2(56, 46), depth, caption: sign);
        if (b.SceneObject.Transform.Find("Caption")?.SceneObject.GetComponent<UiLabel>() is { } caption)
        {
            caption.FontSize = 40;
            caption.Size = new Vector2(40, 44);
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot on every system: limits 0.5 and 3 read
    /// "[0.5 .. 3]".
    /// </summary>
    private static string Describe(EditorField f) => f.Kind == EditorFieldKind.Number
        ? string.Create(CultureInfo.InvariantCulture, $"{f.Name}  [{f.Min:0.##} .. {f.Max:0.##}]")
        : f.Name;

    /// <summary>
    /// An absent value shows what the item falls back to. For "portal" that is "none", matching
    /// StepField, which removes the entry when "none" is chosen.
    /// </summary>
    private static string ValueText(EditableItem item, EditorField f) => f.Kind switch
    {
        EditorFieldKind.Number => item.Number(f.Name, f.Default).ToString("0.##", CultureInfo.InvariantCulture),
        EditorFieldKind.Switch => item.Switch(f.Name, f.Default > 0) ? "on" : "off",
        EditorFieldKind.Choice => item.Text(f.Name, f.Name == "portal" ? "none" : f.Choices![0]),
        _ => item.Text(f.Name, "-"),
    };

    // ------------------------------------------------------------------ play-test and solver

    private void StartPlaytest(bool watch)
    {
        var s = Session!;
        // EditorPlaytest.Start parses the level without catching LevelFormatException, so a level
        // that fails must be stopped here, before the view is cleared.
        if (!s.Validate(out var error))
        {
            s.Status = "cannot play: " + error;
            builtVersion = -2;
            return;
        }
        // Covers no solver, no result yet and a result that did not win: none of them offers a
        // winning plan to throw.
        if (watch && (solver?.Result is not { Won: true }))
        {
            s.Status = "solve the level first (V), then watch its plan (W)";
            builtVersion = -2;
            return;
        }
        view!.Clear();
        ui?.SetActive(false);
        ShowPlayHint(true);
        playtest = new EditorPlaytest(World, s);
        playtest.Start(watch ? solver!.Result!.Throws : null);
        // Home, Levels and Next of the pause and result panels come back here, as Tab does
        Singleton.GetOrCreate<GameContext>(World).LeaveLevel = StopPlaytest;
    }

    /// <summary>
    /// Hangs under UIRoot rather than under ui, which is hidden during play. It is made at the
    /// first play-test and reused, and Leave has to destroy it separately.
    /// </summary>
    private SceneObject? playHint;

    /// <summary>While the level is played, one line says how to get back.</summary>
    private void ShowPlayHint(bool on)
    {
        if (playHint == null && on)
        {
            var uiRoot = World.Find("UIRoot");
            var label = UiKit.Text(uiRoot ?? SceneObject, "EditorPlayHint", "PLAY-TEST: Tab returns to the editor", new Vector2(0, 455), 30, UiKit.Depth.Overlay - 30, new Vector2(900, 40), UiKit.Gold);
            playHint = label.SceneObject;
        }
        playHint?.SetActive(on);
    }

    /// <summary>
    /// Reached by Tab and by the LeaveLevel callback. Stop comes first: it removes the played level
    /// and restores the player's settings before EnterEditing freezes time and prepares the editor
    /// again.
    /// </summary>
    private void StopPlaytest()
    {
        ShowPlayHint(false);
        playtest?.Stop();
        playtest = null;
        EnterEditing();
        Session!.Status = "back from the play-test";
    }

    private void StartSolver()
    {
        var s = Session!;
        // One solve at a time: a further request is ignored until the running job is done.
        if (solver is { Done: false }) return;
        if (!s.Validate(out var error))
        {
            s.Status = "cannot solve: " + error;
            builtVersion = -2;
            return;
        }
        // Without configured options the assets are taken from beside the program. Only a headless
        // run asks for an inline solve.
        solver = EditorSolverJob.Start(s, (Singleton.GetOrCreate<GameContext>(World).Options?.AssetsFolder) ?? Path.Combine(AppContext.BaseDirectory, "assets"),
            inline: Singleton.GetOrCreate<GameContext>(World).Options?.Headless == true);
        arcs.Clear();
        s.Status = "solving...";
        builtVersion = -2;
    }

    private void PollSolver()
    {
        if (solver == null || solverLabel == null || solverBar == null) return;
        if (!solver.Done)
        {
            solver.Ticks++;
            solverBar.FillAmount = solver.Progress;
            solverLabel.Text = "solving...";
            return;
        }
        // A finished job stays in solver, since StartPlaytest needs its throws; this flag makes
        // its result be reported once and not every frame.
        if (solver.Reported) return;
        solver.Reported = true;
        solverBar.FillAmount = 1;
        solverLabel.Text = solver.Summary;
        arcs.Clear();
        arcs.AddRange(solver.Arcs);
        Session!.Status = solver.Warning ?? "solved";
        World.Log.Info($"editor: solver: {solver.Summary}{(solver.Warning != null ? " (" + solver.Warning + ")" : "")}");
        builtVersion = -2;
    }

    /// <summary>
    /// Undoes what the editor held: time runs again, and the coin counter and banner return. A
    /// running play-test is stopped first, which gives the player's settings back, and OnLeave is
    /// called before this object is destroyed.
    /// </summary>
    private void Leave()
    {
        if (playHint != null) SceneObject.Destroy(playHint);
        playtest?.Stop();
        playtest = null;
        view?.Clear();
        if (ui != null) SceneObject.Destroy(ui);
        Time.Scale = 1;
        coinBar?.SetActive(true);
        Services.Platform.ServicesGateway.Instance?.ShowBanner();
        OnLeave?.Invoke();
        SceneObject.Destroy(SceneObject);
    }
}
