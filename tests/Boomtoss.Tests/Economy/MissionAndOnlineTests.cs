/*
 * Checks the daily mission list and the online reward chest through the values they store and the
 * labels they show. A test seeds counters in the world's settings before it opens the panel, lets
 * game time pass, claims, and reads the store again. The daily reset is driven by a DataManager
 * added to the same world while the panel is still open. The last test starts in a level instead,
 * to check what quitting writes.
 */
using Boomtoss.Game.Economy;
using Xunit;
using Boomtoss.Tests.Harness;

namespace Boomtoss.Tests.Economy;

public sealed class MissionAndOnlineTests
{
    private static PanelDailyMission Missions(Scenario w) => w.Open(MetaPanels.DailyMissionPath).GetComponent<PanelDailyMission>()!;

    [Fact]
    public void Missions_fill_from_their_counters()
    {
        using var w = Scenario.Meta();
        w.World.Settings.SetFloat("KillEnemy", 7);
        w.World.Settings.SetFloat("Tongsao", 99);
        var list = Missions(w);
        var kill = list.Slots.Single(m => m.Slot == DailyMission.DailyMissionSlot.KillEnemies);
        // The target is fixed here so that the label can be checked exactly; it takes effect at
        // the refresh that follows.
        kill.Target = 20;
        list.RefreshProgress();
        Assert.Equal("7/20", kill.LabelCurrentIndex!.Text);
        Assert.Equal(200f, kill.ProgressIcon!.Size.X);

        // 99 stored stars are more than this row asks for, so it shows a word in place of a count,
        // and its bar stops at full width.
        var stars = list.Slots.Single(m => m.Slot == DailyMission.DailyMissionSlot.TotalStars);
        Assert.Equal("COMPLETE", stars.LabelCurrentIndex!.Text);
        Assert.Equal(DailyMission.BarWidth, stars.ProgressIcon!.Size.X);
        Assert.True(stars.ButtonReward!.ActiveSelf);
        Assert.Equal(1f, w.Float("Login")); // the first refresh of the day logs in
        Assert.True(list.Notification!.ActiveSelf);

        // No watched video was stored, and a bar without progress is switched off as an object,
        // not drawn at zero width.
        var video = list.Slots.Single(m => m.Slot == DailyMission.DailyMissionSlot.WatchVideo);
        Assert.False(video.ProgressIcon!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_mission_pays_once_a_day_and_again_after_the_reset()
    {
        using var w = Scenario.Meta();
        w.World.Settings.SetFloat("Tongsao", 99);
        var list = Missions(w);
        var stars = list.Slots.Single(m => m.Slot == DailyMission.DailyMissionSlot.TotalStars);
        // The claim takes the row object, which is looked up by the slot's ID; the same ID ends
        // the key that marks the mission as paid.
        list.BtnReward(list.MissionRows[stars.ID]!);
        Assert.Equal((float)stars.RewardCoins, w.Float("Coin"));
        Assert.Equal(1, w.Int("RewardMission" + stars.ID));
        Assert.False(list.MissionRows[stars.ID]!.ActiveSelf);
        // The 99 stars still meet the target, so only the paid mark can keep the reward button
        // hidden through this refresh.
        list.RefreshProgress();
        Assert.False(stars.ButtonReward!.ActiveSelf);

        var dm = new Boomtoss.Engine.Core.SceneObject(w.World, "DataManager").AddComponent<DataManager>();
        dm.ClearDataDailyMission();
        // Stored again after the reset, so that the row is complete whatever the reset did to the
        // counter.
        w.World.Settings.SetFloat("Tongsao", 99);
        list.RefreshProgress();
        Assert.True(stars.ButtonReward.ActiveSelf);
    }

    [Fact]
    public void The_online_mission_counter_stops_at_30_in_a_run_that_starts_below_it()
    {
        using var w = Scenario.Meta();
        w.World.Settings.SetFloat("TimeOnlineMission", 25);
        Missions(w);
        // 25 plus 10 seconds would be 35, so a result of exactly 30 shows the cap at work.
        w.Seconds(10);
        Assert.Equal(30f, w.Float("TimeOnlineMission"));
    }

    private static OnlineReward Chest(Scenario w) => w.Open(MetaPanels.OnlineRewardPath).GetComponent<OnlineReward>()!;

    [Fact]
    public void The_online_clock_carries_over_and_stops_at_a_milestone_until_its_gift_is_claimed()
    {
        using var w = Scenario.Meta();
        // Three seconds short of the first milestone, which lies at 300.
        w.World.Settings.SetInt("TimeOnline", 297);
        var chest = Chest(w);
        Assert.Equal(297, chest.Time);
        // Just over one second, enough for the label to be written; it still shows the full 300 -
        // 297 = 3 seconds.
        w.Seconds(1.05f);
        Assert.Equal("[b]00:03", chest.TimeLeftLabel!.Text);
        // Long enough to run past 300 if the clock did not wait there for the claim.
        w.Seconds(5);
        Assert.Equal(300, w.Int("TimeOnline"));
        Assert.Equal("Get now!", chest.TimeLeftLabel.Text);
        Assert.True(chest.Notification!.ActiveSelf);

        chest.RewardOnlineGift();
        w.Ticks(1);
        var treasure = TreasureReward.Instance!;
        // The treasure needs this long to open before its prize can be claimed.
        w.Seconds(2.8f);
        Assert.Equal(50, treasure.PrizeAmount);
        treasure.BtnClaim();
        Assert.Equal(50f, w.Float("Coin"));
        Assert.Equal(1, chest.CurrentMilestone);
        w.Seconds(1.05f);
        // The next gift is ten minutes on. Only the start of the label is compared, because the
        // exact second depends on how the frames fall.
        Assert.StartsWith("[b]09:5", chest.TimeLeftLabel.Text);
    }

    [Fact]
    public void After_the_last_gift_the_chest_is_done_until_the_reset_starts_again()
    {
        using var w = Scenario.Meta();
        // Past the last milestone, so the chest opens as finished, and the two seconds below must
        // leave the stored time alone.
        w.World.Settings.SetInt("TimeOnline", 3601);
        var chest = Chest(w);
        Assert.Equal("Done !", chest.TimeLeftLabel!.Text);
        Assert.False(chest.Collider!.IsEnabled);
        w.Seconds(2);
        Assert.Equal(3601, w.Int("TimeOnline"));

        new Boomtoss.Engine.Core.SceneObject(w.World, "DataManager").AddComponent<DataManager>().ClearDataDailyMission();
        // The reset reaches the chest that is already open: its own time and milestone go back to
        // zero, not just the stored ones.
        Assert.Equal((0, 0), (chest.Time, chest.CurrentMilestone));
        w.Seconds(1.05f);
        Assert.Equal("[b]05:00", chest.TimeLeftLabel.Text);
    }
    [Fact]
    public void Quitting_a_game_that_never_showed_the_menu_keeps_the_online_clock()
    {
        // started straight into a level the chest's clock never read the store; quitting wrote its zero over the day's time
        using var w = Scenario.OnLevel("Pellor/0/1", saves => saves.SetInt("TimeOnline", 120));
        w.Seconds(1);
        w.World.NotifyApplicationQuit();
        Assert.Equal(120, w.Int("TimeOnline"));
    }
}
