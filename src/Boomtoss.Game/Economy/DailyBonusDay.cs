/*
 * A fixed table indexed from 0 by day, read both to credit a claim and to fill its notice.
 */
namespace Boomtoss.Game.Economy;

/// <summary>What one day of the ten-day bonus gives, and what its notice shows.</summary>
public readonly record struct DailyBonusDay(int Coins, float CountSeconds, int Grenades, int AimDots, int Airstrikes, int NoticeId)
{
    /// <summary>
    /// Must equal the number of rows in All: Of clamps to it and ClaimDaily wraps on it.
    /// </summary>
    public const int Days = 10;

    public static readonly DailyBonusDay[] All =
    {
        new(100, 0.5f, 0, 0, 0, 0),
        new(150, 0.5f, 0, 0, 0, 1),
        new(0, 0, 3, 0, 0, 6),
        new(200, 0.5f, 0, 0, 0, 2),
        new(0, 0, 0, 3, 0, 7),
        new(400, 1f, 0, 0, 0, 3),
        new(0, 0, 0, 0, 3, 8),
        new(450, 1f, 0, 0, 0, 4),
        new(600, 1f, 0, 0, 0, 5),
        new(0, 0, 0, 3, 3, 24),
    };

    /// <summary>
    /// An index out of range takes the nearest day: -1 gives the first entry, 12 the last.
    /// </summary>
    public static DailyBonusDay Of(int index) => All[Math.Clamp(index, 0, Days - 1)];
}
