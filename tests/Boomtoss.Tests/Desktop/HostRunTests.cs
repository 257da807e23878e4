/*
 * Runs the real executable and checks what it leaves behind: exit code, stderr messages, log,
 * store, screenshot and UI dump. Tests that only look at an ordinary headless run share the one
 * made by HeadlessRunFixture, while those needing other arguments start their own process.
 */
using Xunit;

namespace Boomtoss.Tests.Desktop;

[RunsLong(2)]
public sealed class HostRunTests(HeadlessRunFixture headless) : IClassFixture<HeadlessRunFixture>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this folder belongs to one test,
    /// unlike the fixture's folder, which they share.
    /// </summary>
    private readonly string temp = Directory.CreateTempSubdirectory("boomtoss-host-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [XvfbFact]
    public void The_window_runs_sixty_frames_and_saves_a_drawn_screenshot()
    {
        var shot = Path.Combine(temp, "frame.png");
        var (code, _, stderr) = HostProcess.Run(underXvfb: true, "--frames", "60", "--screenshot", shot, "--data-dir", Path.Combine(temp, "data"));
        Assert.True(code == 0, $"exit code {code}; stderr:\n{stderr}");
        var (width, height, channels, pixels) = PngPixels.Read(shot);
        Assert.Equal((1920, 1080), (width, height));
        var colours = new HashSet<int>();
        // Packs each pixel's first three bytes into one number and stops at the second distinct
        // colour, so a drawn picture is settled early and only a blank one is read to its end.
        for (int i = 0; i + channels <= pixels.Length && colours.Count < 2; i += channels)
            colours.Add(pixels[i] | (pixels[i + 1] << 8) | (pixels[i + 2] << 16));
        Assert.True(colours.Count > 1, "the screenshot is a single colour");
    }

    [Fact]
    public void A_headless_run_exits_cleanly_and_leaves_its_log_and_store()
    {
        Assert.True(headless.Code == 0, $"exit code {headless.Code}; stderr:\n{headless.Stderr}");
        Assert.True(File.Exists(Path.Combine(headless.DataFolder, "game.log")));
        Assert.True(File.Exists(Path.Combine(headless.DataFolder, "settings.db")));
    }

    [Fact]
    public void Headless_screenshots_are_declined_on_stderr_not_failed()
    {
        Assert.Equal(0, headless.Code);
        Assert.Contains("headless runs draw nothing", headless.Stderr);
        // Exit code 0 alone would not show that the request was declined; the missing file does.
        Assert.False(File.Exists(headless.Screenshot));
    }

    [Fact]
    public void A_missing_or_malformed_input_script_exits_with_code_2_naming_it()
    {
        var missing = HostProcess.Run(false, "--headless", "--frames", "1", "--data-dir", temp, "--input", Path.Combine(temp, "nope.txt"));
        Assert.Equal(2, missing.code);
        Assert.Contains("nope.txt does not exist", missing.stderr);

        var script = Path.Combine(temp, "bad.txt");
        File.WriteAllText(script, "1 down 5 5\n2 wiggle\n");
        var bad = HostProcess.Run(false, "--headless", "--frames", "1", "--data-dir", temp, "--input", script);
        Assert.Equal(2, bad.code);
        Assert.Contains("bad.txt line 2", bad.stderr);
    }

    [Fact]
    public void A_level_the_game_does_not_know_exits_with_code_2()
    {
        // Nope/0/1 has the TYPE/SEASON/LEVEL form, so it is the unknown type that is refused here,
        // not the layout.
        var (code, _, stderr) = HostProcess.Run(false, "--headless", "--frames", "1", "--data-dir", temp, "--level", "Nope/0/1");
        Assert.Equal(2, code);
        Assert.Contains("Nope/0/1", stderr);
    }

    /// <summary>
    /// Only the outer list is checked, so the entries may change without breaking this test.
    /// </summary>
    [Fact]
    public void Dump_ui_writes_a_json_list_at_the_end_of_the_run()
    {
        Assert.True(headless.Code == 0, headless.Stderr);
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(headless.UiDumpFile));
        Assert.Equal(System.Text.Json.JsonValueKind.Array, doc.RootElement.ValueKind);
    }
}
