/*
 * Plays the whole game in a scenario and checks the way from the menu through the seasons and
 * levels into a running level, and back again. The helpers build on one another: Menu prepares the
 * save, OpenSeasons taps through to the season panel, and OpenLevels goes on to the first season's
 * levels. Progress travels through the saved settings, so a test writes its stars or completed
 * levels before it opens the panel that shows them. Two tests leave the menu out and start from
 * the victory panel instead.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Screens;

public sealed class SelectionTests
{
    /// <summary>
    /// The settings are written while the game is being set up, and `more` runs last, so a test's
    /// own values win over these. Without these two settings the game brings up the HUD by itself,
    /// which the victory tests below rely on.
    /// </summary>
    private static Scenario Menu(Action<GameWorld>? more = null) => Scenario.FullGame(w =>
    {
        w.Settings.SetInt(SaveKeys.FirstTutorialDone, 1);
        w.Settings.SetString(SaveKeys.DailyBonus, "1:1:2026:0"); // today's bonus already taken, so the menu is free
        more?.Invoke(w);
    });

    /// <summary>
    /// Checks its own result, so a test that fails later on is not failing because the season panel
    /// never came up or the menu stayed on top.
    /// </summary>
    private static void OpenSeasons(Scenario h)
    {
        h.Seconds(0.5f);
        h.Tap("BtnModePellor");
        h.Seconds(1.2f);
        Assert.NotNull(h.World.FindObjectOfType<PanelSeason>());
        Assert.False(PanelMenu.Instance!.IsShown);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void A_season_opens_with_enough_stars_and_keeps_them(int fromThreshold, bool opens)
    {
        // two thirds of the first season's stars, whatever it ships (20 for ten levels, 60 for thirty)
        int threshold = 0;
        // The threshold can be read from GameplayDirector only once the game is running, so the
        // save starts at zero and gets its real star count below, before the season panel opens.
        using var h = Menu(w => w.Settings.SetInt(SaveKeys.StarTotal, 0));
        threshold = SeasonLengths.SeasonStarThresholds(GameplayDirector.Instance!.MaxlevelSeason)[1];
        // With ten levels the threshold is 20: an offset of -1 gives 19 stars and a season that
        // stays locked, 0 gives 20, which is just enough.
        int stars = threshold + fromThreshold;
        Prefs.SetInt(SaveKeys.StarTotal, stars);
        OpenSeasons(h);
        var season = h.World.Find("BtnSeason2")!.GetComponent<SeasonButton>()!;
        Assert.Equal(threshold, season.StarsToUnlock);
        Assert.True(season.Lock!.ActiveSelf);
        h.Tap("BtnSeason2");
        Assert.Equal(opens, season.Unlocked);
        // Seasons count from zero in the saved keys and arrays but from one in the button names,
        // so BtnSeason2 belongs to index 1.
        Assert.Equal(opens ? 1 : 0, Prefs.GetInt(SaveKeys.UnlockSeason(1)));
        Assert.Equal(!opens, season.AskMeFrame!.ActiveSelf);
        Assert.Equal(!opens, season.Lock.ActiveSelf);
        // Stars are a condition and not a price: after opening a season at 20 the total is still
        // 20.
        Assert.Equal(stars, Prefs.GetInt(SaveKeys.StarTotal));
    }

    [Fact]
    public void The_next_level_after_a_seasons_last_opens_the_next_season_at_level_one()
    {
        using var h = Scenario.FullGame();
        h.RunUntil("the HUD is up", () => PanelHud.Instance != null, 60);
        var director = GameplayDirector.Instance!;
        h.Seconds(0.5f);
        // Levels count from one, so the season's level count is also the number of its last level.
        director.CurrentLevel = director.MaxlevelSeason[0];
        LevelReferee.Instance!.Stars = 1;
        ScreenNavigator.Instance!.ShowPanelVictory();
        h.Seconds(2f); // the star, then the panel's buttons pop in
        h.Tap("BtnNextVictory");
        h.Seconds(1.2f);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.UnlockSeason(1)));
        Assert.Equal(1, director.CurrentSeason);
        Assert.Equal(1, director.CurrentLevel);
        // The total still reads 0, so going on from a season's last level opens the next one
        // without meeting its star threshold.
        Assert.Equal(0, Prefs.GetInt(SaveKeys.StarTotal));
    }

    [Fact]
    public void The_last_level_of_the_last_season_goes_home()
    {
        using var h = Scenario.FullGame();
        h.RunUntil("the HUD is up", () => PanelHud.Instance != null, 60);
        var director = GameplayDirector.Instance!;
        // Index 3 is the fourth season. Both values are set directly, so none of the earlier
        // seasons has to be played or unlocked first.
        director.CurrentSeason = 3;
        director.CurrentLevel = director.MaxlevelSeason[3];
        ScreenNavigator.Instance!.ShowPanelVictory();
        h.Seconds(2f); // the star, then the panel's buttons pop in
        h.Tap("BtnNextVictory");
        h.Seconds(2f);
        Assert.True(PanelMenu.Instance!.IsShown);
        Assert.Null(PanelHud.Instance);
    }

    /// <summary>
    /// Needs a scenario standing at the free menu, as Menu leaves it. The first season needs no
    /// stars, so its button can be tapped on any save.
    /// </summary>
    private static PanelChooseLevel OpenLevels(Scenario h)
    {
        OpenSeasons(h);
        h.Tap("BtnSeason1");
        h.Seconds(1f);
        return PanelChooseLevel.Instance!;
    }

    /// <summary>
    /// The page count rounds up: ten levels give (10 + 9) / 10 = 1 page, and thirty give 39 / 10 =
    /// 3.
    /// </summary>
    [Fact]
    public void A_new_player_has_only_level_one_open_with_the_marker_on_page_one()
    {
        using var h = Menu();
        var panel = OpenLevels(h);
        // a page holds ten levels: as many pages as the season ships levels for
        Assert.Equal((GameplayDirector.Instance!.MaxlevelSeason[0] + 9) / 10, panel.PageCount);
        var first = h.World.Find("BtnLevel1")!.GetComponent<LevelButton>()!;
        var second = h.World.Find("BtnLevel2")!.GetComponent<LevelButton>()!;
        Assert.True(first.Unlocked && first.NextMarker!.ActiveSelf && !first.Lock!.ActiveSelf);
        Assert.False(second.Unlocked);
        Assert.True(second.Lock!.ActiveSelf);
        Assert.False(h.Button("BtnLevel2").IsEnabled);
        Assert.Equal(0, panel.CenteredPage);
    }

    [Fact]
    public void Stars_locks_marker_and_the_opening_page_follow_the_saved_progress()
    {
        using var h = Menu(w =>
        {
            // Ten completed levels make level 11 the next one: it is open and carries the marker,
            // while 12 stays locked. Level 11 is the first on the second page, so the panel opens
            // at page index 1.
            w.Settings.SetInt(SaveKeys.CompleteLevelFromSeason(0), 10);
            w.Settings.SetInt(SaveKeys.StarLevel(0, 1), 2);
        });
        // Must be changed before the panel opens, because the pages are built from it: (25 + 9) /
        // 10 = 3.
        GameplayDirector.Instance!.MaxlevelSeason[0] = 25;
        var panel = OpenLevels(h);
        Assert.Equal(3, panel.PageCount); // a part-full last page still shows: levels 21 to 25, nothing after
        h.Seconds(1f);
        Assert.Equal(1, panel.CenteredPage);
        Assert.NotNull(h.World.Find("BtnLevel25"));
        Assert.Null(h.World.Find("BtnLevel26"));
        var two = h.World.Find("BtnLevel2")!.GetComponent<LevelButton>()!;
        Assert.Equal(new[] { true, true, false }, two.Star.Select(s => s!.ActiveSelf));
        Assert.False(two.NextMarker!.ActiveSelf);
        var eleven = h.World.Find("BtnLevel11")!.GetComponent<LevelButton>()!;
        Assert.True(eleven.Unlocked && eleven.NextMarker!.ActiveSelf);
        Assert.False(h.World.Find("BtnLevel12")!.GetComponent<LevelButton>()!.Unlocked);
        h.Tap("BtnPrevious");
        h.Seconds(1f);
        Assert.Equal(0, panel.CenteredPage);
    }

    [Fact]
    public void Choosing_a_level_covers_the_screen_then_starts_it_with_the_hud()
    {
        using var h = Menu();
        OpenLevels(h);
        h.Tap("BtnLevel1");
        // A single tick is enough for the cover to be up, while the swap from the level panel to
        // the HUD is only checked 1.7 seconds later.
        h.Ticks(1);
        Assert.True(TransitionMark.Instance!.IsShown);
        h.Seconds(1.7f);
        Assert.NotNull(PanelHud.Instance);
        Assert.NotNull(LevelReferee.Instance);
        Assert.Null(PanelChooseLevel.Instance);
    }

    [Fact]
    public void Escape_walks_back_from_the_levels_to_the_seasons_to_the_menu()
    {
        using var h = Menu();
        OpenLevels(h);
        h.Key(Boomtoss.Engine.Input.Key.Escape);
        h.Ticks(2);
        Assert.NotNull(h.World.FindObjectOfType<PanelSeason>());
        h.Key(Boomtoss.Engine.Input.Key.Escape);
        h.Seconds(1.2f);
        Assert.True(PanelMenu.Instance!.IsShown);
        Assert.Null(h.World.FindObjectOfType<PanelSeason>());
    }
}
