/*
 * Boots the game in a Scenario and checks where the start leads: a refused level option, a chosen
 * level, the first-run level or the menu. Saved values and loading hooks are set before Install,
 * because the start reads them; the test then ticks the world and looks at the active scene,
 * GameplayDirector, LevelReferee and ScreenNavigator. The loading tests also read the percentage
 * label to follow the bar.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;
using Boomtoss.Game;
using Boomtoss.Game.Play;
using Boomtoss.Game.Screens;
using Boomtoss.Tests.Levels;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Rules;

public sealed class StartupTests
{
    /// <summary>
    /// The first row is well formed but has no level file, and the next two pair a real mode with
    /// another mode's season. The rest break the format. Among them "1", "Pellor,Pellor" and "
    /// Pellor" are forms that Enum.TryParse accepts, so the type name needs a stricter test than
    /// that call.
    /// </summary>
    [Theory]
    [InlineData("Pellor/0/999", "Level/Season1/level999")]
    [InlineData("Pellor/4/1", "season 4 does not belong to Pellor")]
    [InlineData("RuffWing/0/1", "season 0 does not belong to RuffWing")]
    [InlineData("Nope/0/1", "TYPE/SEASON/LEVEL")]
    [InlineData("Pellor/0/0", "TYPE/SEASON/LEVEL")]
    [InlineData("Pellor/-1/1", "TYPE/SEASON/LEVEL")]
    [InlineData("Pellor/0", "TYPE/SEASON/LEVEL")]
    [InlineData("pellor/0/1", "TYPE/SEASON/LEVEL")]
    [InlineData("1/0/1", "TYPE/SEASON/LEVEL")]
    [InlineData("Pellor,Pellor/0/1", "TYPE/SEASON/LEVEL")]
    [InlineData(" Pellor/0/1", "TYPE/SEASON/LEVEL")]
    public void A_level_option_that_names_no_shipped_level_is_refused_with_a_clear_error(string option, string explained)
    {
        using var scenario = new Scenario();
        var world = scenario.World;

        bool installed = GameApp.TryInstall(world, new GameOptions { Level = option, AssetsFolder = TestAssets.Folder }, out var error);

        Assert.False(installed);
        Assert.Contains(option, error, StringComparison.Ordinal);
        Assert.Contains(explained, error, StringComparison.Ordinal);
        Assert.Contains("error: " + error, ((MemoryLog)world.Log).Lines);
        // A refused option must leave no root object behind, so the failure cannot end in a
        // half-built game.
        Assert.Empty(world.Roots);
    }

    [Fact]
    public void A_level_option_starts_that_level_with_the_hud_and_no_menu()
    {
        using var scenario = new Scenario();

        scenario.Install(new GameOptions { Level = "Pellor/0/1", AssetsFolder = TestAssets.Folder });
        scenario.Ticks(30);

        var director = GameplayDirector.Instance!;
        Assert.Equal((GameplayDirector.GameType.Pellor, 0, 1), (director.Type, director.CurrentSeason, director.CurrentLevel));
        var level = Assert.Single(director.Parent!.Transform.Children); // the first-run start stays out of the way
        // Seasons count from 0 in the option but from 1 in the template path, so season 0 gives
        // Season1; level numbers are the same in both.
        Assert.Equal("Level/Season1/level1", level.SceneObject.TemplatePath);
        Assert.Same(LevelReferee.Instance, level.SceneObject.GetComponent<LevelReferee>());
        Assert.Equal("PanelIngame", ScreenNavigator.Instance!.LastRequest);
        Assert.False(PanelMenu.Instance!.IsShown); // a hidden menu stays active at scale zero
    }

    [Fact]
    public void The_very_first_start_goes_through_the_loading_screen_straight_into_level_one()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        scenario.Install(new GameOptions { AssetsFolder = TestAssets.Folder });
        // The label is taken once, while the loading scene is still up, and read again after each
        // tick.
        var percent = world.FindObjectOfType<GameLoader>()!.TextPercent!;
        var shown = new List<int>();

        // The cap of 200 ticks ends the loop if loading never finishes; the scene assertion below
        // then fails.
        for (int i = 0; i < 200 && world.Scenes.ActiveScene == "Loading"; i++)
        {
            scenario.Ticks(1);
            // The scene is tested again because the tick may just have left it, and only
            // percentages from the loading screen belong in the list.
            if (world.Scenes.ActiveScene == "Loading") shown.Add(int.Parse(percent.Text.TrimEnd('%')));
        }
        scenario.Ticks(5);

        Assert.Equal("GamePlay", world.Scenes.ActiveScene);
        Assert.InRange(shown.Count, 118, 145); // two seconds of the loading screen first
        // the bar fills steadily through the wait: never back, never a jump, full at the end
        Assert.All(shown.Zip(shown.Skip(1)), p => Assert.InRange(p.Second - p.First, 0, 3));
        // Index 59 is the sixtieth sample, about one second into the two, so the bar should be
        // near half.
        Assert.InRange(shown[59], 40, 55);
        Assert.True(shown[^1] >= 95, $"the bar ended at {shown[^1]}%");
        Assert.Equal("PanelIngame", ScreenNavigator.Instance!.LastRequest);
        var level = LevelReferee.Instance;
        Assert.NotNull(level);
        Assert.Equal("Level/Season1/level1", level.SceneObject.TemplatePath);
        Assert.False(PanelMenu.Instance!.IsShown);
    }

    [Fact]
    public void In_the_window_the_loading_screen_waits_for_the_start_up_work_and_its_bar_shows_it()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        double seconds = 0, work = 0;
        // The context is created ahead of Install so that the loader finds the test's clock and
        // work figure instead of running without them.
        var context = Singleton.GetOrCreate<GameContext>(world);
        // Both lambdas capture the local variables, so changing seconds or work later changes what
        // the loading screen reads.
        context.LoadingScreenClock = () => seconds;
        context.LoadingWork = () => work;
        scenario.Install(new GameOptions { AssetsFolder = TestAssets.Folder });
        var percent = world.FindObjectOfType<GameLoader>()!.TextPercent!;

        for (int i = 0; i < 240; i++, seconds += 1 / 60.0) scenario.Ticks(1); // twice the wait, nothing painted yet

        Assert.Equal("Loading", world.Scenes.ActiveScene);
        Assert.True(int.Parse(percent.Text.TrimEnd('%')) <= 45, percent.Text); // the host's half of the work is not done
        work = 0.5;
        // The clock already stands at four seconds and does not move here; half the work done is
        // still not enough to leave the loading screen.
        scenario.Ticks(60);
        Assert.Equal("Loading", world.Scenes.ActiveScene);
    }

    [Fact]
    public void Once_the_first_tutorial_is_won_a_start_stays_on_the_menu()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        // This saved flag is the only difference from the very first start, which goes straight
        // into level one.
        Prefs.SetInt("Tut1", 1);
        scenario.Install(new GameOptions { AssetsFolder = TestAssets.Folder });

        // The first start leaves the loading screen within 145 samples, so 200 ticks also cover
        // the time in which a level would have been created.
        scenario.Ticks(200);

        Assert.Equal("GamePlay", world.Scenes.ActiveScene);
        Assert.Null(LevelReferee.Instance);
        Assert.Empty(GameplayDirector.Instance!.Parent!.Transform.Children);
        Assert.Equal("", ScreenNavigator.Instance!.LastRequest);
        Assert.True(world.FindObjectOfType<PanelMenu>()!.SceneObject.ActiveInHierarchy);
        Assert.True(GameplayDirector.Instance.BackgroundMenu!.ActiveSelf);
    }
}
