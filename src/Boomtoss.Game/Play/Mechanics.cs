namespace Boomtoss.Game.Play;

/// <summary>
/// The names of what can happen in a level, as level files name their key mechanic and as the play record
/// notes them. Each is noted by the object it happens to, at the moment it happens.
/// </summary>
public static class Mechanics
{
    /// <summary>A bomb's own blast kills a monster.</summary>
    public const string Blast = "blast";
    /// <summary>A bomb's blast breaks a wooden block.</summary>
    public const string WallBreak = "wall-break";
    /// <summary>A monster dies to a hard contact (a fall, a knock, a tumbling block) rather than a blast or a hazard.</summary>
    public const string Fall = "fall";
    /// <summary>A round or lying barrel blows.</summary>
    public const string Barrel = "barrel";
    /// <summary>A barrel is set off by another barrel's blast.</summary>
    public const string BarrelChain = "barrel-chain";
    /// <summary>A rocket barrel blows at the end of its countdown.</summary>
    public const string RocketBarrel = "rocket-barrel";
    public const string StoneBreak = "stone-break";
    public const string IceBreak = "ice-break";
    /// <summary>A saw kills a monster or sets off a bomb.</summary>
    public const string Saw = "saw";
    /// <summary>Spikes kill a monster or set off a barrel.</summary>
    public const string Spikes = "spikes";
    /// <summary>A kill zone takes a monster.</summary>
    public const string KillZone = "kill-zone";
    /// <summary>A laser beam kills a monster, breaks wood or sets off a barrel.</summary>
    public const string Laser = "laser";
    /// <summary>A switch is turned on.</summary>
    public const string Switch = "switch";
    /// <summary>A gear is knocked loose.</summary>
    public const string Gear = "gear";
    /// <summary>A balloon pops.</summary>
    public const string Balloon = "balloon";
    /// <summary>A container is dropped.</summary>
    public const string Container = "container";
    /// <summary>A slider slides.</summary>
    public const string Slider = "slider";
    /// <summary>A line catches a body.</summary>
    public const string Line = "line";
    /// <summary>A gun's bullet kills a monster.</summary>
    public const string Gun = "gun";
    /// <summary>A body passes through a portal.</summary>
    public const string Portal = "portal";
    /// <summary>A monster dies within a few seconds of coming out of a portal.</summary>
    public const string PortalCarry = "portal-carry";
    /// <summary>The boost splits a bomb.</summary>
    public const string Split = "split";
    /// <summary>The boost swells a bomb.</summary>
    public const string Swell = "swell";
    /// <summary>The boost sets a bomb off in the air.</summary>
    public const string Detonate = "detonate";
    /// <summary>The boss takes a hit.</summary>
    public const string Boss = "boss";

    public static readonly string[] All =
    {
        Blast, WallBreak, Fall, Barrel, BarrelChain, RocketBarrel, StoneBreak, IceBreak, Saw, Spikes, KillZone, Laser,
        Switch, Gear, Balloon, Container, Slider, Line, Gun, Portal, PortalCarry, Split, Swell, Detonate, Boss,
    };

    public static bool IsKnown(string name) => Array.IndexOf(All, name) >= 0;
}
