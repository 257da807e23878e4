using Boomtoss.Engine.Storage;

namespace Boomtoss.Game.Progression;

/// <summary>
/// What each saved number may be, by its meaning: a hand-edited or damaged value outside it (negative coins, a
/// fourth star, a character that does not exist) is read as the key's default instead of being believed.
/// </summary>
public static class SavedValueRanges
{
    /// <summary>More coins than anyone earns; the bound keeps sums of coins finite and exact in a float.</summary>
    public const double MaxCoins = 1e9;
    private const double MaxCount = 1e7;
    private const double DaySeconds = 86_400;

    // "Season{s}StarLevel{i}": the best stars of a level
    private static bool IsStarLevel(string key) =>
        key.StartsWith("Season", StringComparison.Ordinal) && key.Contains("StarLevel", StringComparison.Ordinal);

    public static SavedValueLimits Build() => new SavedValueLimits()
        .Key(SaveKeys.Coin, 0, MaxCoins)
        .Key(SaveKeys.StarTotal, 0, MaxCount)
        .Key(SaveKeys.LevelsCleared, 0, MaxCount)
        .Prefix(SaveKeys.CompleteLevelFromSeasonPrefix, 0, 10_000)
        .Matching(IsStarLevel, 0, 3)
        .Prefix(SaveKeys.UnlockSeasonPrefix, 0, 1)
        .Key(SaveKeys.GrenadeCount, 0, MaxCount)
        .Key(SaveKeys.AimDotCount, 0, MaxCount)
        .Key(SaveKeys.AirstrikeCount, 0, MaxCount)
        .Key(SaveKeys.NewPlayerGift, 0, 1)
        .Key(SaveKeys.SpinPrice, 0, 5)
        .Key(SaveKeys.Ticket, 0, MaxCount)
        .Prefix(SaveKeys.UnlockCharacterPrefix, 0, 1)
        .Key(SaveKeys.ChoosingCharacter, 0, 3)
        .Key(SaveKeys.ChangeSkinBomb, 0, 99)
        .Key(SaveKeys.Today, 0, 9)
        .Key(SaveKeys.Login, 0, 1)
        .Key(SaveKeys.KillEnemy, 0, MaxCount)
        .Key(SaveKeys.TotalStars, 0, MaxCount)
        .Key(SaveKeys.TimeOnlineMission, 0, DaySeconds)
        .Key(SaveKeys.ItemsUsed, 0, MaxCount)
        .Key(SaveKeys.ItemsBought, 0, MaxCount)
        .Key(SaveKeys.GoldEarned, 0, MaxCoins)
        .Key(SaveKeys.VideosWatched, 0, MaxCount)
        .Prefix(SaveKeys.RewardMissionPrefix, 0, 1)
        .Key(SaveKeys.TimeOnline, 0, DaySeconds * 2)
        .Key(SaveKeys.RemoteAds, 0, 2)
        .Key(SaveKeys.TimeShowAdDefault, 0, DaySeconds)
        .Key(SaveKeys.TimeShowAdNext, 0, DaySeconds)
        .Key(SaveKeys.TimeShowAdReplay, 0, DaySeconds)
        .Key(SaveKeys.OpenAdsOnAwake, 0, 1)
        .Key(SaveKeys.StarCount, 0, MaxCount);
}
