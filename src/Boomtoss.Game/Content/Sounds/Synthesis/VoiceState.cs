namespace Boomtoss.Game.Content.Sounds.Synthesis;

/// <summary>
/// One voice being rendered, a block at a time, from its first sample to its last. Reusable: <see cref="Start"/>
/// sets it up for the next voice with the same oscillators and filters, so a song that plays for hours allocates
/// nothing once its first notes have sounded.
/// </summary>
internal sealed class VoiceState
{
    // Recomputing biquad coefficients every few samples is inaudible and much cheaper than per sample.
    private const int RetuneInterval = 16;

    private readonly Xorshift32 seeds = new(0);
    private readonly Oscillator main = new(Waveform.Sine, 0);
    private readonly Oscillator second = new(Waveform.Sine, 0);
    private BiquadFilter[] formants = [];
    private BiquadFilter[] chain = [];
    private Voice voice = null!;
    private int sampleRate;
    private bool detuned;
    private double detune;
    private int index;

    private enum Output { Write, Add, Discard }

    /// <summary>The voice's length in samples.</summary>
    public int Length { get; private set; }

    /// <summary>Samples still to come.</summary>
    public int Remaining => Length - index;

    public static int LengthOf(Voice voice, int sampleRate) => Math.Max(1, (int)Math.Round(voice.Duration * sampleRate));

    public void Start(Voice voice, uint seed, int sampleRate)
    {
        this.voice = voice;
        this.sampleRate = sampleRate;
        Length = LengthOf(voice, sampleRate);
        index = 0;
        seeds.Reseed(seed);
        main.Reset(voice.Wave, seeds.NextUInt(), voice.PulseWidth);
        detuned = voice.DetuneCents != 0;
        if (detuned) second.Reset(voice.Wave, seeds.NextUInt(), voice.PulseWidth, startPhase: 0.37);
        detune = Math.Pow(2, voice.DetuneCents / 1200);
        formants = Prepare(formants, voice.Formants, sampleRate);
        chain = Prepare(chain, voice.Filters, sampleRate);
    }

    /// <summary>The next samples, written over <paramref name="output"/>.</summary>
    public void Write(Span<float> output) => Render(output, Output.Write);

    /// <summary>The next samples, added onto <paramref name="mix"/>.</summary>
    public void AddTo(Span<float> mix) => Render(mix, Output.Add);

    /// <summary>Passes over the next <paramref name="count"/> samples (a loop's stream starting in the middle of a note).</summary>
    public void Skip(int count)
    {
        Span<float> scratch = stackalloc float[256];
        while (count > 0)
        {
            int n = Math.Min(count, scratch.Length);
            Render(scratch[..n], Output.Discard);
            count -= n;
        }
    }

    private void Render(Span<float> output, Output mode)
    {
        int n = Math.Min(output.Length, Remaining);
        var stages = voice.Formants;
        var filters = voice.Filters;
        for (var k = 0; k < n; k++)
        {
            var i = index + k;
            var t = i / (double)sampleRate;
            if (i % RetuneInterval == 0)
            {
                Retune(stages, formants, t);
                Retune(filters, chain, t);
            }

            var frequency = voice.Pitch.At(t);
            if (voice.VibratoSemitones != 0)
            {
                frequency *= Math.Pow(2, voice.VibratoSemitones * Math.Sin(2 * Math.PI * voice.VibratoRate * t) / 12);
            }

            var x = main.Next(frequency, sampleRate);
            if (detuned)
            {
                x = 0.5 * (x + second.Next(frequency * detune, sampleRate));
            }

            if (stages.Count > 0)
            {
                var sum = 0.0;
                for (var f = 0; f < stages.Count; f++)
                {
                    sum += formants[f].Process(x) * stages[f].Gain;
                }
                x = sum;
            }

            for (var f = 0; f < filters.Count; f++)
            {
                x = chain[f].Process(x) * filters[f].Gain;
            }

            var level = voice.Envelope.At(t, voice.Duration) * voice.Gain;
            if (voice.TremoloDepth != 0)
            {
                level *= 1 - voice.TremoloDepth * 0.5 * (1 - Math.Cos(2 * Math.PI * voice.TremoloRate * t));
            }
            var value = (float)(x * level);
            if (mode == Output.Write) output[k] = value;
            else if (mode == Output.Add) output[k] += value;
        }
        index += n;
    }

    private static BiquadFilter[] Prepare(BiquadFilter[] filters, IReadOnlyList<FilterStage> stages, int sampleRate)
    {
        if (filters.Length < stages.Count)
        {
            var grown = new BiquadFilter[stages.Count];
            filters.CopyTo(grown, 0);
            for (var f = filters.Length; f < grown.Length; f++) grown[f] = new BiquadFilter(FilterKind.LowPass, 1000, 0.707, sampleRate);
            filters = grown;
        }
        for (var f = 0; f < stages.Count; f++) filters[f].Reset(stages[f].Kind, stages[f].Cutoff.At(0), stages[f].Q, sampleRate);
        return filters;
    }

    private static void Retune(IReadOnlyList<FilterStage> stages, BiquadFilter[] filters, double t)
    {
        for (var f = 0; f < stages.Count; f++)
        {
            if (!stages[f].Cutoff.IsConstant)
            {
                filters[f].Tune(stages[f].Cutoff.At(t), stages[f].Q);
            }
        }
    }
}
