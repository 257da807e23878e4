using Xunit;

namespace Boomtoss.Tests.Desktop;

/// <summary>A real window at 144 Hz plays and draws: apart from the headless rate runs, so that the two run side by side.</summary>
[RunsLong(8)]
public sealed class DisplayRateWindowTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("boomtoss-rate-window-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [XvfbFact]
    public void A_window_at_a_hundred_and_forty_four_hertz_plays_and_draws()
    {
        var shot = Path.Combine(temp, "frame.png");
        var (code, _, stderr) = HostProcess.Run(underXvfb: true, "--level", "Pellor/0/1", "--display-hz", "144", "--frames", "120",
            "--screenshot", shot, "--data-dir", Path.Combine(temp, "data"));
        Assert.True(code == 0, $"exit code {code}; stderr:\n{stderr}");
        var (width, height, _, _) = PngPixels.Read(shot);
        Assert.Equal((1920, 1080), (width, height));
    }
}
