/*
 * Checks that a level gets the same backdrop in the editor as in its play-test. The whole game is
 * started and run to its menu, a session is opened on a level, and the background on show is
 * recorded. The P key then starts the play-test, and the background is read again once that level
 * is up. GameplayDirector is reached through its static instance, so it must exist before the
 * background is read.
 */
using Boomtoss.Engine.Rendering;
using Boomtoss.Game;
using Boomtoss.Game.Editor;
using Boomtoss.Game.Play;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Editor;

/// <summary>The editor shows a level in front of the backdrop it is played (and play-tested) with.</summary>
public sealed class EditorBackdropTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("boomtoss-editor-backdrop-").FullName;

    [Theory]
    [InlineData("Pellor/0/7", "bg/ss1b")] // a season's second stage
    [InlineData("Pellor/2/1", "bg/ss3")]
    [InlineData("RuffWing/4/31", "bg/ss2")] // the cannon borrows a season's stage by level range
    [InlineData("Puzzle/5/3", "bg/puzzle")]
    public void Editing_and_play_testing_show_the_levels_own_backdrop(string level, string stage)
    {
        using var scenario = new Scenario(new ScenarioOptions
        {
            Saves = s =>
            {
                s.SetInt("Tut1", 1);
                s.SetString(Boomtoss.Game.Progression.SaveKeys.DailyBonus, "1:1:2026:1"); // no bonus over the editor
            },
        });
        var world = scenario.World;
        var options = new GameOptions { DataFolder = temp };
        scenario.Install(options);
        // The editor opens over a running menu, so the loading scene has to be finished first; 600
        // limits the wait.
        scenario.RunUntil("past the loading scene, to the menu", () => GameplayDirector.Instance?.Parent != null, 600);
        scenario.Ticks(30);
        Assert.True(EditorLauncher.TryCreateSession(options, level, out var session, out var error), error);
        var screen = EditorLauncher.Open(world, session!, () => { });
        scenario.Ticks(60);
        var editing = Shown();
        Assert.Equal(stage + "/sky", editing.sky);

        scenario.Key(Boomtoss.Engine.Input.Key.P);
        // Playing alone is not enough: the referee's instance shows that the level itself has been
        // built.
        scenario.RunUntil("the play-test's level is up", () => screen.Playing && LevelReferee.Instance != null, 300);
        scenario.Ticks(2);
        // Compares both the background's name and its sky picture with what the editor showed.
        Assert.Equal(editing, Shown());
    }

    // the one background on show and the picture of its sky
    private static (string name, string sky) Shown()
    {
        var d = GameplayDirector.Instance!;
        // Single makes this a check as well: it throws if no background is active, or if two are
        // at once.
        var bg = new[] { d.BackgroundMenu, d.BackgroundSeason1, d.BackgroundSeason2, d.BackgroundSeason3, d.BackgroundSeason4, d.BackgroundRuffWing, d.BackgroundPuzzle }
            .Single(b => b is { ActiveSelf: true })!;
        var sky = bg.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).FirstOrDefault(r => r.SceneObject.Name == "sky");
        return (bg.Name, sky?.Sprite ?? "");
    }

    public void Dispose()
    {
        // Best effort: a file still held open must not turn a passed test into a failed one.
        try { Directory.Delete(temp, recursive: true); } catch (IOException) { }
    }
}
