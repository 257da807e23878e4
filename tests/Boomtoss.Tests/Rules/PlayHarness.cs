using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Content.Scenes;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;

namespace Boomtoss.Tests.Rules;

/// <summary>
/// The gameplay scene with a stand-in HUD (three cannon selectors, a finish-him banner) and a player, where
/// levels are made from JSON in the test. Nothing is spawned by the level itself: enemies are added by hand.
/// </summary>
internal sealed class PlayHarness
{
    public const string MinimalLevel = """
        { "props": [], "spawners": [ { "kind": "player", "x": -6, "y": -3.4 }, { "kind": "enemy", "x": 4, "y": -3.6 } ] }
        """;

    public const string BossLevel = """
        { "props": [], "spawners": [ { "kind": "player", "x": -6, "y": -3.4 }, { "kind": "enemy", "x": 4, "y": -3.6 },
                                     { "kind": "boss", "x": 5, "y": -3.6, "delay": 2 } ] }
        """;

    public const string BossTemplatePath = "Player/Boss1RuffWing";

    public PlayHarness(GameWorld world)
    {
        World = world;
        world.Scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        world.Scenes.LoadScene(GamePlayScene.Name);
        Gc = GameplayControl.gameplaycontrol!;
        Gc.DirectStart = true; // the tests pick their own levels

        var hudObject = world.Find("UIRoot")!.CreateChild("PanelIngame");
        Hud = hudObject.AddComponent<PanelIngame>();
        // the HUD keeps its selectors in the order blue, yellow, red
        int[] colourIds = { 2, 1, 0 };
        for (int i = 0; i < 3; i++)
        {
            var selector = hudObject.CreateChild("UXRuffWing" + i).AddComponent<CannonColourSelector>();
            selector.colourId = colourIds[i];
            Hud.UXRuffWing[i] = selector;
        }
        Hud.PanelFinishHim = world.Resources.Register("UI/PanelFinishHim", w => new SceneObject(w, "PanelFinishHim"));
        Player = new SceneObject(world, "Player").AddComponent<PlayerControl>();
        Frame();
    }

    public GameWorld World { get; }
    public GameplayControl Gc { get; }
    public PanelIngame Hud { get; }
    public PlayerControl Player { get; }
    public string LastPanelRequest => ControlPanel.controlpanel!.LastRequest;
    public MemoryLog Log => (MemoryLog)World.Log;

    public void Frame() => World.Frame(1 / 60f);

    public void Step(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds * 60 - 1e-6);
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>Registers the level under the path the game would ask for, creates it and runs its first frame.</summary>
    public LevelControl StartLevel(GameplayControl.GameType type, int season, int level, string json = MinimalLevel)
    {
        Gc.Type = type;
        Gc.CurrentSeason = season;
        var path = Gc.LevelPath(level);
        var def = LevelDefinition.Parse(path, path + ".json", json);
        World.Resources.Register(path, w => LevelLibrary.Build(w, def));
        Gc.CreateLevel(level);
        Frame();
        return LevelControl.instance!;
    }

    public EnemyControl AddEnemy(LevelControl level, string name = "Enemy")
    {
        var enemy = level.sceneObject.CreateChild(name).AddComponent<EnemyControl>();
        level.ListEnemy.Add(enemy);
        return enemy;
    }

    /// <summary>What an enemy's death does: leave the list, then ask for the win test.</summary>
    public void Kill(LevelControl level, EnemyControl enemy)
    {
        level.ListEnemy.RemoveAll(e => e == enemy); // a real monster also lists itself on its first frame
        SceneObject.Destroy(enemy.sceneObject);
        level.CheckEnemy();
    }

    /// <summary>Spends <paramref name="throws"/> bombs and kills the level's one enemy.</summary>
    public void WinAfter(LevelControl level, int throws)
    {
        var enemy = AddEnemy(level);
        for (int i = 0; i < throws; i++) level.UsedBoom();
        Kill(level, enemy);
    }
}
