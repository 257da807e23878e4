using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Tools;

namespace Boomtoss.Game.Editor;

/// <summary>
/// Plays the edited level from its opening state as a real start (the HUD, the rules, the result), with the
/// saves kept in an overlay. Optionally the solver's plan throws by itself. Stopping puts everything away.
/// </summary>
public sealed class EditorPlaytest
{
    private readonly GameWorld world;
    private readonly EditorSession session;
    private ISettingsStore? playerStore;
    private SceneObject? level;
    private SceneObject? tools;
    private bool reported;

    public EditorPlaytest(GameWorld world, EditorSession session)
    {
        this.world = world;
        this.session = session;
    }

    public void Start(IReadOnlyList<Throw>? plan)
    {
        var director = GameplayDirector.Instance!;
        playerStore = world.Settings;
        world.Settings = new OverlaySettingsStore(playerStore);
        // the tutorials are not the level: a play-test plays as a player who has seen them
        foreach (var key in SaveKeys.Tutorials) world.Settings.SetInt(key, 1);
        world.Time.TimeScale = 1;
        director.Type = session.Type;
        director.CurrentSeason = session.Season;
        director.CurrentLevel = session.LevelNumber;
        GameplayDirector.Won = GameplayDirector.Lost = false;
        var def = session.Definition();
        var template = new Template(session.ResourcePath, w => LevelLibrary.Build(w, def));
        level = world.Resources.Instantiate(template, director.Parent?.Transform);
        // Replay and the restart key start this level again, not the shipped one of the same number
        Singleton.GetOrCreate<GameContext>(world).RebuildLevel = () => level = world.Resources.Instantiate(template, GameplayDirector.Instance?.Parent?.Transform);
        ScreenNavigator.Instance?.ShowPanelIngame();
        if (plan == null) return;
        tools = new SceneObject(world, "EditorAutoplay");
        tools.AddComponent<AutoPlayer>().Plan = plan.ToList();
    }

    /// <summary>Logs the play-test's result once, so a scripted session can read it.</summary>
    public void Watch()
    {
        if (reported || !(GameplayDirector.Won || GameplayDirector.Lost)) return;
        reported = true;
        world.Log.Info(GameplayDirector.Won ? "editor: play-test won" : "editor: play-test lost");
    }

    public void Stop()
    {
        var director = GameplayDirector.Instance;
        var context = Singleton.GetOrCreate<GameContext>(world);
        context.RebuildLevel = null;
        context.LeaveLevel = null;
        if (tools != null) SceneObject.Destroy(tools);
        if (level != null) SceneObject.Destroy(level);
        if (director?.Parent != null)
            foreach (var child in director.Parent.Transform.Children.ToArray())
                if (child.SceneObject.Name != "EditorView") SceneObject.Destroy(child.SceneObject);
        if (director?.EffectsRoot != null)
            foreach (var child in director.EffectsRoot.Transform.Children.ToArray()) SceneObject.Destroy(child.SceneObject);
        if (ScreenNavigator.Instance?.SlotPanel is { } panel) SceneObject.Destroy(panel);
        foreach (var pause in world.FindObjectsOfType<PanelPause>(includeInactive: true)) SceneObject.Destroy(pause.SceneObject);
        GameplayDirector.InLevel = false;
        GameplayDirector.Paused = false;
        GameplayDirector.Won = GameplayDirector.Lost = GameplayDirector.ResultDecided = false;
        if (playerStore != null)
        {
            world.Settings.Dispose();
            world.Settings = playerStore;
        }
        playerStore = null;
        level = tools = null;
    }
}
