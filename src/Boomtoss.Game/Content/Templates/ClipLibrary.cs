using System.Collections.Concurrent;
using Boomtoss.Engine.Audio;
using Boomtoss.Game.Content.Sounds;

namespace Boomtoss.Game.Content.Templates;

/// <summary>
/// The game's audio clips by name. Clips are immutable sample data, so one copy serves every world in the process,
/// and each is synthesised the first time it is asked for.
/// </summary>
public static class ClipLibrary
{
    private static readonly ConcurrentDictionary<string, AudioClip> Cache = new(StringComparer.Ordinal);

    /// <summary>The clip of that name; never null, so a missing sound is silence rather than a crash.</summary>
    public static AudioClip Get(string name) => Cache.GetOrAdd(name, Make);

    private static AudioClip Make(string name) => SoundBank.Build(name) ?? Silent(name);

    private static AudioClip Silent(string name) =>
        new(name, new float[441], 44100, isMusic: name.StartsWith("music_", StringComparison.Ordinal));
}
