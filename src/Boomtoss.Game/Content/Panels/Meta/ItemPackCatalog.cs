namespace Boomtoss.Game.Content.Panels.Meta;

/// <summary>The item packs of the shop; each is cheaper per item than buying the item inside a level.</summary>
public static class ItemPackCatalog
{
    public sealed record Pack(string Name, int Price, int NoticeId, int Grenades, int AimDots, int Airstrikes);

    public static readonly Pack[] All =
    {
        new("BOMB BAG", 200, 6, 3, 0, 0),
        new("SIGHTS", 400, 7, 0, 5, 0),
        new("AIR RAID", 1000, 8, 0, 0, 2),
        new("MEGA BOX", 800, 24, 3, 3, 1),
    };
}
