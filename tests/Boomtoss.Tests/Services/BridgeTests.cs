/*
 * Checks ServicesGateway, the bridge through which the game asks for ads, links, ratings and
 * analytics. Start creates the services with ServicesBootstrap and lets the world run a moment;
 * the tests then call the bridge through its Instance and look at the display, the opened links,
 * the log or the analytics entries. One test adds the bridge alone, to show what it answers when
 * nothing stands behind it. Prefs carries the player's state, such as completed levels and the
 * rating, which the bridge consults before it acts.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Services.Platform;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Services;

public sealed class BridgeTests
{
    /// <summary>
    /// Without a folder the settings get an empty DataFolder. Only the analytics test passes one,
    /// because it reads the written file back.
    /// </summary>
    private static ServicesRoot Start(Scenario w, string? dataFolder = null)
    {
        var services = ServicesBootstrap.Create(w.World, new ServiceSettings { DataFolder = dataFolder ?? "" });
        w.Seconds(0.75);
        return services;
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Interstitials_start_only_past_the_configured_level(int completed, bool goesToMediation)
    {
        using var w = Scenario.AdServices();
        var services = Start(w);
        services.FirstLevelWithAds = 3;
        services.Advertisement!.SetAdsData("", "ADMOB", "", 1, 0, 0, 0, 1); // the first request may show
        // With a limit of 3, three completed levels are not enough: the bridge refuses and runs
        // the close callback itself. The fourth lets the request through to the mediation, and the
        // callback waits for the ad to close.
        Prefs.SetInt("CompleteLevelFromSeason0", completed);
        int closed = 0;
        Assert.Equal(goesToMediation, ServicesGateway.Instance!.ShowInterstitialAd(true, () => closed++));
        Assert.Equal(goesToMediation ? 0 : 1, closed);
        Assert.Equal(goesToMediation, w.Display.Current != null);
    }

    [Fact]
    public void With_no_services_at_all_the_bridge_closes_interstitials_and_ignores_rewarded_requests()
    {
        using var w = Scenario.AdServices();
        // The bridge is added by hand, without the bootstrap. Interstitial and rating requests
        // still run their callbacks, so a caller waiting for them goes on, while a rewarded
        // request runs neither, so no reward is given without a video.
        var bridge = new SceneObject(w.World, "Bridge").AddComponent<ServicesGateway>();
        var calls = new CallbackRecorder();
        Assert.False(bridge.ShowInterstitialAd(false, calls.Named("closed")));
        Assert.False(bridge.ShowRewardedAd(calls.Named("rewarded"), calls.Named("closed")));
        bridge.RateGame(calls.Named("rate"));
        bridge.ShowBanner();
        bridge.HideBanner();
        bridge.ShareGame();
        Assert.Equal(new[] { "closed", "rate" }, calls.Calls);
    }

    [Fact]
    public void A_rewarded_feature_gets_its_reward_through_a_watched_video()
    {
        using var w = Scenario.AdServices();
        var services = Start(w);
        int coins = 0;
        Assert.True(ServicesGateway.Instance!.ShowRewardedAd(() => coins += 5));
        Assert.NotNull(w.Display.Current);
        // Two and a half seconds let the video run to its end; closed earlier, it would earn
        // nothing.
        w.Seconds(2.5);
        w.Display.CloseCurrent();
        w.Seconds(0.25);
        Assert.Equal(5, coins);
    }

    [Fact]
    public void Link_callbacks_run_before_the_link_opens()
    {
        using var w = Scenario.AdServices();
        Start(w);
        var bridge = ServicesGateway.Instance!;
        var opened = w.World.Services.OpenedUrls;
        // The assertions run inside the callbacks and see the list as it is at that moment: empty
        // for the first link, and holding only the first address when the second callback runs.
        bridge.ShowFacebook(() => Assert.Empty(opened));
        bridge.ShowInstagram(() => Assert.Single(opened));
        bridge.MoreGames();
        Assert.Equal(new[] { CommunityLinks.FacebookUrl, CommunityLinks.InstagramUrl, CommunityLinks.StoreUrl }, opened);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void The_rating_panel_opens_until_the_player_has_rated(int rate, bool opens)
    {
        using var w = Scenario.AdServices();
        Start(w);
        Prefs.SetInt("Rate", rate);
        int rewarded = 0;
        ServicesGateway.Instance!.RateGame(() => rewarded++);
        // The callback runs in both cases, so a player who has already rated still gets it; only
        // the panel depends on the saved value.
        Assert.Equal(1, rewarded);
        Assert.Equal(opens, RatePrompt.Instance!.IsPanelShown);
        Assert.True(w.Log.Contains("=====Rate Success=====" + rate));
    }

    [Fact]
    public void A_completed_level_reaches_analytics_and_the_tracker_as_mode_dash_level()
    {
        var folder = Directory.CreateTempSubdirectory("boomtoss-analytics-").FullName;
        try
        {
            // Declared inside the try, so the scenario is disposed before the finally block
            // deletes the folder it writes to.
            using var w = Scenario.AdServices();
            Start(w, folder);
            ServicesGateway.Instance!.SendEventLevelComplete("RoridOvadu", 15);
            ServicesGateway.Instance.SendEventLevelComplete("PellorSeason0", 7);
            // Starting the services can record an app-open entry of its own, so it is left out.
            // Each completed level then gives two entries, analytics first and attribution second,
            // which makes mine[1] the tracker's entry for level 15.
            var mine = AnalyticsLog.Current.Entries.Where(e => e.name != AnalyticsLog.AppOpenEvent).ToList();
            Assert.Equal(new[] { "analytics:RoridOvadu-15", "attribution:RoridOvadu-15", "analytics:PellorSeason0-7", "attribution:PellorSeason0-7" },
                mine.Select(e => e.service + ":" + e.name));
            Assert.Equal(AnalyticsLog.LevelCompleteType, mine[1].type);
            var lines = File.ReadAllLines(Path.Combine(folder, AnalyticsLog.FileName));
            Assert.Contains(lines, l => l.Contains("\"name\":\"RoridOvadu-15\"") && l.Contains("\"service\":\"attribution\""));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Creating_the_services_twice_keeps_one_of_each()
    {
        using var w = Scenario.AdServices();
        var first = Start(w);
        // The second call gets new settings but returns the services that already stand.
        Assert.Same(first, ServicesBootstrap.Create(w.World, new ServiceSettings()));
        // A second bridge can be added, but it is destroyed within the next quarter of a second
        // and Instance does not move over to it.
        var extra = new SceneObject(w.World, "Bridge2").AddComponent<ServicesGateway>();
        w.Seconds(0.25);
        Assert.True(extra.IsDestroyed);
        Assert.NotSame(extra, ServicesGateway.Instance);
    }
}
