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

    public List<AudioPlay> Pending { get; } = new();
    public List<AudioSource> Stopped { get; } = new();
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
    public IEnumerable<string> PlayedNames => history.Where(h => !h.Mute).Select(h => h.Clip.Name);
}

public readonly record struct AudioPlay(AudioSource Source, AudioClip Clip, float Volume, float Pitch, bool Loop, bool Mute, double At);
