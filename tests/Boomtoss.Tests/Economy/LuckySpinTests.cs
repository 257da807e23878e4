/*
 * Checks the lucky spin from price to prize. A coin spin takes its price at once, hides the spin
 * and back buttons and runs the highlight; the prize panel follows, then after a delay the claim
 * button, and the claim credits the slot and brings the spin buttons back. GiatienquaySpin holds
 * the price step, 100 coins each, and rises to 5. The waits in the tests follow that order, so a
 * longer delay in the panel means longer waits here.
 */
using Boomtoss.Game.Economy;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Economy;

public sealed class LuckySpinTests
{
    [Fact]
    public void Coin_spins_cost_100_to_500_through_a_day_then_stay_at_500()
    {
        using var w = Scenario.Meta();
        w.World.Settings.SetFloat("Coin", 5000);
        var spin = w.Open(MetaPanels.LuckySpinPath).GetComponent<LuckySpin>()!;
        Assert.Equal("100", spin.PriceLabel!.Text);
        var paid = new List<float>();
        for (int i = 0; i < 7; i++)
        {
            float before = w.Float("Coin");
            spin.SpinWithCoin();
            // Measured straight after the spin starts, before any prize can blur the difference.
            paid.Add(before - w.Float("Coin"));
            // Covers the highlight run plus the delay before the claim button appears; the 2.1
            // seconds after the claim cover a coin prize, which holds the spin buttons back
            // longest.
            w.Seconds(LuckySpin.RunSeconds(spin.Treasure.Count) + 2.5f);
            spin.BtnClaimReward();
            w.Seconds(2.1f);
            w.World.Settings.SetFloat("Coin", 5000); // prizes aside, only the prices matter here
        }
        Assert.Equal(new float[] { 100, 200, 300, 400, 500, 500, 500 }, paid);
        Assert.Equal("500", spin.PriceLabel.Text);
        Assert.Equal(5, w.Int("GiatienquaySpin"));
    }

    [Fact]
    public void A_coin_spin_the_player_cannot_afford_changes_nothing()
    {
        using var w = Scenario.Meta();
        // One coin short of the first price, so neither the balance nor the price step may move.
        w.World.Settings.SetFloat("Coin", 99);
        var spin = w.Open(MetaPanels.LuckySpinPath).GetComponent<LuckySpin>()!;
        spin.SpinWithCoin();
        Assert.False(spin.Spinning);
        Assert.Equal(99f, w.Float("Coin"));
        Assert.Equal(1, w.Int("GiatienquaySpin"));
    }

    [Theory]
    [InlineData(168, "ui/button_grey")]
    [InlineData(200, "ui/button_orange")]
    public void The_coin_spin_button_is_grey_while_the_coins_fall_short_of_the_price(float coins, string sprite)
    {
        using var w = Scenario.Meta();
        w.World.Settings.SetFloat("Coin", coins);
        // Step 2 makes the price 200, so 168 falls short and 200 is the exact amount that must
        // already count as enough.
        w.World.Settings.SetInt("GiatienquaySpin", 2);
        var spin = w.Open(MetaPanels.LuckySpinPath).GetComponent<LuckySpin>()!;
        Assert.Equal("200", spin.PriceLabel!.Text);
        Assert.Equal(sprite, spin.BtnSpinCoin!.GetComponent<Boomtoss.Engine.Ui.UiSprite>()!.SpriteName);
    }

    /// <summary>
    /// The running sums are 40, 70, 90 and 100. A draw of 39 stays in slot 0, 40 moves on to slot 1
    /// and 70 to slot 2; 100 equals the total, has no next slot and stays in slot 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(39, 0)]
    [InlineData(40, 1)] // a draw equal to a running sum goes to the next slot
    [InlineData(41, 1)]
    [InlineData(70, 2)]
    [InlineData(99, 3)]
    [InlineData(100, 3)]
    public void The_draw_walks_the_running_sums_of_the_weights(int r, int slot)
    {
        Assert.Equal(slot, LuckySpin.Draw(new[] { 40, 30, 20, 10 }, r, previous: -1));
    }

    /// <summary>
    /// The weights add up to 30, so 31 lands in no slot and the previous value comes back
    /// unchanged.
    /// </summary>
    [Fact]
    public void A_draw_past_the_total_weight_keeps_the_previous_winner()
    {
        Assert.Equal(5, LuckySpin.Draw(new[] { 10, 20 }, 31, previous: 5));
    }

    [Fact]
    public void The_highlight_runs_three_times_over_every_slot_then_shows_the_prize()
    {
        using var w = Scenario.Meta();
        var spin = w.Open(MetaPanels.LuckySpinPath).GetComponent<LuckySpin>()!;
        w.World.Settings.SetFloat("Coin", 100);
        spin.SpinWithCoin();
        Assert.False(spin.GroupBtnSpin!.ActiveSelf);
        Assert.False(spin.BtnBack!.ActiveSelf);
        float run = LuckySpin.RunSeconds(spin.Treasure.Count);
        // Three rounds of 8 slots at 0.15 seconds each make 3.6 seconds. The checks stand at 3.5,
        // still spinning, and at 3.9, stopped with the prize shown.
        Assert.Equal(3 * 8 * 0.15f, run, 3);
        w.Seconds(run - 0.1f);
        Assert.True(spin.Spinning);
        Assert.False(spin.PrizePanel!.ActiveSelf);
        w.Seconds(0.4f);
        Assert.False(spin.Spinning);
        Assert.True(spin.PrizePanel.ActiveSelf);
        Assert.True(spin.Treasure[spin.WonSlot].HighLight!.ActiveSelf);
        Assert.False(spin.BtnClaim!.ActiveSelf);
        w.Seconds(2.1f);
        Assert.True(spin.BtnClaim.ActiveSelf);
        Assert.False(spin.BtnBack.ActiveSelf); // no leaving before the claim
    }

    [Theory]
    [InlineData(LuckySpinSlot.Type.Gold, 300, 300, 0, 0, 0)]
    [InlineData(LuckySpinSlot.Type.AimDots, 2, 0, 2, 0, 0)]
    [InlineData(LuckySpinSlot.Type.Airstrikes, 1, 0, 0, 1, 0)]
    [InlineData(LuckySpinSlot.Type.Grenade, 3, 0, 0, 0, 3)]
    [InlineData(LuckySpinSlot.Type.Combo, 2, 0, 2, 2, 0)]
    public void A_claim_credits_the_winning_slot_by_its_kind(LuckySpinSlot.Type type, int num, float coins, int aimDots, int airstrikes, int grenades)
    {
        using var w = Scenario.Meta();
        var spin = w.Open(MetaPanels.LuckySpinPath).GetComponent<LuckySpin>()!;
        var slot = spin.Treasure[0];
        slot.Types = type;
        slot.Amount = num;
        // The winner is set by hand, which keeps the random draw out of the test. The spin buttons
        // are hidden as a real spin would leave them, so that their return can be seen.
        spin.TreasureReward = slot;
        spin.GroupBtnSpin!.SetActive(false);
        spin.BtnClaimReward();
        Assert.Equal(coins, w.Float("Coin"));
        Assert.Equal(aimDots, w.Int("indexTam"));
        Assert.Equal(airstrikes, w.Int("indexTenlua"));
        Assert.Equal(grenades, w.Int("indexGrenade"));
        w.Ticks(2);
        // a coin prize stays on show a moment longer while the coins fly
        Assert.Equal(type != LuckySpinSlot.Type.Gold, spin.GroupBtnSpin.ActiveSelf);
        // By now the buttons must be back for every kind, the coin prize included.
        w.Seconds(2.1f);
        Assert.True(spin.GroupBtnSpin.ActiveSelf);
    }
}
