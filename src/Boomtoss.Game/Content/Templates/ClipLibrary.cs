using System.Collections.Concurrent;
using Boomtoss.Engine.Audio;
using Boomtoss.Game.Content.Sounds;

namespace Boomtoss.Game.Content.Templates;

/// <summary>
/// The game's audio clips by name. Clips are immutable sample data, so one copy serves every world in the process,
/// and each is synthesised once, the first time it is asked for or ahead of time on a worker thread.
/// </summary>
public static class ClipLibrary
{
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Cache = new(StringComparer.Ordinal);

    /// <summary>The music tracks: long to make, so they are made while the loading screen waits.</summary>
    public static readonly string[] Music =
        [ClipNames.MusicMenu, ClipNames.MusicFor("Pellor"), ClipNames.MusicFor("RuffWing"), ClipNames.MusicFor("Puzzle")];

    /// <summary>
    /// For a run that nobody hears (headless, nothing exported): the music tracks are silent loops, since making
    /// them is most of such a run's start and music changes nothing in play. Set before the first clip is asked for.
    /// </summary>
    public static bool SilentMusic { get; set; }

    /// <summary>The clip of that name; never null, so a missing sound is silence rather than a crash.</summary>
    public static AudioClip Get(string name) => Entry(name).Value;

    /// <summary>Starts making these clips on worker threads; a later <see cref="Get"/> takes the finished clip (or waits for it).</summary>
    public static void Prepare(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            var entry = Entry(name);
            if (!entry.IsValueCreated) ThreadPool.QueueUserWorkItem(_ => _ = entry.Value);
        }
    }

    /// <summary>The share of these clips already made, 0 to 1 (1 for none).</summary>
    public static double MadeFraction(IReadOnlyCollection<string> names)
    {
        if (names.Count == 0) return 1;
        int made = 0;
        foreach (var name in names)
            if (Cache.TryGetValue(name, out var entry) && entry.IsValueCreated) made++;
        return (double)made / names.Count;
    }

    private static Lazy<AudioClip> Entry(string name) =>
        Cache.GetOrAdd(name, n => new Lazy<AudioClip>(() => Make(n), LazyThreadSafetyMode.ExecutionAndPublication));

    private static AudioClip Make(string name) =>
        SilentMusic && name.StartsWith("music_", StringComparison.Ordinal) ? Silent(name) : SoundBank.Build(name) ?? Silent(name);

    private static AudioClip Silent(string name) =>
        new(name, new float[441], 44100, isMusic: name.StartsWith("music_", StringComparison.Ordinal));
}
