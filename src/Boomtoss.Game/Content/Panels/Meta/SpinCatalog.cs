/*
 * Holds the lucky wheel's prize table and maps each prize type to the sprite that pictures it.
 */
using Boomtoss.Game.Economy;

namespace Boomtoss.Game.Content.Panels.Meta;

/// <summary>The eight slots of the lucky wheel, clockwise from the top; the weights add up to 100.</summary>
public static class SpinCatalog
{
    public sealed record Slot(TreasureLuckyspin.Type Type, int Amount, int Weight);

    /// <summary>
    /// With a total of 100, a weight reads as a percentage: the four gold slots together carry 26 +
    /// 16 + 6 + 10 = 58. Raising one weight means lowering another.
    /// </summary>
    public static readonly Slot[] All =
    {
        new(TreasureLuckyspin.Type.gold, 100, 26),
        new(TreasureLuckyspin.Type.tam, 2, 14),
        new(TreasureLuckyspin.Type.gold, 200, 16),
        new(TreasureLuckyspin.Type.grenade, 3, 12),
        new(TreasureLuckyspin.Type.gold, 500, 6),
        new(TreasureLuckyspin.Type.tenlua, 1, 10),
        new(TreasureLuckyspin.Type.gold, 300, 10),
        new(TreasureLuckyspin.Type.combo, 2, 6),
    };

    /// <summary>
    /// Types without a case of their own, such as combo, get the gift picture.
    /// </summary>
    public static string Icon(TreasureLuckyspin.Type type) => type switch
    {
        TreasureLuckyspin.Type.gold => "ui/coin",
        TreasureLuckyspin.Type.tam => "ui/icon_aimdot",
        TreasureLuckyspin.Type.tenlua => "ui/icon_airstrike",
        TreasureLuckyspin.Type.grenade => "ui/icon_grenade",
        _ => "ui/icon_gift",
    };
}
