using System.Numerics;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Common;
using Boomtoss.Game.Content.Panels;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;

namespace Boomtoss.Game.Content.Scenes;

/// <summary>
/// The one scene every screen lives in: camera, backgrounds, side walls, the level parent, the effects
/// container, the interface root and the game's singletons.
/// </summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";
    /// <summary>Top of the backgrounds' floor in world units.</summary>
    public const float FloorTop = -4.2f;
    /// <summary>
    /// The walls' inner faces stand at plus and minus this x, which bounds the playfield's width.
    /// </summary>
    public const float WallInnerX = 8.8f;

    public static void Build(GameWorld world)
    {
        var camObj = new SceneObject(world, "Camera");
        var cam = camObj.AddComponent<Camera>();
        cam.BackgroundColor = Color.FromHex("9ED8F0");
        camObj.AddComponent<CameraShake>().ShakenCamera = camObj;

        var directorObject = new SceneObject(world, "GameplayControl");
        var director = directorObject.AddComponent<GameplayDirector>();
        Templates.Templates.ConfigureGameplay(director);

        director.BackgroundMenu = Background(world, "BGMenu", "bg/menu", floor: false);
        director.BackgroundSeason1 = Background(world, "BGss1", "bg/ss1", floor: true, ground: "ground/season1");
        director.BackgroundSeason2 = Background(world, "BGss2", "bg/ss2", floor: true, ground: "ground/season2");
        director.BackgroundSeason3 = Background(world, "BGss3", "bg/ss3", floor: true, ground: "ground/season3");
        director.BackgroundSeason4 = Background(world, "BGss4", "bg/ss4", floor: true, ground: "ground/season4");
        director.BackgroundRuffWing = Background(world, "BGRuffwing", "bg/ruffwing", floor: false);
        director.BackgroundPuzzle = Background(world, "BGPuzzle", "bg/puzzle", floor: false);
        director.ShowBackground("BGMenu");
        Controls.StrongContrast.Apply(world);

        director.SeasonWalls = new SceneObject?[4];
        for (int s = 0; s < 4; s++) director.SeasonWalls[s] = SideWalls(world, s);

        var smoke = new SceneObject(world, "Smoke");
        SceneKit.Sprite(smoke, "smoke", "fx/smoke", new Vector2(-9, -4.6f), new Vector2(6, 2.5f), -50).GetComponent<SpriteRenderer>()!.Color = new Color(1, 1, 1, 0.5f);
        smoke.SetActive(false);
        director.Smoke = smoke;

        director.Parent = new SceneObject(world, "Parent");
        director.EffectsRoot = new SceneObject(world, "MaybayComponent");

        var effects = new SceneObject(world, "EFXCoin");
        effects.AddComponent<CoinBurstEffect>();
        effects.SetActive(false);
        director.CoinEffectsRoot = effects;

        var audio = new SceneObject(world, "Sound");
        audio.AddComponent<AudioSource>();
        audio.AddComponent<SoundEffects>();

        var music = new SceneObject(world, "Music");
        var musicSource = music.AddComponent<AudioSource>();
        musicSource.Loop = true;
        // how loud the music sits under the effects is the mixer's call, by measured loudness
        musicSource.Volume = 1f;
        music.AddComponent<MusicPlayer>();

        var ui = new SceneObject(world, "UIRoot");
        ui.AddComponent<UiCanvas>();
        ui.AddComponent<ScreenNavigator>();
        BuildScreens(world, ui, director);
        Economy.MetaPanels.AddToScene(world);

        // the aim readout that sits beside the player while aiming
        var frameNode = ui.CreateChild("KhungCurrentDir");
        var frame = SceneKit.UiImage(frameNode, "Frame", "ui/panel", Vector2.Zero, new Vector2(180, 124), 40);
        frame.Type = UiSpriteType.Sliced;
        frame.SliceBorder = 34;
        director.LabelCurrentDir = SceneKit.UiText(frameNode, "LabelCurrentDir", "0", new Vector2(0, 20), 42, 41, new Vector2(150, 48));
        director.LabelCurrentDir.Color = Color.FromHex("5A3A1E");
        director.LabelCurrentDir.OutlineColor = Color.Clear;
        director.LabelCurrentForce = SceneKit.UiText(frameNode, "LabelCurrentForce", "0%", new Vector2(0, -24), 36, 41, new Vector2(150, 42));
        director.LabelCurrentForce.Color = Color.FromHex("FFC600");
        frameNode.AddComponent<AimReadout>();
        director.CurrentAimFrame = frameNode;

        // the demonstration hand moves in the world, where the aim reads it like a pointer
        var hand = new SceneObject(world, "HandTutorial");
        var handArt = SceneKit.Sprite(hand, "Hand", "ui/hand", new Vector2(0.35f, -0.45f), new Vector2(1.0f, 1.15f), 200);
        handArt.Transform.LocalRotation = 20;
        hand.AddComponent<TutorialHand>();
        hand.SetActive(false);
        director.HandTutorial = hand;
    }

    /// <summary>The interface's permanent parts: panel slot, main menu, coin counter, coin burst and transition mark.</summary>
    private static void BuildScreens(GameWorld world, SceneObject ui, GameplayDirector director)
    {
        if (!world.Resources.Exists(PanelTemplates.PanelIngame)) PanelTemplates.RegisterAll(world);
        ScreenRoots.Build(world, ui, director);
    }

    private static SceneObject Background(GameWorld world, string name, string art, bool floor, string ground = "ground/season1")
    {
        var bg = new SceneObject(world, name);
        // sized for the widest view (the cannon levels' camera size 7 centred a little up); the far and near
        // layers stand on the floor line (their pictures' pivot is the bottom edge)
        SceneKit.Sprite(bg, "sky", art + "/sky", new Vector2(0, 1.2f), new Vector2(26, 14.8f), -100);
        SceneKit.Sprite(bg, "far", art + "/far", new Vector2(0, FloorTop - 0.4f), new Vector2(26, 9.75f), -90);
        SceneKit.Sprite(bg, "near", art + "/near", new Vector2(0, FloorTop - 0.4f), new Vector2(26, 9.75f), -80);
        if (floor)
        {
            var f = SceneKit.StaticBox(bg, "Floor", Tags.Ground, new Vector2(0, FloorTop - 1.5f), new Vector2(40, 3), GameLayers.Background);
            // the ground strip hangs from its top edge
            var strip = SceneKit.Sprite(f, "Strip", ground, new Vector2(0, 1.5f), new Vector2(40, 1.6f), 5).GetComponent<SpriteRenderer>()!;
            strip.Tiling = new Vector2(20, 1);
            // below the strip the earth goes on, so a window taller than the canvas shows ground to its bottom edge
            // rather than the sky's foot and the bars
            SceneKit.Sprite(f, "Deep", ground + "/deep", new Vector2(0, 1.5f - 1.55f), new Vector2(40, 8f), 4);
            // tufts and stones on the floor line, in front of the strip and behind everything that plays
            SceneKit.Sprite(bg, "tufts", ground + "/tufts", new Vector2(0, FloorTop - 0.3f), new Vector2(26, 1f), 7);
        }
        bg.SetActive(false);
        return bg;
    }

    private static SceneObject SideWalls(GameWorld world, int season)
    {
        var walls = new SceneObject(world, "TuongRao" + (season + 1));
        foreach (var side in new[] { -1f, 1f })
        {
            var w = SceneKit.StaticBox(walls, side < 0 ? "WallLeft" : "WallRight", Tags.Wall, new Vector2(side * (WallInnerX + 0.35f), 0.5f), new Vector2(0.7f, 12));
            var r = w.AddComponent<SpriteRenderer>();
            r.Sprite = "wall/season" + (season + 1);
            r.Size = new Vector2(0.7f, 12);
            r.Tiling = new Vector2(1, 10);
            r.SortingOrder = 6;
            r.FlipX = side > 0;
        }
        walls.SetActive(false);
        return walls;
    }
}
