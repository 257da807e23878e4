/*
 * Adds the machinery kinds to the PropKinds table, pairing each kind's name in level files with a
 * builder and a load-time check. The static constructor of PropKinds calls RegisterAll after its
 * own basic kinds, so a name repeated here would silently replace the earlier one.
 */
using Boomtoss.Game.Content.Templates.Machinery;

namespace Boomtoss.Game.Levels;

/// <summary>The prop kinds of the level machinery: barrels, stone and ice, hazards, lasers and switches, rigs, puzzle props.</summary>
public static class MachineryProps
{
    public static void RegisterAll()
    {
        PropKinds.Register("barrel", BarrelProps.Barrel, BarrelProps.ValidateBarrel);
        PropKinds.Register("stone", BarrelProps.StoneBlock, BarrelProps.ValidateBlock);
        PropKinds.Register("ice", BarrelProps.IceBlock, BarrelProps.ValidateBlock);
        PropKinds.Register("saw", HazardProps.Saw, HazardProps.ValidateSaw);
        PropKinds.Register("spike", HazardProps.Spike, PropKinds.ValidateBox);
        PropKinds.Register("killzone", HazardProps.KillZone, PropKinds.ValidateBox);
        PropKinds.Register("laser", LaserProps.Laser, LaserProps.ValidateLaser);
        PropKinds.Register("switch", LaserProps.Switch, LaserProps.ValidateSwitch);
        PropKinds.Register("gear", RigProps.Gear, RigProps.ValidateRadius);
        PropKinds.Register("balloon", RigProps.Balloon, RigProps.ValidateBalloon);
        // With a null check, load verifies just the kind and position; a bad value in another
        // field would surface only when the builder reads it.
        PropKinds.Register("container", RigProps.Container, null);
        PropKinds.Register("slider", RigProps.Slider, RigProps.ValidateSlider);
        PropKinds.Register("box", PuzzleProps.Box, PuzzleProps.ValidateBox);
        PropKinds.Register("gun", PuzzleProps.Gun, null);
        PropKinds.Register("line", PuzzleProps.Line, PuzzleProps.ValidateLine);
    }
}
