/*
 * Turns the play and stop requests collected in an AudioLog into raylib calls. Update is the entry
 * point: it ends streams whose source stopped, sends each pending play to StartStream or
 * PlayEffect, then refills the running streams. Sounds and WAV buffers are built on a clip's first
 * use and cached by clip until Dispose, while streams are kept by source. TryOpen is the way to
 * get an instance, and it opens the device that Dispose closes.
 */
using System.Runtime.InteropServices;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Diagnostics;
using Raylib_cs;

namespace Boomtoss.Desktop.Audio;

/// <summary>
/// Plays what the world asked to be heard. Effects become one raylib Sound per clip with a few aliases so
/// that overlapping plays do not cut each other; loops (music and looping effects) become music streams
/// read from an in-memory WAV of the clip, stopped when their source stops.
/// </summary>
public sealed class AudioPlayer : IDisposable
{
    /// <summary>
    /// Four plays of one clip can overlap; a fifth cuts one of them off.
    /// </summary>
    private const int VoicesPerClip = 4;
    private readonly ILog log;
    /// <summary>
    /// All three maps compare keys by identity, so two clips with equal content still get separate
    /// entries.
    /// </summary>
    private readonly Dictionary<AudioClip, Voices> effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, NativeWav> wavs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Music> loops = new(ReferenceEqualityComparer.Instance);

    private AudioPlayer(ILog log) => this.log = log;

    /// <summary>
    /// Returns null when the device does not open or the native library or one of its functions is
    /// missing, so the caller must be able to run without a player.
    /// </summary>
    public static AudioPlayer? TryOpen(ILog log)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new AudioPlayer(log);
            log.Warn("no audio device could be opened; the game runs silent");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Warn($"audio is unavailable ({e.Message}); the game runs silent");
        }
        return null;
    }

    /// <summary>Drains the world's pending plays and stops, and keeps the music streams fed.</summary>
    public void Update(AudioLog audio)
    {
        // Stops go before plays: a source that stopped and started again since the last Update
        // ends up playing. In the other order its new stream would be removed at once.
        foreach (var source in audio.Stopped)
        {
            if (loops.Remove(source, out var m))
            {
                Raylib.StopMusicStream(m);
                Raylib.UnloadMusicStream(m);
            }
        }
        audio.Stopped.Clear();

        foreach (var play in audio.Pending)
        {
            // An empty clip is skipped before anything is touched, so a stream already running for
            // that source carries on.
            if (play.Clip.Samples.Length == 0) continue;
            if (play.Loop || play.Clip.IsMusic) StartStream(play);
            else PlayEffect(play);
        }
        audio.Pending.Clear();

        // raylib plays a stream from a small buffer that only this call refills, so Update has to
        // run regularly or the music breaks up.
        foreach (var m in loops.Values) Raylib.UpdateMusicStream(m);
    }

    private void PlayEffect(AudioPlay play)
    {
        if (!effects.TryGetValue(play.Clip, out var voices))
        {
            // A clip that fails to load is cached too, with no sounds, so it is tried and warned
            // about once rather than on every play.
            voices = LoadVoices(play.Clip);
            effects[play.Clip] = voices;
        }
        if (voices.Sounds.Length == 0) return;
        // a free voice if there is one, else the one that started longest ago
        int pick = -1;
        for (int i = 0; i < voices.Sounds.Length; i++)
            if (!Raylib.IsSoundPlaying(voices.Sounds[i])) { pick = i; break; }
        // Next is the slot after the last one started. With all four busy and Next at 1, voice 1
        // is cut and Next becomes 2; after voice 3 it wraps to 0.
        if (pick < 0) pick = voices.Next;
        voices.Next = (pick + 1) % voices.Sounds.Length;
        var s = voices.Sounds[pick];
        Raylib.StopSound(s);
        Raylib.SetSoundVolume(s, Math.Clamp(play.Volume, 0, 1));
        Raylib.SetSoundPitch(s, Math.Clamp(play.Pitch, 0.1f, 4f));
        Raylib.PlaySound(s);
    }

    private unsafe Voices LoadVoices(AudioClip clip)
    {
        fixed (float* samples = clip.Samples)
        {
            // With one channel a frame is a single sample, so the array length serves as the
            // count, and 32 bits matches the float data.
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            var main = Raylib.LoadSoundFromWave(wave); // copies the samples
            if (!Raylib.IsSoundValid(main))
            {
                log.Warn($"sound '{clip.Name}' could not be loaded; it stays silent");
                return new Voices([]);
            }
            var all = new Sound[VoicesPerClip];
            all[0] = main;
            // An alias has its own playback state but shares the sample data of slot 0, so slot 0
            // must outlive the others.
            for (int i = 1; i < all.Length; i++) all[i] = Raylib.LoadSoundAlias(main);
            return new Voices(all);
        }
    }

    private unsafe void StartStream(AudioPlay play)
    {
        // A source has at most one stream, so a new play replaces the old one. The old one is gone
        // even if the new one then fails to load.
        if (loops.Remove(play.Source, out var old))
        {
            Raylib.StopMusicStream(old);
            Raylib.UnloadMusicStream(old);
        }
        if (!wavs.TryGetValue(play.Clip, out var wav))
        {
            wav = NativeWav.From(WavEncoder.Mono16(play.Clip.Samples, play.Clip.SampleRate));
            wavs[play.Clip] = wav;
        }
        // the stream reads from this memory for as long as it plays, so it lives in unmanaged memory
        Music music;
        // raylib picks the decoder by this extension and expects a C string, hence the written-out
        // zero byte.
        fixed (byte* ext = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, wav.Data, wav.Length);
        if (!Raylib.IsMusicValid(music))
        {
            log.Warn($"music '{play.Clip.Name}' could not be streamed; it stays silent");
            return;
        }
        // Music is a struct, so the flag must be set before the value is stored in loops; later
        // updates work on that stored copy.
        music.Looping = play.Loop;
        Raylib.SetMusicVolume(music, Math.Clamp(play.Volume, 0, 1));
        Raylib.SetMusicPitch(music, Math.Clamp(play.Pitch, 0.1f, 4f));
        Raylib.PlayMusicStream(music);
        loops[play.Source] = music;
    }

    /// <summary>
    /// The order matters: streams go before the WAV memory they read, aliases before the sound
    /// whose data they share, and the device last.
    /// </summary>
    public void Dispose()
    {
        foreach (var m in loops.Values) { Raylib.StopMusicStream(m); Raylib.UnloadMusicStream(m); }
        loops.Clear();
        foreach (var v in effects.Values)
        {
            for (int i = v.Sounds.Length - 1; i >= 1; i--) Raylib.UnloadSoundAlias(v.Sounds[i]);
            if (v.Sounds.Length > 0) Raylib.UnloadSound(v.Sounds[0]);
        }
        effects.Clear();
        foreach (var w in wavs.Values) w.Free();
        wavs.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// A class rather than a struct, so that moving Next on changes the cached entry and not a
    /// copy.
    /// </summary>
    private sealed class Voices(Sound[] sounds)
    {
        public Sound[] Sounds { get; } = sounds;
        public int Next { get; set; }
    }

    /// <summary>
    /// Owns one unmanaged block. Copies of the struct share the pointer, so Free may be called on
    /// just one of them, and only after the streams reading it are unloaded.
    /// </summary>
    private readonly unsafe struct NativeWav(byte* data, int length)
    {
        public byte* Data { get; } = data;
        public int Length { get; } = length;

        public static NativeWav From(byte[] bytes)
        {
            var p = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(p, bytes.Length));
            return new NativeWav(p, bytes.Length);
        }

        public void Free() => NativeMemory.Free(Data);
    }
}
