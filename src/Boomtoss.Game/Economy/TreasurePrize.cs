namespace Boomtoss.Game.Economy;

/// <summary>One row of a chest's prize table: the draws r from <see cref="From"/> to <see cref="To"/> (of 1 to 100) give it.</summary>
public readonly record struct TreasurePrize(int From, int To, int Id, int Amount, int Multiplier)
{
    public const int CoinsSmall = 0;
    public const int CoinsBig = 1;
    public const int AimingDots = 2;
    public const int Airstrikes = 3;

    /// <summary>The chest of an ordinary level.</summary>
    public static readonly TreasurePrize[] Ordinary =
    {
        new(1, 5, Airstrikes, 1, 2),
        new(6, 25, AimingDots, 1, 5),
        new(26, 45, CoinsBig, 250, 3),
        new(46, 70, CoinsSmall, 100, 5),
        new(71, 100, CoinsSmall, 50, 10),
    };

    /// <summary>The chest a beaten boss drops.</summary>
    public static readonly TreasurePrize[] Boss =
    {
        new(1, 35, CoinsSmall, 150, 5),
        new(36, 62, CoinsBig, 200, 5),
        new(63, 79, CoinsBig, 250, 3),
        new(80, 94, AimingDots, 3, 2),
        new(95, 100, Airstrikes, 1, 2),
    };

    public bool IsCoins => Id < AimingDots;

    /// <summary>The row for the draw <paramref name="r"/>; out-of-range draws clamp to the first or last row.</summary>
    public static TreasurePrize Pick(bool boss, int r)
    {
        var table = boss ? Boss : Ordinary;
        foreach (var row in table)
            if (r >= row.From && r <= row.To) return row;
        return r < 1 ? table[0] : table[^1];
    }
}
