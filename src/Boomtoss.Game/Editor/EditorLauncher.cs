/*
 * Turns an edit target into an EditorSession and puts an EditorScreen on it. TryOpenFromOptions
 * serves the command line: it creates the session first, then loads the play scene, hides the menu
 * and calls Open. TryCreateSession decides which file is read and which is written, handing "my/"
 * targets to TryOpenMine; both read through TryRead. Failures come back as false with an error
 * text, and the session is usable only after true.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Game.Content.Scenes;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;

namespace Boomtoss.Game.Editor;

/// <summary>
/// Opens the editor on a shipped level ("Pellor/0/3") or on one of the player's own ("my/NAME"). A shipped
/// level saves back into <see cref="GameOptions.LevelsDir"/> when one is given (the designers' way) and
/// otherwise as a level of the player's own, so the shipped files are never overwritten by play.
/// </summary>
public static class EditorLauncher
{
    /// <summary>
    /// Needs options.Edit to be set. A bad target is logged and returned before any scene is
    /// loaded, so the world stays as it was.
    /// </summary>
    public static bool TryOpenFromOptions(GameWorld world, GameOptions options, out string error)
    {
        if (!TryCreateSession(options, options.Edit!, out var session, out error))
        {
            world.Log.Error(error);
            return false;
        }
        // Loaded before the lines below, which look up the director and the menu through their
        // static instances.
        world.Scenes.LoadScene(GamePlayScene.Name);
        // no first-run level of the game's own under the editor
        if (Play.GameplayDirector.Instance is { } director) director.DirectStart = true;
        PanelMenu.Instance?.HideMenu();
        Open(world, session!, onLeave: null);
        return true;
    }

    /// <summary>Starts the editor screen in the running game scene.</summary>
    public static EditorScreen Open(GameWorld world, EditorSession session, Action? onLeave)
    {
        var o = new SceneObject(world, "LevelEditor");
        var screen = o.AddComponent<EditorScreen>();
        screen.Session = session;
        // Without a callback, leaving the editor asks the whole game to quit, as when it was
        // started from the options; pass one to return elsewhere.
        screen.OnLeave = onLeave ?? (() => world.RequestQuit());
        world.Log.Info($"editor: editing {session.File}");
        return screen;
    }

    /// <summary>
    /// The target is "my/NAME" or a type, season and level. newMode matters only for a "my/" name
    /// that has no file yet, where it becomes the new level's mode.
    /// </summary>
    public static bool TryCreateSession(GameOptions options, string target, out EditorSession? session, out string error, string newMode = "Pellor/0")
    {
        session = null;
        error = "";
        if (target.StartsWith("my/", StringComparison.Ordinal)) return TryOpenMine(options, target[3..], newMode, out session, out error);
        if (!GameApp.TryParseLevel(target, out var type, out int season, out int level, out error))
        {
            // The parser is shared with the --level option and words its errors for it, so the
            // option's name is swapped.
            error = error.Replace("--level", "--edit", StringComparison.Ordinal);
            return false;
        }
        var path = GameplayDirector.LevelPath(type, season, level);
        var shipped = Path.Combine(options.AssetsFolder, "levels", path.Replace('/', Path.DirectorySeparatorChar) + ".json");
        string file;
        // This is the file to save into, which need not exist yet. Without LevelsDir, type Pellor,
        // season 0, level 3 maps to the player's own level named Pellor-0-3.
        if (options.LevelsDir != null) file = Path.Combine(options.LevelsDir, path.Replace('/', Path.DirectorySeparatorChar) + ".json");
        else
        {
            if (options.DataFolder == null)
            {
                error = "--edit of a shipped level needs a data folder or --levels-dir to save into";
                return false;
            }
            file = new MyLevelsFolder(options.DataFolder).FileFor($"{type}-{season}-{level}");
        }
        // An earlier save wins over the shipped level, so editing the same target again continues
        // from the last save.
        var source = File.Exists(file) ? file : shipped;
        if (!File.Exists(source))
        {
            error = $"--edit {target}: no level file {shipped}";
            return false;
        }
        if (!TryRead(source, out var editable, out error)) return false;
        // An own level is later opened by name alone, and ParseMode then has only this field to go
        // by. Without it a copy of a season 2 level would reopen as Pellor season 0.
        if (options.LevelsDir == null && editable!.Mode.Length == 0) editable.Mode = $"{type}/{season}";
        session = new EditorSession(editable!, file, type, season, level);
        if (source != file) session.Status = $"editing a copy of {path}: it saves as your own level";
        return true;
    }

    private static bool TryOpenMine(GameOptions options, string name, string newMode, out EditorSession? session, out string error)
    {
        session = null;
        error = "";
        // Checked before the name is turned into a file path.
        if (!MyLevelsFolder.IsValidName(name))
        {
            error = $"'{name}' is not a level name: letters, digits, - and _, at most 40";
            return false;
        }
        if (options.DataFolder == null)
        {
            error = "the player's own levels need a data folder";
            return false;
        }
        var file = new MyLevelsFolder(options.DataFolder).FileFor(name);
        EditableLevel? level;
        if (File.Exists(file))
        {
            if (!TryRead(file, out level, out error)) return false;
        }
        else level = EditableLevel.Empty(newMode);
        // The mode stored in an existing file decides, not newMode. Own levels have no number, so
        // the session gets level 1.
        var (type, season) = ParseMode(level!.Mode);
        session = new EditorSession(level, file, type, season, 1);
        // Nothing is written here: a new level exists only in memory until it is saved.
        if (!File.Exists(file)) session.Status = "a new level: place a monster, save with S";
        return true;
    }

    /// <summary>"Pellor/2", "RuffWing/4", "Puzzle/5"; anything else reads as the first season.</summary>
    public static (GameplayDirector.GameType Type, int Season) ParseMode(string mode)
    {
        var parts = mode.Split('/');
        // Enum.TryParse also accepts plain numbers, so IsDefined drops those that match no type.
        // NumberStyles.None refuses signs and spaces in the season.
        if (parts.Length == 2 && Enum.TryParse<GameplayDirector.GameType>(parts[0], out var type) && Enum.IsDefined(type)
            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int season))
        {
            // Each type owns its seasons: "Pellor/2" is kept, while "Pellor/4" and "RuffWing/2"
            // fall through to Pellor season 0.
            bool fits = type switch
            {
                GameplayDirector.GameType.Pellor => season is >= 0 and <= 3,
                GameplayDirector.GameType.RuffWing => season == 4,
                _ => season == 5,
            };
            if (fits) return (type, season);
        }
        return (GameplayDirector.GameType.Pellor, 0);
    }

    /// <summary>
    /// Input and access failures and bad JSON become an error that starts with the file's name;
    /// other exceptions pass through to the caller. The level is non-null whenever this returns
    /// true.
    /// </summary>
    private static bool TryRead(string file, out EditableLevel? level, out string error)
    {
        level = null;
        string text;
        try { text = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"{file} cannot be read ({e.Message})";
            return false;
        }
        if (!EditableLevel.TryParse(text, out level, out error))
        {
            error = $"{file}: {error}";
            return false;
        }
        return true;
    }
}
