using Boomtoss.Game.Economy;

namespace Boomtoss.Game.Content.Panels.Meta;

/// <summary>The eight daily missions, in list order (ids 0 to 7).</summary>
public static class MissionCatalog
{
    public sealed record Mission(DailyMission.DailyMissionSlot Slot, string Text, float Target, int Reward);

    /// <summary>Seconds of play the time mission asks for; its text names them.</summary>
    private const float PlaySeconds = 30;

    public static readonly Mission[] All =
    {
        new(DailyMission.DailyMissionSlot.Login, "Open the game", 1, 50),
        new(DailyMission.DailyMissionSlot.KillEnemies, "Blow up monsters", 30, 100),
        new(DailyMission.DailyMissionSlot.TotalStars, "Earn stars", 15, 100),
        new(DailyMission.DailyMissionSlot.TimeOnline, "Play for " + DailyMission.Number(PlaySeconds) + " seconds", PlaySeconds, 50),
        new(DailyMission.DailyMissionSlot.UseItems, "Use sights or airstrikes", 2, 100),
        new(DailyMission.DailyMissionSlot.BuyItems, "Buy a pack in the shop", 1, 100),
        new(DailyMission.DailyMissionSlot.GetGold, "Win coins in levels", 1000, 150),
        new(DailyMission.DailyMissionSlot.WatchVideo, "Watch videos", 2, 150),
    };
}
