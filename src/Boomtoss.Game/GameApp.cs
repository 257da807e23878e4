/*
 * Prepares a world and chooses how the game starts. TryInstall first fills the shared GameContext
 * and registers templates and scenes, then takes one of three ways: the editor, the loading scene,
 * or straight into a named level. The direct way checks the level text and its file before it
 * starts services or loads a scene, and can add an automatic player whose throws come from
 * AutoplayPlan. Registration has to come first, because the scenes are loaded by name.
 */
using System.Globalization;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Content;
using Boomtoss.Game.Content.Scenes;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;

namespace Boomtoss.Game;

/// <summary>Installs the game into a world: templates, scenes, and the first scene.</summary>
public static class GameApp
{
    /// <summary>Registers everything and loads the first scene. Returns false (with a log line) when the options are unusable.</summary>
    public static bool Install(GameWorld world, GameOptions options) => TryInstall(world, options, out _);

    public static bool TryInstall(GameWorld world, GameOptions options, out string error)
    {
        error = "";
        // Held until the method returns by any path, so the whole installation runs inside the
        // entered world.
        using var scope = world.Enter();
        var levels = new LevelLibrary(options.AssetsFolder);
        levels.Install(world);
        Singleton.GetOrCreate<GameContext>(world).Levels = levels;
        Singleton.GetOrCreate<GameContext>(world).Options = options;
        Progression.StrayRouteKeys.Clean(world.Settings, world.Log);
        GameTemplates.RegisterAll(world);
        world.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        world.Scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        // Edit wins over Level: this returns before Level is looked at and before StartServices
        // below is reached.
        if (options.Edit != null) return Editor.EditorLauncher.TryOpenFromOptions(world, options, out error);

        if (options.Level == null)
        {
            StartServices(world, options);
            world.Scenes.LoadScene(LoadingScene.Name);
            return true;
        }
        if (!TryParseLevel(options.Level, out var type, out int season, out int level, out error))
        {
            world.Log.Error(error);
            return false;
        }
        var path = GameplayDirector.LevelPath(type, season, level);
        // Loading the level here is the check that its file is usable. A failure leaves the world
        // with its registrations but with no services started and no scene loaded by this method.
        if (world.Resources.Load(path) == null)
        {
            error = $"unknown level '{options.Level}' (no usable file for {path})";
            world.Log.Error(error);
            return false;
        }
        if (options.Autoplay)
        {
            // the tutorials are not the puzzle: autoplay plays as a player who has seen them
            foreach (var key in Progression.SaveKeys.Tutorials) world.Settings.SetInt(key, 1);
        }
        StartServices(world, options);
        world.Scenes.LoadScene(GamePlayScene.Name);
        // Read only after the scene is loaded, as the lines below rely on the director being
        // there.
        var director = GameplayDirector.Instance!;
        // Type and season must be set before CreateLevel, which is given nothing but the level
        // number.
        director.Type = type;
        director.CurrentSeason = season;
        director.DirectStart = true;
        ScreenNavigator.Instance?.ShowPanelIngame();
        PanelMenu.Instance?.HideMenu();
        director.CreateLevel(level);
        var tools = new SceneObject(world, "Tools");
        // Without a given or committed plan this runs the solver on the spot, so installation
        // waits until the search ends.
        if (options.Autoplay) tools.AddComponent<Tools.AutoPlayer>().Plan = AutoplayPlan(world, options, levels, path);
        if (options.ExitOnResult) tools.AddComponent<Tools.ResultReporter>();
        return true;
    }

    /// <summary>The plan given, else the one committed beside the level, else (with a log line) what the solver finds.</summary>
    private static List<Tools.Throw> AutoplayPlan(GameWorld world, GameOptions options, LevelLibrary levels, string path)
    {
        // A copy, so that changes to the plan during play do not reach the options.
        if (options.Plan != null) return options.Plan.ToList();
        var file = levels.PlanFileFor(path);
        if (File.Exists(file))
        {
            try
            {
                var plan = Tools.LevelPlan.Parse(File.ReadAllText(file), file);
                world.Log.Info($"autoplay: committed plan of {plan.Throws.Count} throws");
                return plan.Throws;
            }
            catch (Exception e) when (e is FormatException or IOException)
            {
                // A plan that cannot be parsed or read does not end autoplay; control falls
                // through to the solver below.
                world.Log.Warn($"autoplay: the committed plan cannot be used ({e.Message}); searching for one");
            }
        }
        else world.Log.Info($"autoplay: no committed plan for {path}; searching for one");
        // Level is not null here, because the only caller runs after TryInstall has parsed it.
        var solved = new Tools.LevelSolver(options.AssetsFolder).Solve(options.Level!);
        world.Log.Info(solved.Won ? $"autoplay: found a plan of {solved.Throws.Count} throws" : $"autoplay: no winning plan found ({solved.Reason})");
        // Returned whether or not the solver won, so autoplay may be handed a list that does not
        // finish the level.
        return solved.Throws;
    }

    private static void StartServices(GameWorld world, GameOptions options)
    {
        if (!options.WithServices) return;
        // When no service settings are given, the fallback sets nothing but the assets folder.
        Services.Platform.ServicesBootstrap.Create(world, options.Services ?? new Services.Platform.ServiceSettings { AssetsFolder = options.AssetsFolder });
    }

    /// <summary>"Pellor/0/1", "RuffWing/4/12", "Puzzle/5/3": the type's season must match it.</summary>
    public static bool TryParseLevel(string text, out GameplayDirector.GameType type, out int season, out int level, out string error)
    {
        type = default;
        season = level = 0;
        error = "";
        // The number style used below admits digits only, so "+1", "-1" and " 1" are refused, as
        // is level 0. The out values can be partly filled after a failure and mean something only
        // when the result is true.
        var parts = text.Split('/');
        // only a type's exact name: Enum.TryParse would also take "1", " Pellor" and "Pellor,Pellor"
        if (parts.Length != 3 || !Enum.GetNames<GameplayDirector.GameType>().Contains(parts[0], StringComparer.Ordinal)
            || !Enum.TryParse(parts[0], ignoreCase: false, out type)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out season)
            || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out level) || level < 1)
        {
            error = $"--level wants TYPE/SEASON/LEVEL such as Pellor/0/1, RuffWing/4/1 or Puzzle/5/1, not '{text}'";
            return false;
        }
        // The season's range is checked apart from its form, to give a more exact message:
        // "Pellor/4/1" parses well but is refused here, since 4 belongs to RuffWing. The last arm
        // covers every remaining type and demands 5.
        bool seasonFits = type switch
        {
            GameplayDirector.GameType.Pellor => season is >= 0 and <= 3,
            GameplayDirector.GameType.RuffWing => season == 4,
            _ => season == 5,
        };
        if (!seasonFits)
        {
            error = $"--level {text}: season {season} does not belong to {type} (Pellor 0-3, RuffWing 4, Puzzle 5)";
            return false;
        }
        return true;
    }
}
