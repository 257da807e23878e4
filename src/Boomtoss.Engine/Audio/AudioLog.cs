using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Audio;

/// <summary>
/// What the world asked to be heard. The desktop host drains <see cref="Pending"/> each frame and plays it;
/// headless runs keep the history so that tests can assert on it.
/// </summary>
public sealed class AudioLog
{
    private readonly List<AudioPlay> history = new();
    private readonly Dictionary<AudioSource, AudioPlay> looping = new();
    private readonly Dictionary<AudioSource, double> stoppedAt = new();

    /// <summary>
    /// Plays asked for since the host last drained the list (muted plays are left out). The desktop host plays and
    /// clears them once a frame, after <see cref="Stopped"/>; headless runs may leave them.
    /// </summary>
    public List<AudioPlay> Pending { get; } = new();
    /// <summary>
    /// Sources whose loop was stopped since the host last drained the list; the host silences them before starting
    /// <see cref="Pending"/>.
    /// </summary>
    public List<AudioSource> Stopped { get; } = new();
    /// <summary>
    /// Every play, muted ones too, oldest first, while <see cref="KeepHistory"/> is on; trimmed to the last few
    /// thousand.
    /// </summary>
    public IReadOnlyList<AudioPlay> History => history;

    /// <summary>Whether the game's time stands still (the pause panel); the host then holds the world's loops.</summary>
    public Func<bool> IsWorldFrozen { get; init; } = () => false;

    /// <summary>Keep the history (tests); the window host turns this off so it does not grow.</summary>
    public bool KeepHistory { get; set; } = true;

    internal void Play(AudioSource source, AudioClip clip, float volume, float pitch, bool loop, bool mute)
    {
        var play = new AudioPlay(source, clip, volume, pitch, loop, mute, GameWorld.Current.Time.RealTime);
        if (KeepHistory) history.Add(play);
        if (history.Count > 5000)
        {
            history.RemoveRange(0, 2500);
            foreach (var (s, at) in stoppedAt.ToArray()) if (at < history[0].At) stoppedAt.Remove(s);
        }
        if (mute) return;
        Pending.Add(play);
        if (loop) looping[source] = play;
    }

    internal void Stop(AudioSource source)
    {
        if (looping.Remove(source)) Stopped.Add(source);
        // a loop started and stopped within one tick never reaches the host: the host applies stops before starts
        for (int i = Pending.Count - 1; i >= 0; i--)
            if (Pending[i].Source == source && Pending[i].Loop) Pending.RemoveAt(i);
        // only the kept history needs to know; without it a stop is simply the end of the loop
        if (KeepHistory) stoppedAt[source] = GameWorld.Current.Time.RealTime;
    }

    internal bool IsPlaying(AudioSource source)
    {
        if (looping.ContainsKey(source)) return true;
        for (int i = history.Count - 1; i >= 0; i--)
        {
            var h = history[i];
            if (h.Source != source) continue;
            // a stop ends what the source was playing
            if (stoppedAt.TryGetValue(source, out var stop) && h.At <= stop) return false;
            return !h.Mute && GameWorld.Current.Time.RealTime - h.At < h.Clip.Length / Math.Max(0.01f, h.Pitch);
        }
        return false;
    }

    /// <summary>Names of clips played, in order (tests).</summary>
    internal IEnumerable<string> PlayedNames => history.Where(h => !h.Mute).Select(h => h.Clip.Name);
}

/// <summary>One request to hear a clip, as recorded by <see cref="AudioLog"/>.</summary>
/// <param name="Source">The source that asked; the host keys loops on it.</param>
/// <param name="Clip">What to play.</param>
/// <param name="Volume">Loudness from 0 to 1, the source's volume times any one-shot scale.</param>
/// <param name="Pitch">Playback speed: 1 is normal, 2 an octave up and twice as short.</param>
/// <param name="Loop">Whether it repeats until the source stops.</param>
/// <param name="Mute">Recorded but not heard (kept so tests can see the request).</param>
/// <param name="At">Real time in seconds since the world started when it was asked for.</param>
public readonly record struct AudioPlay(AudioSource Source, AudioClip Clip, float Volume, float Pitch, bool Loop, bool Mute, double At);
