namespace Boomtoss.Engine.Audio;

/// <summary>A mono sound held as 32-bit float samples in [-1, 1]. Made at start-up by the game's synthesiser.</summary>
public sealed class AudioClip
{
    /// <summary>
    /// Wraps <paramref name="samples"/> (mono, in [-1, 1], not copied: do not change them afterwards) recorded at
    /// <paramref name="sampleRate"/> samples a second.
    /// </summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100, bool isMusic = false)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        IsMusic = isMusic;
    }

    /// <summary>The clip's name: what the host caches it under and what the audio log's history shows.</summary>
    public string Name { get; }
    /// <summary>The mono samples in [-1, 1]; shared, never copied, so treat as read-only.</summary>
    public float[] Samples { get; }
    /// <summary>Samples per second (44100 unless made otherwise).</summary>
    public int SampleRate { get; }
    /// <summary>Music clips are streamed and looped by the host's music player rather than fired as effects.</summary>
    public bool IsMusic { get; }
    /// <summary>The bus it plays on; music clips are always <see cref="MixGroup.Music"/>.</summary>
    public MixGroup Group { get => IsMusic ? MixGroup.Music : group; init => group = value; }
    private readonly MixGroup group;
    /// <summary>Length in seconds at normal pitch.</summary>
    public float Length => Samples.Length / (float)SampleRate;
}
