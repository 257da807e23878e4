using Boomtoss.Game.Economy;

namespace Boomtoss.Game.Content.Panels.Meta;

/// <summary>The eight slots of the lucky wheel, clockwise from the top; the weights add up to 100.</summary>
public static class SpinCatalog
{
    public sealed record Slot(LuckySpinSlot.Type Type, int Amount, int Weight);

    public static readonly Slot[] All =
    {
        new(LuckySpinSlot.Type.gold, 100, 26),
        new(LuckySpinSlot.Type.aimDots, 2, 14),
        new(LuckySpinSlot.Type.gold, 200, 16),
        new(LuckySpinSlot.Type.grenade, 3, 12),
        new(LuckySpinSlot.Type.gold, 500, 6),
        new(LuckySpinSlot.Type.airstrikes, 1, 10),
        new(LuckySpinSlot.Type.gold, 300, 10),
        new(LuckySpinSlot.Type.combo, 2, 6),
    };

    public static string Icon(LuckySpinSlot.Type type) => type switch
    {
        LuckySpinSlot.Type.gold => "ui/coin",
        LuckySpinSlot.Type.aimDots => "ui/icon_aimdot",
        LuckySpinSlot.Type.airstrikes => "ui/icon_airstrike",
        LuckySpinSlot.Type.grenade => "ui/icon_grenade",
        _ => "ui/icon_gift",
    };
}
