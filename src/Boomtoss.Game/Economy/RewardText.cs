using System.Globalization;

namespace Boomtoss.Game.Economy;

/// <summary>
/// What a reward holds, in the words the HUD and the shop both use: a bomb (the extra bomb), a sight (the
/// aiming dots) and an airstrike.
/// </summary>
public static class RewardText
{
    public static string Items(int bombs, int sights, int airstrikes)
    {
        var parts = new List<string>(3);
        if (bombs > 0) parts.Add(Count(bombs, "bomb", "bombs"));
        if (sights > 0) parts.Add(Count(sights, "sight", "sights"));
        if (airstrikes > 0) parts.Add(Count(airstrikes, "airstrike", "airstrikes"));
        return string.Join(" + ", parts);
    }

    private static string Count(int n, string one, string many) => n.ToString(CultureInfo.InvariantCulture) + " " + (n == 1 ? one : many);

    /// <summary>The notice's line: "YOU GET 3 BOMBS", "YOU GET 150 COINS", with the amount in gold.</summary>
    public static string YouGet(string what) => "YOU GET [FFC600]" + what.ToUpperInvariant() + "[-]";
}
