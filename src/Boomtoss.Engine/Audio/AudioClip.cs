namespace Boomtoss.Engine.Audio;

/// <summary>
/// A mono sound in [-1, 1], made at start-up by the game's synthesiser: either held as 16-bit samples (half the
/// memory of floats, and below hearing in a mix), or (long music tracks) streamed, its samples made while it plays.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<ISampleStream>? open;
    private ClipLevels? levels;

    /// <summary>What one step of a held 16-bit sample is worth: full scale is 32767 steps.</summary>
    public const float StepSize = 1f / 32767;

    /// <summary>
    /// Holds <paramref name="samples"/> (mono, in [-1, 1]; anything outside is clamped) recorded at
    /// <paramref name="sampleRate"/> samples a second, rounded to 16 bits.
    /// </summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100, bool isMusic = false)
        : this(name, ToSteps(samples), sampleRate, isMusic)
    {
    }

    private AudioClip(string name, short[] samples, int sampleRate, bool isMusic)
    {
        Name = name;
        Samples = samples;
        SampleCount = samples.Length;
        SampleRate = sampleRate;
        IsMusic = isMusic;
    }

    /// <summary>
    /// A streamed clip of <paramref name="sampleCount"/> samples: each <see cref="OpenStream"/> calls
    /// <paramref name="open"/> for a reader that makes them from the first; <paramref name="levels"/> are the
    /// clip's measured levels, since nobody can measure samples that are not held.
    /// </summary>
    public AudioClip(string name, int sampleCount, Func<ISampleStream> open, ClipLevels levels, int sampleRate = 44100, bool isMusic = false)
    {
        Name = name;
        Samples = [];
        SampleCount = sampleCount;
        this.open = open;
        this.levels = levels;
        SampleRate = sampleRate;
        IsMusic = isMusic;
    }

    /// <summary>The clip's name: what the host caches it under and what the audio log's history shows.</summary>
    public string Name { get; }
    /// <summary>
    /// The mono samples in steps of <see cref="StepSize"/>; shared, never copied, so treat as read-only. Empty for a
    /// streamed clip.
    /// </summary>
    public short[] Samples { get; }
    /// <summary>How many samples the clip is long, held or streamed.</summary>
    public int SampleCount { get; }
    /// <summary>Whether the samples are made as they are read (<see cref="OpenStream"/>) rather than held in <see cref="Samples"/>.</summary>
    public bool IsStreamed => open != null;
    /// <summary>Samples per second (44100 unless made otherwise).</summary>
    public int SampleRate { get; }
    /// <summary>Music clips are streamed and looped by the host's music player rather than fired as effects.</summary>
    public bool IsMusic { get; }
    /// <summary>The bus it plays on; music clips are always <see cref="MixGroup.Music"/>.</summary>
    public MixGroup Group { get => IsMusic ? MixGroup.Music : group; init => group = value; }
    private readonly MixGroup group;
    /// <summary>Length in seconds at normal pitch.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>The clip's peak and loudness; a held clip is measured the first time it is asked (from any thread: the
    /// worst case is two threads measuring it alike).</summary>
    public ClipLevels Levels => levels ??= Measure();

    /// <summary>A new reader of the clip's samples from its first, going round after its last.</summary>
    public ISampleStream OpenStream() => open != null ? open() : new HeldSamples(Samples);

    /// <summary>A held sample as a float in [-1, 1].</summary>
    public static float ToFloat(short step) => step * StepSize;

    private static short[] ToSteps(float[] samples)
    {
        var steps = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            steps[i] = float.IsFinite(s) ? (short)MathF.Round(Math.Clamp(s, -1f, 1f) * 32767f) : (short)0;
        }
        return steps;
    }

    private ClipLevels Measure()
    {
        var meter = new LoudnessMeter(SampleRate);
        Span<float> block = stackalloc float[256];
        for (int at = 0; at < Samples.Length; at += block.Length)
        {
            int n = Math.Min(block.Length, Samples.Length - at);
            for (int i = 0; i < n; i++) block[i] = ToFloat(Samples[at + i]);
            meter.Feed(block[..n]);
        }
        return new ClipLevels(meter.Peak, meter.LoudestLufs);
    }

    /// <summary>The same sound on another bus (music stays on the music bus).</summary>
    public AudioClip InGroup(MixGroup mixGroup) => open != null
        ? new AudioClip(Name, SampleCount, open, Levels, SampleRate, IsMusic) { Group = mixGroup }
        : new AudioClip(Name, Samples, SampleRate, IsMusic) { Group = mixGroup, levels = levels };
}
