/*
 * Checks that leaving the editor, or a play-test inside it, gives back what was taken over: the
 * time scale, the settings store and the menu. Both tests start the full game, wait for the menu
 * and open a session with a callback that records the exit. The first leaves at once; the second
 * goes through a play-test and its pause panel before it leaves. Exits take effect over a few
 * frames, so ticks are run before the results are checked.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game;
using Boomtoss.Game.Editor;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Editor;

/// <summary>Leaving the editor hands the game back running: the menu's screen changes wait on game time.</summary>
public sealed class EditorLeaveTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("boomtoss-editor-leave-").FullName;

    [Fact]
    public void Time_runs_again_once_the_editor_is_left()
    {
        using var scenario = new Scenario(new ScenarioOptions { Saves = s => s.SetInt("Tut1", 1) });
        var world = scenario.World;
        var options = new GameOptions { DataFolder = temp };
        scenario.Install(options);
        // The director needs its parent before the menu counts as up; opening the editor earlier
        // would test it over the loading scene.
        scenario.RunUntil("past the loading scene, to the menu", () => Boomtoss.Game.Play.GameplayDirector.Instance?.Parent != null, 600);
        scenario.Ticks(30);
        Assert.True(EditorLauncher.TryCreateSession(options, "my/level-1", out var session, out var error), error);
        bool left = false;
        // The callback is how the editor reports that it has closed.
        var screen = EditorLauncher.Open(world, session!, () => left = true);
        scenario.Ticks(60);
        Assert.True(screen.SceneObject.IsAlive, "the editor is up");
        // Confirms that time was really stopped; otherwise the check for a scale of 1 at the end
        // would prove nothing.
        Assert.True(Time.Scale == 0, $"the editor holds time, scale {Time.Scale}, gc {Boomtoss.Game.Play.GameplayDirector.Instance?.Parent != null}");

        // Found by its handler's name and clicked directly, so this does not depend on where the
        // button lies on the screen.
        world.FindObjectsOfType<UiButton>().Single(b => b.HandlerName == "EditorBack").Click();
        scenario.Ticks(3);
        Assert.True(left);
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData("BtnHome")]
    [InlineData("BtnBackToLevel")]
    public void The_pause_panels_ways_out_of_a_play_test_go_back_to_the_editor(string button)
    {
        // today's bonus already taken, so no popup holds the keys over the menu
        using var scenario = new Scenario(new ScenarioOptions
        {
            Saves = s =>
            {
                s.SetInt("Tut1", 1);
                s.SetString(Boomtoss.Game.Progression.SaveKeys.DailyBonus, "1:1:2026:1");
            },
        });
        var world = scenario.World;
        var options = new GameOptions { DataFolder = temp };
        scenario.Install(options);
        scenario.RunUntil("past the loading scene, to the menu", () => Boomtoss.Game.Play.GameplayDirector.Instance?.Parent != null, 600);
        scenario.Ticks(30);
        // Kept from before the editor opens, so that the store in use after the play-test can be
        // compared with it by identity.
        var playerStore = world.Settings;
        Assert.True(EditorLauncher.TryCreateSession(options, "Pellor/0/1", out var session, out var error), error);
        bool left = false;
        var screen = EditorLauncher.Open(world, session!, () => left = true);
        scenario.Ticks(60);
        scenario.Key(Boomtoss.Engine.Input.Key.P);
        Assert.True(screen.Playing, session!.Status + " / input owner " + world.UiInput.Owner?.SceneObject.Name);
        // Waits until a tap would really land on the button, since one that exists may still be
        // covered or not yet in place.
        scenario.RunUntil("the play-test's pause button takes taps", () => scenario.Reaches("BtnPause"), 300);
        scenario.Tap("BtnPause");
        // The button under test is the one waited for, as the two ways out could become reachable
        // at different moments.
        scenario.RunUntil("the pause panel takes taps", () => scenario.Reaches(button), 120);
        scenario.Seconds(0.5); // the panel turns in as one piece: let it settle
        scenario.Tap(button);
        scenario.Ticks(3);

        Assert.False(screen.Playing, "still play-testing; pause " + (world.FindObjectOfType<Boomtoss.Game.Screens.PanelPause>() != null) + ", input owner " + world.UiInput.Owner?.SceneObject.Name + ", hud " + (Boomtoss.Game.Play.PanelHud.Instance != null));
        // The very same store object must be back, since equal values in another store would still
        // cut the menu off from the player's saves.
        Assert.Same(playerStore, world.Settings);
        Assert.Null(world.FindObjectOfType<Boomtoss.Game.Screens.PanelPause>());
        // and leaving the editor then hands the menu back whole, the coin counter with it
        world.FindObjectsOfType<UiButton>().Single(b => b.HandlerName == "EditorBack").Click();
        scenario.Ticks(3);
        Assert.True(left);
        // Active in the hierarchy means that its parents are on too; the pattern also fails if the
        // counter is not found at all.
        Assert.True(world.Find("BtnCoinShop") is { ActiveInHierarchy: true }, "the coin counter is hidden");
    }

    public void Dispose()
    {
        try { Directory.Delete(temp, recursive: true); } catch (IOException) { }
    }
}
