using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;
using Xunit;
using Boomtoss.Tests.Levels;

namespace Boomtoss.Tests.Desktop;

/// <summary>
/// A player's first run, scripted through --input from a fresh data folder: level 1 won, the menu, season 1,
/// level 2 chosen, paused, replayed, won, on to level 3; what was earned is in the store after the run.
/// </summary>
public sealed class FirstRunJourneyTests : IDisposable
{
    private readonly string temp = Path.Combine(Path.GetTempPath(), "boomtoss-journey-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_first_run_journey_wins_two_levels_and_keeps_the_coins()
    {
        var script = Path.Combine(TestAssets.RepositoryRoot, "docs", "journey-first-run.txt");
        var (code, _, stderr) = HostProcess.Run(false, "--headless", "--seed", "12345", "--frames", "3200", "--data-dir", temp, "--input", script);

        Assert.True(code == 0, stderr);
        Assert.Contains("level complete: PellorSeason0-1", stderr);
        Assert.Contains("level complete: PellorSeason0-2", stderr);
        using var store = SqliteSettingsStore.Open(Path.Combine(temp, "settings.db"), new MemoryLog(), "test");
        Assert.Equal(3, store.GetInt("Season0StarLevel0"));
        Assert.Equal(3, store.GetInt("Season0StarLevel1"));
        Assert.Equal(2, store.GetInt("CompleteLevelFromSeason0"));
        Assert.True(store.GetFloat("Coin") >= 420, $"coins {store.GetFloat("Coin")}");
    }

    public void Dispose()
    {
        try { Directory.Delete(temp, recursive: true); } catch (IOException) { }
    }
}
