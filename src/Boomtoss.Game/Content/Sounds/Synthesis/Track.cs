using Boomtoss.Engine.Audio;

namespace Boomtoss.Game.Content.Sounds.Synthesis;

/// <summary>A mix buffer that voices are rendered into. A looping track wraps what rings past its end onto its start, so the loop is seamless.</summary>
internal sealed class Track
{
    public const int SampleRate = 44100;

    private readonly float[] samples;
    private readonly bool loop;

    public Track(double seconds, uint seed, bool loop = false)
        : this(Math.Max(1, (int)Math.Round(seconds * SampleRate)), seed, loop)
    {
    }

    private Track(int length, uint seed, bool loop)
    {
        samples = new float[length];
        this.loop = loop;
        Random = new Xorshift32(seed);
    }

    /// <summary>A looping track exactly <paramref name="length"/> samples long, for notes that bring their own seeds.</summary>
    public static Track Looping(int length) => new(length, 0, loop: true);

    /// <summary>What has been mixed so far, in place.</summary>
    public Span<float> Mix => samples;

    /// <summary>For scattering grains and humanising; seeded, so builds repeat exactly.</summary>
    public Xorshift32 Random { get; }

    public double Seconds => samples.Length / (double)SampleRate;

    public Track Add(Voice voice, double at = 0) => Add(voice, (int)Math.Round(at * SampleRate), Random.NextUInt());

    /// <summary>Mixes in a voice starting at sample <paramref name="start"/> with its own <paramref name="seed"/>.</summary>
    public Track Add(Voice voice, int start, uint seed)
    {
        var rendered = VoiceRenderer.Render(voice, seed, SampleRate);
        for (var i = 0; i < rendered.Length; i++)
        {
            var index = start + i;
            if (loop)
            {
                index = ((index % samples.Length) + samples.Length) % samples.Length;
            }
            else if (index < 0 || index >= samples.Length)
            {
                continue;
            }
            samples[index] += rendered[i];
        }
        return this;
    }

    public Track Add(IEnumerable<Voice> voices, double at = 0)
    {
        foreach (var voice in voices)
        {
            Add(voice, at);
        }
        return this;
    }

    /// <summary>Finishes a one-shot effect: DC removed, peaks rounded by <paramref name="drive"/>, silent tail trimmed, normalised.</summary>
    public AudioClip ToEffect(string name, double peak = 0.8, double drive = 1.2)
    {
        var mixed = (float[])samples.Clone();
        SignalOps.RemoveDc(mixed, SampleRate);
        SignalOps.Normalize(mixed, 1);
        SignalOps.SoftClip(mixed, drive);
        mixed = SignalOps.TrimTail(mixed, SampleRate);
        SignalOps.FadeOut(mixed, SampleRate / 200);
        SignalOps.Normalize(mixed, peak);
        return new AudioClip(name, mixed, SampleRate);
    }

    /// <summary>Finishes a loop without touching its ends, so the player can repeat it with no click.</summary>
    public AudioClip ToLoop(string name, double peak, bool isMusic, double drive = 1.0) =>
        new(name, FinishLoop(name, peak, drive), SampleRate, isMusic);

    /// <summary>The finished loop's samples at full precision.</summary>
    public float[] FinishLoop(string name, double peak, double drive = 1.0)
    {
        if (!loop)
        {
            throw new InvalidOperationException($"Track for '{name}' was not built as a loop.");
        }
        var mixed = (float[])samples.Clone();
        SignalOps.RemoveDcLooped(mixed, SampleRate);
        SignalOps.Normalize(mixed, 1);
        SignalOps.SoftClip(mixed, drive);
        SignalOps.Normalize(mixed, peak);
        return mixed;
    }
}
