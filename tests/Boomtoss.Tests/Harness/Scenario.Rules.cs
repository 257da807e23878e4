using Boomtoss.Engine.Core;
using Boomtoss.Game.Content.Scenes;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;

namespace Boomtoss.Tests.Harness;

// Preset: the gameplay scene with a stand-in HUD and a player, on levels the test writes.
public sealed partial class Scenario
{
    /// <summary>A level with the player and one monster, nothing else.</summary>
    public const string MinimalLevel = """
        { "props": [], "spawners": [ { "kind": "player", "x": -6, "y": -3.4 }, { "kind": "enemy", "x": 4, "y": -3.6 } ] }
        """;

    /// <summary><see cref="MinimalLevel"/> with a boss that arrives after two seconds.</summary>
    public const string BossLevel = """
        { "props": [], "spawners": [ { "kind": "player", "x": -6, "y": -3.4 }, { "kind": "enemy", "x": 4, "y": -3.6 },
                                     { "kind": "boss", "x": 5, "y": -3.6, "delay": 2 } ] }
        """;

    /// <summary>The template of the boss in <see cref="BossLevel"/>.</summary>
    public const string BossTemplatePath = "Player/Boss1RuffWing";

    private PanelHud? hud;

    /// <summary>The stand-in HUD of <see cref="GameplayScene"/>.</summary>
    public PanelHud Hud => hud ?? throw new InvalidOperationException("start the scenario with Scenario.GameplayScene");

    /// <summary>The panel the game asked for last.</summary>
    public string LastPanelRequest => Current(() => ScreenNavigator.Instance)!.LastRequest;

    /// <summary>
    /// The gameplay scene loaded by hand, with a stand-in HUD (three cannon selectors, a finish-him banner) and a
    /// player. The test picks its levels with <see cref="StartLevel"/>; nothing is spawned by the level itself.
    /// </summary>
    public static Scenario GameplayScene(ScenarioOptions? options = null)
    {
        var s = new Scenario(options);
        var world = s.World;
        world.Scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        world.Scenes.LoadScene(GamePlayScene.Name);
        s.Game.DirectStart = true; // the tests pick their own levels

        var hudObject = world.Find("UIRoot")!.CreateChild("PanelIngame");
        s.hud = hudObject.AddComponent<PanelHud>();
        // the HUD keeps its selectors in the order blue, yellow, red
        int[] colourIds = { 2, 1, 0 };
        for (int i = 0; i < 3; i++)
        {
            var selector = hudObject.CreateChild("UXRuffWing" + i).AddComponent<CannonColourSelector>();
            selector.ColourId = colourIds[i];
            s.hud.CannonColours[i] = selector;
        }
        s.hud.PanelFinishHim = world.Resources.Register("UI/PanelFinishHim", w => new SceneObject(w, "PanelFinishHim"));
        new SceneObject(world, "Player").AddComponent<PlayerCharacter>();
        s.DescribeLevel();
        s.Ticks(1);
        return s;
    }

    /// <summary>Registers the level under the path the game would ask for, creates it and runs its first tick.</summary>
    public LevelReferee StartLevel(GameplayDirector.GameType type, int season, int level, string json = MinimalLevel)
    {
        var game = Game;
        game.Type = type;
        game.CurrentSeason = season;
        var path = game.LevelPath(level);
        var def = LevelDefinition.Parse(path, path + ".json", json);
        using (World.Enter())
        {
            World.Resources.Register(path, w => LevelLibrary.Build(w, def));
            game.CreateLevel(level);
        }
        Ticks(1);
        return Level;
    }

    /// <summary>A monster added to the level's list by hand.</summary>
    public Monster AddEnemy(LevelReferee level, string name = "Enemy")
    {
        var enemy = level.SceneObject.CreateChild(name).AddComponent<Monster>();
        level.LivingMonsters.Add(enemy);
        return enemy;
    }

    /// <summary>What a monster's death does: leave the list, then ask for the win test.</summary>
    public void Kill(LevelReferee level, Monster enemy)
    {
        level.LivingMonsters.RemoveAll(e => e == enemy); // a real monster also lists itself on its first frame
        SceneObject.Destroy(enemy.SceneObject);
        level.TestWin();
    }

    /// <summary>Spends <paramref name="throws"/> bombs and kills the level's one monster.</summary>
    public void WinAfter(LevelReferee level, int throws)
    {
        var enemy = AddEnemy(level);
        for (int i = 0; i < throws; i++) level.SpendBomb();
        Kill(level, enemy);
    }
}
