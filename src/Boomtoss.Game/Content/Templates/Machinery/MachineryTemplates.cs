/*
 * Ties resource names to the builders of machinery effects, bullets and the airstrike, and fills
 * the gameplay controller's slots from those names. Register has to run on a world before
 * ConfigureGameplay is called with a director of that world, since the latter loads what the
 * former registered. The same holds for PuzzleProps.Gun and the boss in MonsterTemplates, which
 * load their projectiles by these names while being built.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Content.Templates.Machinery;

/// <summary>The templates of the level machinery and the airstrike, and the gameplay controller's slots for them.</summary>
public static class MachineryTemplates
{
    /// <summary>
    /// These strings are the lookup keys shared by registering and loading, so refer to the
    /// constants instead of repeating the text.
    /// </summary>
    public const string BlastSideways = "Effect/BarrelBlastNgang";
    public const string BlastRound = "Effect/BarrelBlastRound";
    public const string BlastRocket = "Effect/BarrelBlastRocket";
    public const string StoneBreak = "Effect/StoneBreak";
    public const string IceBreak = "Effect/IceBreak";
    public const string SpitSplash = "Effect/CucdomSplash";
    public const string SpitBlob = "Effect/Cucdom";
    public const string Portal = "Effect/Portal";
    public const string Bullet = "Prop/Bullet";
    public const string Plane = "Effect/Maybay";
    public const string Rocket = "Effect/Tenluahatnhan";

    public static void Register(GameWorld world)
    {
        var r = world.Resources;
        // One builder serves three names; the lambda fixes the shape, because a registered builder
        // receives only the world.
        r.Register(BlastSideways, w => MachineryEffects.BarrelBlast(w, MachineryEffects.BlastShape.Sideways));
        r.Register(BlastRound, w => MachineryEffects.BarrelBlast(w, MachineryEffects.BlastShape.Round));
        r.Register(BlastRocket, w => MachineryEffects.BarrelBlast(w, MachineryEffects.BlastShape.Rocket));
        r.Register(StoneBreak, w => MachineryEffects.BlockBreak(w, "StoneBreak", "fx/debris_stone", "stone_break"));
        r.Register(IceBreak, w => MachineryEffects.BlockBreak(w, "IceBreak", "fx/debris_ice", "ice_break"));
        r.Register(SpitSplash, MachineryEffects.SpitSplash);
        r.Register(SpitBlob, MachineryEffects.SpitBlob);
        r.Register(Portal, MachineryEffects.Portal);
        r.Register(Bullet, MachineryEffects.Bullet);
        r.Register(Plane, AirstrikeTemplates.Plane);
        r.Register(Rocket, AirstrikeTemplates.Rocket);
        // the level files name these prop kinds; registering twice is harmless
        Levels.MachineryProps.RegisterAll();
    }

    /// <summary>Hands the barrel blasts, breaking effects, portal and plane to the gameplay controller.</summary>
    public static void ConfigureGameplay(GameplayDirector director)
    {
        // Uses the director's own world, so that is the world Register must have been given.
        var r = director.World.Resources;
        // Every slot must receive the template of its own shape, as nothing here checks for a
        // mix-up. SpitBlob and Bullet get no slot because the boss and the gun load them
        // themselves.
        director.SidewaysBlastEffect = r.Load(BlastSideways);
        director.BarrelBlast = r.Load(BlastRound);
        director.RocketBarrelBlast = r.Load(BlastRocket);
        director.StoneParticles = r.Load(StoneBreak);
        director.IceParticles = r.Load(IceBreak);
        director.SpitParticles = r.Load(SpitSplash);
        director.PortalTemplate = r.Load(Portal);
        director.AirstrikePlaneTemplate = r.Load(Plane);
    }
}
