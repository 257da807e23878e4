using Boomtoss.Engine.Audio;
using Boomtoss.Game.Content.Sounds;
using Boomtoss.Game.Content.Templates;

namespace Boomtoss.Tests.Sounds;

/// <summary>
/// The bank's clips as the game holds them: taken from the process-wide clip library, so the music the game
/// tests make already is not synthesised a second time for these tests.
/// </summary>
public sealed class SoundBankFixture
{
    public SoundBankFixture()
    {
        ClipLibrary.Prepare(SoundBank.ClipNames);
        Clips = SoundBank.ClipNames.ToDictionary(name => name, ClipLibrary.Get, StringComparer.Ordinal);
    }

    public IReadOnlyDictionary<string, AudioClip> Clips { get; }

    private readonly Dictionary<string, float[]> samples = new(StringComparer.Ordinal);

    /// <summary>A clip's samples once through, held or streamed.</summary>
    public float[] Samples(string name)
    {
        lock (samples)
        {
            if (!samples.TryGetValue(name, out var all)) samples[name] = all = Read(Clips[name]);
            return all;
        }
    }

    public static float[] Read(AudioClip clip)
    {
        var all = new float[clip.SampleCount];
        clip.OpenStream().Read(all);
        return all;
    }
}
