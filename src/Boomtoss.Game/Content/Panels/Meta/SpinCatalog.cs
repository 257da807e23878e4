/*
 * Holds the wheel's prize table and picks a picture for each prize type. LuckySpinTemplate walks
 * the table once for the wheel and once for the prize icons, so an entry's position decides both
 * its place on the wheel and its icon's index.
 */
using Boomtoss.Game.Economy;

namespace Boomtoss.Game.Content.Panels.Meta;

/// <summary>The eight slots of the lucky wheel, clockwise from the top; the weights add up to 100.</summary>
public static class SpinCatalog
{
    public sealed record Slot(LuckySpinSlot.Type Type, int Amount, int Weight);

    public static readonly Slot[] All =
    {
        new(LuckySpinSlot.Type.Gold, 100, 26),
        new(LuckySpinSlot.Type.AimDots, 2, 14),
        new(LuckySpinSlot.Type.Gold, 200, 16),
        new(LuckySpinSlot.Type.Grenade, 3, 12),
        new(LuckySpinSlot.Type.Gold, 500, 6),
        new(LuckySpinSlot.Type.Airstrikes, 1, 10),
        new(LuckySpinSlot.Type.Gold, 300, 10),
        new(LuckySpinSlot.Type.Combo, 2, 6),
    };

    /// <summary>
    /// Combo has no arm of its own and gets the gift picture, as would a type added later.
    /// </summary>
    public static string Icon(LuckySpinSlot.Type type) => type switch
    {
        LuckySpinSlot.Type.Gold => "ui/coin",
        LuckySpinSlot.Type.AimDots => "ui/icon_aimdot",
        LuckySpinSlot.Type.Airstrikes => "ui/icon_airstrike",
        LuckySpinSlot.Type.Grenade => "ui/icon_grenade",
        _ => "ui/icon_gift",
    };
}
