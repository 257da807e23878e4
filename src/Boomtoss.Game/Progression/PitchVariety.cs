using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Progression;

/// <summary>
/// Plays a clip with a slightly different pitch when the same clip was heard a moment ago, so that a burst of
/// bounces or kills never sounds like one sample on repeat.
/// </summary>
public static class PitchVariety
{
    /// <summary>Within this many game seconds a repeat counts as a burst.</summary>
    public const float BurstWindow = 0.6f;

    /// <summary>The widest pitch change of a repeat, either way.</summary>
    public const float Spread = 0.08f;

    private sealed class Memory
    {
        public readonly Dictionary<string, double> LastPlayed = new(StringComparer.Ordinal);
    }

    // The later sounds keep their own memory and numbers, so adding a sound never changes what the game's dice
    // roll next (a monster's burn, a dropped gift), and a level's committed winning throws stay winning.
    private sealed class OwnMemory
    {
        public readonly Dictionary<string, double> LastPlayed = new(StringComparer.Ordinal);
        public readonly SeededRandom Random = new(0x50A9D);
    }

    /// <summary>1 for a clip not heard a moment ago, else a slightly different pitch; counts this play.</summary>
    public static float PitchFor(AudioSource source, AudioClip clip)
    {
        var world = source.World;
        var memory = Singleton.GetOrCreate<OwnMemory>(world);
        double now = world.Time.Time;
        bool repeat = memory.LastPlayed.TryGetValue(clip.Name, out var last) && now - last < BurstWindow;
        memory.LastPlayed[clip.Name] = now;
        return repeat ? 1f + memory.Random.Range(-Spread, Spread) : 1f;
    }

    /// <summary>Puts <paramref name="clip"/> on the source and plays it, varying the pitch of a quick repeat.</summary>
    public static void Play(AudioSource source, AudioClip clip)
    {
        var world = source.World;
        var memory = Singleton.GetOrCreate<Memory>(world);
        double now = world.Time.Time;
        bool repeat = memory.LastPlayed.TryGetValue(clip.Name, out var last) && now - last < BurstWindow;
        memory.LastPlayed[clip.Name] = now;
        source.Pitch = repeat ? 1f + world.Random.Range(-Spread, Spread) : 1f;
        source.Clip = clip;
        source.Play();
    }
}
