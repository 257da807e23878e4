/*
 * Checks the daily bonus cycle and the daily mission reset that DataManager runs. A test seeds the
 * store and the scenario's date, then Keeper adds a DataManager and gives it a tick, in which it
 * decides whether to open the bonus panel. A claim pays the cell, moves the "today" index on and
 * stores the date with the new index as day:month:year:index. DataManager.Today is static, so a
 * keeper must exist before it is relied on.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Game.Economy;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Economy;

public sealed class DailyTests
{
    /// <summary>
    /// Seed the store before calling this: the tick lets the new component start and make its first
    /// bonus check.
    /// </summary>
    private static DataManager Keeper(Scenario w)
    {
        var dm = new SceneObject(w.World, "DataManager").AddComponent<DataManager>();
        w.Ticks(1);
        return dm;
    }

    private static void ClaimToday(Scenario w)
    {
        // Read before the claim, which moves the index on. Single throws if the panel is not open,
        // so a missing offer fails here.
        var today = DataManager.Today;
        w.World.FindObjectsOfType<DailyBonus>().Single(c => c.ID == today).BtnClaim();
        w.Ticks(1);
    }

    [Fact]
    public void Nothing_is_offered_before_the_first_level_is_won()
    {
        // Tut1 is left unset, which holds back both the offer and the reset: the kill count stays
        // at 4.
        using var w = Scenario.Meta();
        w.World.Settings.SetFloat("KillEnemy", 4);
        Keeper(w);
        Assert.Null(w.World.FindObjectOfType<PanelDailyBonus>());
        Assert.Equal(4f, w.Float("KillEnemy"));
    }

    [Fact]
    public void After_the_first_win_a_fresh_store_offers_day_0_and_the_claim_pays_it()
    {
        using var w = Scenario.Meta(new DateOnly(2026, 3, 5));
        w.World.Settings.SetInt("Tut1", 1);
        Keeper(w);
        var cells = w.World.FindObjectsOfType<DailyBonus>();
        Assert.Equal(10, cells.Count);
        Assert.True(cells.Single(c => c.ID == 0).ButtonClaim!.ActiveSelf);
        Assert.All(cells.Where(c => c.ID > 0), c => Assert.False(c.ButtonClaim!.ActiveSelf));
        ClaimToday(w);
        Assert.Equal(100f, w.Float("Coin"));
        Assert.Equal(1, w.Int("today"));
        Assert.Equal("5:3:2026:1", w.World.Settings.GetString("DailyBonus", ""));
        Assert.Null(w.World.FindObjectOfType<PanelDailyBonus>());

        // a second test on the same day asks for a later date
        DataManager.Instance!.CheckShowDailyBonus();
        w.Ticks(1);
        Assert.Null(w.World.FindObjectOfType<PanelDailyBonus>());
    }

    [Fact]
    public void Day_9_gives_its_items_and_wraps_to_0_and_a_missed_day_keeps_the_cycle()
    {
        using var w = Scenario.Meta(new DateOnly(2026, 3, 5));
        w.World.Settings.SetInt("Tut1", 1);
        w.World.Settings.SetInt("today", 9);
        // The last claim is dated the day before the scenario's date, so the bonus for index 9 is
        // due.
        w.World.Settings.SetString("DailyBonus", "4:3:2026:9");
        var dm = Keeper(w);
        ClaimToday(w);
        Assert.Equal((3, 3), (w.Int("indexTam"), w.Int("indexTenlua")));
        // There are ten cells, 0 to 9, so the index after 9 is 0.
        Assert.Equal(0, w.Int("today"));
        Assert.EndsWith(":0", w.World.Settings.GetString("DailyBonus", ""));

        w.Date.Today = new DateOnly(2026, 3, 9); // three days away
        dm.CheckShowDailyBonus();
        w.Ticks(1);
        // The index moves with claims and not with the calendar: after the skipped days, cell 0 is
        // still the one on offer.
        Assert.Equal(0, DataManager.Today);
        Assert.True(w.World.FindObjectsOfType<DailyBonus>().Single(c => c.ID == 0).ButtonClaim!.ActiveSelf);
    }

    [Fact]
    public void The_daily_reset_clears_the_day_s_progress_and_nothing_else()
    {
        using var w = Scenario.Meta();
        var s = w.World.Settings;
        foreach (var key in new[] { "Login", "KillEnemy", "Tongsao", "TimeOnlineMission", "Useitems", "Buyitems", "Getgold", "Watchvideo" }) s.SetFloat(key, 9);
        s.SetInt("GiatienquaySpin", 4);
        s.SetInt("RewardMission0", 1);
        s.SetInt("RewardMission9", 1);
        s.SetInt("TimeOnline", 1234);
        s.SetFloat("Coin", 77);
        s.SetInt("today", 6);
        // With Tut1 unset the keeper clears nothing by itself, so the zeros below come from this
        // call. The seeded balance and bonus index must outlive it.
        Keeper(w).ClearDataDailyMission();
        Assert.Equal(
            new[] { "Login", "KillEnemy", "Tongsao", "TimeOnlineMission", "Useitems", "Buyitems", "Getgold", "Watchvideo", "GiatienquaySpin" }
                .Concat(Enumerable.Range(0, 10).Select(i => "RewardMission" + i)).Append("TimeOnline"),
            DataManager.DailyResetKeys);
        // Each key is read back as the type it was saved with: the mission rewards, the spin
        // counter and TimeOnline as ints, the rest as floats.
        Assert.All(DataManager.DailyResetKeys, k => Assert.Equal(0f, k.StartsWith("RewardMission", StringComparison.Ordinal) || k is "GiatienquaySpin" or "TimeOnline" ? w.Int(k) : w.Float(k)));
        Assert.Equal((77f, 6), (w.Float("Coin"), w.Int("today")));
    }

    /// <summary>
    /// The fourth field plays no part in the date. Text that does not parse gives 1111-11-11 and a
    /// log line; 31:2:2026 has the right shape but names no real day, and 1:2 lacks a year.
    /// </summary>
    [Theory]
    [InlineData("5:3:2024:4", 2024, 3, 5)]
    [InlineData("garbage", 1111, 11, 11)]
    [InlineData("31:2:2026:0", 1111, 11, 11)]
    [InlineData("1:2", 1111, 11, 11)]
    [InlineData("", 1111, 11, 11)]
    public void The_stored_date_reads_robustly(string stored, int year, int month, int day)
    {
        using var w = Scenario.Meta();
        Assert.Equal(new DateOnly(year, month, day), DataManager.ReadClaimDate(stored));
        Assert.Equal(year == 1111, w.Log.Contains("does not read as day:month:year"));
    }
}
