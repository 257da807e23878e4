/*
 * Follows the ad configuration from its sources to the lists and timings the mediation uses. The
 * services look up a country, obtain a document from a remote value or a configuration file, and
 * apply it with SetUpAds; a built-in document takes over in several of the failing cases. The
 * network tests answer from a loopback server, so they wait in real time for worker threads,
 * whereas the others call the parser or SetUpAds directly. Further tests cover which addresses may
 * be requested and how the settings file and command line supply them.
 */
using System.Text.Json;
using Boomtoss.Game.Services.Ads;
using Boomtoss.Game.Services.Platform;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Services;

public sealed class RemoteConfigurationTests
{
    /// <summary>
    /// The built-in document's interstitial list, as display names in order. Tests compare with it
    /// to tell that the fallback was applied and not the document under test.
    /// </summary>
    private const string BuiltInInter = "AdMob,AppLovin,ironSource,Audience Network,Vexa";

    /// <summary>
    /// Every document built here carries an unknown key with an array value, so each successful
    /// parse also shows that such keys are ignored.
    /// </summary>
    private static string Doc(string countries, int levelAllow = 0) =>
        "{\"remoteAds\":1,\"LevelAllowADS\":" + levelAllow + ",\"timeIntersitialDefault\":30,\"timeIntersitialNext\":10," +
        "\"timeIntersitialReplay\":15,\"firstTime\":0,\"unknownKey\":[1,2],\"countries\":[" + countries + "]}";

    /// <summary>
    /// The VN entry leaves its banner and reward lists empty on purpose, so one document covers
    /// both an override and a fall back to the global entry.
    /// </summary>
    private const string GlobalAndVietnam =
        "{\"code\":\"global\",\"banner\":\"ADMOB-IRON\",\"inter\":\"ADMOB\",\"reward\":\"ADMOB-FAN\"}," +
        "{\"code\":\"VN\",\"banner\":\"\",\"inter\":\"VEXA\",\"reward\":\"\"}";

    private static string Names(List<AdsNetworkController> list) => string.Join(",", list.Select(a => a.NetworkName));

    /// <summary>
    /// A refused document throws with the parser's own message, so a mistake in test data doesn't
    /// show up later as a null reference.
    /// </summary>
    private static RemoteConfigDocument Parse(string text) => RemoteConfigDocument.Parse(text, out var error) ?? throw new InvalidOperationException(error);

    /// <summary>
    /// With default settings the built-in document is already applied when this returns. With
    /// server addresses set, the answers may still be outstanding and the caller has to wait for
    /// them.
    /// </summary>
    private static ServicesRoot Start(Scenario w, ServiceSettings? settings = null)
    {
        var services = ServicesBootstrap.Create(w.World, settings ?? new ServiceSettings());
        w.Seconds(0.5);
        return services;
    }

    /// <summary>
    /// VN takes its interstitials from its own entry and the two empty lists from the global one.
    /// FR has no entry, so all three lists are global; "ADMOB-IRON" there becomes AdMob followed by
    /// ironSource.
    /// </summary>
    [Theory]
    [InlineData("VN", "AdMob,ironSource", "Vexa", "AdMob,Audience Network")]
    [InlineData("FR", "AdMob,ironSource", "AdMob", "AdMob,Audience Network")]
    public void Each_list_comes_from_the_country_entry_unless_it_is_empty_or_missing(string country, string banner, string inter, string reward)
    {
        using var w = Scenario.AdServices();
        var services = Start(w);
        // The country has to be set before SetUpAds, which uses it to pick the entry.
        services.CountryCode = country;
        services.SetUpAds(Parse(Doc(GlobalAndVietnam)));
        var ads = services.Advertisement!;
        Assert.Equal(banner, Names(ads.BannerNetworks));
        Assert.Equal(inter, Names(ads.InterstitialNetworks));
        Assert.Equal(reward, Names(ads.RewardedNetworks));
    }

    [Fact]
    public void A_fresh_game_applies_the_built_in_document_at_once_and_reports_the_app_open()
    {
        using var w = Scenario.AdServices();
        // Create is called directly and no frame is run before the first assertions, which shows
        // that the fallback happens within the call. The app-open event comes later and has to be
        // waited for.
        var services = ServicesBootstrap.Create(w.World, new ServiceSettings());
        Assert.True(services.IsConfigured);
        Assert.Equal(BuiltInInter, Names(services.Advertisement!.InterstitialNetworks));
        Assert.Equal(2, services.FirstLevelWithAds);
        Assert.True(w.Log.Contains("Could not look up the country: no address is configured"));
        w.WaitFor("the app-open event is logged", () => AnalyticsLog.Current.Entries.Any(e => e.name == AnalyticsLog.AppOpenEvent));
        Assert.True(w.Log.Contains("No remote configuration address is set"));
    }

    [Fact]
    public void A_document_without_a_global_entry_is_refused_and_the_previous_configuration_stays()
    {
        using var w = Scenario.AdServices();
        var services = Start(w);
        // Both the network list and the level differ from the built-in ones, so a document applied
        // only in part would show in one of the two assertions below.
        services.SetUpAds(Parse(Doc("{\"code\":\"VN\",\"inter\":\"VUNGLE\"}", levelAllow: 9)));
        Assert.Equal(BuiltInInter, Names(services.Advertisement!.InterstitialNetworks));
        Assert.Equal(2, services.FirstLevelWithAds);
        Assert.True(w.Log.Contains("no \"global\" entry"));
    }

    [Fact]
    public void A_second_document_replaces_the_lists_the_timings_and_the_gap_start()
    {
        using var w = Scenario.AdServices();
        var services = Start(w);
        // The clock is moved on first, so that a gap start taken from the second document can be
        // told from one left over from the first.
        w.RunToClock(20);
        services.SetUpAds(Parse(Doc("{\"code\":\"global\",\"banner\":\"\",\"inter\":\"VUNGLE-ADCOLONY\",\"reward\":\"VEXA\"}", levelAllow: 5)));
        var ads = services.Advertisement!;
        Assert.Equal("Vungle,AdColony", Names(ads.InterstitialNetworks));
        Assert.Equal("Vexa", Names(ads.RewardedNetworks));
        // An empty list in the global entry has nothing further to fall back to, and it clears the
        // banners of the previous document.
        Assert.Empty(ads.BannerNetworks);
        Assert.Equal(30f, ads.TimeShowAdDefault);
        Assert.Equal((float)w.Clock, ads.LastAdTime); // now: the second document's time
        Assert.Equal(5, services.FirstLevelWithAds);
    }

    [Fact]
    public void The_shipped_document_reads_and_has_a_global_entry_naming_only_known_networks()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "config", "jsonData.json");
        var doc = Parse(File.ReadAllText(path));
        var global = doc.Find("global");
        Assert.NotNull(global);
        // The lists are split at the dash, and no key may parse to Off, which stands for no
        // network.
        foreach (var key in new[] { global!.banner, global.inter, global.reward }.SelectMany(l => l.Split('-')))
            Assert.NotEqual(AdsController.AdType.Off, AdsController.ParseNetworkKey(key));
        Assert.True(doc.timeIntersitialDefault >= 60, "the built-in pacing is gentle");
    }

    /// <summary>
    /// A whole number may come as text, but 1.5 is refused for a whole-number field. The top level
    /// must be an object, while null entries or codes inside the country list are tolerated.
    /// </summary>
    [Theory]
    [InlineData("{\"remoteAds\":\"2\",\"countries\":[{\"code\":\"global\"}]}", true)] // numbers as text are read
    [InlineData("{\"remoteAds\":1.5}", false)]
    [InlineData("[1,2]", false)]
    [InlineData("null", false)]
    [InlineData("{\"countries\":[null,{\"code\":null}]}", true)]
    public void Documents_parse_leniently_but_refuse_wrong_shapes(string text, bool reads)
    {
        Assert.Equal(reads, RemoteConfigDocument.Parse(text, out var error) != null);
        // The error text is empty exactly when a document was read, so callers can rely on either
        // sign.
        Assert.Equal(reads, error.Length == 0);
    }

    [Fact]
    public void The_remote_document_is_applied_on_the_main_thread_with_the_looked_up_country()
    {
        using var server = new LoopbackServer();
        server.Answer("country", "{\"countryCode\":\"VN\",\"lat\":10.8,\"status\":\"success\"}");
        // The configuration is itself JSON held as a string under "mobile_ads", so it is
        // serialized a second time to escape its quotes. The delay holds the answer back, so that
        // the state before it arrives can be checked.
        server.Answer("remote", JsonSerializer.Serialize(new Dictionary<string, string> { ["mobile_ads"] = Doc(GlobalAndVietnam, 7) }),
            delay: TimeSpan.FromMilliseconds(300));
        using var w = Scenario.AdServices();
        var services = Start(w, new ServiceSettings { CountryLookupUrl = server.Url("country"), RemoteConfigUrl = server.Url("remote") });
        Assert.False(services.IsConfigured); // the lookup succeeds, so no built-in document
        w.WaitFor("the remote document is applied", () => services.IsConfigured);
        Assert.Equal("VN", services.CountryCode);
        Assert.Equal("Vexa", Names(services.Advertisement!.InterstitialNetworks));
        Assert.Equal(7, services.FirstLevelWithAds);
        var log = w.Log.Lines.ToList();
        Assert.True(log.IndexOf("Fetch completed successfully!") < log.IndexOf("thanh cong roi"));
    }

    /// <summary>
    /// An answer with status 200 but no usable document brings in the built-in one. A throttled or
    /// failed fetch applies nothing, so the services stay unconfigured.
    /// </summary>
    [Theory]
    [InlineData("{\"mobile_ads\":\"{not json\"}", 200, "cannot be read", true)]
    [InlineData("{\"other\":\"x\"}", 200, "has no value \"mobile_ads\"", true)]
    [InlineData("busy", 429, "Fetch throttled until", false)]
    [InlineData("oops", 500, "Fetch failed: HTTP 500", false)]
    public void A_bad_remote_answer_falls_back_or_leaves_things_as_they_are(string body, int status, string logged, bool builtInApplied)
    {
        using var server = new LoopbackServer();
        server.Answer("country", "{\"countryCode\":\"VN\"}").Answer("remote", body, status);
        using var w = Scenario.AdServices();
        var services = Start(w, new ServiceSettings { CountryLookupUrl = server.Url("country"), RemoteConfigUrl = server.Url("remote") });
        w.WaitFor("the fetch is reported", () => w.Log.Contains(logged));
        // The extra time gives a late fallback the chance to appear, without which the check for
        // no configuration would prove little.
        w.Seconds(0.75);
        Assert.Equal(builtInApplied, services.IsConfigured);
        if (builtInApplied) Assert.Equal(BuiltInInter, Names(services.Advertisement!.InterstitialNetworks));
    }

    [Fact]
    public void A_slow_country_lookup_is_cut_by_the_time_out_and_the_built_in_document_applies()
    {
        using var server = new LoopbackServer();
        server.Answer("country", "{\"countryCode\":\"VN\"}", delay: TimeSpan.FromSeconds(5));
        using var w = Scenario.AdServices();
        // The lookup may take 0.3 seconds and the server answers after 5, so the request is given
        // up long before the answer is due.
        var settings = new ServiceSettings { CountryLookupUrl = server.Url("country"), RequestTimeout = TimeSpan.FromMilliseconds(300) };
        var services = Start(w, settings);
        // the log line below proves it was the time-out that cut the lookup, so a loaded machine may take its time here
        w.WaitFor("the built-in document is applied", () => services.IsConfigured, realSeconds: 20);
        Assert.True(w.Log.Contains("Could not look up the country: no answer within 0.3 s"));
        Assert.Equal(BuiltInInter, Names(services.Advertisement!.InterstitialNetworks));
    }

    /// <summary>
    /// Only the first body is a usable file. The others fail by size, by broken JSON and by status,
    /// and each must end with the built-in list and a log line naming its own cause.
    /// </summary>
    [Theory]
    [InlineData("good", 200, "Vungle", "load file s3")]
    [InlineData("oversized", 200, BuiltInInter, "over the limit of 65536")]
    [InlineData("{\"countries\": [", 200, BuiltInInter, "cannot be read")]
    [InlineData("gone", 404, BuiltInInter, "HTTP 404")]
    public void The_configuration_file_is_used_when_set_and_anything_wrong_with_it_falls_back(string body, int status, string inter, string logged)
    {
        // Attribute arguments must be constants, so the two long bodies are built here from short
        // names; the other bodies are sent as they stand.
        body = body switch
        {
            "good" => Doc("{\"code\":\"global\",\"inter\":\"VUNGLE\"}"),
            "oversized" => Doc("{\"code\":\"global\",\"inter\":\"VUNGLE\",\"native\":\"" + new string('x', 100_000) + "\"}"),
            _ => body,
        };
        using var server = new LoopbackServer();
        server.Answer("country", "{\"countryCode\":\"VN\"}").Answer("config", body, status);
        using var w = Scenario.AdServices();
        // The limit of 64 * 1024 is the 65536 in the expected log line, and the padding of 100,000
        // characters exceeds it.
        var services = Start(w, new ServiceSettings
        {
            CountryLookupUrl = server.Url("country"),
            ConfigFileUrl = server.Url("config"),
            IsRemoteFileS3 = true,
            MaxResponseBytes = 64 * 1024,
        });
        w.WaitFor("a document is applied", () => services.IsConfigured);
        Assert.Equal(inter, Names(services.Advertisement!.InterstitialNetworks));
        Assert.True(w.Log.Contains(logged), logged);
    }

    /// <summary>
    /// Any https host passes, but http passes only for this machine, by name or by its IPv4 or IPv6
    /// loopback address. A loopback host does not help another scheme, and relative or empty text
    /// is refused.
    /// </summary>
    [Theory]
    [InlineData("https://config.example.org/ads.json", true)]
    [InlineData("http://127.0.0.1:8080/ads.json", true)]
    [InlineData("http://localhost/ads.json", true)]
    [InlineData("http://[::1]:9000/", true)]
    [InlineData("http://config.example.org/ads.json", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://127.0.0.1/x", false)]
    [InlineData("config.json", false)]
    [InlineData("", false)]
    public void Only_https_or_loopback_addresses_are_requested(string url, bool allowed)
    {
        Assert.Equal(allowed, ServiceHttp.IsAllowedAddress(url, out _, out _));
    }

    [Fact]
    public void Addresses_come_from_services_json_and_the_command_line_wins()
    {
        var folder = Directory.CreateTempSubdirectory("boomtoss-services-").FullName;
        try
        {
            // The number given for "configFileUrl" is of the wrong type: that one setting stays
            // empty and is logged, while the settings around it are still read.
            File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName),
                "{\"remoteConfigUrl\":\"https://a.example/rc\",\"countryLookupUrl\":\"https://a.example/geo\",\"configFileUrl\":5,\"isRemoteFileS3\":true}");
            var log = new Boomtoss.Engine.Diagnostics.MemoryLog();
            var settings = ServiceSettings.Load(folder, log);
            Assert.Equal("https://a.example/rc", settings.RemoteConfigUrl);
            Assert.True(settings.IsRemoteFileS3);
            Assert.Equal("", settings.ConfigFileUrl);
            Assert.True(log.Contains("\"configFileUrl\" must be a string"));

            // An option applied after loading overwrites the value from the file. False means that
            // the option is not one of these settings.
            Assert.True(settings.TryApplyOption("--country-url", "https://b.example/geo"));
            Assert.False(settings.TryApplyOption("--level", "x"));
            Assert.Equal("https://b.example/geo", settings.CountryLookupUrl);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_missing_or_broken_services_file_leaves_every_address_empty()
    {
        var folder = Directory.CreateTempSubdirectory("boomtoss-services-").FullName;
        try
        {
            var log = new Boomtoss.Engine.Diagnostics.MemoryLog();
            // The folder is still empty here, so this load covers the missing file; the next one
            // covers a file that is not JSON.
            Assert.Equal("", ServiceSettings.Load(folder, log).RemoteConfigUrl);
            File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), "{oops");
            Assert.Equal("", ServiceSettings.Load(folder, log).RemoteConfigUrl);
            Assert.True(log.Contains("cannot be read"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
