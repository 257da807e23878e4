/*
 * Checks the treasure chest, from the draw of a prize to its payment into the store. The draw is
 * tested as a plain function of level kind and number. The claims use a chest that is given a
 * fixed prize and has had time to open, so that no random draw decides the amounts.
 */
using Boomtoss.Game.Economy;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Economy;

public sealed class TreasureTests
{
    /// <summary>
    /// 45 and 46 stand on the two sides of a boundary in the ordinary table, and 1 and 100 are the
    /// lowest and highest numbers tried.
    /// </summary>
    [Theory]
    [InlineData(false, 46, TreasurePrize.CoinsSmall, 100, 5)]
    [InlineData(false, 45, TreasurePrize.CoinsBig, 250, 3)]
    [InlineData(false, 5, TreasurePrize.Airstrikes, 1, 2)]
    [InlineData(false, 100, TreasurePrize.CoinsSmall, 50, 10)]
    [InlineData(true, 63, TreasurePrize.CoinsBig, 250, 3)]
    [InlineData(true, 80, TreasurePrize.AimingDots, 3, 2)]
    [InlineData(true, 1, TreasurePrize.CoinsSmall, 150, 5)]
    public void The_draw_picks_the_row_of_its_level_kind(bool boss, int r, int id, int amount, int multiplier)
    {
        var p = TreasurePrize.Pick(boss, r);
        Assert.Equal((id, amount, multiplier), (p.Id, p.Amount, p.Multiplier));
    }

    private static TreasureReward ChestWith(Scenario w, int id, int amount)
    {
        var chest = w.Open(MetaPanels.TreasurePath).GetComponent<TreasureReward>()!;
        chest.ShowTreasureOnlineGift(id, amount);
        // The claim buttons appear only after the opening has played, so a claim made by a test
        // must come after this wait.
        w.Seconds(2.8f);
        Assert.True(chest.GroupBtnClaim!.ActiveSelf);
        return chest;
    }

    [Fact]
    public void An_unwatched_video_changes_nothing_and_the_plain_claim_stays()
    {
        using var w = Scenario.Meta();
        var chest = ChestWith(w, TreasurePrize.CoinsSmall, 100);
        chest.ShowMultiplierButton("btnx5");
        chest.BtnClaimX5(); // no video service: never rewarded
        Assert.Equal(0f, w.Float("Coin"));
        Assert.True(chest.ButtonClaim!.ActiveSelf);
        chest.BtnClaim();
        Assert.Equal(100f, w.Float("Coin"));
        // The claimed chest removes itself, but only after a delay.
        w.Seconds(2.1f);
        Assert.True(chest.IsDestroyed);
    }

    [Fact]
    public void A_watched_video_multiplies_the_prize_once()
    {
        using var w = Scenario.Meta();
        var chest = ChestWith(w, TreasurePrize.CoinsSmall, 100);
        // Called directly, as if a video had been watched to its end. The first call pays 100 x 5
        // = 500 and uses up the prize; the two calls after it must add nothing.
        chest.ClaimAfterVideo(5);
        chest.BtnClaim();
        chest.ClaimAfterVideo(5);
        Assert.Equal(500f, w.Float("Coin"));
        Assert.Equal(1f, w.Float("Watchvideo"));
        Assert.False(chest.ButtonClaim!.ActiveSelf);
        // The label needs a moment to reach the multiplied amount, while the coins are stored at
        // once.
        w.Seconds(0.5f);
        Assert.Equal("+500", chest.PrizeAmountLabel!.Text);
    }

    [Fact]
    public void An_item_prize_gives_what_it_shows_and_the_video_multiplies_it()
    {
        using var w = Scenario.Meta();
        ChestWith(w, TreasurePrize.AimingDots, 3).BtnClaim();
        Assert.Equal(3, w.Int("indexTam"));
        w.Seconds(1.1f);
        // One airstrike times two gives two in the store.
        ChestWith(w, TreasurePrize.Airstrikes, 1).ClaimAfterVideo(2);
        Assert.Equal(2, w.Int("indexTenlua"));
    }
}
