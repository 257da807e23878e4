/*
 * Tests the coin balance and the counter that displays it. Make saves a balance, builds a
 * CoinManager with a label and a counter to shake, and hands them back after one tick. The tests
 * then spend or add coins, comparing the stored balance, which changes at once, with the label and
 * the shake, which play out over the following ticks.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Progression;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Screens;

public sealed class CoinManagerTests
{
    /// <summary>
    /// The balance is saved before the manager exists so that its first tick picks it up. The
    /// caller owns the returned Scenario and must dispose it.
    /// </summary>
    private static (Scenario h, CoinManager cm, UiLabel label, SceneObject counter) Make(float balance)
    {
        var h = new Scenario();
        Prefs.SetFloat(SaveKeys.Coin, balance);
        var counter = new SceneObject(h.World, "CoinBar");
        counter.Transform.LocalPosition = new Vector3(800, 500, 0);
        var label = counter.AddComponent<UiLabel>();
        var cm = new SceneObject(h.World, "CoinManager").AddComponent<CoinManager>();
        cm.LabelCurrentCoin = label;
        cm.ShakenCamera = counter;
        h.Ticks(1);
        return (h, cm, label, counter);
    }

    [Fact]
    public void Spending_stores_the_new_balance_and_counts_the_label_down_to_it()
    {
        var (h, cm, label, _) = Make(250);
        using var _h = h;
        Assert.Equal("250", label.Text);
        cm.AddCoin(-100, 0.5f);
        Assert.Equal(150f, CoinManager.Coin);
        h.Seconds(0.25f);
        // Halfway through the half-second count the label must lie strictly between 150 and 250.
        Assert.InRange(int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture), 151, 249);
        h.Seconds(0.4f);
        Assert.Equal("150", label.Text);
    }

    [Fact]
    public void Two_rewards_in_the_same_second_both_reach_the_balance()
    {
        var (h, cm, _, _) = Make(0);
        using var _h = h;
        cm.AddCoin(40, 0.5f);
        h.Ticks(5);
        // Five ticks in, the first half-second count is still running, so the second reward must
        // add to its target, giving 100, and not replace it.
        cm.AddCoin(60, 1f);
        Assert.Equal(100f, CoinManager.Coin);
        Assert.Equal(100, cm.CurrentCoin);
    }

    /// <summary>
    /// One coin short, exactly enough, and an empty balance: a price equal to the balance is
    /// covered.
    /// </summary>
    [Theory]
    [InlineData(99, 100, false)]
    [InlineData(100, 100, true)]
    [InlineData(0, 80, false)]
    public void A_purchase_spends_only_what_the_balance_covers_and_shakes_otherwise(float balance, int price, bool bought)
    {
        var (h, cm, _, counter) = Make(balance);
        using var _h = h;
        Assert.Equal(bought, CoinManager.TrySpend(price, 0.5f));
        Assert.Equal(bought ? balance - price : balance, CoinManager.Coin);
        Assert.True(CoinManager.Coin >= 0);
        Assert.Equal(!bought, cm.ShouldShake);
        if (bought) return;
        h.Ticks(2);
        Assert.NotEqual(new Vector3(800, 500, 0), counter.Transform.LocalPosition);
        // The shake must end by itself and put the counter back exactly, or repeated refusals
        // would make it drift.
        h.Seconds(0.3f);
        Assert.False(cm.ShouldShake);
        Assert.Equal(new Vector3(800, 500, 0), counter.Transform.LocalPosition);
    }

    [Fact]
    public void A_second_coin_manager_removes_itself()
    {
        var (h, cm, _, _) = Make(0);
        using var _h = h;
        var second = new SceneObject(h.World, "Second").AddComponent<CoinManager>();
        h.Ticks(1);
        Assert.Same(cm, CoinManager.Instance);
        Assert.True(second.IsDestroyed);
    }
}
