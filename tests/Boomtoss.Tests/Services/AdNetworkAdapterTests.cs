/*
 * Checks how the ad networks' adapters turn load, show and close events into callbacks, retries
 * and banner changes. A scenario holds the simulated networks, the display and the clock;
 * BuildMediation creates the AdsController, and SetAdsData then names the networks to use for
 * banners, interstitials and rewarded videos, in that order. Faults such as an empty fill or
 * failing loads are set up before the mediation is built, because loading begins at start-up. Time
 * moves only when a test steps the scenario, so a callback that waits for a frame is not seen
 * until then.
 */
using Boomtoss.Game.Services.Ads;
using Boomtoss.Game.Services.Ads.Simulation;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Services;

public sealed class AdNetworkAdapterTests
{
    /// <summary>Shows a rewarded video on one network, lets it run (to the end or not), closes it and steps a frame.</summary>
    private static CallbackRecorder WatchRewarded(Scenario w, AdsController ads, string network, bool toTheEnd)
    {
        // After the three network lists come the mode, the default, next and replay gaps in
        // seconds, and whether the run's first request may show. Only the rewarded list matters
        // here.
        ads.SetAdsData("", "", network, 1, 45, 10, 15, 0);
        var calls = new CallbackRecorder();
        Assert.True(ads.ShowRewarded(calls.Named("rewarded"), calls.Named("closed")));
        // Ten seconds run the video to its end, while half a second closes it early.
        w.Seconds(toTheEnd ? 10 : 2 * 0.25);
        Assert.True(w.Display.CloseCurrent());
        // Some adapters deliver on a later frame, so the calls are complete only after this step.
        w.Seconds(0.25);
        return calls;
    }

    /// <summary>
    /// The expected text is the callbacks in the order they ran, joined by commas:
    /// "rewarded,closed" means both ran, and an empty text means neither did. A caller therefore
    /// can't count on a close callback after a reward, or on any callback at all.
    /// </summary>
    [Theory]
    [InlineData("ADMOB", true, "rewarded")]
    [InlineData("ADMOB", false, "closed")]
    [InlineData("APPLOVIN", true, "rewarded")]
    [InlineData("APPLOVIN", false, "rewarded")] // closing counts as completing on this network
    [InlineData("FAN", true, "rewarded,closed")]
    [InlineData("FAN", false, "closed")]
    [InlineData("IRON", true, "rewarded")]
    [InlineData("IRON", false, "closed")]
    [InlineData("VUNGLE", true, "rewarded")]
    [InlineData("VUNGLE", false, "")] // an incomplete view says nothing at all
    [InlineData("ADCOLONY", true, "rewarded")]
    [InlineData("ADCOLONY", false, "closed")]
    [InlineData("VEXA", true, "rewarded")]
    [InlineData("VEXA", false, "closed")]
    public void Each_network_turns_a_closed_rewarded_video_into_its_own_callbacks(string network, bool toTheEnd, string expected)
    {
        using var w = Scenario.AdServices();
        var ads = w.BuildMediation();
        var calls = WatchRewarded(w, ads, network, toTheEnd);
        Assert.Equal(expected, string.Join(",", calls.Calls));
    }

    [Fact]
    public void Admob_delivers_on_the_next_frame_and_waits_for_a_connection()
    {
        using var w = Scenario.AdServices();
        var ads = w.BuildMediation();
        ads.SetAdsData("", "", "ADMOB", 1, 45, 10, 15, 0);
        var calls = new CallbackRecorder();
        ads.ShowRewarded(calls.Named("rewarded"), calls.Named("closed"));
        w.Seconds(2.5);
        // The connection has to go before the video is closed, or the next frame would deliver the
        // reward. The five seconds that follow show that the reward is held back and not lost.
        w.Net.IsReachable = false;
        w.Display.CloseCurrent();
        Assert.Empty(calls.Calls); // the network event only raised a flag
        w.Seconds(5);
        Assert.Empty(calls.Calls);
        w.Net.IsReachable = true;
        w.Seconds(0.25);
        Assert.Equal(new[] { "rewarded" }, calls.Calls);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Admob_retries_a_failed_interstitial_after_thirty_seconds_only_when_told_to(bool retry, int loads)
    {
        // The single failure falls on the interstitial, the first load at start-up, so the
        // rewarded video still loads. That is why availability at the end depends on the retry
        // alone.
        using var w = Scenario.AdServices(ads => ads.For(AdsController.AdType.Admob).FailNextLoads = 1);
        var ads = w.BuildMediation(a => a.Admob!.LoadFailed = retry);
        var admob = ads.Admob!;
        var network = AdSimulation.Current.Network(AdsController.AdType.Admob);
        int before = network.LoadRequests; // the interstitial and the rewarded video at start-up
        // The failure arrived in the first frame, at 0.25 s of game clock.
        w.RunToClock(30);
        Assert.Equal(before, network.LoadRequests);
        // The retry is due at 0.25 + 30 = 30.25 seconds, between the two checks. With the retry
        // on, loads is 2 and one more request is expected; with it off, loads is 1 and the count
        // stays as it was.
        w.RunToClock(30.5);
        Assert.Equal(before + loads - 1, network.LoadRequests);
        Assert.Equal(retry, admob.IsInterstitialAvailable());
    }

    [Fact]
    public void Admob_gives_up_after_ten_failed_retries_in_a_row()
    {
        // A hundred failures are more than the 22 requests expected, so the requests stop because
        // of the limit and not because a load succeeded.
        using var w = Scenario.AdServices(ads => ads.For(AdsController.AdType.Admob).FailNextLoads = 100);
        var ads = w.BuildMediation();
        var network = AdSimulation.Current.Network(AdsController.AdType.Admob);
        // Ten retries 30 seconds apart need about 300 seconds. Running to 930 leaves room for many
        // more, so an eleventh would show up in the count.
        w.RunToClock(31 * 30);
        // Two loads at start-up, then ten retries each for the interstitial and the rewarded video.
        Assert.Equal(2 + 10 + 10, network.LoadRequests);
    }

    [Fact]
    public void Applovin_stops_asking_after_nine_loads_without_a_fill()
    {
        using var w = Scenario.AdServices(ads => ads.For(AdsController.AdType.Applovin).FailNextLoads = 100);
        w.BuildMediation();
        w.RunToClock(20 * 30);
        // The start-up load counts among the nine here, whereas AdMob makes its ten retries on top
        // of the first load.
        Assert.Equal(9 + 9, AdSimulation.Current.Network(AdsController.AdType.Applovin).LoadRequests);
    }

    [Theory]
    [InlineData("LOADINTERFAILED", 1)]
    [InlineData("XLOADINTERFAILED", 0)] // the failure rule compares the whole text
    [InlineData("LOADINTERFAILED ", 0)]
    public void Applovin_retries_an_interstitial_only_on_the_exact_failure_text(string text, int retries)
    {
        using var w = Scenario.AdServices();
        var ads = w.BuildMediation();
        var network = AdSimulation.Current.Network(AdsController.AdType.Applovin);
        int before = network.LoadRequests;
        // Hands the text straight to the adapter's event handler, so no simulated load has to
        // fail. The 31 seconds below then pass the 30-second retry delay.
        ads.AppLovin!.onAppLovinEventReceived(text);
        w.RunToClock(w.World.Time.Time + 31);
        Assert.Equal(before + retries, network.LoadRequests);
    }

    [Fact]
    public void Applovin_hidden_interstitial_texts_match_by_containment()
    {
        using var w = Scenario.AdServices();
        var ads = w.BuildMediation();
        int closed = 0;
        ads.AppLovin!.OnInterstitialClosed = () => closed++;
        // The suffix does no harm here, unlike in the failure text above, which must match
        // exactly. The close callback runs within this call, so no frame is stepped before the
        // check.
        ads.AppLovin.onAppLovinEventReceived("AD_HIDDENINTER_1");
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Ironsource_close_reaches_the_caller_before_the_next_network_is_asked()
    {
        using var w = Scenario.AdServices(ads => ads.For(AdsController.AdType.Iron).FillRate = 0);
        var ads = w.BuildMediation();
        ads.SetAdsData("", "", "IRON-ADMOB", 1, 45, 10, 15, 0);
        var order = new List<string>();
        // The callback notes whether an ad is on the display at the moment it runs. "False" proves
        // that ironSource's close arrives before AdMob's video goes up, all inside the one
        // ShowRewarded call.
        ads.ShowRewarded(null, () => order.Add("closed seen, overlay up: " + (w.Display.Current != null)));
        Assert.Equal(new[] { "closed seen, overlay up: False" }, order);
        Assert.Equal("AdMob", w.Display.Current?.NetworkName);
    }

    [Fact]
    public void Adcolony_banner_shows_on_load_and_does_not_return_once_hidden()
    {
        using var w = Scenario.AdServices();
        var ads = w.BuildMediation();
        ads.SetAdsData("ADCOLONY", "", "", 1, 45, 10, 15, 0);
        w.Seconds(0.25);
        Assert.Equal("AdColony", Assert.Single(w.Display.Banners).NetworkName);
        // The flag records that the banner is to stay down and HideBanner takes it away, so both
        // are needed, in this order. Clearing the flag and asking again does not bring an AdColony
        // banner back, even after 15 seconds.
        ads.BannerHidden = true;
        ads.HideBanner();
        Assert.Empty(w.Display.Banners);
        ads.BannerHidden = false;
        ads.CallShowBanner();
        w.Seconds(15);
        Assert.Empty(w.Display.Banners);
    }

    [Fact]
    public void Adcolony_reports_a_banner_failure_at_once_and_admob_after_ten_seconds()
    {
        using var w = Scenario.AdServices(ads => ads.ForAll(n => n.FillRate = 0));
        var ads = w.BuildMediation();
        ads.SetAdsData("ADCOLONY-ADMOB-VUNGLE", "", "", 1, 45, 10, 15, 0);
        w.Seconds(0.25);
        Assert.Equal(1, ads.BannerIndex); // AdColony failed and passed it on at once
        // AdMob's ten seconds start within the first 0.25 seconds, when AdColony hands over. This
        // check therefore comes about 9.75 seconds after the configuration, still too early, and
        // the next one a second later, when the failure is in.
        w.RunToClock(w.World.Time.Time + 9.5);
        Assert.Equal(1, ads.BannerIndex);
        w.RunToClock(w.World.Time.Time + 1);
        Assert.Equal(2, ads.BannerIndex);
        w.RunToClock(w.World.Time.Time + 60);
        Assert.Equal(2, ads.BannerIndex); // Vungle never reports its failures
    }

    [Fact]
    public void A_vexa_interstitial_that_fails_to_play_still_ends_in_the_close_callback()
    {
        // Makes the show fail and not the load, so ShowInterstitial still answers true and the
        // error comes only afterwards.
        using var w = Scenario.AdServices(ads => ads.For(AdsController.AdType.VexaAds).FailNextShows = 1);
        var ads = w.BuildMediation();
        ads.SetAdsData("", "VEXA", "", 1, 0, 0, 0, 1);
        int closed = 0;
        Assert.True(ads.ShowInterstitial(true, () => closed++));
        w.Seconds(0.25);
        Assert.Equal(1, closed);
        Assert.True(w.Log.Contains("The ad did not finish due to an error."));
    }

    [Theory]
    [InlineData("ADMOB")]
    [InlineData("APPLOVIN")]
    [InlineData("FAN")]
    [InlineData("IRON")]
    [InlineData("VEXA")]
    [InlineData("VUNGLE")]
    [InlineData("ADCOLONY")]
    public void Every_network_closes_its_interstitial_once_and_has_the_next_one_ready(string network)
    {
        using var w = Scenario.AdServices();
        var ads = w.BuildMediation();
        // Zero gaps and a final 1 let the run's first request show at once, so the test depends on
        // the network alone.
        ads.SetAdsData("", network, "", 1, 0, 0, 0, 1);
        int closed = 0;
        Assert.True(ads.ShowInterstitial(true, () => closed++));
        Assert.True(w.Display.CloseCurrent());
        w.Seconds(0.5);
        Assert.Equal(1, closed);
        // Half a second after the close the network must already hold a new ad, so closing an
        // interstitial also loads the next one.
        Assert.True(ads.InterstitialNetworks[0].IsInterstitialAvailable());
    }
}
