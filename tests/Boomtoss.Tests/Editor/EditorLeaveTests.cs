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
        scenario.RunUntil("past the loading scene, to the menu", () => Boomtoss.Game.Play.GameplayControl.Instance?.Parent != null, 600);
        scenario.Ticks(30);
        Assert.True(EditorLauncher.TryCreateSession(options, "my/level-1", out var session, out var error), error);
        bool left = false;
        var screen = EditorLauncher.Open(world, session!, () => left = true);
        scenario.Ticks(60);
        Assert.True(screen.sceneObject.IsAlive, "the editor is up");
        Assert.True(Time.timeScale == 0, $"the editor holds time, scale {Time.timeScale}, gc {Boomtoss.Game.Play.GameplayControl.Instance?.Parent != null}");

        world.FindObjectsOfType<UiButton>().Single(b => b.handlerName == "EditorBack").Click();
        scenario.Ticks(3);
        Assert.True(left);
        Assert.Equal(1, Time.timeScale);
    }

    public void Dispose()
    {
        try { Directory.Delete(temp, recursive: true); } catch (IOException) { }
    }
}
