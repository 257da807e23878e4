namespace Boomtoss.Game.Content.Panels.Meta;

/// <summary>The four characters of the shop: name, price, bombs per level and the notice shown when bought.</summary>
public static class CharacterCatalog
{
    public sealed record Entry(int Id, string Name, int Price, int Bombs, int NoticeId);

    public static readonly Entry[] All =
    {
        new(0, "PIP", 0, 8, 10),
        new(1, "ROCKO", 1500, 10, 11),
        new(2, "BLAZE", 3500, 12, 12),
        new(3, "NOVA", 7000, 14, 13),
    };
}
