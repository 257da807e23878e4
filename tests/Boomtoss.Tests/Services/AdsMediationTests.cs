/*
 * Checks the rules by which AdsController picks a network and decides whether an ad may show now.
 * SetAdsData sets the lists, the mode and the gaps, and notes the time from which the first gap
 * counts; the show methods then answer true or false and run the callbacks. In mode 1 a fixed gap
 * must have passed, in mode 2 a request after an ad is skipped and starts a countdown, and mode 0
 * turns interstitials off. The first interstitial request of a run has a rule of its own, so tests
 * about the gaps use it up first.
 */
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Services.Ads;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Services;

public sealed class AdsMediationTests
{
    /// <summary>
    /// The text is split at the dashes and compared with case: "admob" gives no network, and the
    /// empty parts of "ADMOB--IRON-" drop out. A repeated key stays, so one network can be asked
    /// twice in a round.
    /// </summary>
    [Theory]
    [InlineData("ADMOB-ADMOB", "AdMob,AdMob")]
    [InlineData("ADMOB-XYZ-IRON", "AdMob,ironSource")]
    [InlineData("admob", "")]
    [InlineData("FAN-CHARTBOOST-TAPJOY-VUNGLE", "Audience Network,Vungle")]
    [InlineData("VEXA-ADCOLONY-APPLOVIN", "Vexa,AdColony,AppLovin")]
    [InlineData("ADMOB--IRON-", "AdMob,ironSource")]
    public void Network_lists_keep_order_and_repeats_and_drop_unknown_keys(string text, string expected)
    {
        using var w = Scenario.AdServices();
        var ads = w.BuildMediation();
        ads.SetAdsData("", text, text, 1, 45, 10, 15, 0);
        Assert.Equal(expected, string.Join(",", ads.InterstitialNetworks.Select(a => a.NetworkName)));
        Assert.Equal(expected, string.Join(",", ads.RewardedNetworks.Select(a => a.NetworkName)));
        Assert.Empty(ads.BannerNetworks);
    }

    [Fact]
    public void Timings_are_saved_and_the_gap_counts_from_the_configuration()
    {
        using var w = Scenario.AdServices();
        var ads = w.BuildMediation();
        w.RunToClock(12);
        ads.SetAdsData("", "ADMOB", "", 2, 30, 8, 12, 1);
        Assert.Equal(2, Prefs.GetInt("RemoteAds"));
        Assert.Equal(30f, Prefs.GetFloat("TimeShowAdDefault"));
        Assert.Equal(8f, Prefs.GetFloat("TimeShowAdNext"));
        Assert.Equal(12f, Prefs.GetFloat("TimeShowAdReplay"));
        Assert.Equal(1, Prefs.GetInt("OpenAdsOnAwake"));
        // LastAdTime is set although no ad has been shown, so a new configuration also starts the
        // gap again.
        Assert.Equal((float)w.Clock, ads.LastAdTime); // now: the configuration's time
    }

    [Fact]
    public void Fixed_gap_mode_shows_only_once_the_gap_has_passed_since_the_configuration()
    {
        using var w = Scenario.AdServices();
        var ads = w.BuildMediation();
        var calls = new CallbackRecorder();
        // Uses up the first request, which is refused and runs its callback at once. Otherwise the
        // request at 140 would be judged by the first-request rule and not by the gap.
        Assert.False(ads.ShowInterstitial(true, calls.Named("first"))); // the run's first request
        w.RunToClock(100);
        ads.SetAdsData("", "ADMOB", "", 1, 45, 10, 15, 0);

        // 140 - 100 = 40 seconds, less than the gap of 45, so the request is refused and its
        // callback runs at once to let the caller go on.
        w.RunToClock(140);
        Assert.False(ads.ShowInterstitial(true, calls.Named("at 140")));
        Assert.Equal(new[] { "first", "at 140" }, calls.Calls);

        // a tick past 145: after 8700 ticks of 1/60 s the game's float clock may read a hair under 45 s of gap
        w.RunToClock(145 + Scenario.TickSeconds);
        Assert.True(ads.ShowInterstitial(true, calls.Named("at 145")));
        Assert.Equal(2, calls.Calls.Count); // not until the ad closes
        Assert.True(w.Display.CloseCurrent());
        w.Seconds(0.25);
        Assert.Equal(1, calls.Count("at 145"));
    }

    [Fact]
    public void Skip_then_countdown_mode_skips_after_an_ad_and_a_replay_does_not_restart_the_countdown()
    {
        using var w = Scenario.AdServices();
        var ads = w.BuildMediation();
        ads.SetAdsData("", "ADMOB", "", 2, 45, 10, 15, 0);
        ads.ShowInterstitial(true, null); // first request of the run
        // The next gap of 10 applies because the first argument is true; false marks a replay,
        // which has the 15-second gap.
        Assert.False(ads.ShowInterstitial(true, null)); // skipped: countdown of 10 starts
        w.RunToClock(w.World.Time.Time + 10);
        Assert.True(ads.ShowInterstitial(true, null));
        w.Display.CloseCurrent();
        w.Seconds(0.25);
        double t = w.World.Time.Time;

        var calls = new CallbackRecorder();
        w.RunToClock(t + 1);
        // Skipped because an ad has just been shown, and the countdown of 10 starts here, to end
        // at t + 11.
        Assert.False(ads.ShowInterstitial(true, calls.Named("next at +1")));
        w.RunToClock(t + 5);
        // Refused while the countdown runs. Had this replay started its own 15 seconds, they would
        // last until t + 20 and the request at t + 11 would fail.
        Assert.False(ads.ShowInterstitial(false, calls.Named("replay at +5")));
        w.RunToClock(t + 11);
        Assert.True(ads.ShowInterstitial(true, calls.Named("next at +11")));
        Assert.Equal(new[] { "next at +1", "replay at +5" }, calls.Calls);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_first_request_of_a_run_shows_only_when_the_configuration_allows_it(int openAdsOnAwake, bool shows)
    {
        using var w = Scenario.AdServices();
        var ads = w.BuildMediation();
        ads.SetAdsData("", "ADMOB", "", 1, 0, 0, 0, openAdsOnAwake);
        // With gaps of zero and 1000 seconds gone, time can't be what refuses the request, so only
        // the last setting decides.
        w.RunToClock(1000);
        int closed = 0;
        Assert.Equal(shows, ads.ShowInterstitial(true, () => closed++));
        // A refused request runs the callback at once. For one that shows, the count is still 0
        // because the ad has not been closed.
        Assert.Equal(shows ? 0 : 1, closed);
    }

    [Fact]
    public void Interstitials_off_closes_at_once_but_a_request_without_callback_goes_on()
    {
        using var w = Scenario.AdServices();
        var ads = w.BuildMediation();
        ads.SetAdsData("", "ADMOB", "", 0, 0, 0, 0, 1);
        int closed = 0;
        // In mode 0 the callback is what stops a request: with one, it runs inside the call and
        // the answer is false. The same request with null goes on to the networks and puts an ad
        // up.
        Assert.False(ads.ShowInterstitial(true, () => closed++));
        Assert.Equal(1, closed);
        Assert.True(ads.ShowInterstitial(true, null)); // first request, allowed at once
    }

    [Fact]
    public void The_waterfall_falls_through_networks_without_an_ad()
    {
        using var w = Scenario.AdServices(ads => ads.For(AdsController.AdType.Admob).FillRate = 0);
        var ads = w.BuildMediation();
        ads.SetAdsData("", "ADMOB-APPLOVIN", "", 1, 0, 0, 0, 1);
        // A true answer means that some network in the list showed an ad, not that the first one
        // did.
        Assert.True(ads.ShowInterstitial(true, null));
        Assert.Equal("AppLovin", w.Display.Current?.NetworkName);
    }

    [Fact]
    public void A_banner_list_whose_networks_all_fail_rotates_round_with_one_load_per_failure()
    {
        using var w = Scenario.AdServices(ads => ads.ForAll(n => n.FillRate = 0));
        var ads = w.BuildMediation();
        ads.SetAdsData("ADMOB-IRON-APPLOVIN", "", "", 1, 45, 10, 15, 0);
        // Four loads fit into 35 seconds: the first one and one after each of three failures. The
        // index goes 0, 1, 2 and back to 0, so AdMob is asked again.
        w.RunToClock(w.World.Time.Time + 35);
        var loads = w.Log.Lines.Where(l => l.StartsWith("Load banner : ", StringComparison.Ordinal)).Select(l => l["Load banner : ".Length..]);
        Assert.Equal(new[] { "AdMob", "ironSource", "AppLovin", "AdMob" }, loads);
        Assert.Equal(0, ads.BannerIndex);
        Assert.False(AdsController.BannerShowing);
    }

    [Fact]
    public void A_configured_banner_goes_up_five_seconds_later_and_hiding_keeps_it_down_until_asked()
    {
        using var w = Scenario.AdServices();
        var ads = w.BuildMediation();
        double t = w.World.Time.Time;
        ads.SetAdsData("ADMOB", "", "", 1, 45, 10, 15, 0);
        w.RunToClock(t + 4.75);
        // The two checks stand a quarter of a second either side of the five-second mark.
        Assert.Empty(w.Display.Banners);
        w.RunToClock(t + 5.25);
        Assert.Equal("AdMob", Assert.Single(w.Display.Banners).NetworkName);

        ads.BannerHidden = true;
        ads.HideBanner();
        w.RunToClock(t + 60);
        Assert.Empty(w.Display.Banners);

        // The flag must be cleared before asking. The AdMob banner is then back within the call,
        // where an AdColony one would stay away.
        ads.BannerHidden = false;
        ads.CallShowBanner();
        Assert.Single(w.Display.Banners);
    }

    [Fact]
    public void Banners_stay_when_interstitials_are_off()
    {
        using var w = Scenario.AdServices();
        var ads = w.BuildMediation();
        ads.SetAdsData("ADMOB", "", "", 0, 45, 10, 15, 0);
        w.Seconds(0.25);
        ads.CallShowBanner();
        // In mode 0 this call leaves the banner standing.
        ads.HideBanner();
        Assert.Single(w.Display.Banners);
    }

    [Fact]
    public void No_connection_pauses_the_automatic_banner_attempts()
    {
        using var w = Scenario.AdServices();
        var ads = w.BuildMediation();
        ads.SetAdsData("ADMOB", "", "", 1, 45, 10, 15, 0);
        w.Seconds(0.25);
        w.Net.IsReachable = false;
        // Ten seconds is twice the time a configured banner needs to go up, so its absence is due
        // to the lost connection. Once that is back, the banner follows within five seconds.
        w.Seconds(10);
        Assert.Empty(w.Display.Banners);
        w.Net.IsReachable = true;
        w.Seconds(5);
        Assert.Single(w.Display.Banners);
    }

    [Fact]
    public void Rewarded_with_an_empty_list_returns_false_and_invokes_nothing()
    {
        using var w = Scenario.AdServices();
        var ads = w.BuildMediation();
        ads.SetAdsData("", "ADMOB", "", 1, 45, 10, 15, 0);
        var calls = new CallbackRecorder();
        // A refused interstitial runs its close callback, but a rewarded request without networks
        // only answers false. The caller has to check the answer, as no callback will tell it.
        Assert.False(ads.ShowRewarded(calls.Named("rewarded"), calls.Named("closed")));
        w.Seconds(1);
        Assert.Empty(calls.Calls);
    }

    [Fact]
    public void Rewarded_waterfall_hears_ironsource_close_then_admob_shows_and_rewards_once()
    {
        using var w = Scenario.AdServices(ads => ads.For(AdsController.AdType.Iron).FillRate = 0);
        var ads = w.BuildMediation();
        ads.SetAdsData("", "", "IRON-ADMOB", 1, 45, 10, 15, 0);
        var calls = new CallbackRecorder();
        Assert.True(ads.ShowRewarded(calls.Named("rewarded"), calls.Named("closed")));
        // This close comes from ironSource having no video, while AdMob's is already up. A caller
        // must not take it as the end of the request, because the reward can still follow.
        Assert.Equal(new[] { "closed" }, calls.Calls);
        Assert.Equal("AdMob", w.Display.Current?.NetworkName);

        w.Seconds(2.5); // two seconds: watched to the end
        Assert.True(w.Display.CloseCurrent());
        w.Ticks(1);
        Assert.Equal(new[] { "closed", "rewarded" }, calls.Calls);
        // The end of a rewarded video sets LastAdTime too, the same time that a new configuration
        // sets. Three decimals allow for the float rounding.
        Assert.Equal((float)w.World.Time.Time, ads.LastAdTime, 3);
    }
}
