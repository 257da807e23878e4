using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Engine.Storage;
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
        var settings = new MemorySettingsStore();
        settings.SetInt("Tut1", 1);
        using var scenario = new Scenario(new ScenarioOptions { Store = settings });
        var world = scenario.World;
        var options = new GameOptions { DataFolder = temp };
        Assert.True(GameApp.Install(world, options));
        void Frames(int n) { scenario.Ticks(n); }
        // past the loading scene, to the menu
        for (int i = 0; i < 600 && Boomtoss.Game.Play.GameplayControl.gameplaycontrol?.Parent == null; i++) Frames(1);
        Frames(30);
        Assert.True(EditorLauncher.TryCreateSession(options, "my/level-1", out var session, out var error), error);
        bool left = false;
        var screen = EditorLauncher.Open(world, session!, () => left = true);
        Frames(60);
        Assert.True(screen.sceneObject.IsAlive, "the editor is up");
        Assert.True(Time.timeScale == 0, $"the editor holds time, scale {Time.timeScale}, gc {Boomtoss.Game.Play.GameplayControl.gameplaycontrol?.Parent != null}");

        world.FindObjectsOfType<UiButton>().Single(b => b.handlerName == "EditorBack").Click();
        Frames(3);
        Assert.True(left);
        Assert.Equal(1, Time.timeScale);
    }

    public void Dispose()
    {
        try { Directory.Delete(temp, recursive: true); } catch (IOException) { }
    }
}
