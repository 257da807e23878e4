using Boomtoss.Game.Play;
using Boomtoss.Tests.Desktop;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Controls;

/// <summary>Every attempt is recorded, the newest 50 are kept, and a recording plays back to the same result at any display rate.</summary>
public sealed class ReplayTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("boomtoss-replay-").FullName;

    [Fact]
    public void A_won_attempt_is_recorded_and_replays_to_the_same_stars_at_every_rate()
    {
        var replays = Path.Combine(temp, "record", "replays");
        Directory.CreateDirectory(replays);
        // 55 older recordings: the folder keeps the newest 50 once this attempt is written
        for (int i = 1; i <= 55; i++) File.WriteAllText(Path.Combine(replays, $"{i:D5}_2027-01-01_Pellor-0-1_lost.txt"), "# level Pellor/0/1\n");
        var record = HostProcess.Run(false, "--headless", "--data-dir", Path.Combine(temp, "record"), "--level", "Pellor/1/1", "--autoplay", "--exit-on-result");
        Assert.True(record.code == 0, record.stderr);
        var won = Assert.Single(record.stdout.Split('\n'), l => l.StartsWith("result:", StringComparison.Ordinal));

        var files = Directory.GetFiles(replays, "*.txt").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(50, files.Length);
        var file = files[^1];
        Assert.EndsWith("_Pellor-1-1_won-3.txt", file);
        Assert.StartsWith("00056_", Path.GetFileName(file));

        // the three rates replay side by side, each in its own data folder
        var rates = new[] { "20", "60", "144" };
        var runs = rates.AsParallel().AsOrdered()
            .Select(hz => HostProcess.Run(false, "--headless", "--data-dir", Path.Combine(temp, "replay" + hz), "--display-hz", hz, "--replay", file))
            .ToArray();
        foreach (var (hz, replay) in rates.Zip(runs))
        {
            Assert.True(replay.code == 0, replay.stderr);
            Assert.Contains(won, replay.stdout);
            // a replay records nothing of its own
            Assert.False(Directory.Exists(Path.Combine(temp, "replay" + hz, "replays")));
        }
    }

    [Fact]
    public void A_loss_is_written_and_a_revive_goes_on_recording_to_the_win()
    {
        using var play = new Scenario(new ScenarioOptions { Saves = s => s.SetInt("Tut1", 1) });
        play.Install(new Boomtoss.Game.GameOptions { Level = "Pellor/0/3", Autoplay = true, DataFolder = temp });
        play.Ticks(30);
        // the level is lost for a moment (the defeat panel's revive offer is taken), then won by the plan
        GameplayDirector.Lost = GameplayDirector.ResultDecided = true;
        GameplayDirector.InLevel = false;
        play.Ticks(2);
        play.Level.Revive();
        play.RunUntil("the plan wins the level after the revive", () => GameplayDirector.Won, 60 * 30);
        play.Ticks(2);

        var files = Directory.GetFiles(Path.Combine(temp, "replays"), "*.txt").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(2, files.Length);
        Assert.EndsWith("_Pellor-0-3_lost.txt", files[0]);
        Assert.Matches("_Pellor-0-3_won-[123]\\.txt$", files[1]!);
    }

    [Fact]
    public void A_file_that_is_no_replay_is_refused_with_exit_2()
    {
        var file = Path.Combine(temp, "plain.txt");
        File.WriteAllText(file, "10 key Space\n");
        var (code, _, stderr) = HostProcess.Run(false, "--headless", "--data-dir", temp, "--replay", file);
        Assert.Equal(2, code);
        Assert.Contains("not a replay", stderr);
    }

    public void Dispose()
    {
        try { Directory.Delete(temp, recursive: true); } catch (IOException) { }
    }
}
