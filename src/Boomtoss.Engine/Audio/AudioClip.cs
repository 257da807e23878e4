namespace Boomtoss.Engine.Audio;

/// <summary>A mono sound held as 32-bit float samples in [-1, 1]. Made at start-up by the game's synthesiser.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, bool isMusic = false)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        IsMusic = isMusic;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    /// <summary>Music clips are streamed and looped by the host's music player rather than fired as effects.</summary>
    public bool IsMusic { get; }
    /// <summary>The bus it plays on; music clips are always <see cref="MixGroup.Music"/>.</summary>
    public MixGroup Group { get => IsMusic ? MixGroup.Music : group; init => group = value; }
    private readonly MixGroup group;
    public float Length => Samples.Length / (float)SampleRate;
}
