/*
 * Checks GameplayDirector in a running gameplay scene: building levels, aim labels, portals,
 * camera moves, explosion effects and coin texts. Each test gets its own scene from
 * Scenario.GameplayScene, calls the director through play.Game, lets game time pass where a result
 * needs it, then reads the director, the scene tree or the main camera. Tests that build something
 * first register a small stub template in world.Resources. Levels are expected under Parent,
 * effects and coin texts under EffectsRoot, and portals in the Portal list.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Objects;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Tests.Harness;
using Xunit;
using GameType = Boomtoss.Game.Play.GameplayDirector.GameType;

namespace Boomtoss.Tests.Rules;

public sealed class GameplayDirectorTests
{
    /// <summary>
    /// CurrentSeason is zero-based while the Pellor folder is one-based, so season 2, level 12
    /// gives Level/Season3/level12. The RuffWing and Puzzle paths hold the level number but no
    /// season.
    /// </summary>
    [Theory]
    [InlineData(GameType.Pellor, 0, 3, "Level/Season1/level3")]
    [InlineData(GameType.Pellor, 2, 12, "Level/Season3/level12")]
    [InlineData(GameType.RuffWing, 4, 12, "LevelGameRuffWing/RuffWinglevel12")]
    [InlineData(GameType.Puzzle, 5, 7, "LevelGamePuzzle/Puzzlelevel7")]
    public void CreateLevel_builds_the_template_of_its_path_under_Parent_and_empties_the_effects(GameType type, int season, int level, string path)
    {
        using var play = Scenario.GameplayScene();
        var world = play.World;
        world.Resources.Register(path, w => new SceneObject(w, "stub"));
        var leftover = play.Game.EffectsRoot!.CreateChild("old explosion");
        play.Game.Type = type;
        play.Game.CurrentSeason = season;

        play.Game.CreateLevel(level);
        play.Ticks(1);

        Assert.Equal(level, play.Game.CurrentLevel);
        var built = Assert.Single(play.Game.Parent!.Transform.Children);
        // The expected name is the last path segment plus "(Clone)": Level/Season1/level3 gives
        // level3(Clone).
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..] + "(Clone)", built.SceneObject.Name);
        Assert.Equal(path, built.SceneObject.TemplatePath);
        Assert.True(leftover.IsDestroyed);
        Assert.Empty(play.Game.EffectsRoot.Transform.Children);
    }

    [Fact]
    public void CreateLevel_of_an_unknown_type_builds_nothing_but_still_empties_the_effects()
    {
        using var play = Scenario.GameplayScene();
        var leftover = play.Game.EffectsRoot!.CreateChild("gift box");
        play.Game.Type = (GameType)0;

        play.Game.CreateLevel(1);
        play.Ticks(1);

        Assert.Empty(play.Game.Parent!.Transform.Children);
        Assert.True(leftover.IsDestroyed);
    }

    [Fact]
    public void A_second_controller_removes_itself_without_starting_a_level()
    {
        using var play = Scenario.GameplayScene();
        var world = play.World;
        // With this template in place, a level started by the second director could be built,
        // which gives the check for a missing level1(Clone) its meaning.
        world.Resources.Register("Level/Season1/level1", w => new SceneObject(w, "stub"));
        var second = new SceneObject(world, "GameplayControl").AddComponent<GameplayDirector>();

        play.Ticks(1);

        Assert.Same(play.Game, GameplayDirector.Instance);
        Assert.True(second.IsDestroyed);
        Assert.DoesNotContain(world.EnumerateObjects(), o => o.Name == "level1(Clone)");
        Assert.Equal("", play.LastPanelRequest);
    }

    /// <summary>
    /// The force is cut at 100, so 100 and 101 both read 100%, while the angle passes unchanged
    /// with its sign and no unit.
    /// </summary>
    [Theory]
    [InlineData(0, 150, "100%", "0")]
    [InlineData(-20, 100, "100%", "-20")]
    [InlineData(-20, 101, "100%", "-20")]
    [InlineData(37, 55, "55%", "37")]
    [InlineData(180, 0, "0%", "180")]
    public void Aim_readout_shows_force_capped_at_100_and_the_angle(int dir, int force, string shownForce, string shownDir)
    {
        using var play = Scenario.GameplayScene();

        play.Game.ShowAimReadout(dir, force);

        Assert.Equal(shownForce, play.Game.LabelCurrentForce!.Text);
        Assert.Equal(shownDir, play.Game.LabelCurrentDir!.Text);
    }

    [Fact]
    public void A_third_portal_destroys_the_oldest_and_keeps_the_two_newest()
    {
        using var play = Scenario.GameplayScene();
        var world = play.World;
        play.Game.PortalTemplate = world.Resources.Register("Objects/Portal", w => new SceneObject(w, "Portal"));
        var box = new SceneObject(world, "Box");
        // Off the origin, so that a world position mistaken for a local one shows: (2, 3, 0) would
        // land at (3, 4, 0) under this box.
        box.Transform.Position = new Vector3(1, 1, 0);

        play.Game.CreatePortal(new Vector3(-2, 0, 0), 90, box);
        play.Game.CreatePortal(new Vector3(0, 0, 0), 0, box);
        // Both are held before the third call, because that call drops index 0 and moves the
        // second portal down into it.
        var first = play.Game.Portal[0];
        var second = play.Game.Portal[1];
        play.Game.CreatePortal(new Vector3(2, 3, 0), -90, box);
        play.Ticks(1);

        Assert.True(first.SceneObject.IsDestroyed);
        Assert.Equal(2, play.Game.Portal.Count);
        Assert.Same(second, play.Game.Portal[0]);
        var third = play.Game.Portal[1];
        Assert.False(third.SceneObject.IsDestroyed);
        Assert.Same(box.Transform, third.Transform.Parent);
        Assert.Equal(new Vector3(2, 3, 0), third.Transform.Position);
        Assert.Equal(-90, third.Transform.Rotation, 3);
    }

    /// <summary>
    /// The exact angles -90, 90 and 0 have sides of their own: 2, 1 and 3. The other rows give 4,
    /// even -89, so an angle is not rounded to the nearest direction.
    /// </summary>
    [Theory]
    [InlineData(-90f, 2)]
    [InlineData(90f, 1)]
    [InlineData(0f, 3)]
    [InlineData(45f, 4)]
    [InlineData(180f, 4)]
    [InlineData(-89f, 4)]
    public void Portal_direction_follows_its_angle(float z, int typeDir)
    {
        using var play = Scenario.GameplayScene();
        var world = play.World;
        // the template carries its own portal component, as the real one will
        play.Game.PortalTemplate = world.Resources.Register("Objects/Portal", w =>
        {
            var o = new SceneObject(w, "Portal");
            o.AddComponent<PuzzlePortal>();
            return o;
        });

        play.Game.CreatePortal(Vector3.Zero, z, null);

        var portal = Assert.Single(play.Game.Portal);
        Assert.Equal(typeDir, portal.Side);
        // One component means the director used the template's own and added no second.
        Assert.Single(portal.SceneObject.GetComponents<PuzzlePortal>());
    }

    public static TheoryData<GameType, bool> CameraRequests => new()
    {
        { GameType.Pellor, true }, { GameType.Pellor, false }, { GameType.Puzzle, true }, { GameType.Puzzle, false },
    };

    [Theory]
    [MemberData(nameof(CameraRequests))]
    public void Zoom_and_pan_leave_the_camera_alone_outside_cannon_levels(GameType type, bool zoom)
    {
        using var play = Scenario.GameplayScene();
        play.Game.Type = type;

        if (zoom) play.Game.ZoomCamera(5, 7, 1);
        else play.Game.ZoomAndPanCamera(5, 0, 0, 1.2f, 1);
        // Longer than the 1 s asked for, so a move that did start would be finished and visible,
        // as size 7 or position (0, 1.2, 0).
        play.Seconds(1.5f);

        Assert.Equal(5f, Camera.Main!.OrthographicSize);
        Assert.Equal(Vector3.Zero, Camera.Main.Transform.Position);
        Assert.Null(play.Game.PanRoutine);
    }

    [Fact]
    public void Zoom_moves_gradually_and_ends_exactly_at_its_target_after_its_time()
    {
        using var play = Scenario.GameplayScene();
        play.Game.Type = GameType.RuffWing;
        var cam = Camera.Main!;

        play.Game.ZoomCamera(5, 7, 1);
        var sizes = new List<float>();
        // A tick is about 1/60 s: index 29 is the 30th tick, where a zoom from 5 to 7 has reached
        // about 6, and index 61 lies two ticks past the full second. The remaining ticks show that
        // the size then stays put.
        for (int i = 0; i < 70; i++)
        {
            play.Ticks(1);
            sizes.Add(cam.OrthographicSize);
        }

        Assert.InRange(sizes[29], 5.8f, 6.2f); // half way after half the time
        for (int i = 1; i < sizes.Count; i++) Assert.True(sizes[i] >= sizes[i - 1], $"zoom went back at frame {i}");
        Assert.Equal(7f, sizes[61]);
        Assert.Equal(7f, sizes[^1]);
    }

    [Fact]
    public void A_second_zoom_replaces_the_running_one()
    {
        using var play = Scenario.GameplayScene();
        play.Game.Type = GameType.RuffWing;
        var cam = Camera.Main!;
        play.Game.ZoomCamera(5, 7, 1);
        play.Seconds(0.5f);

        // slower than a frame per step, so a surviving first zoom would show between the second's writes
        play.Game.ZoomCamera(cam.OrthographicSize, 3, 2);
        float previous = cam.OrthographicSize;
        // 130 ticks are just over the 2 s of the second zoom. The first was heading up to 7, so a
        // further write from it would raise the size and fail the check.
        for (int i = 0; i < 130; i++)
        {
            play.Ticks(1);
            Assert.True(cam.OrthographicSize <= previous, $"size rose from {previous} to {cam.OrthographicSize} at frame {i}");
            previous = cam.OrthographicSize;
        }
        Assert.Equal(3f, cam.OrthographicSize);
    }

    [Fact]
    public void Pan_ends_exactly_at_its_target()
    {
        using var play = Scenario.GameplayScene();
        play.Game.Type = GameType.RuffWing;

        // X runs from 5 to 0 and Y from 0 to 1.2, which puts the middle near (2.5, 0.6). The end
        // is compared exactly, so the pan must finish on the target itself and not on a close
        // fraction.
        play.Game.ZoomAndPanCamera(5, 0, 0, 1.2f, 1);
        play.Seconds(0.5f);
        var halfWay = Camera.Main!.Transform.Position;
        play.Seconds(0.7f);

        Assert.InRange(halfWay.X, 2.2f, 2.8f);
        Assert.InRange(halfWay.Y, 0.5f, 0.7f);
        Assert.Equal(new Vector3(0, 1.2f, 0), Camera.Main.Transform.Position);
    }

    /// <summary>
    /// The stored value is inverted: 0 lets the explosion vibrate once and 1 silences it, while the
    /// camera shakes in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Explosions_shake_the_camera_and_vibrate_only_when_vibration_is_on(int vibrateKey, int vibrations)
    {
        using var play = Scenario.GameplayScene();
        var world = play.World;
        Prefs.SetInt(SaveKeys.VibrateOff, vibrateKey);
        var blast = world.Resources.Register("Effects/Blast", w => new SceneObject(w, "Blast"));

        play.Game.CreateParticle(blast, new Vector3(1, 2, 0));
        play.Ticks(1);

        Assert.Equal(vibrations, world.Services.Vibrations);
        Assert.True(CameraShake.Instance!.ShouldShake);
        var effect = Assert.Single(play.Game.EffectsRoot!.Transform.Children).SceneObject;
        Assert.Equal(new Vector3(1, 2, 0), effect.Transform.Position);
        // The effect has a limited life: present after one tick, it has to be gone about 2 s
        // later.
        play.Seconds(2.05f);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void Coin_text_counts_its_coins_lies_flat_and_goes_after_its_time()
    {
        using var play = Scenario.GameplayScene();
        var world = play.World;
        var text = world.Resources.Register("Effects/TextCoin", w =>
        {
            var o = new SceneObject(w, "TextCoin");
            o.Transform.LocalScale = new Vector3(3, 3, 3);
            return o;
        });

        // The third and fourth arguments add to separate counters: 2 + 1 = 3 shot coins and 10 + 5
        // = 15 kill coins. Depth 5 is flattened to 0, and the template's scale of 3 is set back to
        // 1.
        play.Game.CreateTextCoin(text, new Vector3(1, 2, 5), 2, 10, 0.5f);
        play.Game.CreateTextCoin(text, new Vector3(0, 0, 0), 1, 5, 0.5f);
        var first = play.Game.EffectsRoot!.Transform.Children[0];

        Assert.Equal(3, play.Game.ShotCoins);
        Assert.Equal(15, play.Game.KillCoins);
        Assert.Equal(new Vector3(1, 2, 0), first.LocalPosition);
        Assert.Equal(Vector3.One, first.LocalScale);
        play.Seconds(0.55f);
        Assert.Empty(play.Game.EffectsRoot.Transform.Children);
    }
}
