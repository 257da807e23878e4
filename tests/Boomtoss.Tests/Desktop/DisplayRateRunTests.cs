/*
 * Plays one level to its result in three separate processes that differ in display rate and data
 * folder, then compares the result line each one prints.
 */
using Xunit;

namespace Boomtoss.Tests.Desktop;

/// <summary>The game is the same at any display rate: the executable plays a level alike at 20, 60 and 144 Hz.</summary>
public sealed class DisplayRateRunTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("boomtoss-rate-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Fact]
    public async Task An_autoplayed_level_ends_alike_at_twenty_sixty_and_a_hundred_and_forty_four_hertz()
    {
        // The runs go side by side, so each needs its own data folder. The frame limit ends a run
        // that never reaches a result.
        var runs = new[] { 20, 60, 144 }.Select(hz => Task.Run(() => HostProcess.Run(underXvfb: false,
            "--headless", "--level", "Puzzle/5/5", "--autoplay", "--exit-on-result", "--frames", "6000",
            "--display-hz", hz.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", Path.Combine(temp, "d" + hz))));
        var results = await Task.WhenAll(runs);
        var outcomes = results.Select(r =>
        {
            Assert.True(r.code == 0, $"exit code {r.code}; stderr:\n{r.stderr}");
            return r.stdout.Split('\n').Last(l => l.StartsWith("result:", StringComparison.Ordinal));
        }).ToArray();
        // Without this, three runs that all lost in the same way would pass.
        Assert.StartsWith("result: won", outcomes[0]);
        Assert.All(outcomes, o => Assert.Equal(outcomes[0], o));
    }
}
