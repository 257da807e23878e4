/*
 * Checks how a LevelReferee sets up a level, counts bombs, decides win or loss and stores the
 * result. Tests write any saved values into Prefs, then call StartLevel, which returns the referee
 * of the new level, and drive it by spending bombs, killing enemies and letting game time pass.
 * Results are read from the referee, from static flags on GameplayDirector and from Prefs. Panels
 * follow a decision with a delay, about 3 s after a win and 1 s after a loss, so flags are checked
 * at once and panel requests later.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Tests.Harness;
using Xunit;
using GameType = Boomtoss.Game.Play.GameplayDirector.GameType;

namespace Boomtoss.Tests.Rules;

public sealed class LevelRefereeTests
{
    /// <summary>
    /// Pellor takes its background from the zero-based season, so season 3 shows BGss4, and the
    /// higher levels (6 and 30 here) use the b pictures. RuffWing goes by level number instead; its
    /// rows sit on both sides of the changes at 25/26 and 75/76.
    /// </summary>
    [Theory]
    [InlineData(GameType.Pellor, 0, 4, "BGss1", true, "bg/ss1")]
    [InlineData(GameType.Pellor, 3, 4, "BGss4", true, "bg/ss4")]
    [InlineData(GameType.Pellor, 1, 6, "BGss2", true, "bg/ss2b")]
    [InlineData(GameType.Pellor, 2, 30, "BGss3", true, "bg/ss3b")]
    [InlineData(GameType.RuffWing, 4, 25, "BGss3", false, "bg/ss3")]
    [InlineData(GameType.RuffWing, 4, 26, "BGss2", false, "bg/ss2b")]
    [InlineData(GameType.RuffWing, 4, 75, "BGss1", false, "bg/ss1")]
    [InlineData(GameType.RuffWing, 4, 76, "BGss4", false, "bg/ss4b")]
    [InlineData(GameType.Puzzle, 5, 4, "BGPuzzle", true, "bg/puzzle")]
    public void Level_start_picks_background_walls_and_camera_by_type_and_season(GameType type, int season, int level, string background, bool floorSolid, string art)
    {
        using var play = Scenario.GameplayScene();
        var world = play.World;
        var director = play.Game;

        var lc = play.StartLevel(type, season, level);

        var backgrounds = new[] { director.BackgroundMenu!, director.BackgroundSeason1!, director.BackgroundSeason2!, director.BackgroundSeason3!, director.BackgroundSeason4!, director.BackgroundRuffWing!, director.BackgroundPuzzle! };
        var shown = Assert.Single(backgrounds, b => b.ActiveSelf);
        Assert.Equal(background, shown.Name);
        // Colliders are enabled in the Pellor and Puzzle rows and disabled for RuffWing. Inactive
        // children are included, so a hidden collider in the wrong state fails too.
        foreach (var c in world.Find(background)!.GetComponentsInChildren<Collider2D>(includeInactive: true))
            Assert.Equal(floorSolid, c.Enabled);
        // the stage's three layers all come from the same picture set
        var layers = shown.GetComponentsInChildren<Boomtoss.Engine.Rendering.SpriteRenderer>(includeInactive: true)
            .Where(r => r.SceneObject.Name is "sky" or "far" or "near").Select(r => r.Sprite).ToArray();
        // The comparison is ordered, so the layers must also come out of the tree as sky, far,
        // near.
        Assert.Equal(new[] { art + "/sky", art + "/far", art + "/near" }, layers);
        for (int s = 0; s < director.SeasonWalls.Length; s++)
            Assert.Equal(type == GameType.Pellor && s == season, director.SeasonWalls[s]!.ActiveSelf);
        Assert.Equal(type == GameType.RuffWing, director.Smoke!.ActiveSelf);
        Assert.True(GameplayDirector.InLevel);
        Assert.Equal((season, level), (lc.Season, lc.Level));
        // Despite its name, BossKilled starts true on every tenth Pellor level and means that a
        // boss is still to be beaten; the boss's death sets it to false.
        Assert.Equal(type == GameType.Pellor && level % 10 == 0, lc.BossKilled);
    }

    /// <summary>
    /// In each row the three colours add up to the total, for example 3 + 3 + 4 = 10 for character
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 2, 3, 3)]
    [InlineData(1, 10, 3, 3, 4)]
    [InlineData(2, 12, 4, 4, 4)]
    [InlineData(3, 14, 4, 4, 6)]
    public void Bomb_budget_follows_the_chosen_character(int character, int total, int red, int yellow, int blue)
    {
        using var play = Scenario.GameplayScene();
        Prefs.SetInt(SaveKeys.ChoosingCharacter, character);

        var lc = play.StartLevel(GameType.RuffWing, 4, 1);

        Assert.Equal((total, total, red, yellow, blue), (lc.BombBudget, lc.BombsLeft, lc.RedBombsLeft, lc.YellowBombsLeft, lc.BlueBombsLeft));
    }

    [Fact]
    public void Cannon_throws_spend_the_selected_colour_and_other_modes_only_the_total()
    {
        using var play = Scenario.GameplayScene();

        var cannon = play.StartLevel(GameType.RuffWing, 4, 1);
        play.Game.CannonColour = 2;
        cannon.SpendBomb();
        play.Game.CannonColour = 0;
        cannon.SpendBomb();
        // From 8 bombs (2 red, 3 yellow, 3 blue), one blue and one red throw leave 6, split 1, 3
        // and 2.
        Assert.Equal((6, 1, 3, 2), (cannon.BombsLeft, cannon.RedBombsLeft, cannon.YellowBombsLeft, cannon.BlueBombsLeft));

        var pellor = play.StartLevel(GameType.Pellor, 0, 1);
        // Red is selected here too, yet the red count has to stay at 2, because a Pellor throw
        // lowers the total alone.
        play.Game.CannonColour = 0;
        pellor.SpendBomb();
        Assert.Equal((7, 2, 3, 3), (pellor.BombsLeft, pellor.RedBombsLeft, pellor.YellowBombsLeft, pellor.BlueBombsLeft));
    }

    /// <summary>
    /// With 8 bombs, 6 or more left give three stars, 5 or 4 give two, and 3 or fewer give one. So
    /// 3 throws leave 5 and earn two stars. With UsedItem set, even a win without a throw earns
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0, false, 3)]
    [InlineData(2, false, 3)]
    [InlineData(3, false, 2)]
    [InlineData(4, false, 2)]
    [InlineData(5, false, 1)]
    [InlineData(8, false, 1)]
    [InlineData(0, true, 1)]
    [InlineData(2, true, 1)]
    public void Stars_come_from_the_bombs_left_and_a_rescue_caps_them_at_one(int throws, bool usedItem, int stars)
    {
        using var play = Scenario.GameplayScene();
        var lc = play.StartLevel(GameType.Pellor, 1, 4);
        lc.UsedItem = usedItem;

        play.WinAfter(lc, throws);

        Assert.Equal(stars, lc.Stars);
        // The level index in the key is zero-based: level 4 is stored under StarLevel3.
        Assert.Equal(stars, Prefs.GetInt("Season1StarLevel3"));
        Assert.True(GameplayDirector.Won);
        Assert.True(GameplayDirector.ResultDecided);
    }

    /// <summary>
    /// A result is saved when it has more stars than the stored one, and its whole count is added,
    /// not the gain: with 1 star stored, a win after 3 throws earns 2, and the total goes from 10
    /// to 12.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, false)] // same result
    [InlineData(3, 5, 3, false)] // worse
    [InlineData(2, 5, 2, false)] // worse
    [InlineData(1, 3, 2, true)]  // better: 2 stars
    [InlineData(2, 2, 3, true)]  // better: 3 stars
    [InlineData(0, 4, 2, true)]  // first clear
    public void Only_a_better_result_is_saved_and_it_adds_its_whole_star_count(int stored, int throws, int savedAfter, bool rises)
    {
        using var play = Scenario.GameplayScene();
        Prefs.SetInt("Season0StarLevel5", stored);
        Prefs.SetInt("IndexStar", 10);
        Prefs.SetFloat("Tongsao", 4);
        Prefs.SetInt("Clearlevel", 5);
        var lc = play.StartLevel(GameType.Pellor, 0, 6);

        play.WinAfter(lc, throws);

        int added = rises ? savedAfter : 0;
        Assert.Equal(savedAfter, Prefs.GetInt("Season0StarLevel5"));
        Assert.Equal(10 + added, DataManager.StarTotal);
        Assert.Equal(4f + added, PanelDailyMission.TotalStars);
        Assert.Equal(rises ? 6 : 5, GameplayDirector.LevelsUnlocked);
    }

    [Fact]
    public void First_clear_pays_full_coins_and_every_later_play_pays_three_tenths()
    {
        using var play = Scenario.GameplayScene();

        var first = play.StartLevel(GameType.Pellor, 0, 3);
        Assert.Equal(1.0f, first.CoinMultiplier);
        // Six throws leave 2 bombs and earn one star, the lowest winning result, which is already
        // enough to cut the pay of the next play.
        play.WinAfter(first, 6);

        var replay = play.StartLevel(GameType.Pellor, 0, 3);
        Assert.NotSame(first, replay);
        Assert.Same(replay, LevelReferee.Instance);
        Assert.Equal(0.3f, replay.CoinMultiplier);

        var otherLevel = play.StartLevel(GameType.Pellor, 0, 4);
        Assert.Equal(1.0f, otherLevel.CoinMultiplier);
        play.Ticks(1);
        Assert.True(first.IsDestroyed);
        Assert.True(replay.IsDestroyed);
    }

    /// <summary>
    /// A report needs a level of at most 10 or a multiple of 5, and one not below the stored
    /// furthest. Equal still counts: 15 with 15 is sent, but 5 with 9 is not. The stored value
    /// becomes the larger of the two even when nothing is sent, as 11 with 0 shows.
    /// </summary>
    [Theory]
    [InlineData(GameType.Pellor, 0, 1, 0, "PellorSeason0-1", 1)]
    [InlineData(GameType.Pellor, 2, 10, 3, "PellorSeason2-10", 10)]
    [InlineData(GameType.Pellor, 0, 11, 0, null, 11)]
    [InlineData(GameType.Pellor, 3, 15, 15, "PellorSeason3-15", 15)]
    [InlineData(GameType.Pellor, 1, 20, 12, "PellorSeason1-20", 20)]
    [InlineData(GameType.Pellor, 0, 7, 9, null, 9)]
    [InlineData(GameType.Pellor, 0, 5, 9, null, 9)]
    [InlineData(GameType.Pellor, 0, 12, 12, null, 12)]
    [InlineData(GameType.RuffWing, 4, 25, 0, "RoridOvadu-25", 25)]
    [InlineData(GameType.Puzzle, 5, 30, 2, "ZadavoDezade-30", 30)]
    [InlineData(GameType.Puzzle, 5, 3, 0, "ZadavoDezade-3", 3)]
    public void Analytics_hear_of_levels_up_to_ten_and_every_fifth_when_not_behind_the_furthest(
        GameType type, int season, int level, int furthest, string? sent, int furthestAfter)
    {
        using var play = Scenario.GameplayScene();
        Prefs.SetInt("CompleteLevelFromSeason" + season, furthest);
        var lc = play.StartLevel(type, season, level);

        lc.SaveProgress();

        var reports = play.Log.Lines.Where(l => l.StartsWith("level complete: ", StringComparison.Ordinal)).ToList();
        if (sent == null) Assert.Empty(reports);
        else Assert.Equal("level complete: " + sent, Assert.Single(reports));
        Assert.Equal(furthestAfter, Prefs.GetInt("CompleteLevelFromSeason" + season));
    }

    [Fact]
    public void A_win_shows_the_victory_panel_after_three_seconds_and_ends_the_first_tutorial()
    {
        using var play = Scenario.GameplayScene();
        var lc = play.StartLevel(GameType.Pellor, 0, 1);

        play.WinAfter(lc, 1);
        // Two checks bracket the delay: nothing at 2.9 s, both changes by 3.05 s. Tut1 therefore
        // changes with the panel step, not at the win itself.
        play.Seconds(2.9f);
        Assert.NotEqual("PanelVictory", play.LastPanelRequest);
        Assert.Equal(0, Prefs.GetInt("Tut1"));
        play.Seconds(0.15f);

        Assert.Equal("PanelVictory", play.LastPanelRequest);
        Assert.Equal(1, Prefs.GetInt("Tut1"));
    }

    /// <summary>
    /// A dropped gift decides first, so the treasure is requested even while paused. Without a
    /// gift, an existing pause panel stops the request and it stays empty.
    /// </summary>
    [Theory]
    [InlineData(false, false, "PanelVictory")]
    [InlineData(true, false, "PanelTreasureReward")]
    [InlineData(true, true, "PanelTreasureReward")]
    [InlineData(false, true, "")]
    public void The_win_opens_the_treasure_after_a_gift_and_no_victory_panel_over_the_pause_screen(bool gift, bool paused, string request)
    {
        using var play = Scenario.GameplayScene();
        var world = play.World;
        var lc = play.StartLevel(GameType.Pellor, 0, 2);
        play.Game.GiftDropped = gift;
        if (paused) new SceneObject(world, "PanelPause").AddComponent<Boomtoss.Game.Screens.PanelPause>();

        play.WinAfter(lc, 2);
        play.Seconds(3.05f);

        Assert.Equal(request, play.LastPanelRequest);
    }

    [Fact]
    public void Boss_level_plays_the_boss_stage_after_the_last_enemy_and_is_won_only_when_the_boss_dies()
    {
        using var play = Scenario.GameplayScene();
        var world = play.World;
        world.Resources.Register(Scenario.BossTemplatePath, w =>
        {
            var o = new SceneObject(w, "Boss1RuffWing");
            o.AddComponent<Boomtoss.Game.Objects.Monster>();
            return o;
        });
        var lc = play.StartLevel(GameType.Pellor, 0, 20, Scenario.BossLevel);
        var bossSpawner = lc.Boss!;
        Assert.False(bossSpawner.ActiveSelf);
        var grunt = play.AddEnemy(lc);

        // From this kill on, the spawner is active at once, the banner is up by 1.05 s, the boss
        // exists by 2.05 s, and the banner is gone by 4.05 s.
        play.Kill(lc, grunt);

        Assert.True(bossSpawner.ActiveSelf);
        Assert.False(GameplayDirector.Won);
        play.Seconds(1.05f);
        Assert.NotNull(world.Find("PanelFinishHim(Clone)"));
        // IsThrowing is on although no bomb was thrown: the boss stage holds it during the banner
        // and must release it by the time the banner is gone.
        Assert.True(play.Player!.IsThrowing);
        lc.TestWin(); // a late death report while the banner is up starts no second stage
        play.Seconds(1.0f);
        var boss = Assert.Single(bossSpawner.GetComponentsInChildren<Boomtoss.Game.Objects.Monster>());
        if (!lc.LivingMonsters.Contains(boss)) lc.LivingMonsters.Add(boss); // a real monster joins the list on its own first frame
        play.Seconds(2.0f);
        Assert.Null(world.Find("PanelFinishHim(Clone)"));
        Assert.Single(world.EnumerateObjects(), o => o.Name == "Boss1RuffWing(Clone)");
        Assert.False(play.Player!.IsThrowing);
        // The boss still lives and BossKilled is still true, so neither a win nor saved progress
        // may exist yet.
        Assert.False(GameplayDirector.Won);
        Assert.NotEqual("PanelVictory", play.LastPanelRequest);
        Assert.Equal(0, Prefs.GetInt("CompleteLevelFromSeason0"));

        lc.BossKilled = false; // what the boss's death does
        play.Kill(lc, boss);
        Assert.True(GameplayDirector.Won);
        play.Seconds(3.05f);
        Assert.Equal("PanelVictory", play.LastPanelRequest);
        Assert.Equal(20, Prefs.GetInt("CompleteLevelFromSeason0"));
    }

    [Fact]
    public void The_boss_takes_three_hits_and_its_banner_goes_with_its_death()
    {
        using var play = Scenario.GameplayScene();
        var world = play.World;
        world.Resources.Register(Scenario.BossTemplatePath, w =>
        {
            var o = new SceneObject(w, "Boss1RuffWing");
            var enemy = o.AddComponent<Boomtoss.Game.Objects.Monster>();
            enemy.Boss = true;
            enemy.Health = 3;
            return o;
        });
        var lc = play.StartLevel(GameType.Pellor, 0, 10, Scenario.BossLevel);
        play.Kill(lc, play.AddEnemy(lc));
        play.Seconds(2.05f); // the banner is up (it would stay until 4 s) and the boss has arrived
        var boss = Assert.Single(lc.Boss!.GetComponentsInChildren<Boomtoss.Game.Objects.Monster>());
        Assert.NotNull(world.Find("PanelFinishHim(Clone)"));

        // With Health 3, two hits leave the boss alive and BossKilled true. The third kills it,
        // clears the flag and takes the banner away well before its usual 4 s.
        boss.Die(true);
        boss.Die(true);
        Assert.False(boss.IsDead);
        Assert.True(lc.BossKilled);
        Assert.NotNull(world.Find("PanelFinishHim(Clone)"));
        boss.Die(true);
        play.Ticks(1);

        Assert.True(boss.IsDead);
        Assert.False(lc.BossKilled);
        Assert.Null(world.Find("PanelFinishHim(Clone)"));
    }

    [Fact]
    public void Replaying_during_the_boss_banner_takes_the_banner_away_so_the_replay_can_reach_its_boss()
    {
        using var play = Scenario.GameplayScene();
        var world = play.World;
        var lc = play.StartLevel(GameType.Pellor, 0, 10, Scenario.BossLevel);
        play.Kill(lc, play.AddEnemy(lc));
        play.Seconds(1.05f);
        Assert.NotNull(world.Find("PanelFinishHim(Clone)"));

        // The banner has only just appeared, so its own timer can't be what removes it by the next
        // tick; starting the new level has to.
        var replay = play.StartLevel(GameType.Pellor, 0, 10, Scenario.BossLevel);
        play.Ticks(1);
        Assert.Null(world.Find("PanelFinishHim(Clone)"));

        play.Kill(replay, play.AddEnemy(replay));
        Assert.True(replay.Boss!.ActiveSelf);
    }

    [Fact]
    public void Running_out_of_bombs_with_no_enemy_left_is_no_loss()
    {
        using var play = Scenario.GameplayScene();
        var lc = play.StartLevel(GameType.Pellor, 0, 2);
        for (int i = 0; i < 8; i++) lc.SpendBomb();
        // A marker value: a loss sets Stars to 0, so a surviving 2 shows that TestLoss left the
        // result alone. The wait below outlasts the 1 s after which a defeat panel would come.
        lc.Stars = 2;

        lc.TestLoss();
        play.Seconds(1.5f);

        Assert.False(GameplayDirector.Lost);
        Assert.False(GameplayDirector.ResultDecided);
        Assert.Equal(2, lc.Stars);
        Assert.NotEqual("PanelLose", play.LastPanelRequest);
    }

    [Fact]
    public void A_loss_with_an_enemy_left_shows_the_defeat_panel_and_a_revive_refills_the_budget()
    {
        using var play = Scenario.GameplayScene();
        var lc = play.StartLevel(GameType.Pellor, 0, 2);
        var enemy = play.AddEnemy(lc);
        for (int i = 0; i < 8; i++) lc.SpendBomb();

        lc.TestLoss();
        Assert.True(GameplayDirector.Lost);
        Assert.True(GameplayDirector.ResultDecided);
        Assert.Equal(0, lc.Stars);
        play.Seconds(1.05f);
        Assert.Equal("PanelLose", play.LastPanelRequest);

        // Set by hand so that the test can see Revive clear it along with the result flags.
        GameplayDirector.Paused = true;
        lc.Revive();
        Assert.Equal(8, lc.BombsLeft);
        Assert.True(lc.UsedItem);
        Assert.True(GameplayDirector.InLevel);
        Assert.False(GameplayDirector.Paused || GameplayDirector.ResultDecided || GameplayDirector.Lost);

        // Nothing was thrown since the refill, so the bombs left would by themselves give three
        // stars.
        play.Kill(lc, enemy);
        Assert.Equal(1, lc.Stars); // a revived level is worth one star at most
    }

    [Fact]
    public void A_loss_after_the_win_is_refused()
    {
        using var play = Scenario.GameplayScene();
        var lc = play.StartLevel(GameType.Pellor, 0, 2);
        // Eight throws empty the budget, so with the late enemy the conditions for a loss are met
        // and the earlier win is what stands against it.
        play.WinAfter(lc, 8);
        play.AddEnemy(lc); // a late spawn

        lc.TestLoss();
        play.Seconds(3.05f);

        Assert.False(GameplayDirector.Lost);
        Assert.Equal("PanelVictory", play.LastPanelRequest);
    }

    /// <summary>
    /// A selected colour with bombs left is kept. Otherwise the first one left in the order red,
    /// yellow, blue is taken, not the fullest: from yellow, with 1 red and 3 blue, it goes to red.
    /// With none left the selection stays.
    /// </summary>
    [Theory]
    // selected colour (0 red, 1 yellow, 2 blue), red, yellow, blue left -> colour selected after the check
    [InlineData(0, 0, 2, 1, 1)]
    [InlineData(0, 0, 0, 1, 2)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0, 1, 0, 0, 0)]
    [InlineData(1, 1, 0, 3, 0)]
    [InlineData(1, 0, 0, 3, 2)]
    [InlineData(2, 2, 1, 0, 0)]
    [InlineData(2, 0, 1, 0, 1)]
    [InlineData(2, 0, 0, 0, 2)]
    public void Cannon_levels_switch_to_a_colour_that_is_left_when_the_selected_one_runs_out(int selected, int red, int yellow, int blue, int after)
    {
        using var play = Scenario.GameplayScene();
        var lc = play.StartLevel(GameType.RuffWing, 4, 3);
        (lc.RedBombsLeft, lc.YellowBombsLeft, lc.BlueBombsLeft) = (red, yellow, blue);
        play.Game.CannonColour = selected;
        // IsThrowing must still be set just after the colour changes at 0.5 s, and both flags are
        // cleared by 0.75 s, so the player is freed after the switch and not before it.
        play.Player!.IsThrowing = play.Player!.CannonBusy = true;

        lc.TestLossAfter(0.5f);
        play.Seconds(0.45f);
        Assert.Equal(selected, play.Game.CannonColour);
        play.Seconds(0.1f);
        Assert.Equal(after, play.Game.CannonColour);
        Assert.True(play.Player!.IsThrowing);
        play.Seconds(0.2f);
        Assert.False(play.Player!.IsThrowing || play.Player!.CannonBusy);
    }

    [Fact]
    public void Throwing_the_last_red_bomb_moves_the_selection_to_yellow()
    {
        using var play = Scenario.GameplayScene();
        var lc = play.StartLevel(GameType.RuffWing, 4, 3);
        play.Game.CannonColour = 0;

        // The level starts with 2 red bombs: the first throw leaves 1 and the selection stays, the
        // second leaves 0 and it moves to yellow. Each throw is spent before its check, which goes
        // by the counts that are left.
        lc.SpendBomb();
        lc.TestLossAfter(0.1f);
        play.Seconds(0.2f);
        Assert.Equal(0, play.Game.CannonColour);
        lc.SpendBomb();
        lc.TestLossAfter(0.1f);
        play.Seconds(0.2f);

        Assert.Equal(1, play.Game.CannonColour);
    }
}
