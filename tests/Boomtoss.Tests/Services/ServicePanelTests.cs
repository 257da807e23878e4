/*
 * Plays the rating and leaderboard panels the way a player does, with taps and drags on the real
 * layout. For rating, the gateway opens the panel, input reaches the star slider and buttons, and
 * the shared RatePrompt holds the resulting state that the view displays. The leaderboard test
 * runs the full game instead and starts from the menu. Panels animate in, so time has to pass
 * between opening one and tapping it.
 */
using Boomtoss.Engine.Input;
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Content.Panels.Services;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Services.Platform;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Services;

public sealed class ServicePanelTests
{
    /// <summary>The services with their rating panel, opened by the bridge as every fifth win does.</summary>
    private static RatePanelView OpenRating(Scenario w)
    {
        // RateGame goes through the gateway instance, so the services must have been created and
        // given time to start first.
        ServicesBootstrap.Create(w.World, new ServiceSettings());
        w.Seconds(0.5);
        ServicesGateway.Instance!.RateGame();
        w.Seconds(4); // the members pop in one after another
        // Inactive objects are included, so the view is found whether or not its panel is showing.
        return w.World.FindObjectOfType<RatePanelView>(includeInactive: true)!;
    }

    /// <summary>
    /// Drops the depth, since the canvas conversions work on two coordinates.
    /// </summary>
    private static Vector2 At(SceneObject o) => new(o.Transform.Position.X, o.Transform.Position.Y);

    [Fact]
    public void The_bridge_opens_the_rating_panel_over_the_game_until_the_player_has_rated()
    {
        using var w = Scenario.AdServices();
        var view = OpenRating(w);
        Assert.True(view.RatePanel!.ActiveSelf);
        Assert.Equal(RatePanelTemplate.CanvasOrder, view.GetComponent<UiCanvas>()!.SortOrder);
        // Every visible member must have grown to full scale by now; a member still animating
        // would have another size.
        Assert.All(view.ShowMotion!.Members.Where(o => o!.ActiveInHierarchy), o => Assert.Equal(Vector3.One, o!.Transform.LocalScale));
        Assert.All(view.Stars, s => Assert.False(s.ActiveSelf));

        w.Tap("BtnNoThanks");
        Assert.False(view.RatePanel.ActiveSelf);
        // The saved flag alone keeps the panel closed: RateGame is called exactly as before, but
        // now has no visible effect.
        Prefs.SetInt("Rate", 1);
        ServicesGateway.Instance!.RateGame();
        w.Seconds(0.25);
        Assert.False(view.RatePanel.ActiveSelf);
    }

    [Theory]
    [InlineData(1, RatePrompt.FeedbackButton)]
    [InlineData(2, RatePrompt.FeedbackButton)]
    [InlineData(3, RatePrompt.FeedbackButton)]
    [InlineData(4, RatePrompt.RateButton)]
    [InlineData(5, RatePrompt.RateButton)]
    public void Tapping_a_star_on_the_slider_lights_that_many_and_sets_the_texts(int star, string confirm)
    {
        using var w = Scenario.AdServices();
        var view = OpenRating(w);
        // The stars are still hidden at this point, so the tap works by position: it lands on the
        // slider, whose value then lights them.
        w.Tap(ScreenPoint.OfUi(At(view.Stars[star - 1])));
        Assert.Equal(star, RatePrompt.Instance!.StarCount);
        Assert.Equal(star, view.Stars.Count(s => s.ActiveSelf));
        Assert.Equal(confirm, view.YesLabel!.Text);
        // The view may break a long question into two lines, so the break is turned back into a
        // space before comparing.
        Assert.Equal(star >= 4 ? RatePrompt.GoodQuestion : RatePrompt.BadQuestion, view.QuestionLabel!.Text.Replace('\n', ' '));
    }

    [Fact]
    public void Dragging_back_to_the_left_edge_clears_the_stars()
    {
        using var w = Scenario.AdServices();
        var view = OpenRating(w);
        var (min, max) = view.StarSlider!.TrackRect;
        // One unit inside the right end gives all five stars. The other point lies 40 units beyond
        // the left end, so the drag also shows that a held slider stops at zero outside its track.
        var right = UiCanvas.ToScreen(new Vector2(max.X - 1, (min.Y + max.Y) / 2));
        var left = UiCanvas.ToScreen(new Vector2(min.X - 40, (min.Y + max.Y) / 2));
        w.Press(right);
        Assert.Equal(5, RatePrompt.Instance!.StarCount);
        w.MoveTo(left);
        w.Release();
        Assert.Equal(0, RatePrompt.Instance.StarCount);
        Assert.Equal(0, view.Stars.Count(s => s.ActiveSelf));
    }

    /// <summary>
    /// The first three cases confirm with five, three and one stars. The last has enough stars for
    /// the Android address but refuses, so nothing is opened or saved.
    /// </summary>
    [Theory]
    [InlineData(5, "BtnRateNow", 1, CommunityLinks.AndroidUrl)]
    [InlineData(3, "BtnRateNow", 1, "mailto:")]
    [InlineData(1, "BtnRateNow", 0, "")]
    [InlineData(4, "BtnNoThanks", 0, "")]
    public void The_buttons_reach_their_handlers(int star, string button, int rateSaved, string opened)
    {
        using var w = Scenario.AdServices();
        var view = OpenRating(w);
        w.Tap(ScreenPoint.OfUi(At(view.Stars[star - 1])));
        w.Tap(button);
        Assert.False(view.RatePanel!.ActiveSelf);
        Assert.Equal(rateSaved, Prefs.GetInt("Rate", 0));
        var urls = w.World.Services.OpenedUrls;
        if (opened.Length == 0) Assert.Empty(urls);
        else Assert.StartsWith(opened, Assert.Single(urls));
    }

    [Fact]
    public void After_a_refusal_the_panel_comes_back_with_dont_ask_again_in_place_of_no_thanks()
    {
        using var w = Scenario.AdServices();
        var view = OpenRating(w);
        w.Tap(ScreenPoint.OfUi(At(view.Stars[2])));
        w.Tap("BtnNoThanks");
        Assert.Equal(0f, view.StarSlider!.Value); // the slider went back with the stars

        ServicesGateway.Instance!.RateGame();
        // The panel animates in again, so its new button gets the same four seconds before it is
        // tapped.
        w.Seconds(4);
        Assert.Null(w.World.Find("BtnNoThanks"));
        w.Tap("BtnDontAgain");
        Assert.False(view.RatePanel!.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt("Rate", 0));
    }

    /// <summary>
    /// A text of 21 characters stays on one line. The long question has 60 and breaks at the space
    /// after its first 29, leaving 30 for the second line. Without a space there is nowhere to
    /// break, so even 45 characters stay together.
    /// </summary>
    [Theory]
    [InlineData("Awesome! Let's do it!", "Awesome! Let's do it!")]
    [InlineData("That's bad. Would you like to give us some feedback instead?", "That's bad. Would you like to\ngive us some feedback instead?")]
    [InlineData("Averyveryveryverylongquestionwithnospaceatall", "Averyveryveryverylongquestionwithnospaceatall")]
    public void Long_questions_break_near_their_middle(string text, string shown) => Assert.Equal(shown, RatePanelView.TwoLines(text));

    [Fact]
    public void The_menus_leaderboard_button_opens_ranked_rows_and_the_players_own_row()
    {
        using var h = Scenario.FullGame(w => w.Settings.SetInt(SaveKeys.FirstTutorialDone, 1));
        // The star count is saved before the panel opens, because the player's own row reads it
        // from there.
        h.World.Settings.SetInt("StarCount", 17);
        h.Seconds(1f);
        h.Key(Key.Escape); // the day's gift comes up first and covers the menu
        h.RunUntil("the menu's leaderboard button takes taps", () => h.Reaches("BtnLeaderBoard"), 600);
        h.Tap("BtnLeaderBoard");
        h.Seconds(1f);
        var panel = ScreenNavigator.Instance!.SlotPanel!;
        Assert.Equal("PanelLeaderBoard(Clone)", panel.Name);
        var view = panel.GetComponent<LeaderBoardPanelView>()!;
        var rows = view.Board!.Rows;
        Assert.Equal(LeaderBoardTemplate.RowCount, rows.Length);
        Assert.All(rows, r =>
        {
            Assert.Equal("bla", r.NameLabel!.Text);
            Assert.Equal("NationFlags/jo", r.FlagResource);
            // The picture shown is the generic flag although the row still holds its own flag
            // path, so the view replaces only the sprite.
            Assert.Equal(LeaderBoardPanelView.GenericFlag, r.CountryFlag!.SpriteName);
            Assert.StartsWith("ui/avatar", r.AvatarImage!.SpriteName);
            Assert.InRange(r.Stars, 0, 99);
            Assert.Equal(r.StarText, r.LabelStarcount!.Text);
        });
        // top to bottom by stars, ranked 1 to 6, each row where its rank says
        var shown = rows.OrderByDescending(r => r.Transform.LocalPosition.Y).ToList();
        // Star counts are compared and not the rows themselves, so two rows with equal stars may
        // stand in either order.
        Assert.Equal(shown.Select(r => r.Stars).OrderByDescending(s => s), shown.Select(r => r.Stars));
        // RankLabels runs parallel to Rows in array order, not in display order, so each label is
        // found through its row's index.
        Assert.Equal(Enumerable.Range(1, rows.Length).Select(i => i.ToString()), shown.Select(r => view.RankLabels[Array.IndexOf(rows, r)]!.Text));
        Assert.Equal((true, "You", "17"), (view.MyRow!.IsMe, view.MyRow.NameLabel!.Text, view.MyRow.LabelStarcount!.Text));

        h.Tap("BtnBack");
        // The tap only starts the closing, and the panel is checked after two more ticks.
        h.Ticks(2);
        Assert.True(panel.IsDestroyed);
    }
}
