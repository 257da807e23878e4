/*
 * Renders a Voice into a new mono buffer. Each sample passes from pitch and vibrato through one or
 * two oscillators, then the summed formants, the filter chain and finally the envelope, gain and
 * tremolo. Oscillators and filters are created per call, so renders share no state, and the same
 * voice, seed and sample rate repeat the same result.
 */
namespace Boomtoss.Game.Content.Sounds.Synthesis;

internal static class VoiceRenderer
{
    // Recomputing biquad coefficients every few samples is inaudible and much cheaper than per sample.
    private const int RetuneInterval = 16;

    public static float[] Render(Voice voice, uint seed, int sampleRate)
    {
        var length = Math.Max(1, (int)Math.Round(voice.Duration * sampleRate));
        var output = new float[length];
        var seeds = new Xorshift32(seed);
        // The main oscillator takes the first seed, so adding detune does not alter its noise.
        var main = new Oscillator(voice.Wave, seeds.NextUInt(), voice.PulseWidth);
        // The offset start phase keeps the pair from beginning in step.
        var second = voice.DetuneCents != 0
            ? new Oscillator(voice.Wave, seeds.NextUInt(), voice.PulseWidth, startPhase: 0.37)
            : null;
        // 1200 cents make an octave: 12 cents give a ratio of about 1.007.
        var detune = Math.Pow(2, voice.DetuneCents / 1200);
        var formants = voice.Formants.Select(f => Create(f, sampleRate)).ToArray();
        var chain = voice.Filters.Select(f => Create(f, sampleRate)).ToArray();

        for (var i = 0; i < length; i++)
        {
            var t = i / (double)sampleRate;
            if (i % RetuneInterval == 0)
            {
                Retune(voice.Formants, formants, t);
                Retune(voice.Filters, chain, t);
            }

            var frequency = voice.Pitch.At(t);
            if (voice.VibratoSemitones != 0)
            {
                // The swing is in semitones, so it is even to the ear: a depth of 1 moves the
                // frequency between about 0.944 and 1.059 times.
                frequency *= Math.Pow(2, voice.VibratoSemitones * Math.Sin(2 * Math.PI * voice.VibratoRate * t) / 12);
            }

            var x = main.Next(frequency, sampleRate);
            if (second != null)
            {
                x = 0.5 * (x + second.Next(frequency * detune, sampleRate));
            }

            if (formants.Length > 0)
            {
                var sum = 0.0;
                // Every formant hears the same x; feeding one into the next would leave only their
                // overlap.
                for (var f = 0; f < formants.Length; f++)
                {
                    sum += formants[f].Process(x) * voice.Formants[f].Gain;
                }
                x = sum;
            }

            for (var f = 0; f < chain.Length; f++)
            {
                x = chain[f].Process(x) * voice.Filters[f].Gain;
            }

            var level = voice.Envelope.At(t, voice.Duration) * voice.Gain;
            if (voice.TremoloDepth != 0)
            {
                // Starts at full level and dips by the depth: 0.4 swings between 1 and 0.6.
                level *= 1 - voice.TremoloDepth * 0.5 * (1 - Math.Cos(2 * Math.PI * voice.TremoloRate * t));
            }
            output[i] = (float)(x * level);
        }
        return output;
    }

    private static BiquadFilter Create(FilterStage stage, int sampleRate) =>
        new(stage.Kind, stage.Cutoff.At(0), stage.Q, sampleRate);

    private static void Retune(IReadOnlyList<FilterStage> stages, BiquadFilter[] filters, double t)
    {
        for (var f = 0; f < filters.Length; f++)
        {
            // Create has already tuned constant cutoffs, so only sweeps need the work.
            if (!stages[f].Cutoff.IsConstant)
            {
                filters[f].Tune(stages[f].Cutoff.At(t), stages[f].Q);
            }
        }
    }
}
