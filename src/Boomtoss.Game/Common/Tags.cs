/*
 * Holds object tags as compile-time constants, usable as switch labels; many values differ from
 * their member names, so match data by value.
 */
namespace Boomtoss.Game.Common;

/// <summary>Object tags the game's rules key on.</summary>
public static class Tags
{
    /// <summary>
    /// Also the start of RocketBarrel's "BoomBaylen", so a prefix test would take that barrel for a
    /// bomb.
    /// </summary>
    public const string Bomb = "Boom";
    public const string Explosion = "Explore";
    public const string Enemy = "Enemy";
    public const string Untagged = "Untagged";
    public const string Wall = "Wall";
    public const string Ground = "Ground";
    public const string Saw = "Cuamay";
    public const string Spikes = "Caichong";
    public const string Wood = "Wood";
    public const string StoneRuffWing = "StoneRuffWing";
    public const string Freeze = "Freeze";
    public const string Chest = "Hom";
    public const string ExplosiveBarrel = "ThungBoom";
    /// <summary>
    /// Starts with ExplosiveBarrel's whole value, so compare complete strings to tell them apart.
    /// </summary>
    public const string RoundBarrel = "ThungBoomtron";
    public const string RocketBarrel = "BoomBaylen";
    public const string Switch = "Cangat";
    public const string Gear = "Banhrang";
    public const string Balloon = "BongBay";
    /// <summary>
    /// Capitals after "Box" vary across the four sides, and string equality is case-sensitive.
    /// </summary>
    public const string BoxTop = "Boxtren";
    public const string BoxBottom = "Boxduoi";
    public const string BoxLeft = "BoxNgang";
    public const string BoxRight = "BoxPhai";
    public const string Player = "Player";
}
