/*
 * Covers the rating prompt, the view that displays it, the links it may open and the sharing of a
 * screenshot. A slider value becomes a star count, and that count decides the texts, the saved
 * "Rate" flag and whether confirming opens the feedback mail, the Android address or nothing. The
 * prompt is reached through a static instance, which exists once the services have been created.
 * Opened addresses are recorded by the platform services of the world, so tests read them back
 * from there.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Services.Platform;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Services;

public sealed class RatingAndLinksTests
{
    /// <summary>
    /// The services must be created before RatePrompt.Instance is read, and the half second gives
    /// them frames to start in.
    /// </summary>
    private static RatePrompt StartRating(Scenario w)
    {
        ServicesBootstrap.Create(w.World, new ServiceSettings());
        w.Seconds(0.5);
        return RatePrompt.Instance!;
    }

    /// <summary>
    /// Zero stars reach up to and including 0.01, and anything above that gives one star. From
    /// there a new star starts at each fifth: 0.19 still gives 1 while 0.2 gives 2, and 0.79 gives
    /// 4 while 0.8 gives 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.01f, 0)]
    [InlineData(0.011f, 1)]
    [InlineData(0.19f, 1)]
    [InlineData(0.2f, 2)]
    [InlineData(0.4f, 3)]
    [InlineData(0.6f, 4)]
    [InlineData(0.79f, 4)]
    [InlineData(0.8f, 5)]
    [InlineData(1.0f, 5)]
    public void Slider_values_map_to_stars(float value, int stars) => Assert.Equal(stars, RatePrompt.StarsFor(value));

    [Fact]
    public void The_feedback_mail_escapes_spaces_and_line_breaks()
    {
        Assert.Equal(
            "mailto:" + CommunityLinks.SupportMail + "?subject=The%20Tarnvale&body=Hello%20guy!%0D%0APlease%20comment%20so%20we%20can%20improve%20the%20game%20better.%0D%0AThank%20you!",
            RatePrompt.FeedbackMailLink());
        // Plus, ampersand and equals sign must be escaped as well, because a bare one in a mail
        // link could be read as part of its query syntax.
        Assert.Equal("a%2Bb%20c%26d%3De", RatePrompt.MyEscapeURL("a+b c&d=e"));
    }

    /// <summary>
    /// The three values stand for one, three and five stars. One star only closes the panel, three
    /// open the mail and five open the Android address; the last two also save "Rate" as 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0, "")]
    [InlineData(0.5f, 1, "mailto:")]
    [InlineData(0.9f, 1, CommunityLinks.AndroidUrl)]
    public void Confirming_closes_the_panel_and_goes_where_the_stars_say(float slider, int rateSaved, string opened)
    {
        using var w = Scenario.AdServices();
        var rate = StartRating(w);
        rate.EnablePanelRate(true);
        rate.SetSliderValue(slider);
        rate.RateNow();
        Assert.False(rate.IsPanelShown);
        Assert.Equal(rateSaved, Prefs.GetInt("Rate", 0));
        var urls = w.World.Services.OpenedUrls;
        if (opened.Length == 0) Assert.Empty(urls);
        else Assert.StartsWith(opened, Assert.Single(urls));
    }

    [Fact]
    public void Texts_follow_the_stars()
    {
        using var w = Scenario.AdServices();
        var rate = StartRating(w);
        // 0.7 makes four stars and 0.3 makes two, so the values lie on either side of the change
        // from the bad texts to the good ones.
        rate.SetSliderValue(0.7f);
        Assert.Equal((RatePrompt.GoodQuestion, RatePrompt.RateButton), (rate.QuestionText, rate.ConfirmText));
        rate.SetSliderValue(0.3f);
        Assert.Equal((RatePrompt.BadQuestion, RatePrompt.FeedbackButton), (rate.QuestionText, rate.ConfirmText));
    }

    [Fact]
    public void The_first_no_thanks_of_a_run_offers_dont_ask_again_and_later_ones_change_nothing()
    {
        using var w = Scenario.AdServices();
        var rate = StartRating(w);
        rate.SetSliderValue(0.5f);
        // The first refusal sets the slider and stars back to zero and swaps the two buttons.
        rate.NoThanks();
        Assert.Equal((0f, 0, false, true), (rate.SliderValue, rate.StarCount, rate.IsNoThanksShown, rate.IsDontAgainShown));

        rate.SetSliderValue(0.3f); // moving the slider brings no-thanks back
        Assert.Equal((true, false), (rate.IsNoThanksShown, rate.IsDontAgainShown));
        rate.NoThanks();
        Assert.Equal((true, false), (rate.IsNoThanksShown, rate.IsDontAgainShown));
        // Refusing saves nothing, so the prompt may return; DontShowAgain sets the same flag that
        // a rating sets.
        Assert.Equal(0, Prefs.GetInt("Rate", 0));

        rate.DontShowAgain();
        Assert.Equal(1, Prefs.GetInt("Rate", 0));
    }

    [Fact]
    public void The_panel_view_shows_the_state_on_its_widgets()
    {
        using var w = Scenario.AdServices();
        var rate = StartRating(w);
        var panel = new SceneObject(w.World, "PanelRate");
        var view = panel.AddComponent<RatePanelView>();
        view.RatePanel = panel.CreateChild("Panel");
        for (int i = 0; i < 5; i++) view.Stars.Add(view.RatePanel.CreateChild("Star" + i));
        view.QuestionLabel = view.RatePanel.CreateChild("Question").AddComponent<UiLabel>();
        // Each label sits under an object of its own, because the view shows or hides the label's
        // parent as the button.
        view.NoLabel = view.RatePanel.CreateChild("BtnNo").CreateChild("Label").AddComponent<UiLabel>();
        view.DontAskAgainLabel = view.RatePanel.CreateChild("BtnDont").CreateChild("Label").AddComponent<UiLabel>();
        w.Seconds(0.25);
        Assert.False(view.RatePanel.ActiveSelf);

        // No time is stepped from here on, so the view has to follow every change of the prompt
        // within the call itself.
        rate.EnablePanelRate(true);
        rate.SetSliderValue(0.65f);
        rate.NoThanks();
        // The refusal closed the panel and cleared the stars, so it is opened again to see the
        // swapped buttons.
        rate.EnablePanelRate(true);
        Assert.True(view.RatePanel.ActiveSelf);
        Assert.Equal(0, view.Stars.Count(s => s.ActiveSelf));
        Assert.False(view.NoLabel.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.True(view.DontAskAgainLabel.Transform.Parent!.SceneObject.ActiveSelf);
        rate.SetSliderValue(0.65f);
        // 0.65 lies between 0.6 and 0.8, which makes four stars.
        Assert.Equal(4, view.Stars.Count(s => s.ActiveSelf));
        Assert.Equal(RatePrompt.GoodQuestion, view.QuestionLabel.Text);
    }

    /// <summary>
    /// A web address must match a known one in full: a longer path or plain http is refused. A mail
    /// link may carry its own query, but needs the game's recipient and no raw line break.
    /// </summary>
    [Theory]
    [InlineData(CommunityLinks.FacebookUrl, true)]
    [InlineData(CommunityLinks.FacebookUrl + "/evil", false)]
    [InlineData("http://www.facebook.com/varnixgames", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:" + CommunityLinks.SupportMail + "?subject=Hi", true)]
    [InlineData("mailto:someone@else.example?subject=Hi", false)]
    [InlineData("mailto:" + CommunityLinks.SupportMail + "?subject=a\nb", false)]
    [InlineData("https://apps.apple.com/app/id", false)]
    public void Only_the_games_own_https_and_mailto_addresses_open(string url, bool allowed)
    {
        using var w = Scenario.AdServices();
        Assert.Equal(allowed, LinkGuard.Open(url));
        Assert.Equal(allowed ? 1 : 0, w.World.Services.OpenedUrls.Count);
    }

    /// <summary>
    /// Stands in for a platform with or without a picture to capture. The bytes written matter only
    /// in that the file exists, since no test reads them back.
    /// </summary>
    private sealed class ScreenshotServices : PlatformServices
    {
        public bool HasFrame { get; set; } = true;
        public override bool CaptureScreenshot(string path)
        {
            if (!HasFrame) return false;
            File.WriteAllBytes(path, new byte[] { 0x89, 0x50, 0x4E, 0x47 });
            return true;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sharing_writes_the_screenshot_to_the_cache_folder_and_says_where(bool hasFrame)
    {
        var cache = Directory.CreateTempSubdirectory("boomtoss-cache-").FullName;
        try
        {
            var platform = new ScreenshotServices { CacheFolder = cache, HasFrame = hasFrame };
            // The scenario is declared inside the try block, so it is disposed before the finally
            // block deletes the folder it writes to.
            using var w = Scenario.AdServices(services: platform);
            ServicesBootstrap.Create(w.World, new ServiceSettings());
            w.Seconds(0.25);
            ServicesGateway.Instance!.ShareGame();
            w.Seconds(0.5);
            var path = Path.Combine(cache, "shared img.png");
            Assert.Equal(hasFrame, File.Exists(path));
            // Without a frame nothing may be shared, so a failed capture must end before the share
            // call and leave only its log line.
            Assert.Equal(hasFrame ? new[] { path } : Array.Empty<string>(), platform.SharedFiles);
            Assert.True(w.Log.Contains(hasFrame ? "Screenshot saved to " + path : "Screenshot not shared"));
        }
        finally
        {
            Directory.Delete(cache, true);
        }
    }
}
