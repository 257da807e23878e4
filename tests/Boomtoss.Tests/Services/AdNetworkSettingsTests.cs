/*
 * Checks where the ad networks' identifiers come from: the settings file in the assets folder,
 * read when ServicesBootstrap creates the services, and an empty set with a log line when that
 * file is missing.
 */
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Services.Ads;
using Boomtoss.Game.Services.Platform;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Services;

public sealed class AdNetworkSettingsTests
{
    [Fact]
    public void The_networks_take_their_identifiers_from_the_settings_file_and_none_are_in_the_code()
    {
        using var scenario = new Scenario();
        var world = scenario.World;
        ServicesBootstrap.Create(world, new ServiceSettings { AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets") });
        var admob = world.FindObjectOfType<AdmobController>(includeInactive: true)!;
        var applovin = world.FindObjectOfType<ApplovinController>(includeInactive: true)!;
        Assert.StartsWith("ca-app-pub-", admob.appId);
        Assert.NotEmpty(applovin.SDK_KEY);
        // A controller made by hand has not been through the bootstrap, so its empty identifier
        // shows that the value above came from the file.
        Assert.Equal("", new AdmobController().appId); // nothing built in
    }

    [Fact]
    public void A_missing_settings_file_leaves_the_identifiers_empty_with_one_log_line()
    {
        var log = new MemoryLog();
        // The random folder name makes sure that no such file exists on the machine running the
        // test.
        var ids = AdNetworkSettings.Load(Path.Combine(Path.GetTempPath(), "no-such-assets-" + Guid.NewGuid().ToString("N")), log);
        Assert.Empty(ids);
        Assert.Single(log.Lines, l => l.Contains(AdNetworkSettings.FileName));
    }
}
