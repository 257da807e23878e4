/*
 * Plays the in-level HUD through taps and checks item prices, stocks, tutorials, pausing and
 * leaving. Most tests enter through InLevel, which writes saved settings, starts the whole game
 * and waits for the HUD; the new-player gift is part of that start, so stocks are two of each item
 * unless the settings say otherwise. Results are read from the static stocks and balance, from
 * LevelReferee and GameplayDirector, and from the HUD's own labels.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Ui;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Screens;

public sealed class HudTests
{
    /// <summary>
    /// Callers leave FirstTutorialDone unset, so the start leads into a level without passing the
    /// menu. The half second after the HUD appears gives it time to settle before the first tap.
    /// </summary>
    private static Scenario InLevel(Action<GameWorld>? prepare = null)
    {
        var h = Scenario.FullGame(prepare);
        h.RunUntil("the HUD is up", () => PanelHud.Instance != null, 60);
        h.Seconds(0.5f);
        return h;
    }

    [Fact]
    public void Five_bought_grenades_cost_the_rising_price_and_the_label_shows_the_next_one()
    {
        using var h = InLevel(w => w.Settings.SetFloat(SaveKeys.Coin, 1000));
        var hud = PanelHud.Instance!;
        int before = LevelReferee.Instance!.BombsLeft;
        for (int i = 0; i < 5; i++) h.Tap("BtnBomdutru");
        // Each price is the one before times 1.1 with the fraction dropped: 80, 88, 96 (from
        // 96.8), 105 (from 105.6), 115 (from 115.5), then 126. Five grenades cost 484 and leave
        // 516 coins.
        Assert.Equal(1000f - (80 + 88 + 96 + 105 + 115), CoinManager.Coin);
        Assert.Equal("126", hud.BombPriceLabel!.Text);
        Assert.Equal(before + 5, LevelReferee.Instance.BombsLeft);
        Assert.Equal((before + 5).ToString(System.Globalization.CultureInfo.InvariantCulture), hud.BombCountLabel!.Text);
    }

    [Fact]
    public void Items_with_too_few_coins_only_shake_the_counter()
    {
        using var h = InLevel(w =>
        {
            // Marking the gift as given keeps the stocks at zero; otherwise the tap below would
            // use an owned aiming dot and never reach the price.
            w.Settings.SetInt(SaveKeys.NewPlayerGift, 1);
            w.Settings.SetFloat(SaveKeys.Coin, 99);
        });
        var hud = PanelHud.Instance!;
        // the tags say so before the press: grey for what 99 coins cannot pay, gold for the 80-coin grenade
        Assert.Equal(CoinPriceLook.ShortPrice, hud.AimDotPriceLabel!.Color);
        Assert.Equal(CoinPriceLook.ShortPrice, hud.AirstrikePriceLabel!.Color);
        Assert.Equal(UiKit.Gold, hud.BombPriceLabel!.Color);
        h.Tap("BtnTam");
        Assert.Equal(99f, CoinManager.Coin);
        Assert.True(CoinManager.Instance!.ShouldShake);
        // The preview keeps its usual 14 dots and the button stays enabled, since a refused
        // purchase must not count as the one use per level.
        Assert.Equal(14, GameplayDirector.Instance!.TrajectoryDotCount);
        Assert.True(h.Button("BtnTam").IsEnabled);

        // one more coin and the aiming dot's tag turns gold; a grenade bought for 80 greys its own next price
        CoinManager.Add(1, 0);
        h.Ticks(1);
        Assert.Equal(UiKit.Gold, hud.AimDotPriceLabel.Color);
        h.Tap("BtnBomdutru");
        // 100 coins less 80 leaves 20, below both the next grenade price of 88 and the aiming
        // dot's 100, so both tags turn grey.
        Assert.Equal(20f, CoinManager.Coin);
        Assert.Equal(CoinPriceLook.ShortPrice, hud.BombPriceLabel.Color);
        Assert.Equal(CoinPriceLook.ShortPrice, hud.AimDotPriceLabel.Color);
    }

    /// <summary>
    /// Two of each item come only when both stocks are zero; owning one kind is enough to miss the
    /// gift, and the other kind stays at zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 2)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(0, 3, 0, 3)]
    public void The_new_player_gift_comes_once_and_only_to_a_player_without_items(int aimDots, int airstrikes, int aimDotsAfter, int airstrikesAfter)
    {
        using var h = InLevel(w =>
        {
            w.Settings.SetInt(SaveKeys.AimDotCount, aimDots);
            w.Settings.SetInt(SaveKeys.AirstrikeCount, airstrikes);
        });
        Assert.Equal(aimDotsAfter, PanelHud.AimDotCount);
        Assert.Equal(airstrikesAfter, PanelHud.AirstrikeCount);
        // The flag is saved only when the gift is handed out, so a player who already owned items
        // keeps it at 0.
        Assert.Equal(aimDots == 0 && airstrikes == 0 ? 1 : 0, Prefs.GetInt(SaveKeys.NewPlayerGift));
        // stock badges stand for what is owned, price badges for what is not
        Assert.Equal(aimDotsAfter > 0, PanelHud.Instance!.AimDotCountFrame!.ActiveSelf);
        Assert.Equal(aimDotsAfter == 0, PanelHud.Instance.AimDotPriceFrame!.ActiveSelf);
    }

    [Fact]
    public void The_gift_is_not_given_twice_even_when_the_stocks_run_dry()
    {
        // Same empty stocks as a new player, but with the flag set, which alone must hold the gift
        // back.
        using var h = InLevel(w => w.Settings.SetInt(SaveKeys.NewPlayerGift, 1));
        Assert.Equal(0, PanelHud.AimDotCount);
        Assert.Equal(0, PanelHud.AirstrikeCount);
    }

    [Fact]
    public void The_aiming_dot_is_used_once_a_level_and_lengthens_the_preview()
    {
        using var h = InLevel();
        h.Tap("BtnTam");
        // The gift supplied two dots, and one tap uses one without touching the coins.
        Assert.Equal(1, PanelHud.AimDotCount);
        Assert.Equal(30, GameplayDirector.Instance!.TrajectoryDotCount);
        Assert.False(h.Button("BtnTam").IsEnabled);
        // Using an item also counts towards the daily mission.
        Assert.Equal(1f, PanelDailyMission.ItemsUsed);
        Assert.NotNull(h.World.FindObjectOfType<ItemBanner>());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void The_airstrike_caps_the_level_at_one_star(bool airstrike, int stars)
    {
        using var h = InLevel();
        if (airstrike)
        {
            // The button can be covered or still moving when the HUD appears, and a tap sent too
            // early would miss it.
            h.RunUntil("the HUD has slid in and the airstrike takes taps", () => h.Reaches("BtnTenlua"), 120);
            h.Tap("BtnTenlua");
        }
        var level = LevelReferee.Instance!;
        // Eight bombs left are worth three stars, as the second row shows, so any lower result
        // comes from the airstrike. SaveProgress works out the stars from this count.
        level.BombsLeft = 8;
        level.SaveProgress();
        Assert.Equal(stars, level.Stars);
    }

    /// <summary>Level 3 teaches the airstrike: the one its lesson asks for wins with the stars the bombs left earn.</summary>
    [Fact]
    public void The_airstrike_of_the_level_3_lesson_is_no_rescue()
    {
        using var h = Scenario.OnLevel("Pellor/0/3");
        // Both conditions are needed: the lesson must be running for the airstrike to count as
        // part of it, and the button must take the tap.
        h.RunUntil("the lesson points at the airstrike", () => PanelHud.Instance is { Tutorial: true } && h.Reaches("BtnTenlua"), 400);
        h.Tap("BtnTenlua");
        h.RunUntil("the airstrike wins the level", () => GameplayDirector.Won, 1200);
        // The lesson's airstrike leaves UsedItem false, which is why the one-star cap does not
        // apply.
        Assert.False(h.Level.UsedItem);
        Assert.Equal(3, h.Level.Stars);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.TutorialAirstrike));
    }

    [Fact]
    public void The_boost_does_nothing_without_a_bomb_in_flight()
    {
        using var h = InLevel(w => w.Settings.SetFloat(SaveKeys.Coin, 1000));
        // The stock is read after the start, so it already includes the gift. Stock and coins are
        // both compared, so the boost can charge neither.
        int stock = PanelHud.AirstrikeCount;
        h.Tap("BtnAction");
        Assert.Equal(stock, PanelHud.AirstrikeCount);
        Assert.Equal(1000f, CoinManager.Coin);
    }

    [Fact]
    public void Items_are_silent_once_the_level_has_ended()
    {
        using var h = InLevel(w => w.Settings.SetFloat(SaveKeys.Coin, 1000));
        // Set by hand to put the level in its ended state without playing it out.
        GameplayDirector.ResultDecided = true;
        h.Tap("BtnBomdutru");
        h.Tap("BtnTenlua");
        Assert.Equal(1000f, CoinManager.Coin);
        // The two airstrikes are the gift, still unspent.
        Assert.Equal(2, PanelHud.AirstrikeCount);
    }

    [Fact]
    public void The_item_tutorial_raises_its_button_over_the_shade_until_the_item_is_used()
    {
        using var h = InLevel();
        var hud = PanelHud.Instance!;
        hud.CheckTutorialAimDot();
        Assert.True(hud.Tutorial && hud.Black!.ActiveSelf && hud.TutorialHandImage!.ActiveSelf);
        // A depth of 101 lifts the button above the shade so that it alone stands out; using the
        // item must bring it back to its normal 3.
        Assert.Equal(101, hud.AimDotSprite!.Depth);
        h.Tap("BtnTam");
        Assert.False(hud.Tutorial || hud.Black.ActiveSelf || hud.TutorialHandImage.ActiveSelf);
        Assert.Equal(3, hud.AimDotSprite.Depth);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.TutorialAimDot));
    }

    [Fact]
    public void A_pause_hides_the_tutorial_shade_and_hand_and_resuming_brings_them_back()
    {
        using var h = InLevel();
        var hud = PanelHud.Instance!;
        hud.CheckTutorialAimDot();
        // Pausing turns off the sprites' Enabled flags and not the objects, so the tutorial's own
        // active state survives for resuming. The sprites are fetched here to check that flag.
        var shade = hud.Black!.GetComponent<Boomtoss.Engine.Ui.UiSprite>()!;
        var hand = hud.TutorialHandImage!.GetComponent<Boomtoss.Engine.Ui.UiSprite>()!;

        h.Tap("BtnPause");
        h.Seconds(0.5f);
        Assert.False(shade.Enabled || hand.Enabled);

        h.Tap("BtnResume");
        h.Seconds(0.2f);
        Assert.Empty(h.World.FindObjectsOfType<PanelPause>());
        Assert.True(shade.Enabled && hand.Enabled && hud.Black.ActiveSelf);
    }

    [Fact]
    public void A_hidden_hud_still_runs_the_level()
    {
        using var h = InLevel(w => w.Settings.SetInt(SaveKeys.Hide, 1));
        // Hiding scales the HUD to zero and leaves it running, so code that goes through
        // PanelHud.Instance still finds it.
        Assert.Equal(System.Numerics.Vector3.Zero, PanelHud.Instance!.Transform.LocalScale);
        Assert.True(GameplayDirector.InLevel);
    }

    [Theory]
    [InlineData("home")]
    [InlineData("levels")]
    public void Leaving_a_level_leaves_nothing_of_it_behind(string way)
    {
        using var h = InLevel();
        var director = GameplayDirector.Instance!;
        // A planted effect object: leaving must clear whatever lies under the effects root, not
        // only what the level made itself.
        var leftover = director.EffectsRoot!.CreateChild("Plane");
        h.Tap("BtnPause");
        h.Seconds(0.5f);
        h.Tap(way == "home" ? "BtnHome" : "BtnBackToLevel");
        h.Seconds(2f);
        Assert.Null(LevelReferee.Instance);
        // Inactive objects are searched too, so a referee that was merely switched off would fail
        // the test.
        Assert.Empty(h.World.FindObjectsOfType<LevelReferee>(includeInactive: true));
        Assert.Null(PanelHud.Instance);
        Assert.Empty(h.World.FindObjectsOfType<PanelPause>(includeInactive: true));
        Assert.True(leftover.IsDestroyed);
        Assert.Empty(director.BombsInPlay);
        Assert.True(director.BackgroundMenu!.ActiveSelf);
        Assert.False(director.SeasonWalls[0]!.ActiveSelf);
        Assert.False(GameplayDirector.InLevel);
        // Pausing set the time scale to 0; left that way, the menu would stand still.
        Assert.Equal(1f, Time.Scale);
        if (way == "home") Assert.True(PanelMenu.Instance!.IsShown);
        else Assert.NotNull(PanelChooseLevel.Instance);
    }

    [Fact]
    public void Escape_in_a_level_opens_pause()
    {
        using var h = InLevel();
        h.Key(Boomtoss.Engine.Input.Key.Escape);
        h.Ticks(1);
        Assert.Single(h.World.FindObjectsOfType<PanelPause>());
        Assert.Equal(0f, Time.Scale);
    }
    [Fact]
    public void The_next_level_shows_its_own_number_and_bombs_from_its_first_frame()
    {
        // the HUD lives on between levels; it used to read the old level's number and bombs for 0.3 s
        using var h = Scenario.FullGame(w =>
        {
            // With the tutorial done the game stays on the menu, and the test can start level 1
            // itself.
            w.Settings.SetInt(SaveKeys.FirstTutorialDone, 1);
            w.Settings.SetString(SaveKeys.DailyBonus, "1:1:2026:0");
        });
        var director = GameplayDirector.Instance!;
        // Mode and season are set before CreateLevel, which is given only the level number.
        director.Type = GameplayDirector.GameType.Pellor;
        director.CurrentSeason = 0;
        director.DirectStart = true;
        ScreenNavigator.Instance!.ShowPanelIngame();
        PanelMenu.Instance!.HideMenu();
        director.CreateLevel(1);
        h.RunUntil("level 1 is up", () => LevelReferee.Instance != null && PanelHud.Instance != null, 60);
        h.Seconds(1f);
        LevelReferee.Instance!.SpendBomb();
        var hud = PanelHud.Instance!;
        // Level 1 starts with eight bombs, so one spent leaves 7. That differs from level 2's
        // opening 8, which lets a stale label show up below.
        Assert.Equal("7", hud.BombCountLabel!.Text);
        // The stars are given by hand so that the victory panel can open without the level being
        // won.
        LevelReferee.Instance.Stars = 2;
        ScreenNavigator.Instance.ShowPanelVictory();
        h.Seconds(2.4f);
        h.Tap("BtnNextVictory");
        h.RunUntil("level 2 is up", () => LevelReferee.Instance is { Level: 2 }, 300);
        // Only one tick passes after level 2 appears, so labels that catch up later would still
        // show the old values.
        h.Ticks(1);
        // The same HUD object must serve both levels; a rebuilt one would show fresh labels
        // without proving that they are refreshed.
        Assert.Same(hud, PanelHud.Instance);
        Assert.Equal("Level 2", hud.LabelCurrentLevel!.Text);
        Assert.Equal("8", hud.BombCountLabel.Text);
    }
}
