/*
 * Plays the running game from the outside, by taps, keys and stepped game time, and checks which
 * screen answers, what is saved and what the music, the ad overlay and the level lists do. A row
 * name from Cases goes to Case, whose switch runs the method for it. That method gets a Scenario
 * from Menu, InLevel, Won, WonAt or Scenario.FullGame and disposes it when it ends. Saved rows a
 * launch should see go in through the set-up callback, before the game starts. After that the
 * checks read shared static state such as GameplayDirector.Instance, Prefs and
 * AdSimulation.Current, so a scenario has to exist before any of it is touched.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Services.Ads.Simulation;
using Xunit;
using Boomtoss.Game.Services.Platform;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Screens;

/// <summary>
/// One input owner at a time, keys that mean the same on every screen, and modes that stay themselves: each
/// row plays a case as a player would (taps and keys through the input router) and reads the store and screens.
/// </summary>
public sealed class InputOwnershipTests
{
    /// <summary>
    /// Rows are plain sentences so that the test report reads as a list of rules. The text is also
    /// the key: a row must match a label in Case letter for letter, and a label without a row here
    /// is not run.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "x5 video closed with Escape keeps the victory panel and pays five times",
        "interstitial after choosing a level closed with Escape starts the level",
        "revive video closed with Escape keeps the revived player in the level",
        "Escape over the boss chest opens no pause and claims once the claim shows",
        "the coin counter opens no shop over a running spin",
        "Escape during the level-start transition still starts the level",
        "Escape on the victory panel waits for the count-up, then goes on like Next",
        "Escape on the defeat panel waits for the revive offer, then replays",
        "Escape pauses a level and resumes it",
        "Enter on the pause panel resumes and throws nothing",
        "Escape closes the settings panel",
        "Escape closes the shop",
        "Escape closes the idle spin panel",
        "Escape closes the daily missions",
        "Escape closes the daily bonus unclaimed and Enter claims it",
        "Escape closes a notice",
        "Escape closes the locked-mode notice",
        "Escape closes the player's own level list",
        "Escape closes the locked-season dialog before the season panel",
        "Escape steps back from the level list to the season panel",
        "Enter walks from the menu into the furthest open level",
        "the RuffWing list shows and opens only shipped levels",
        "Next after the last RuffWing level goes home and opens no season",
        "Next after the last Puzzle level goes home and opens no season",
        "Next inside RuffWing keeps its type and saves under season 4",
        "Next after a Pellor season's last level opens the next season",
        "Next after the last Pellor season's last level goes home",
        "rows of the old route are removed and the star total kept",
        "music switched on after a launch with it off starts the loop",
        "music switched off while it plays stops the loop",
        "sound switched on from the pause panel plays its click",
        "a watched video closes with one click",
        "the overlay warns of an early close only where it costs the reward",
        "each pause caption sits under its own button",
        "a chest's coins fly from the chest, not from the last victory total",
        "a gift box left in an unfinished level does not take over the online gift",
        "the first level's kills count toward the first day's missions",
        "an unclaimed daily bonus offered again keeps the day's progress and the gift clock",
        "a full Pellor season lists three pages with its stars and a chest at every tenth level",
        "a full RuffWing list has ten pages and opens on the last when every level is won",
        "the boss chest comes at every tenth level through the last",
    };

    /// <summary>
    /// Runs once per row of Cases. A new case needs three things together: a row, a label with the
    /// same text, and a method that builds its own scenario, so that no row depends on what another
    /// one left behind.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Case(string name)
    {
        switch (name)
        {
            case "x5 video closed with Escape keeps the victory panel and pays five times": X5VideoClosedWithEscape(); break;
            case "interstitial after choosing a level closed with Escape starts the level": InterstitialClosedWithEscape(); break;
            case "revive video closed with Escape keeps the revived player in the level": ReviveVideoClosedWithEscape(); break;
            case "Escape over the boss chest opens no pause and claims once the claim shows": EscapeOverTheBossChest(); break;
            case "the coin counter opens no shop over a running spin": CoinCounterOverARunningSpin(); break;
            case "Escape during the level-start transition still starts the level": EscapeDuringTheLevelStart(); break;
            case "Escape on the victory panel waits for the count-up, then goes on like Next": EscapeOnVictory(); break;
            case "Escape on the defeat panel waits for the revive offer, then replays": EscapeOnDefeat(); break;
            case "Escape pauses a level and resumes it": EscapePausesAndResumes(); break;
            case "Enter on the pause panel resumes and throws nothing": EnterResumesWithoutThrowing(); break;
            // Three rows share one method, because settings, shop and spin follow the same
            // pattern: tap the opener, find the panel by its object name, press Escape, find it
            // gone.
            case "Escape closes the settings panel": EscapeClosesMenuScreen("BtnSetting", "PanelSetting(Clone)"); break;
            case "Escape closes the shop": EscapeClosesMenuScreen("BtnShop", "PanelShop(Clone)"); break;
            case "Escape closes the idle spin panel": EscapeClosesMenuScreen("BtnSpin", "PanelLuckySpin(Clone)"); break;
            case "Escape closes the daily missions": EscapeClosesMissions(); break;
            case "Escape closes the daily bonus unclaimed and Enter claims it": DailyBonusKeys(); break;
            case "Escape closes a notice": EscapeClosesNotice(); break;
            case "Escape closes the locked-mode notice": EscapeClosesLockedMode(); break;
            case "Escape closes the player's own level list": EscapeClosesMyLevels(); break;
            case "Escape closes the locked-season dialog before the season panel": EscapeClosesAskMeFirst(); break;
            case "Escape steps back from the level list to the season panel": EscapeBackFromLevels(); break;
            case "Enter walks from the menu into the furthest open level": EnterIntoTheFurthestLevel(); break;
            case "the RuffWing list shows and opens only shipped levels": RuffWingListShowsShippedLevels(); break;
            // The numbers here and in the next label are the seasons under which the two modes
            // save: 4 for RuffWing and 5 for Puzzle. Pellor's own seasons end at 3.
            case "Next after the last RuffWing level goes home and opens no season": NextAfterLastOfMode(GameplayDirector.GameType.RuffWing, 4); break;
            case "Next after the last Puzzle level goes home and opens no season": NextAfterLastOfMode(GameplayDirector.GameType.Puzzle, 5); break;
            case "Next inside RuffWing keeps its type and saves under season 4": NextInsideRuffWing(); break;
            case "Next after a Pellor season's last level opens the next season": NextAfterPellorSeason(); break;
            case "Next after the last Pellor season's last level goes home": NextAfterLastPellorSeason(); break;
            case "rows of the old route are removed and the star total kept": OldRouteRowsRemoved(); break;
            case "music switched on after a launch with it off starts the loop": MusicOnAfterMutedLaunch(); break;
            case "music switched off while it plays stops the loop": MusicOffWhilePlaying(); break;
            case "sound switched on from the pause panel plays its click": SoundOnPlaysItsClick(); break;
            case "a watched video closes with one click": WatchedVideoClosesWithOneClick(); break;
            case "the overlay warns of an early close only where it costs the reward": EarlyCloseWarning(); break;
            case "each pause caption sits under its own button": PauseCaptionsUnderButtons(); break;
            case "a chest's coins fly from the chest, not from the last victory total": ChestCoinsFlyFromTheChest(); break;
            case "a gift box left in an unfinished level does not take over the online gift": StaleGiftFlag(); break;
            case "the first level's kills count toward the first day's missions": FirstLevelCountsForMissions(); break;
            case "an unclaimed daily bonus offered again keeps the day's progress and the gift clock": UnclaimedBonusOfferedAgain(); break;
            case "a full Pellor season lists three pages with its stars and a chest at every tenth level": FullPellorSeasonList(); break;
            case "a full RuffWing list has ten pages and opens on the last when every level is won": FullRuffWingList(); break;
            case "the boss chest comes at every tenth level through the last": BossChestEveryTenth(); break;
            // A row without a matching label fails here with its name, instead of passing without
            // having checked anything.
            default: throw new ArgumentException("no such case: " + name);
        }
    }

    // ---------------------------------------------------------------- set-ups

    private static void ReturningPlayer(GameWorld w)
    {
        // Without this row the launch takes the player straight into level 1 and the menu does not
        // come up, which is what InLevel relies on.
        w.Settings.SetInt(SaveKeys.FirstTutorialDone, 1);
        // The first three fields are day, month and year, and they must name the day on which the
        // harness clock starts. With an earlier day, as in UnclaimedBonusOfferedAgain, the daily
        // bonus panel opens over the menu and takes the keys meant for it.
        w.Settings.SetString(SaveKeys.DailyBonus, "1:1:2026:0"); // today's bonus already taken
    }

    /// <summary>
    /// Starts a returning player at the menu. The callback runs after ReturningPlayer, so a case
    /// can add rows or replace the default ones, and all of them are stored before the launch reads
    /// them. The cases that wait for a video or an interstitial pass adsFill as true; those about
    /// full-length seasons pass another asset folder.
    /// </summary>
    private static Scenario Menu(Action<GameWorld>? more = null, bool adsFill = false, string? assets = null)
    {
        var h = Scenario.FullGame(w => { ReturningPlayer(w); more?.Invoke(w); }, assets, adsFill);
        h.Seconds(0.5f);
        return h;
    }

    /// <summary>
    /// Starts a new player, who lands in level 1 with no tap. ReturningPlayer is left out on
    /// purpose: a callback that set FirstTutorialDone would lead to the menu, and the wait for the
    /// HUD below could not come true.
    /// </summary>
    private static Scenario InLevel(Action<GameWorld>? more = null, bool adsFill = false)
    {
        var h = Scenario.FullGame(more, adsFill: adsFill);
        // Both objects are awaited because callers use both at once: the referee for bombs and
        // stars, the HUD for leaving or pausing the level.
        h.RunUntil("the HUD is up", () => PanelHud.Instance != null && LevelReferee.Instance != null, 60);
        h.Seconds(1f);
        return h;
    }

    /// <summary>A level won with a known reward: 30 for hits, 20 for kills, 3 bombs left at 20 each (110).</summary>
    private static Scenario Won(Action<GameWorld>? more = null, bool adsFill = false)
    {
        var h = InLevel(more, adsFill);
        var director = GameplayDirector.Instance!;
        var level = LevelReferee.Instance!;
        // The figures are written directly, so the reward does not hang on how a simulated throw
        // lands: 30 + 20 + 3 x 20 = 110, times a multiplier of 1.
        director.ShotCoins = 30;
        director.KillCoins = 20;
        director.CoinsPerBombLeft = 20;
        level.BombsLeft = 3;
        level.CoinMultiplier = 1f;
        level.Stars = 3;
        // The panel opens after the figures are in place, since its count-up pays from them. The
        // tick that follows lets the panel come up before a case looks for it.
        ScreenNavigator.Instance!.ShowPanelVictory();
        h.Ticks(1);
        return h;
    }

    /// <summary>
    /// Must equal the sum that Won sets up, so change the two together. The cases compare it with
    /// the whole coin balance and not with a difference, which holds because the new player starts
    /// with no coins.
    /// </summary>
    private const int BaseReward = 110;

    /// <summary>
    /// Waits until some overlay is on display and returns it. Callers keep the reference, because
    /// Display.Current turns null on closing while the returned overlay can still be asked whether
    /// it is closed.
    /// </summary>
    private static AdOverlay WaitForAd(Scenario h, string what)
    {
        h.RunUntil(what, () => AdSimulation.Current.Display.Current != null, 600);
        return AdSimulation.Current.Display.Current!;
    }

    /// <summary>
    /// Lets time pass until the video is complete but does not close it. Closing is the step under
    /// test, so the case does it by key or by tap.
    /// </summary>
    private static void WatchToTheEnd(Scenario h, AdOverlay ad) => h.RunUntil("the video has run to its end", () => ad.IsComplete, 1200);

    private static void OpenSeasons(Scenario h)
    {
        // Needs the menu on screen with nothing over it. The check at the end makes a failed
        // opening show up here and not as a puzzling error later in the case.
        h.Tap("BtnModePellor");
        h.Seconds(1.2f);
        Assert.NotNull(h.World.FindObjectOfType<PanelSeason>());
    }

    /// <summary>
    /// Goes from the menu through the season panel to a level list. Button names count from 1 while
    /// saved seasons count from 0, so "BtnSeason1" opens the levels saved under season 0 and
    /// "BtnSeason2" those under season 1.
    /// </summary>
    private static void OpenLevelsOf(Scenario h, string seasonButton)
    {
        OpenSeasons(h);
        h.Tap(seasonButton);
        h.Seconds(1f);
        Assert.NotNull(PanelChooseLevel.Instance);
    }

    // ---------------------------------------------------------------- overlays own the keys

    private static void X5VideoClosedWithEscape()
    {
        using var h = Won(adsFill: true);
        // The basic reward has to be in the balance before the x5 button is used, otherwise the
        // final sum would mix two payments still under way.
        h.RunUntil("the count-up has paid", () => h.World.FindObjectOfType<PanelResult>()!.CountDone, 600);
        h.Seconds(5f); // the networks load a video meanwhile
        h.Tap("ButtonX5");
        var ad = WaitForAd(h, "the x5 video shows");
        WatchToTheEnd(h, ad);
        // One key press with two possible takers: the overlay on top and the victory panel below,
        // which would read Escape as Next. The checks that follow show that the overlay alone used
        // it.
        h.Key(Key.Escape);
        h.Seconds(1.5f);
        Assert.Null(AdSimulation.Current.Display.Current);
        Assert.NotNull(h.World.FindObjectOfType<PanelResult>()); // the victory panel is still up
        Assert.Null(PanelChooseLevel.Instance);
        // The count-up has already paid 110, so the video adds the missing 440 to reach 5 x 110 =
        // 550. A second full payment on top would give 660 and fail.
        Assert.Equal(5f * BaseReward, Prefs.GetFloat(SaveKeys.Coin));
    }

    private static void InterstitialClosedWithEscape()
    {
        // Nine completed levels in season 0 leave level 3 open, so its button can be tapped.
        using var h = Menu(w => w.Settings.SetInt(SaveKeys.CompleteLevelFromSeason(0), 9), adsFill: true);
        // The pause comes before the two ad settings below are written, because the launch applies
        // its own configuration first and could write over values set earlier.
        h.Seconds(3f);
        // the first interstitial of the run shows at once (after the configuration has been applied)
        Prefs.SetInt(SaveKeys.OpenAdsOnAwake, 1);
        Prefs.SetInt(SaveKeys.RemoteAds, 1);
        OpenLevelsOf(h, "BtnSeason1");
        h.Tap("BtnLevel3");
        var ad = WaitForAd(h, "the interstitial shows");
        // An interstitial cannot be closed from its first moment, so Escape waits for CanClose.
        // Pressed sooner, the key would test something else.
        h.RunUntil("the interstitial may be closed", () => ad.CanClose, 1200);
        h.Key(Key.Escape);
        h.RunUntil("the level is up", () => LevelReferee.Instance != null && PanelHud.Instance != null, 300);
        // The chosen level has to survive the ad: closing the overlay hands control back to the
        // level start with level 3 still selected, and the season panel behind it is gone.
        Assert.Equal(3, GameplayDirector.Instance!.CurrentLevel);
        Assert.Null(h.World.FindObjectOfType<PanelSeason>());
    }

    private static void ReviveVideoClosedWithEscape()
    {
        using var h = InLevel(adsFill: true);
        h.Seconds(5f); // the networks load a video meanwhile
        // The defeat is declared directly, which saves playing the level until the bombs run out.
        // The flag is set before the panel opens so that both agree that the level is lost.
        GameplayDirector.Lost = true;
        ScreenNavigator.Instance!.ShowPanelLose();
        h.Ticks(1);
        // The offer appears some time after the defeat panel, and its coin group serves as the
        // sign that the video button can be tapped as well.
        h.RunUntil("the revive offer shows", () => h.World.Find("GroupReviveWithCoin") != null, 400);
        h.Tap("BtnWatchVideoToRevive");
        var ad = WaitForAd(h, "the revive video shows");
        WatchToTheEnd(h, ad);
        h.Key(Key.Escape);
        h.Seconds(2f);
        // Had the key also reached the defeat panel, it would have meant replay or leaving. No
        // result panel, no level list, and a live referee and HUD together show that the revived
        // level goes on.
        Assert.Null(h.World.FindObjectOfType<PanelResult>());
        Assert.Null(PanelChooseLevel.Instance);
        Assert.NotNull(LevelReferee.Instance);
        Assert.NotNull(PanelHud.Instance);
    }

    private static void EscapeOverTheBossChest()
    {
        using var h = InLevel();
        var director = GameplayDirector.Instance!;
        // The chest takes its kind from the level number: a tenth level makes it a boss chest.
        // Level 1 is still the one loaded; just the number is changed, and that has to happen
        // before DrawPrize reads it.
        director.CurrentLevel = 10;
        director.GiftDropped = true;
        ScreenNavigator.Instance!.ShowPanelTreasureReward();
        h.Ticks(1);
        // Draws the prize and decides AfterBoss. The claim button shows later, and the time in
        // between is what the early Escape is aimed at.
        TreasureReward.Instance!.DrawPrize();
        h.Key(Key.Escape);
        h.Tap("BtnPause"); // the HUD's pause button under the chest is out of reach too
        h.Ticks(2);
        Assert.Null(h.World.FindObjectOfType<PanelPause>());
        Assert.True(TreasureReward.Instance.AfterBoss);
        Assert.False(TreasureReward.Instance.Claiming); // the prize is not shown yet: the key does nothing
        h.RunUntil("the claim shows", () => h.World.Find("ButtonClaim") != null, 400);
        float coins = Prefs.GetFloat(SaveKeys.Coin);
        // The draw may give coins or one of three items, and the case cannot know which. It
        // therefore notes the balance and the sum of the item counts, and later accepts a rise in
        // either.
        int items = Prefs.GetInt(SaveKeys.AimDotCount) + Prefs.GetInt(SaveKeys.AirstrikeCount) + Prefs.GetInt(SaveKeys.GrenadeCount);
        h.Key(Key.Escape);
        h.Seconds(3f);
        Assert.True(Prefs.GetFloat(SaveKeys.Coin) > coins || Prefs.GetInt(SaveKeys.AimDotCount) + Prefs.GetInt(SaveKeys.AirstrikeCount) + Prefs.GetInt(SaveKeys.GrenadeCount) > items);
        // After the claim a PanelPause object may rightly exist as a result panel, so the check
        // looks for one that is not. The earlier check could ask for none at all, as no result was
        // due yet.
        Assert.DoesNotContain(h.World.FindObjectsOfType<PanelPause>(), p => !p.IsResultPanel); // no pause came up over it
    }

    private static void CoinCounterOverARunningSpin()
    {
        // Gives enough coins to pay for a spin, which a new save could not.
        using var h = Menu(w => w.Settings.SetFloat(SaveKeys.Coin, 1000));
        h.Tap("BtnSpin");
        h.Seconds(1.5f);
        var spin = h.World.FindObjectOfType<LuckySpin>()!;
        h.Tap("BtnSpinCoin");
        Assert.True(spin.Spinning);
        // The drop below 1000 proves that the spin was paid for. Leaving the wheel now would cost
        // the player both the coins and the prize, which is why the shop and Escape have to stay
        // shut out.
        float afterSpend = Prefs.GetFloat(SaveKeys.Coin);
        Assert.True(afterSpend < 1000);
        h.Tap("BtnCoinShop");
        h.Key(Key.Escape);
        h.Ticks(3);
        Assert.Null(h.World.FindObjectOfType<PanelShop>());
        // Checks the same LuckySpin object and not a fresh search, so a wheel that was closed and
        // opened again would not pass for one that kept running.
        Assert.False(spin.IsDestroyed);
        h.RunUntil("the prize can be claimed", () => h.World.Find("BtnClaim") != null, 900);
        h.Tap("BtnClaim");
        h.Seconds(3f);
        // The claim must bring the wheel back and not close the panel. Finding the coin button
        // again shows that another spin can be bought.
        Assert.False(spin.IsDestroyed);
        Assert.True(h.World.Find("BtnSpinCoin") != null, "the wheel is back for another spin");
    }

    private static void EscapeDuringTheLevelStart()
    {
        using var h = Menu();
        OpenLevelsOf(h, "BtnSeason1");
        h.Tap("BtnLevel1");
        // The two presses fall at different moments, one right after the tap and one half a second
        // into the transition. Neither may step back to the season panel or be kept for the new
        // level.
        h.Key(Key.Escape);
        h.Seconds(0.5f);
        h.Key(Key.Escape);
        h.RunUntil("the level is up", () => LevelReferee.Instance != null && PanelHud.Instance != null, 300);
        // The extra second gives a pause that arrives late time to show before its absence is
        // checked.
        h.Seconds(1f);
        Assert.Null(h.World.FindObjectOfType<PanelSeason>());
        Assert.Null(h.World.FindObjectOfType<PanelPause>()); // the keys were the mark's, not the new level's
    }

    // ---------------------------------------------------------------- result and pause panels

    private static void EscapeOnVictory()
    {
        using var h = Won();
        h.Seconds(0.5f);
        // Both keys are tried, since either could skip the count-up and leave with part of the
        // reward unpaid.
        h.Key(Key.Escape);
        h.Key(Key.Enter);
        h.Ticks(2);
        Assert.NotNull(h.World.FindObjectOfType<PanelResult>()); // the count-up is still running: nothing is skipped
        h.RunUntil("the count-up has paid", () => h.World.FindObjectOfType<PanelResult>()!.CountDone, 600);
        h.Key(Key.Escape);
        h.Seconds(2f);
        // Exactly 110 shows that the reward was paid in full and once, although keys were pressed
        // during the count-up and again after it.
        Assert.Equal((float)BaseReward, Prefs.GetFloat(SaveKeys.Coin));
        // The level started as 1, so 2 means that Escape went on as Next does and neither replayed
        // nor went back to the menu.
        Assert.Equal(2, GameplayDirector.Instance!.CurrentLevel);
        Assert.Null(h.World.FindObjectOfType<PanelResult>());
    }

    private static void EscapeOnDefeat()
    {
        using var h = InLevel();
        GameplayDirector.Lost = true;
        ScreenNavigator.Instance!.ShowPanelLose();
        h.Ticks(1);
        // Pressed before the revive offer exists. If it counted, the player would lose the chance
        // to revive without having seen it.
        h.Key(Key.Escape);
        h.Seconds(1f);
        Assert.NotNull(h.World.FindObjectOfType<PanelResult>()); // the revive offer has not been made yet
        h.RunUntil("the revive offer shows", () => h.World.Find("GroupReviveWithCoin") != null, 400);
        h.Key(Key.Escape);
        h.Seconds(1f);
        Assert.Null(h.World.FindObjectOfType<PanelResult>());
        Assert.NotNull(LevelReferee.Instance);
        // Still level 1 with a live referee: the second Escape replayed the level. The check after
        // it rules out a detour through the level list.
        Assert.Equal(1, GameplayDirector.Instance!.CurrentLevel);
        Assert.Null(PanelChooseLevel.Instance);
    }

    private static void EscapePausesAndResumes()
    {
        using var h = InLevel();
        h.Key(Key.Escape);
        h.Ticks(1);
        Assert.NotNull(h.World.FindObjectOfType<PanelPause>());
        // Pausing stops game time through Time.Scale. The second Escape still works at scale 0, so
        // the input path may not depend on scaled time.
        Assert.Equal(0f, Time.Scale);
        h.Key(Key.Escape);
        h.Ticks(1);
        Assert.Null(h.World.FindObjectOfType<PanelPause>());
        // The scale must return to 1. A panel that closed without restoring it would leave the
        // level visible but frozen.
        Assert.Equal(1f, Time.Scale);
    }

    private static void EnterResumesWithoutThrowing()
    {
        using var h = InLevel();
        h.Seconds(2f);
        // Taken before the pause so that a throw can be seen in two ways afterwards: fewer bombs
        // left, or a ThrownBomb in the world.
        int bombs = LevelReferee.Instance!.BombsLeft;
        h.Key(Key.Escape);
        h.Ticks(2);
        h.Key(Key.Space); // the level's own keys are the pause panel's while it is up
        h.Key(Key.Enter);
        // Runs on after the panel has closed, because a key held over from the pause would throw
        // its bomb only once the level moves again.
        h.Seconds(2f);
        Assert.Null(h.World.FindObjectOfType<PanelPause>());
        Assert.Equal(bombs, LevelReferee.Instance.BombsLeft);
        Assert.Empty(h.World.FindObjectsOfType<Boomtoss.Game.Objects.ThrownBomb>());
    }

    // ---------------------------------------------------------------- menu popups and panels

    private static void EscapeClosesMenuScreen(string opener, string screen)
    {
        // The panel name must carry the "(Clone)" ending, as it is looked up by full object name.
        // The last check makes sure that Escape closed just this panel and left the menu showing.
        using var h = Menu();
        h.Tap(opener);
        h.Seconds(1.5f);
        Assert.NotNull(h.World.Find(screen));
        h.Key(Key.Escape);
        h.Seconds(2f);
        Assert.Null(h.World.Find(screen));
        Assert.True(PanelMenu.Instance!.IsShown);
    }

    private static void EscapeClosesMissions()
    {
        using var h = Menu();
        h.Tap("BtnDailyMission");
        h.Seconds(0.5f);
        // The back button stands for the whole missions panel: it can be found while the panel is
        // open and no longer once it is closed.
        Assert.NotNull(h.World.Find("BtnBackMission"));
        h.Key(Key.Escape);
        h.Seconds(0.5f);
        Assert.Null(h.World.Find("BtnBackMission"));
        Assert.True(PanelMenu.Instance!.IsShown);
    }

    private static void DailyBonusKeys()
    {
        // Starts without Menu, since that would mark today's bonus as taken and nothing would be
        // offered. Only the tutorial row is set, so the launch shows the bonus by itself.
        using var h = Scenario.FullGame(w => w.Settings.SetInt(SaveKeys.FirstTutorialDone, 1));
        h.RunUntil("the daily bonus shows", () => h.World.Find("PanelDailyBonus(Clone)") != null, 300);
        h.Seconds(1f);
        h.Key(Key.Escape);
        h.Ticks(2);
        Assert.Null(h.World.Find("PanelDailyBonus(Clone)"));
        // SaveKeys.Today tells closing from claiming. It stays at 0 after Escape and goes to 1
        // after Enter, while the panel would disappear in both cases.
        Assert.Equal(0, Prefs.GetInt(SaveKeys.Today));

        // The bonus is still unclaimed, so the same panel can be opened a second time to try the
        // other key.
        ScreenNavigator.Instance!.ShowPanelDailyBonus();
        h.Seconds(1f);
        h.Key(Key.Enter);
        h.Ticks(2);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.Today));
    }

    private static void EscapeClosesNotice()
    {
        using var h = Menu();
        // The notice is raised directly, so no reward has to be earned first. What matters is that
        // it lies over the menu and takes the key.
        ScreenNavigator.Instance!.ShowRewardNotice(0, 100);
        h.Ticks(2);
        Assert.NotNull(h.World.FindObjectOfType<RewardNotice>());
        h.Key(Key.Escape);
        h.Ticks(2);
        Assert.Null(h.World.FindObjectOfType<RewardNotice>());
        Assert.True(PanelMenu.Instance!.IsShown);
    }

    private static void EscapeClosesLockedMode()
    {
        using var h = Menu();
        // The mode button is tapped twice with a second between, as in the other RuffWing cases,
        // and the notice is looked for after the second tap. The mode is locked because this save
        // has no LevelsCleared row; the RuffWing list cases set it to 50.
        h.Tap("BtnModeRuffWing");
        h.Seconds(1f);
        h.Tap("BtnModeRuffWing");
        h.Ticks(2);
        var notice = ScreenNavigator.Instance!.VirusModeNotice!;
        Assert.True(notice.ActiveSelf);
        h.Key(Key.Escape);
        h.Ticks(2);
        // The notice is switched off and not destroyed, so the check reads ActiveSelf of the
        // object fetched earlier and does not search the world for it.
        Assert.False(notice.ActiveSelf);
        Assert.True(PanelMenu.Instance!.IsShown);
    }

    private static void EscapeClosesMyLevels()
    {
        using var h = Menu();
        // Opened by a direct call, with no tap on the settings button. The settings panel found at
        // the end was therefore not brought up by a step of this case.
        Boomtoss.Game.Editor.MyLevelsPanel.Show(h.World);
        h.Seconds(1f);
        Assert.NotNull(h.World.FindObjectOfType<Boomtoss.Game.Editor.MyLevelsPanel>());
        h.Key(Key.Left); // no page before the first: nothing turns
        h.Key(Key.Escape);
        h.Seconds(1f);
        Assert.Null(h.World.FindObjectOfType<Boomtoss.Game.Editor.MyLevelsPanel>());
        // one step back: to the settings panel it was opened from
        Assert.NotNull(h.World.FindObjectOfType<Boomtoss.Game.Progression.PanelSetting>());
    }

    private static void EscapeClosesAskMeFirst()
    {
        using var h = Menu();
        OpenSeasons(h);
        h.Tap("BtnSeason2");
        // Season 2 is locked in this save, so the tap brings up the dialog belonging to that
        // button and no level list. The dialog is reached through its SeasonButton and kept,
        // because it is hidden and not removed.
        var ask = h.World.Find("BtnSeason2")!.GetComponent<SeasonButton>()!.AskMeFrame!;
        Assert.True(ask.ActiveSelf);
        h.Key(Key.Escape);
        h.Seconds(1.5f);
        Assert.False(ask.ActiveSelf);
        Assert.NotNull(h.World.FindObjectOfType<PanelSeason>());
        // One layer goes per key press: the first Escape takes the dialog and leaves the season
        // panel, the second takes the season panel and leaves the menu.
        h.Key(Key.Escape);
        h.Seconds(1.5f);
        Assert.Null(h.World.FindObjectOfType<PanelSeason>());
        Assert.True(PanelMenu.Instance!.IsShown);
    }

    private static void EscapeBackFromLevels()
    {
        using var h = Menu();
        OpenLevelsOf(h, "BtnSeason1");
        h.Key(Key.Escape);
        h.Seconds(0.5f);
        // One press goes back exactly one step. The list is gone but the season panel is there, so
        // the key was not passed on to it as well.
        Assert.Null(PanelChooseLevel.Instance);
        Assert.NotNull(h.World.FindObjectOfType<PanelSeason>());
    }

    private static void EnterIntoTheFurthestLevel()
    {
        // Four completed levels make level 5 the furthest open one, which is the level the last
        // Enter has to start.
        using var h = Menu(w => w.Settings.SetInt(SaveKeys.CompleteLevelFromSeason(0), 4));
        // Three presses for three screens: menu to seasons, seasons to the level list, list to the
        // level. Each screen is checked before the next press, so a key that acted twice would be
        // caught.
        h.Key(Key.Enter);
        h.Seconds(1.5f);
        Assert.NotNull(h.World.FindObjectOfType<PanelSeason>());
        h.Key(Key.Enter);
        h.Seconds(1f);
        Assert.NotNull(PanelChooseLevel.Instance);
        h.Key(Key.Enter);
        h.RunUntil("the level is up", () => LevelReferee.Instance != null && PanelHud.Instance != null, 300);
        Assert.Equal(5, GameplayDirector.Instance!.CurrentLevel);
    }

    // ---------------------------------------------------------------- modes keep to their own levels and keys

    private static void RuffWingListShowsShippedLevels()
    {
        using var h = Menu(w =>
        {
            // Fifty cleared levels open the RuffWing mode. The row after it claims 200 completed
            // levels, more than the 100 of a full list, to show that saved progress cannot make
            // levels appear that do not exist.
            w.Settings.SetInt(SaveKeys.LevelsCleared, 50);
            w.Settings.SetInt(SaveKeys.CompleteLevelFromSeason(4), 200);
        });
        // Read from the game and not written as a number, so the case still holds when more levels
        // are added to the assets.
        int shipped = GameplayDirector.Instance!.MaxlevelSeason[4];
        h.Tap("BtnModeRuffWing");
        h.Seconds(1f);
        h.Tap("BtnModeRuffWing");
        h.Seconds(1.5f);
        var panel = PanelChooseLevel.Instance!;
        Assert.Equal(shipped, panel.LevelCount);
        // Ten levels to a page, rounded up: 29 levels give (29 + 9) / 10 = 3 pages, 30 also give
        // 3, and 31 give 4.
        Assert.Equal((shipped + 9) / 10, panel.PageCount);
        Assert.NotNull(h.World.Find("BtnLevel" + shipped));
        Assert.Null(h.World.Find("BtnLevel" + (shipped + 1)));
        h.Key(Key.Enter); // every level is open: Enter plays the last one that ships
        h.RunUntil("the level is up", () => LevelReferee.Instance != null, 300);
        Assert.Equal(shipped, GameplayDirector.Instance.CurrentLevel);
    }

    /// <summary>
    /// Wins any level of any mode without walking through the menus. Unlike Won it leaves the
    /// reward as the level set it, so its cases check where Next leads and not what was paid. It
    /// may return before the count-up is done; a case that needs the reward settled waits for
    /// CountDone itself.
    /// </summary>
    private static Scenario WonAt(GameplayDirector.GameType type, int season, int level, string? assets = null)
    {
        var h = Scenario.FullGame(w => ReturningPlayer(w), assets);
        var director = GameplayDirector.Instance!;
        // Mode and season have to be set before CreateLevel, which is given nothing but the level
        // number.
        director.Type = type;
        director.CurrentSeason = season;
        director.DirectStart = true;
        ScreenNavigator.Instance!.ShowPanelIngame();
        // The menu is hidden by hand because no button was tapped to leave it. Left showing, it
        // would make the later checks that Next went home pass without reason.
        PanelMenu.Instance!.HideMenu();
        director.CreateLevel(level);
        h.RunUntil("the level is up", () => LevelReferee.Instance != null && PanelHud.Instance != null, 60);
        h.Seconds(1f);
        LevelReferee.Instance!.Stars = 2;
        ScreenNavigator.Instance.ShowPanelVictory();
        h.Seconds(2.4f); // the two stars, then the panel's buttons pop in
        return h;
    }

    private static void NextAfterLastOfMode(GameplayDirector.GameType type, int season)
    {
        using var h = WonAt(type, season, 1, FullSeasonsAssets.Folder);
        var director = GameplayDirector.Instance!;
        // Makes sure that the full-length assets are in use. With shorter seasons the last level
        // would be another one, and the case would no longer test the designed end.
        Assert.Equal(SeasonLengths.Designed[season], director.MaxlevelSeason[season]);
        // Level 1 was loaded and won; moving the number to the last level now makes Next see the
        // end of the mode without having to load that level.
        director.CurrentLevel = director.MaxlevelSeason[season];
        h.Tap("BtnNextVictory");
        h.Seconds(2.5f);
        Assert.True(PanelMenu.Instance!.IsShown);
        Assert.Equal(type, director.Type);
        Assert.Equal(season, director.CurrentSeason);
        // A Pellor season's end unlocks the following number, as season 1 does for 2. The same
        // step here would write 5 after RuffWing or 6 after Puzzle, and the range covers both.
        for (int s = 4; s <= 8; s++) Assert.False(Prefs.HasKey(SaveKeys.UnlockSeason(s)));
    }

    private static void NextInsideRuffWing()
    {
        using var h = WonAt(GameplayDirector.GameType.RuffWing, 4, 29, FullSeasonsAssets.Folder);
        var director = GameplayDirector.Instance!;
        // Waits until the win is settled, so that the checks on saved keys see what it wrote.
        h.RunUntil("the count-up has paid", () => h.World.FindObjectOfType<PanelResult>()!.CountDone, 600);
        h.Tap("BtnNextVictory");
        h.Seconds(2.5f);
        Assert.Equal(30, director.CurrentLevel);
        Assert.Equal(4, director.CurrentSeason);
        Assert.Equal(4, LevelReferee.Instance!.Season);
        Assert.Equal(GameplayDirector.GameType.RuffWing, director.Type);
        // Star rows count levels from 0, so index 28 is level 29, the one just won. A row under
        // season 5 would mean that RuffWing's win had been saved among Puzzle's levels.
        Assert.False(Prefs.HasKey(SaveKeys.StarLevel(5, 28)));
    }

    private static void NextAfterPellorSeason()
    {
        using var h = WonAt(GameplayDirector.GameType.Pellor, 1, 30, FullSeasonsAssets.Folder);
        var director = GameplayDirector.Instance!;
        h.Tap("BtnNextVictory");
        h.Seconds(2.5f);
        // Passing the last level, 30, does two things: it saves season 2 as unlocked and starts
        // level 1 of it right away, so the referee must exist again.
        Assert.Equal(1, Prefs.GetInt(SaveKeys.UnlockSeason(2)));
        Assert.Equal(2, director.CurrentSeason);
        Assert.Equal(1, director.CurrentLevel);
        Assert.NotNull(LevelReferee.Instance);
    }

    private static void NextAfterLastPellorSeason()
    {
        using var h = WonAt(GameplayDirector.GameType.Pellor, 3, 30, FullSeasonsAssets.Folder);
        h.Tap("BtnNextVictory");
        h.Seconds(2.5f);
        Assert.True(PanelMenu.Instance!.IsShown);
        Assert.Null(LevelReferee.Instance);
        // Season 3 is Pellor's last. The next number, 4, belongs to RuffWing, so nothing may be
        // unlocked there, and the missing referee shows that no level was started either.
        Assert.False(Prefs.HasKey(SaveKeys.UnlockSeason(4)));
    }

    private static void OldRouteRowsRemoved()
    {
        // The rows are stored before the launch and checked after it, so the clean-up must happen
        // while the game starts. The mix is deliberate: some rows are to be kept, others to go.
        using var h = Menu(w =>
        {
            w.Settings.SetInt(SaveKeys.StarTotal, 57);
            w.Settings.SetInt(SaveKeys.UnlockSeason(1), 1);
            w.Settings.SetInt(SaveKeys.StarLevel(4, 9), 3);
            w.Settings.SetInt(SaveKeys.StarLevel(5, 0), 2); // season 5 is Puzzle's own: read as it is
            // Unlock rows from 4 upwards have no use, as seasons 4 and 5 are modes of their own.
            // The star rows of those two seasons must stay all the same.
            for (int s = 4; s <= 9; s++) w.Settings.SetInt(SaveKeys.UnlockSeason(s), 1);
            for (int s = 6; s <= 9; s++)
            {
                // Seasons 6 to 9 belong to no mode, so both their progress and their star rows
                // have to disappear.
                w.Settings.SetInt(SaveKeys.CompleteLevelFromSeason(s), 10);
                w.Settings.SetInt(SaveKeys.StarLevel(s, 3), 3);
            }
        });
        var keys = h.World.Settings.Keys;
        // The prefix has to match the stored key letter for letter. A prefix that matched nothing
        // would let this check pass whatever rows were left.
        Assert.DoesNotContain(keys, k => k.StartsWith("UnlockSeasion", StringComparison.Ordinal) && k != SaveKeys.UnlockSeason(1));
        Assert.DoesNotContain(keys, k => k.StartsWith("Season6", StringComparison.Ordinal) || k.StartsWith("CompleteLevelFromSeason9", StringComparison.Ordinal));
        Assert.Equal(3, Prefs.GetInt(SaveKeys.StarLevel(4, 9)));
        Assert.Equal(2, Prefs.GetInt(SaveKeys.StarLevel(5, 0)));
        // The total is kept as saved and not counted again: the star rows that remain add up to
        // just 3 + 2 = 5, so a recount would have taken 52 stars from the player.
        Assert.Equal(57, Prefs.GetInt(SaveKeys.StarTotal));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.UnlockSeason(1)));
    }

    // ---------------------------------------------------------------- switches act on what is playing
    // What the desktop audio host receives each tick: the log's starts (Pending) and stops (Stopped).

    private static Boomtoss.Engine.Audio.AudioSource MusicSource() => MusicPlayer.Instance!.Audio!;

    /// <summary>
    /// Looks for an audible looping start on the music source. All three conditions are needed, as
    /// the log also holds other sounds and may hold muted starts. Entries stay until cleared, so a
    /// case that wants a new start empties the log first.
    /// </summary>
    private static bool MusicLoopStarted(Scenario h)
        => h.World.Audio.Pending.Any(p => p.Source == MusicSource() && p.Loop && !p.Mute);

    private static void MusicOnAfterMutedLaunch()
    {
        using var h = Menu(w => w.Settings.SetInt(SaveKeys.MusicOff, 1));
        // Proves that the launch itself logged no audible loop, so the start found later can come
        // only from the switch.
        Assert.False(MusicLoopStarted(h));
        h.Tap("BtnSetting");
        h.Seconds(1f);
        h.Tap("BtnMusic");
        Assert.True(MusicLoopStarted(h));
        Assert.True(MusicSource().IsPlaying);
        // The setting is stored the other way round, as "off": 0 means that music plays and 1 that
        // it is silent.
        Assert.Equal(0, Prefs.GetInt(SaveKeys.MusicOff));
    }

    private static void MusicOffWhilePlaying()
    {
        using var h = InLevel();
        Assert.True(MusicSource().IsPlaying);
        h.Key(Key.Escape);
        h.Seconds(0.5f);
        // Emptied just before the tap, so a stop found afterwards was caused by the switch and not
        // by an earlier change of screen.
        h.World.Audio.Stopped.Clear();
        h.Tap("BtnMusic");
        Assert.Contains(MusicSource(), h.World.Audio.Stopped);
        Assert.False(MusicSource().IsPlaying);
        // Without this the start logged at launch could still be there and would answer for the
        // one expected now.
        h.World.Audio.Pending.Clear();
        h.Tap("BtnMusic");
        Assert.True(MusicLoopStarted(h));
    }

    private static void SoundOnPlaysItsClick()
    {
        using var h = InLevel(w => w.Settings.SetInt(SaveKeys.SoundOff, 1));
        h.Key(Key.Escape);
        h.Seconds(0.5f);
        h.World.Audio.Pending.Clear();
        h.Tap("BtnSound");
        // The tap that turns sound on should itself be heard. The setting therefore has to change
        // before the click is played; in the other order the click would be logged as muted or not
        // at all.
        Assert.Contains(h.World.Audio.Pending, p => p.Clip.Name == Boomtoss.Game.Content.Templates.ClipNames.Button && !p.Mute);
        Assert.False(SoundEffects.IsMuted);
    }

    // ---------------------------------------------------------------- the ad overlay

    private static void WatchedVideoClosesWithOneClick()
    {
        using var h = Won(adsFill: true);
        // Gives the simulated networks time to load a video before the button asks for one.
        h.Seconds(5f);
        h.Tap("ButtonX5");
        var ad = WaitForAd(h, "the x5 video shows");
        WatchToTheEnd(h, ad);
        h.Ticks(2);
        // Either text shows that the overlay has reached its finished state, so finding one of the
        // two is enough.
        Assert.NotNull(h.World.Find("Reward earned!") ?? h.World.Find("Close"));
        h.Tap("Close");
        // Checked right after the single tap, with no time passed. An overlay that asked for a
        // second click would still be open here.
        Assert.True(ad.IsClosed);
        Assert.Null(AdSimulation.Current.Display.Current);
    }

    private static void EarlyCloseWarning()
    {
        using var h = InLevel(adsFill: true);
        h.Seconds(3f);
        // The two networks differ in their rule: Applovin's simulation pays even when the video is
        // closed early, Admob's does not. This pins the rule that the hint below depends on.
        foreach (var network in new[] { Boomtoss.Game.Services.Ads.AdsController.AdType.Applovin, Boomtoss.Game.Services.Ads.AdsController.AdType.Admob })
        {
            var sim = AdSimulation.Current.Network(network);
            var ad = sim.PaysRewardOnClose;
            Assert.Equal(network == Boomtoss.Game.Services.Ads.AdsController.AdType.Applovin, ad);
        }
        // the first video on show comes from whichever network the waterfall reaches; its hint must match its rule
        ServicesGateway.ShowRewardedOrClose(() => { }, null);
        var shown = WaitForAd(h, "a video shows");
        h.Ticks(2);
        var hint = h.World.Find("Hint")!.GetComponent<Boomtoss.Engine.Ui.UiLabel>()!.Text;
        // The warning would be untrue where closing early still pays, so there the hint must be
        // empty. The expected text comes from the overlay on show, and the case holds whichever
        // network was chosen.
        Assert.Equal(shown.PaysOnClose ? "" : "Closing now gives no reward", hint);
    }

    // ---------------------------------------------------------------- the small ones

    private static void PauseCaptionsUnderButtons()
    {
        using var h = InLevel();
        h.Key(Key.Escape);
        h.Seconds(1f);
        foreach (var (button, caption) in new[] { ("BtnHome", "Home"), ("BtnBackToLevel", "Levels"), ("BtnReplay", "Replay"), ("BtnNext", "Next") })
        {
            var b = h.World.Find(button)!;
            // The caption is looked up as a child of its own button, so a caption placed under the
            // wrong button is not found by accident.
            var label = b.Transform.Find("Caption")!.SceneObject.GetComponent<Boomtoss.Engine.Ui.UiLabel>()!;
            Assert.Equal(caption, label.Text);
            // Being a child does not fix where a caption is drawn, so world positions are
            // compared: the same X to one decimal, and a Y more than 60 lower, as Y grows upwards.
            Assert.Equal(b.Transform.Position.X, label.Transform.Position.X, 1);
            Assert.True(label.Transform.Position.Y < b.Transform.Position.Y - 60, button + "'s caption is below it");
        }
    }

    private static void ChestCoinsFlyFromTheChest()
    {
        using var h = InLevel();
        var director = GameplayDirector.Instance!;
        var efx = director.CoinEffectsRoot!.GetComponent<CoinBurstEffect>()!;
        // Plants a point that no chest would produce. If the claim forgot to set the start, the
        // coins would still leave from here.
        efx.From = new System.Numerics.Vector3(123, -321, 0); // where the last victory total stood
        director.CurrentLevel = 3;
        director.GiftDropped = true;
        ScreenNavigator.Instance!.ShowPanelTreasureReward();
        h.Ticks(1);
        var chest = TreasureReward.Instance!;
        // Fixes the prize as coins, since a drawn item would not send coins flying at all.
        chest.ShowTreasureOnlineGift(TreasurePrize.CoinsSmall, 40); // a coin prize
        h.RunUntil("the claim shows", () => h.World.Find("ButtonClaim") != null, 400);
        h.Tap("ButtonClaim");
        Assert.NotEqual(new System.Numerics.Vector3(123, -321, 0), efx.From);
        var label = chest.PrizeAmountLabel!.Transform.Position;
        // The label's position is in world space while From is relative to the parent of the
        // effects root. It has to be converted before the two can be compared.
        var expected = director.CoinEffectsRoot.Transform.Parent!.InverseTransformPoint(new System.Numerics.Vector2(label.X, label.Y));
        Assert.Equal(expected.X, efx.From.X, 1);
        Assert.Equal(expected.Y, efx.From.Y, 1);
    }

    private static void StaleGiftFlag()
    {
        using var h = Scenario.FullGame(w =>
        {
            ReturningPlayer(w);
            // Starts the online clock at 280 seconds, so the wait for the first gift is short and
            // not a whole milestone long.
            w.Settings.SetInt(SaveKeys.TimeOnline, 280);
        });
        var director = GameplayDirector.Instance!;
        ScreenNavigator.Instance!.ShowPanelIngame();
        PanelMenu.Instance!.HideMenu();
        director.CreateLevel(2);
        h.RunUntil("the level is up", () => LevelReferee.Instance != null && PanelHud.Instance != null, 60);
        h.Seconds(1f);
        director.GiftDropped = true; // a gift box dropped ...
        PanelHud.Instance!.GoHome(); // ... and the level was left before its chest
        h.Seconds(3f);
        var gift = OnlineReward.Instance!;
        // Waits for equality and not for "at least": the clock stops at the milestone until the
        // gift is taken.
        h.RunUntil("the first online gift is due", () => gift.Time == gift.MilestoneSeconds[0], 1800);
        gift.RewardOnlineGift();
        h.RunUntil("the claim shows", () => h.World.Find("ButtonClaim") != null, 400);
        float coins = Prefs.GetFloat(SaveKeys.Coin);
        h.Tap("ButtonClaim");
        h.Seconds(3f);
        // Exactly the first online prize must arrive. If the leftover flag still counted, the
        // chest would be handled as the unfinished level's and not as the online gift.
        Assert.Equal(coins + OnlineReward.Prizes[0], Prefs.GetFloat(SaveKeys.Coin));
        // The clock stood still at the milestone, so moving past it proves that the claim was
        // credited to the online gift.
        Assert.True(gift.Time > gift.MilestoneSeconds[0] + 1, "the clock runs on towards the next gift");
        Assert.True(gift.Collider!.IsEnabled, "the chest waits for the next gift");
    }

    private static void FirstLevelCountsForMissions()
    {
        using var h = InLevel(); // a new player goes straight into level 1
        h.Seconds(31f); // the seconds mission fills up to its first stop while the level is played
        // More than 31 seconds have been played, yet the counter reads 30: it is capped at the
        // mission's first stop until that is collected.
        Assert.Equal(30f, PanelDailyMission.TimeOnlineMission);
        // Kills and stars are added straight to the counters, as how they are earned does not
        // matter here, only whether they last.
        PanelDailyMission.KillEnemy += 3;
        PanelDailyMission.TotalStars += 3;
        // Marks the tutorial as done so that going home leads to the menu, where the daily bonus
        // is offered.
        Prefs.SetInt(SaveKeys.FirstTutorialDone, 1);
        PanelHud.Instance!.GoHome();
        h.RunUntil("the daily bonus is offered", () => h.World.Find("PanelDailyBonus(Clone)") != null, 400);
        // The first offer of a day is also the moment when old counters are cleared. A first day
        // has no yesterday, so what level 1 earned must still be there.
        Assert.Equal(3f, PanelDailyMission.KillEnemy);
        Assert.Equal(3f, PanelDailyMission.TotalStars);
        Assert.Equal(30f, PanelDailyMission.TimeOnlineMission);
    }

    private static void UnclaimedBonusOfferedAgain()
    {
        using var h = Scenario.FullGame(w =>
        {
            w.Settings.SetInt(SaveKeys.FirstTutorialDone, 1);
            w.Settings.SetString(SaveKeys.DailyBonus, "31:12:2025:3"); // claimed yesterday
            w.Settings.SetFloat(SaveKeys.KillEnemy, 9); // yesterday's progress
        });
        h.RunUntil("the daily bonus is offered", () => h.World.Find("PanelDailyBonus(Clone)") != null, 400);
        // The 9 kills saved the day before are gone, which shows that the change of day was
        // noticed before the panel came up.
        Assert.Equal(0f, PanelDailyMission.KillEnemy); // a new day: yesterday's counters are cleared once
        // Closes the bonus without claiming it, so the saved claim still names the day before. The
        // next offer meets the same condition and could clear the counters a second time.
        h.Key(Key.Escape);
        h.Seconds(10f);
        PanelDailyMission.KillEnemy += 2;
        int clock = Prefs.GetInt(SaveKeys.TimeOnline);
        Assert.True(clock >= 10);
        OpenSeasons(h);
        h.Key(Key.Escape); // back to the menu, which offers the bonus again
        h.RunUntil("the daily bonus is offered again", () => h.World.Find("PanelDailyBonus(Clone)") != null, 400);
        // Zero after the first clearing plus the 2 kills added since. A second clearing would give
        // 0, and would set back the two clocks checked next.
        Assert.Equal(2f, PanelDailyMission.KillEnemy);
        Assert.True(Prefs.GetInt(SaveKeys.TimeOnline) >= clock);
        Assert.True(Prefs.GetFloat(SaveKeys.TimeOnlineMission) >= 10);
    }

    // ---------------------------------------------------------------- seasons at their full length

    private static void FullPellorSeasonList()
    {
        using var h = Menu(w =>
        {
            // The first 24 of season 1's 30 levels are done, with stars in the pattern 1, 2, 3, so
            // the stars, the furthest level and the chests can all be told from the numbers below.
            w.Settings.SetInt(SaveKeys.CompleteLevelFromSeason(1), 24);
            w.Settings.SetInt(SaveKeys.UnlockSeason(1), 1);
            for (int i = 0; i < 24; i++) w.Settings.SetInt(SaveKeys.StarLevel(1, i), i % 3 + 1);
        }, assets: FullSeasonsAssets.Folder);
        OpenSeasons(h);
        var card = h.World.Find("BtnSeason2")!.GetComponent<SeasonButton>()!;
        Assert.Equal("48/90", card.LabelStars!.Text); // 8 x (1 + 2 + 3)
        Assert.Equal(60, card.StarsToUnlock); // two thirds of season 1's 90 stars
        // The demands rise along the cards: 60, then 135, then 210, a step of 75 for each of the
        // last two.
        Assert.Equal(135, h.World.Find("BtnSeason3")!.GetComponent<SeasonButton>()!.StarsToUnlock);
        Assert.Equal(210, h.World.Find("BtnSeason4")!.GetComponent<SeasonButton>()!.StarsToUnlock);
        h.Tap("BtnSeason2");
        h.Seconds(1.5f);
        var panel = PanelChooseLevel.Instance!;
        Assert.Equal(3, panel.PageCount);
        // Pages count from 0 with ten levels each: (25 - 1) / 10 = 2, the third and last page.
        Assert.Equal(2, panel.CenteredPage); // level 25 is the furthest open one
        Assert.Equal("48/90", h.World.Find("LabelSeasonStars")!.GetComponent<Boomtoss.Engine.Ui.UiLabel>()!.Text);
        foreach (int n in new[] { 10, 20, 30 })
            Assert.NotNull(h.World.Find("BtnLevel" + n)!.GetComponent<LevelButton>()!.Treasure);
        Assert.Null(h.World.Find("BtnLevel15")!.GetComponent<LevelButton>()!.Treasure);
        // Level 20 lies within the 24 completed, so its chest is open; level 30 does not, so its
        // chest is closed.
        Assert.Equal("ui/chest_open", h.World.Find("BtnLevel20")!.GetComponent<LevelButton>()!.Treasure!.SpriteName);
        Assert.Equal("ui/chest_closed", h.World.Find("BtnLevel30")!.GetComponent<LevelButton>()!.Treasure!.SpriteName);
        // Unlocking goes one past the completed count: 24 + 1 = 25 is open and 26 is not.
        Assert.True(h.World.Find("BtnLevel25")!.GetComponent<LevelButton>()!.Unlocked);
        Assert.False(h.World.Find("BtnLevel26")!.GetComponent<LevelButton>()!.Unlocked);
        h.Key(Key.Left);
        h.Seconds(1f);
        Assert.Equal(1, panel.CenteredPage);
    }

    private static void FullRuffWingList()
    {
        using var h = Menu(w =>
        {
            w.Settings.SetInt(SaveKeys.LevelsCleared, 50);
            // Every one of the 100 levels is completed, so there is no next level to open at. The
            // list has to stop at its last page, index 9, and not look for level 101.
            w.Settings.SetInt(SaveKeys.CompleteLevelFromSeason(4), 100);
        }, assets: FullSeasonsAssets.Folder);
        h.Tap("BtnModeRuffWing");
        h.Seconds(1f);
        h.Tap("BtnModeRuffWing");
        h.Seconds(2f);
        var panel = PanelChooseLevel.Instance!;
        Assert.Equal(100, panel.LevelCount);
        Assert.Equal(10, panel.PageCount);
        Assert.Equal(9, panel.CenteredPage);
        Assert.NotNull(h.World.Find("BtnLevel100"));
        Assert.Null(h.World.Find("BtnLevel100")!.GetComponent<LevelButton>()!.Treasure); // no bosses in this mode
        // Dots are counted by ActiveSelf, so a dot that exists but is hidden does not add to the
        // ten.
        Assert.Equal(10, panel.PageDots.Count(d => d!.ActiveSelf));
    }

    private static void BossChestEveryTenth()
    {
        using var h = WonAt(GameplayDirector.GameType.Pellor, 2, 20, FullSeasonsAssets.Folder);
        var director = GameplayDirector.Instance!;
        Assert.True(LevelReferee.Instance!.BossKilled);
        ScreenNavigator.Instance!.ShowPanelTreasureReward();
        h.Ticks(1);
        // Changes just the level number and draws again on the same chest, so AfterBoss must be
        // worked out anew on each draw. Level 25 is the counter-example (25 is not a multiple of
        // 10), and 30 makes sure that the season's last level is not left out.
        foreach (var (level, boss) in new[] { (10, true), (20, true), (25, false), (30, true) })
        {
            director.CurrentLevel = level;
            TreasureReward.Instance!.DrawPrize();
            Assert.Equal(boss, TreasureReward.Instance.AfterBoss);
        }
    }
}
