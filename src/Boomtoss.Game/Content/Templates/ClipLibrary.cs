using System.Collections.Concurrent;
using Boomtoss.Engine.Audio;

namespace Boomtoss.Game.Content.Templates;

/// <summary>
/// The game's audio clips by name. Clips are immutable sample data, so one copy serves every world in the process.
/// </summary>
public static class ClipLibrary
{
    private static readonly ConcurrentDictionary<string, AudioClip> Cache = new(StringComparer.Ordinal);

    /// <summary>The clip of that name; never null, so a missing sound is silence rather than a crash.</summary>
    public static AudioClip Get(string name) => Cache.GetOrAdd(name, Make);

    private static AudioClip Make(string name) => Silent(name);

    private static AudioClip Silent(string name) =>
        new(name, new float[441], 44100, isMusic: name.StartsWith("music_", StringComparison.Ordinal));
}
