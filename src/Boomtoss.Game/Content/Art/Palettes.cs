using static Boomtoss.Game.Content.Art.ArtKit;

namespace Boomtoss.Game.Content.Art;

/// <summary>The season palettes and the shared colours of materials, hazards and warnings.</summary>
public static class Palettes
{
    // Meadow: fresh greens under a clear sky; monsters in purple.
    public static readonly SeasonPalette Season1 = new("meadow", Hex("5CB8F2"), Hex("D8F1FF"), Hex("A9D8A0"), Hex("7CC47A"),
        Hex("62C23E"), Hex("9A6A3E"), Hex("8C6E58"), Hex("9B5BD6"), Hex("F2D14B"));

    // Desert ruins: warm sand and sunset orange; monsters in teal.
    public static readonly SeasonPalette Season2 = new("desert", Hex("F59E5B"), Hex("FFE3B0"), Hex("EBC08A"), Hex("D49A64"),
        Hex("EDC26B"), Hex("C98B4C"), Hex("B88A62"), Hex("1FB5B0"), Hex("FF7A5C"));

    // Ice: pale blues and snow; monsters in hot pink.
    public static readonly SeasonPalette Season3 = new("ice", Hex("79B4EA"), Hex("EAF5FF"), Hex("C8DEF2"), Hex("A7CBEA"),
        Hex("F4FAFF"), Hex("8FB4D6"), Hex("9BB7CF"), Hex("EE4B7E"), Hex("FFD23F"));

    // Volcano at night: plum sky, dark rock, lava glow; monsters in lime.
    public static readonly SeasonPalette Season4 = new("volcano", Hex("2E2452"), Hex("A2507A"), Hex("4C3B6B"), Hex("3A2D52"),
        Hex("6B5A70"), Hex("463A4E"), Hex("574A60"), Hex("93DB3A"), Hex("FF8A3D"));

    public static readonly SeasonPalette Menu = new("menu", Hex("4FB0F0"), Hex("CFEFFF"), Hex("9FD6A8"), Hex("6DBE73"),
        Hex("62C23E"), Hex("9A6A3E"), Hex("8C6E58"), Hex("9B5BD6"), Hex("F2D14B"));

    public static readonly SeasonPalette RuffWing = new("ruffwing", Hex("F27A7A"), Hex("FFD9A0"), Hex("F5B3A0"), Hex("D98C8C"),
        Hex("7CC45A"), Hex("8E5F3C"), Hex("8C6E58"), Hex("F28C28"), Hex("FFFFFF"));

    public static SeasonPalette ForSeason(int season) => season switch
    {
        2 => Season2,
        3 => Season3,
        4 => Season4,
        _ => Season1,
    };

    public static readonly Engine.Graphics.Color32 Wood = Hex("C98A4B");
    public static readonly Engine.Graphics.Color32 WoodDark = Hex("8E5A2B");
    public static readonly Engine.Graphics.Color32 Stone = Hex("A3A7B3");
    public static readonly Engine.Graphics.Color32 Ice = Hex("9EDCF5");
    public static readonly Engine.Graphics.Color32 Metal = Hex("7D8A99");
    public static readonly Engine.Graphics.Color32 WarningRed = Hex("E8372E");
    public static readonly Engine.Graphics.Color32 WarningYellow = Hex("FFC81E");
    public static readonly Engine.Graphics.Color32 Hot = Hex("FF4A1C");
    public static readonly Engine.Graphics.Color32 Laser = Hex("FF2E63");
    public static readonly Engine.Graphics.Color32 Gold = Hex("FFC600");
    public static readonly Engine.Graphics.Color32 Ink = Hex("2B2140");
    public static readonly Engine.Graphics.Color32 Cream = Hex("FFF7E6");
}
