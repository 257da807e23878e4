namespace Boomtoss.Engine.Audio;

/// <summary>
/// Which bus of the mix a clip plays on. The host sets each group's loudness, ducks music and the small sounds
/// under the big ones, and caps how many voices a group may hold.
/// </summary>
public enum MixGroup
{
    /// <summary>Small in-world sounds: throws, bounces, breaking blocks, steps, machinery.</summary>
    Minor,
    /// <summary>The big moments: explosions and barrels. Music and minor sounds duck under them.</summary>
    Major,
    /// <summary>Creature voices: cries, roars, deaths.</summary>
    Voice,
    /// <summary>Short tunes that mark an outcome (victory, defeat, the boss call). They also duck the music.</summary>
    Jingle,
    /// <summary>Buttons, coins, stars and panel sounds.</summary>
    Interface,
    /// <summary>Background music, one track at a time.</summary>
    Music,
}
