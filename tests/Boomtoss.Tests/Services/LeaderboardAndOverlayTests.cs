/*
 * Checks the leaderboard rows, the player's own row and the full-screen ad overlay inside a
 * scripted game world. Each test builds its own scenario, places scene objects or the ad mediation
 * in it, and then reads back what the components did. The ad tests ask the mediation to show an ad
 * and follow it on the display, whose current overlay stays set until the ad closes. Where a
 * result needs frames, the test steps time between the action and the assertion.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Services.Ads.Simulation;
using Boomtoss.Game.Services.Platform;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Services;

public sealed class LeaderboardAndOverlayTests
{
    [Fact]
    public void A_leaderboard_of_five_rows_fills_placeholders_and_the_back_button_closes_it()
    {
        using var w = Scenario.AdServices();
        var panel = new SceneObject(w.World, "PanelLeaderBoard");
        var menu = panel.AddComponent<LeaderBoardMenu>();
        // The widgets are attached by hand to each row before any time is stepped, so they are in
        // place when the rows fill themselves.
        menu.Rows = Enumerable.Range(0, 5).Select(i =>
        {
            var row = panel.CreateChild("Row" + i).AddComponent<LeaderBoardRow>();
            row.NameLabel = row.SceneObject.CreateChild("Name").AddComponent<UiLabel>();
            row.CountryFlag = row.SceneObject.CreateChild("Flag").AddComponent<UiSprite>();
            row.LabelStarcount = row.SceneObject.CreateChild("Stars").AddComponent<UiLabel>();
            return row;
        }).ToArray();
        w.Seconds(0.25);
        Assert.All(menu.Rows, row =>
        {
            Assert.Equal("bla", row.NameLabel!.Text);
            Assert.Equal("  ", row.ID);
            Assert.Equal("NationFlags/jo", row.CountryFlag!.SpriteName);
            Assert.Equal(LeaderBoardRow.FlagSize, row.CountryFlag.Size);
            // The star count is only known to lie between 0 and 99, so the label is compared with
            // the row's own value and not with a fixed number.
            Assert.InRange(row.Stars, 0, 99);
            Assert.Equal(row.Stars.ToString(), row.LabelStarcount!.Text);
        });
        menu.BtnBack();
        w.Seconds(0.25);
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void The_players_own_row_reads_the_saved_star_count()
    {
        using var w = Scenario.AdServices();
        ServicesBootstrap.Create(w.World, new ServiceSettings());
        // The count must be saved before GetMyInfo, which copies it into the row at once. No
        // country has been looked up, so the flag path ends after its slash.
        Boomtoss.Engine.Storage.Prefs.SetInt("StarCount", 42);
        var row = new SceneObject(w.World, "Me").AddComponent<LeaderBoardRow>();
        row.GetMyInfo();
        Assert.Equal((42, "You", "NationFlags/"), (row.Stars, row.DisplayName, row.FlagResource));
    }

    [Fact]
    public void An_interstitial_closes_only_after_its_countdown_and_holds_the_game_still_meanwhile()
    {
        using var w = Scenario.AdServices(ads => { ads.InterstitialSeconds = 2; ads.PauseGameDuringAds = true; });
        var ads = w.BuildMediation();
        ads.SetAdsData("", "ADMOB", "", 1, 0, 0, 0, 1);
        Assert.True(ads.ShowInterstitial(true, null));
        var overlay = w.Display.Current!;
        Assert.Equal((AdOverlayKind.Interstitial, "AdMob", "Advertisement"), (overlay.Kind, overlay.NetworkName, overlay.Headline));
        Assert.Equal(0f, Time.Scale);
        double clock = w.World.Time.Time;
        // One of the two seconds has passed, so one is left. The countdown therefore runs on
        // although the time scale is 0.
        w.Seconds(1);
        Assert.Equal(1f, overlay.SecondsLeft, 3);
        // A refused close returns false and leaves the overlay up.
        Assert.False(overlay.Close());
        // 60 ticks of 1/60 s in float add up to a hair under a second: the countdown may need one tick more
        w.RunUntil("the countdown ends", () => overlay.CanClose, Scenario.TicksIn(1) + 1);
        Assert.Equal(clock, w.World.Time.Time); // the game clock stood still behind the ad
        w.Key(Key.Escape);
        w.Seconds(0.25);
        Assert.Null(w.Display.Current);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void The_overlay_view_blocks_the_game_and_its_close_button_closes_the_ad()
    {
        using var w = Scenario.AdServices(ads => ads.RewardedSeconds = 10);
        var ads = w.BuildMediation();
        ads.SetAdsData("", "", "ADMOB", 1, 0, 0, 0, 1);
        int clicksBehind = 0;
        var gameButton = new SceneObject(w.World, "BtnPlay").AddComponent<UiButton>();
        // The button behind is large enough that a tap passing through the overlay would be
        // counted.
        gameButton.HitSize = new System.Numerics.Vector2(1920, 1080);
        gameButton.AddListener(() => clicksBehind++);
        var calls = new CallbackRecorder();
        ads.ShowRewarded(calls.Named("rewarded"), calls.Named("closed"));
        w.Seconds(0.25);

        var close = w.World.Find("Close")!.GetComponent<UiButton>()!;
        // Taps take screen coordinates, while the close button's position is in canvas units.
        var at = UiCanvas.ToScreen(new System.Numerics.Vector2(close.Transform.Position.X, close.Transform.Position.Y));
        w.Tap(at);
        w.Seconds(0.75);
        Assert.Equal(0, clicksBehind);
        Assert.Null(w.Display.Current);
        Assert.Equal(new[] { "closed" }, calls.Calls); // closed before the end: no reward
    }
}
