using System.Globalization;
using Boomtoss.Game.Levels;
using Boomtoss.Game.Tools;
using Boomtoss.Tests.Levels;
using Xunit;

namespace Boomtoss.Tests.Desktop;

/// <summary>The proof is the game: the executable's --autoplay ends a level exactly as the in-process replay of its plan does.</summary>
public sealed class AutoplayRunTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("boomtoss-autoplay-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Fact]
    public void The_executable_plays_a_committed_plan_with_its_colour_and_boost_to_the_replays_end()
    {
        // a cannon level whose plan picks a colour and presses the boost, so the HUD clicks are part of the run
        var library = new LevelLibrary(TestAssets.Folder);
        var level = library.Shipped().FirstOrDefault(l => LevelPlan.ReadBeside(library.FileFor(l.Path)) is { } p
            && p.Throws.Any(t => t.Boost) && p.Throws.Any(t => t.Colour is 1 or 2));
        Assert.NotNull(level);
        // this one level's replay, rather than waiting for the proofs of all of them
        var replay = LevelProof.Run(TestAssets.Folder, level).Outcome!;

        var (code, stdout, stderr) = HostProcess.Run(underXvfb: false, "--headless", "--level", level.Name, "--autoplay",
            "--exit-on-result", "--frames", "6000", "--data-dir", Path.Combine(temp, "data"));

        Assert.True(code == 0, $"exit code {code}; stderr:\n{stderr}");
        var result = stdout.Split('\n').Last(l => l.StartsWith("result:", StringComparison.Ordinal)).Trim();
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"result: won {replay.Stars} stars, {replay.BombsLeft} bombs left"), result);
    }
}
