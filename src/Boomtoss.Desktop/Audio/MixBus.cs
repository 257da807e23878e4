using System.Collections.Concurrent;
using Boomtoss.Engine.Audio;

namespace Boomtoss.Desktop.Audio;

/// <summary>
/// The game's mixer. The frame loop hands it what the world asked to hear (<see cref="Submit"/>); whoever needs
/// samples (the sound card's thread, or the headless export one tick at a time) pulls them with <see cref="Render"/>.
/// Clips are gained by measured loudness per group, the same clip at the same moment plays once, each clip and group
/// holds a capped number of voices, music and small sounds duck under explosions and jingles, loops fade in and out,
/// and a look-ahead limiter keeps the sum under full scale.
/// </summary>
public sealed class MixBus
{
    public const int SampleRate = 44100;
    private const int Chunk = 64;
    /// <summary>A repeat of the same clip closer than this is heard as one sound, so it is dropped.</summary>
    private const double SameMomentSeconds = 0.03;
    private const float DuckThresholdDb = -26f;
    private const float DuckPerDbOver = 0.6f;
    // held loops fade over about 80 ms
    private const float HoldStep = 1f / (SampleRate / 12f);

    private readonly ConcurrentQueue<Command> commands = new();
    // measured on the frame loop, or ahead of time on a worker (long music tracks), so shared between threads
    private readonly ConcurrentDictionary<AudioClip, float> clipGains = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, double> lastStart = new(ReferenceEqualityComparer.Instance);
    private readonly List<MixVoice> voices = new();
    private readonly GroupMix[] groups = Enum.GetValues<MixGroup>().Select(GroupMix.For).ToArray();
    private readonly float[][] groupBuffers;
    private readonly float[] duckGains;
    private readonly float[] groupVolumes;
    private readonly float[] master = new float[Chunk];
    private readonly float[] streamed = new float[Chunk];
    private readonly StreamFeeder? feeder;
    private readonly float duckRelease;
    private float duckEnvelope;
    private int loopsHeld;
    private float loopHold = 1f;
    private long clock;

    /// <param name="metering">Measure each group and the master as they are mixed (an exported mix).</param>
    /// <param name="feeder">
    /// Where streamed clips are made ahead of the sound thread; without one they are made as they are mixed, which
    /// suits a mix rendered offline.
    /// </param>
    public MixBus(bool metering = false, StreamFeeder? feeder = null)
    {
        this.feeder = feeder;
        groupBuffers = new float[GroupMix.Count][];
        for (int g = 0; g < GroupMix.Count; g++) groupBuffers[g] = new float[Chunk];
        duckGains = Enumerable.Repeat(1f, GroupMix.Count).ToArray();
        groupVolumes = Enumerable.Repeat(1f, GroupMix.Count).ToArray();
        duckRelease = MathF.Exp(-Chunk / (SampleRate * 0.3f));
        Limiter = new LookAheadLimiter(SampleRate);
        if (metering)
        {
            GroupMeters = new LoudnessMeter[GroupMix.Count];
            for (int g = 0; g < GroupMix.Count; g++) GroupMeters[g] = new LoudnessMeter(SampleRate);
            BeforeLimiter = new LoudnessMeter(SampleRate);
            Output = new LoudnessMeter(SampleRate);
        }
    }

    public LookAheadLimiter Limiter { get; }
    /// <summary>With metering on: each group's sound as it reaches the master (after gain and ducking).</summary>
    public LoudnessMeter[]? GroupMeters { get; }
    public LoudnessMeter? BeforeLimiter { get; }
    public LoudnessMeter? Output { get; }
    /// <summary>Plays taken and plays dropped as a repeat of the same moment (frame-loop side).</summary>
    public int PlaysTaken { get; private set; }
    public int PlaysMerged { get; private set; }

    /// <summary>How far the world's loops are held back right now, 1 = not at all (sound-thread side; tests).</summary>
    public float LoopHold => loopHold;

    /// <summary>How far a group is ducked right now, as a gain (sound-thread side; tests and reports).</summary>
    public float DuckGain(MixGroup group) => duckGains[(int)group] / Math.Max(1e-6f, Volatile.Read(ref groupVolumes[(int)group]));

    /// <summary>A group's fader, 0 to 1; safe to set from the frame loop while the sound thread renders.</summary>
    public void SetGroupVolume(MixGroup group, float volume) => Volatile.Write(ref groupVolumes[(int)group], Math.Clamp(volume, 0f, 1f));

    /// <summary>Takes what the world asked to start and stop since the last call (frame-loop side).</summary>
    public void Submit(AudioLog audio)
    {
        // a frozen world holds its loops (a bomb's whoosh, the plane): they fade out and come back on resume
        Volatile.Write(ref loopsHeld, audio.IsWorldFrozen() ? 1 : 0);
        foreach (var source in audio.Stopped) commands.Enqueue(new Command(null, source, 0, 1, false, Stop: true, null));
        audio.Stopped.Clear();
        foreach (var play in audio.Pending)
        {
            var clip = play.Clip;
            if (clip.SampleCount == 0) continue;
            bool loop = play.Loop;
            if (!loop && lastStart.TryGetValue(clip, out var last) && play.At - last >= 0 && play.At - last < SameMomentSeconds)
            {
                PlaysMerged++;
                continue;
            }
            lastStart[clip] = play.At;
            float volume = float.IsFinite(play.Volume) ? Math.Clamp(play.Volume, 0f, 1f) : 1f;
            float pitch = float.IsFinite(play.Pitch) ? Math.Clamp(play.Pitch, 0.25f, 4f) : 1f;
            // a streamed clip starts being made at once, so its first samples are ready when the sound thread wants them
            var feed = clip.IsStreamed ? feeder?.Take(clip) : null;
            commands.Enqueue(new Command(clip, play.Source, GainOf(clip) * volume, pitch, loop, Stop: false, feed));
            PlaysTaken++;
        }
        audio.Pending.Clear();
    }

    /// <summary>The gain that brings a clip to its group's loudness, with its peak kept under the group's ceiling; safe from any thread.</summary>
    public float GainOf(AudioClip clip)
    {
        if (clipGains.TryGetValue(clip, out var gain)) return gain;
        var mix = groups[(int)clip.Group];
        var target = mix.TargetLufs;
        var levels = clip.Levels;
        double measured = levels.LoudestLufs;
        float peak = levels.Peak;
        double db = measured <= LoudnessMeter.Floor ? 0 : Math.Clamp(target - measured, -30, 18);
        gain = (float)Math.Pow(10, db / 20);
        // a short click reads quiet over 400 ms; its peak, not its loudness, is what must not stick out
        if (peak > 0) gain = Math.Min(gain, mix.PeakCeiling / peak);
        clipGains[clip] = gain;
        return gain;
    }

    /// <summary>Fills <paramref name="output"/> with the next samples of the mix (sound-thread side).</summary>
    public void Render(Span<float> output)
    {
        while (commands.TryDequeue(out var command)) Apply(command);
        for (int done = 0; done < output.Length; done += Chunk)
        {
            int n = Math.Min(Chunk, output.Length - done);
            RenderChunk(output.Slice(done, n));
        }
    }

    private void RenderChunk(Span<float> output)
    {
        int n = output.Length;
        for (int g = 0; g < GroupMix.Count; g++) groupBuffers[g].AsSpan(0, n).Clear();
        float holdTarget = Volatile.Read(ref loopsHeld) == 1 ? 0f : 1f;
        float holdFrom = loopHold;
        loopHold = holdTarget > holdFrom ? Math.Min(holdTarget, holdFrom + HoldStep * n) : Math.Max(holdTarget, holdFrom - HoldStep * n);
        for (int v = 0; v < voices.Count; v++)
        {
            var voice = voices[v];
            bool held = voice.Looping && !voice.Clip.IsMusic;
            voice.MixInto(groupBuffers[(int)voice.Clip.Group].AsSpan(0, n), streamed.AsSpan(0, n), held ? holdFrom : 1f, held ? loopHold : 1f);
            if (voice.Finished) voice.Feed?.Release();
        }
        voices.RemoveAll(v => v.Finished);

        // big moments push the others down: a fast-rising, slowly falling follower of their peak
        float peak = 0;
        for (int g = 0; g < GroupMix.Count; g++)
        {
            if (!groups[g].KeysDuck) continue;
            var buffer = groupBuffers[g];
            for (int i = 0; i < n; i++) peak = Math.Max(peak, Math.Abs(buffer[i]));
        }
        duckEnvelope = Math.Max(peak, duckEnvelope * duckRelease);
        float levelDb = duckEnvelope > 1e-6f ? 20 * MathF.Log10(duckEnvelope) : -120f;
        float over = Math.Max(0f, levelDb - DuckThresholdDb) * DuckPerDbOver;

        var mix = master.AsSpan(0, n);
        mix.Clear();
        for (int g = 0; g < GroupMix.Count; g++)
        {
            float target = MathF.Pow(10, -Math.Min(groups[g].MaxDuckDb, over) / 20) * Volatile.Read(ref groupVolumes[g]);
            float from = duckGains[g];
            var buffer = groupBuffers[g];
            for (int i = 0; i < n; i++)
            {
                float gain = from + (target - from) * (i + 1) / n; // a ramp, so gain changes never step
                buffer[i] *= gain;
                mix[i] += buffer[i];
            }
            duckGains[g] = target;
            GroupMeters?[g].Feed(buffer.AsSpan(0, n));
        }
        for (int i = 0; i < n; i++) if (!float.IsFinite(mix[i])) mix[i] = 0;
        BeforeLimiter?.Feed(mix);
        Limiter.Process(mix);
        Output?.Feed(mix);
        mix.CopyTo(output);
        clock += n;
    }

    private void Apply(Command command)
    {
        if (command.Stop)
        {
            foreach (var v in voices)
                if (v.Looping && v.Source == command.Source && !v.Leaving) v.FadeTo(0, FadeOutSamples(v.Clip));
            return;
        }
        var clip = command.Clip!;
        var mix = groups[(int)clip.Group];
        bool replacing = false;
        if (command.Loop)
        {
            // a new loop on a source takes over from the old one: music crossfades, effects hand over quickly
            foreach (var v in voices)
            {
                if (v.Looping && v.Source == command.Source && !v.Leaving)
                {
                    if (v.Clip == clip)
                    {
                        // already playing that loop
                        command.Feed?.Release();
                        return;
                    }
                    v.FadeTo(0, FadeOutSamples(v.Clip));
                    replacing = true;
                }
            }
        }
        else
        {
            StealIfFull(v => v.Clip == clip, mix.VoicesPerClip);
            StealIfFull(v => v.Clip.Group == clip.Group && !v.Looping, mix.Voices);
        }

        var voice = new MixVoice
        {
            Clip = clip,
            Source = command.Source,
            Looping = command.Loop,
            Gain = command.Gain,
            Step = command.Pitch * clip.SampleRate / SampleRate,
            StartedAt = clock,
            Feed = clip.IsStreamed ? command.Feed ?? new DirectFeed(clip.OpenStream()) : null,
        };
        // loops (and any clip that does not start at rest) fade in, so they never start with a click
        if (command.Loop || clip.IsStreamed || Math.Abs(AudioClip.ToFloat(clip.Samples[0])) > 0.01f)
        {
            voice.Fade = 0;
            voice.FadeTo(1, clip.IsMusic ? (replacing ? SampleRate * 3 / 4 : SampleRate / 4) : SampleRate / 40);
        }
        voices.Add(voice);
    }

    private void StealIfFull(Func<MixVoice, bool> match, int cap)
    {
        int count = 0;
        MixVoice? oldest = null;
        foreach (var v in voices)
        {
            if (v.Leaving || !match(v)) continue;
            count++;
            if (oldest == null || v.StartedAt < oldest.StartedAt) oldest = v;
        }
        if (count >= cap) oldest?.FadeTo(0, SampleRate / 200);
    }

    private static int FadeOutSamples(AudioClip clip) => clip.IsMusic ? SampleRate * 3 / 4 : SampleRate / 12;

    private readonly record struct Command(AudioClip? Clip, AudioSource? Source, float Gain, float Pitch, bool Loop, bool Stop, IClipFeed? Feed);
}
