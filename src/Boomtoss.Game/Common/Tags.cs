/*
 * Holds string constants that each equal their own name; being const, they are copied into calling
 * code at compile time, so an assembly that uses a changed value must be rebuilt.
 */
namespace Boomtoss.Game.Common;

/// <summary>Object tags the game's rules key on.</summary>
public static class Tags
{
    public const string Boom = "Boom";
    public const string Explore = "Explore";
    public const string Enemy = "Enemy";
    public const string Untagged = "Untagged";
    public const string Wall = "Wall";
    public const string Ground = "Ground";
    public const string Cuamay = "Cuamay";
    public const string Caichong = "Caichong";
    public const string Wood = "Wood";
    public const string StoneRuffWing = "StoneRuffWing";
    public const string Freeze = "Freeze";
    public const string Hom = "Hom";
    public const string ThungBoom = "ThungBoom";
    /// <summary>
    /// Starts with the whole of ThungBoom, so a prefix test for that tag would match this one too;
    /// compare full strings.
    /// </summary>
    public const string ThungBoomtron = "ThungBoomtron";
    public const string BoomBaylen = "BoomBaylen";
    public const string Cangat = "Cangat";
    public const string Banhrang = "Banhrang";
    public const string BongBay = "BongBay";
    public const string Boxtren = "Boxtren";
    public const string Boxduoi = "Boxduoi";
    /// <summary>
    /// Capital after Box, unlike Boxtren and Boxduoi; ordinal comparison is case-sensitive.
    /// </summary>
    public const string BoxNgang = "BoxNgang";
    public const string BoxPhai = "BoxPhai";
    public const string Player = "Player";
}
