using Boomtoss.Game.Content.Sounds.Synthesis;

namespace Boomtoss.Game.Content.Sounds;

/// <summary>The building blocks the clips share, so thumps, cracks and chimes sound alike across the game.</summary>
internal static class Patches
{
    /// <summary>Vowel formants (F1, F2, F3 in Hz) for cartoon voices.</summary>
    public static readonly (double F1, double F2, double F3) VowelA = (730, 1090, 2440);
    public static readonly (double F1, double F2, double F3) VowelE = (530, 1840, 2480);
    public static readonly (double F1, double F2, double F3) VowelI = (270, 2290, 3010);
    public static readonly (double F1, double F2, double F3) VowelO = (570, 840, 2410);
    public static readonly (double F1, double F2, double F3) VowelU = (300, 870, 2240);

    public static double Midi(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>A low sine that drops in pitch: the weight under every impact and blast.</summary>
    public static Voice Thump(double from, double to, double decay, double gain = 1) => new()
    {
        Duration = decay + 0.01,
        Pitch = Sweep.Glide(from, to, decay * 0.5),
        Envelope = Envelope.Hit(0.002, decay),
        Gain = gain,
    };

    /// <summary>A very short burst of high-passed white noise: the sharp front of a break or shot.</summary>
    public static Voice Crack(double highPass, double decay, double gain = 1) => new()
    {
        Wave = Waveform.Noise,
        Duration = decay + 0.005,
        Pitch = Sweep.Constant(0),
        Envelope = Envelope.Hit(0.0005, decay),
        Filters = [FilterStage.HighPass(highPass)],
        Gain = gain,
    };

    /// <summary>Noise through one band-pass: knocks, ticks and grains.</summary>
    public static Voice NoiseBand(double centre, double q, double decay, double gain = 1) => new()
    {
        Wave = Waveform.Noise,
        Duration = decay + 0.005,
        Pitch = Sweep.Constant(0),
        Envelope = Envelope.Hit(0.0005, decay),
        Filters = [FilterStage.BandPass(centre, q)],
        Gain = gain,
    };

    /// <summary>Low-passed noise with a slow swell: air, whooshes and rushing.</summary>
    public static Voice Whoosh(double duration, Sweep centre, double q, double gain = 1) => new()
    {
        Wave = Waveform.Noise,
        Duration = duration,
        Pitch = Sweep.Constant(0),
        Envelope = Envelope.Adsr(duration * 0.35, duration * 0.2, 0.7, duration * 0.4),
        Filters = [FilterStage.BandPass(centre, q)],
        Gain = gain,
    };

    /// <summary>A struck bell: a sine with two inharmonic partials that die faster than it.</summary>
    public static IEnumerable<Voice> Bell(double frequency, double decay, double gain = 1, double riseFrom = 1)
    {
        var pitch = riseFrom == 1 ? Sweep.Constant(frequency) : Sweep.Glide(frequency * riseFrom, frequency, 0.06);
        yield return new Voice { Duration = decay + 0.01, Pitch = pitch, Envelope = Envelope.Hit(0.002, decay), Gain = gain };
        yield return new Voice { Duration = decay * 0.5, Pitch = pitch.Scaled(2.76), Envelope = Envelope.Hit(0.001, decay * 0.45), Gain = gain * 0.22 };
        yield return new Voice { Duration = decay * 0.3, Pitch = pitch.Scaled(5.4), Envelope = Envelope.Hit(0.001, decay * 0.25), Gain = gain * 0.08 };
    }

    /// <summary>A short pitched chirp.</summary>
    public static Voice Blip(Waveform wave, double from, double to, double duration, double gain = 1) => new()
    {
        Wave = wave,
        Duration = duration,
        Pitch = Sweep.Glide(from, to, duration * 0.5),
        Envelope = Envelope.Adsr(0.002, duration * 0.3, 0.7, duration * 0.4),
        PulseWidth = 0.5,
        Filters = [FilterStage.LowPass(6000)],
        Gain = gain,
    };

    /// <summary>Band-passes for a vowel that glides between two shapes, scaled for the speaker's size.</summary>
    public static IReadOnlyList<FilterStage> Vowel(
        (double F1, double F2, double F3) from,
        (double F1, double F2, double F3) to,
        double glide,
        double scale = 1) =>
    [
        FilterStage.BandPass(Sweep.Glide(from.F1 * scale, to.F1 * scale, glide), 5, 1.0),
        FilterStage.BandPass(Sweep.Glide(from.F2 * scale, to.F2 * scale, glide), 8, 0.7),
        FilterStage.BandPass(Sweep.Glide(from.F3 * scale, to.F3 * scale, glide), 10, 0.35),
    ];

    /// <summary>Inharmonic sines that ring like struck metal.</summary>
    public static IEnumerable<Voice> Clang(double fundamental, double decay, double gain = 1)
    {
        double[] ratios = [1, 2.32, 3.87, 5.21, 6.7];
        for (var i = 0; i < ratios.Length; i++)
        {
            yield return new Voice
            {
                Duration = decay + 0.01,
                Pitch = Sweep.Constant(fundamental * ratios[i]),
                Envelope = Envelope.Hit(0.001, decay / (1 + i * 0.4)),
                Gain = gain / (1 + i * 0.6),
            };
        }
    }
}
