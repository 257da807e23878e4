/*
 * Checks what the result panel pays, when it pays and how its stars and buttons come in. WonLevel
 * plays into the first level, plants known reward figures and opens the victory panel; the tests
 * then step through its timeline of stars, total and count-up, and read the balance from
 * CoinManager. Leaving, or earning the x5, at different points on that timeline must neither pay
 * twice nor miss the agreed sum. The losing side uses the same PanelResult type, which matters
 * wherever a test looks the panel up.
 */
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Screens;

public sealed class ResultPanelTests
{
    /// <summary>The first-run level 1 with a known reward: 30 for hits, 20 for kills, 3 bombs left at 20 each.</summary>
    private static Scenario WonLevel(float tisocoin = 1f, int stars = 3)
    {
        var h = Scenario.FullGame();
        h.RunUntil("the level is set up", () => LevelReferee.Instance != null && PanelHud.Instance != null, 60);
        h.Seconds(0.5f);
        var director = GameplayDirector.Instance!;
        var level = LevelReferee.Instance!;
        // These figures must be in place before ShowPanelVictory, since the panel works out its
        // reward from them. With the multiplier at 1 they give 30 + 20 + 3 x 20 = 110.
        director.ShotCoins = 30;
        director.KillCoins = 20;
        director.CoinsPerBombLeft = 20;
        level.BombsLeft = 3;
        level.CoinMultiplier = tisocoin;
        level.Stars = stars;
        ScreenNavigator.Instance!.ShowPanelVictory();
        h.Ticks(1);
        return h;
    }

    private static PanelResult Win(Scenario h) => h.World.FindObjectOfType<PanelResult>()!;

    [Theory]
    [InlineData("before")]
    [InlineData("after")]
    public void Five_times_the_base_is_paid_in_total_whenever_the_x5_is_earned(string when)
    {
        using var h = WonLevel();
        const int baseReward = 30 + 20 + 60;
        // At 1 s nothing has been paid, so the whole 550 is still to come. In the other case the
        // count-up has finished, and the bonus may add only what is missing from five times 110.
        if (when == "before") { h.Seconds(1f); Win(h).OnX5Rewarded(); }
        h.Seconds(4.5f);
        if (when == "after") { Assert.True(Win(h).CountDone); Win(h).OnX5Rewarded(); }
        h.Seconds(1f);
        Assert.Equal(5f * baseReward, CoinManager.Coin);
        Assert.Equal(5f * baseReward, PanelDailyMission.GoldEarned);
        Assert.False(h.Button("ButtonX5").IsEnabled);
        // A second reward callback must change nothing, even though the button is already
        // disabled.
        Win(h).OnX5Rewarded();
        Assert.Equal(5f * baseReward, CoinManager.Coin);
    }

    [Theory]
    [InlineData("BtnHomeVictory", 110)]
    [InlineData("BtnReplayVictory", 110)]
    [InlineData("BtnNextVictory", 110)]
    [InlineData("BtnBackToLevelVictory", 0)]
    public void Leaving_before_the_total_shows_pays_the_base_once_except_back_to_levels(string button, int paid)
    {
        // one star: its buttons are in by 1.9 s, before the total at 2.2 s
        using var h = WonLevel(stars: 1);
        h.Seconds(1.9f);
        Assert.False(Win(h).CoinsAdded);
        h.Tap(button);
        // Waits well past the moment when the count-up would have paid, so a second payment would
        // show as 220 instead of 110.
        h.Seconds(5f);
        Assert.Equal((float)paid, CoinManager.Coin);
    }

    [Fact]
    public void Leaving_between_the_total_and_the_payment_pays_nothing_more_than_the_count_up()
    {
        using var h = WonLevel();
        // CoinsAdded turns true when the total shows, which is before the coins reach the balance.
        // From then on leaving no longer pays the base itself, and the payment still pending goes
        // with the panel, so the balance stays at 0.
        h.RunUntil("the total shows", () => Win(h).CoinsAdded, 400);
        h.Tap("BtnHomeVictory");
        h.Seconds(3f);
        Assert.Equal(0f, CoinManager.Coin);
    }

    [Fact]
    public void The_payment_is_one_cut_of_the_whole_sum_while_the_lines_are_cut_one_by_one()
    {
        // 0.3 x 7 = 2.1, 0.3 x 5 = 1.5, 0.3 x 1 x 3 = 0.9: the lines show 2 + 1 + 0 = 3, the payment is int(4.5) = 4
        Assert.Equal((2, 1, 0), PanelResult.RewardLines(0.3f, 7, 5, 1, 3));
        Assert.Equal(4, PanelResult.RewardPaid(0.3f, 7, 5, 1, 3));
        // These amounts come out whole under either way of cutting, so this part shows that the
        // panel pays from the level's own figures; the rounding is settled by the two checks
        // above.
        using var h = WonLevel(tisocoin: 0.3f);
        h.Seconds(5f);
        Assert.Equal(33f, CoinManager.Coin); // int(9 + 6 + 18) from 30, 20 and 3 x 20
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_stars_of_the_rating_appear_one_by_one(int stars)
    {
        using var h = WonLevel(stars: stars);
        var win = Win(h);
        h.Seconds(1.1f);
        Assert.True(win.StarFrame!.ActiveSelf);
        for (int i = 0; i < 3; i++)
        {
            // Star i is checked at about 1.4, 1.7 and 2.0 s. For a rating of 2 the third must
            // still be hidden at the last check.
            h.Seconds(0.3f);
            Assert.Equal(i < stars, win.Star[i]!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_victory_buttons_pop_in_only_after_the_last_star(int stars)
    {
        using var h = WonLevel(stars: stars);
        var win = Win(h);
        string[] buttons = { "ButtonX5", "BtnKeepReplay", "BtnHomeVictory", "BtnBackToLevelVictory", "BtnReplayVictory", "BtnNextVictory" };
        var objects = buttons.Select(name => h.World.Find(name)!).ToArray();
        // -1 stands for not seen yet. Each tick is sampled before the world advances, and a button
        // may share its first tick with the last star but not come earlier.
        int lastStarTick = -1, firstButtonTick = -1;
        for (int tick = 0; tick < 180; tick++)
        {
            if (stars > 0 && lastStarTick < 0 && win.Star[stars - 1]!.ActiveSelf) lastStarTick = tick;
            // A button counts as showing only when it is active and has grown above zero size,
            // because it can be active while still scaled to nothing.
            if (firstButtonTick < 0 && objects.Any(o => o.ActiveInHierarchy && o.Transform.LocalScale.X > 0)) firstButtonTick = tick;
            h.Ticks(1);
        }
        Assert.True(firstButtonTick >= 0, "the buttons never showed");
        if (stars > 0) Assert.True(lastStarTick >= 0 && firstButtonTick >= lastStarTick, $"a button showed at tick {firstButtonTick}, the last star at {lastStarTick}");
        h.Seconds(0.5f);
        Assert.All(objects, o => Assert.Equal(1f, o.Transform.LocalScale.X, 2));
    }

    [Fact]
    public void Revive_for_coins_with_too_few_coins_looks_unpayable_and_only_shakes()
    {
        using var h = WonLevel();
        // Removes the victory panel at once, before it can pay into the balance and so that later
        // lookups find only the losing panel.
        Win(h).SceneObject.DestroyImmediate();
        Prefs.SetFloat(SaveKeys.Coin, 499);
        LevelReferee.Instance!.Stars = 0;
        ScreenNavigator.Instance!.ShowPanelLose();
        h.Seconds(3.2f);
        var price = h.World.FindObjectOfType<PanelResult>()!.BtnReviveWithCoin!.GetComponent<Boomtoss.Engine.Ui.UiSprite>()!;
        Assert.Equal("ui/button_grey", price.SpriteName); // shown as unpayable before the press
        h.Tap("BtnReviveWithCoin");
        Assert.Equal(499f, CoinManager.Coin);
        Assert.True(CoinManager.Instance!.ShouldShake);
        Assert.NotNull(h.World.FindObjectOfType<PanelResult>());
        // The balance rises to exactly the price of 500 while the panel is open, so the press has
        // to look at the coins again rather than trust the grey look chosen earlier.
        Prefs.SetFloat(SaveKeys.Coin, 500);
        h.Tap("BtnReviveWithCoin");
        h.Ticks(1);
        Assert.Null(h.World.FindObjectOfType<PanelResult>());
        Assert.Equal(0f, CoinManager.Coin);
    }
}
