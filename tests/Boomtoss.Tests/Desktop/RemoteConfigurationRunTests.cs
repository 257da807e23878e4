using System.Text.Json;
using Boomtoss.Tests.Services;
using Xunit;

namespace Boomtoss.Tests.Desktop;

/// <summary>
/// The real executable with its service addresses on a loopback server: the country lookup and the remote
/// document are fetched and applied in the same run, and a level played to its end lands in analytics.log.
/// </summary>
[Collection(Boomtoss.Tests.RealTimeCollection.Name)]
public sealed class RemoteConfigurationRunTests : IDisposable
{
    private readonly string temp = Path.Combine(Path.GetTempPath(), "boomtoss-remote-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_configured_game_fetches_its_document_and_reports_the_level_it_finished()
    {
        var builtIn = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "config", "jsonData.json"));
        using var server = new LoopbackServer();
        server.Answer("country", "{\"countryCode\":\"VN\",\"status\":\"success\"}");
        server.Answer("remote", JsonSerializer.Serialize(new Dictionary<string, string> { ["mobile_ads"] = builtIn }));

        var (code, _, stderr) = HostProcess.Run(false, "--headless", "--data-dir", temp, "--frames", "4000",
            "--level", "Pellor/0/1", "--autoplay",
            "--country-url", server.Url("country"), "--remote-config-url", server.Url("remote"));

        Assert.True(code == 0, stderr);
        Assert.Contains("Fetch completed successfully!", stderr);
        Assert.True(server.Requests >= 2, $"{server.Requests} requests reached the server");
        var analytics = File.ReadAllText(Path.Combine(temp, "analytics.log"));
        Assert.Contains("\"PellorSeason0-1\"", analytics);
    }

    public void Dispose()
    {
        try { Directory.Delete(temp, recursive: true); } catch (IOException) { }
    }
}
