/*
 * Yields one sample per Next call from a phase in [0, 1), read first and then advanced by
 * frequency over sample rate, so pitch can change between samples without a jump in phase. Reset
 * restarts the phase and reseeds the noise.
 */
namespace Boomtoss.Game.Content.Sounds.Synthesis;

/// <summary>Phase-accumulating oscillator; square and saw are band-limited with PolyBLEP so high notes do not alias harshly.</summary>
internal sealed class Oscillator
{
    private readonly Xorshift32 noise = new(0);
    private Waveform waveform;
    private double pulseWidth;
    private double phase;
    private double heldNoise;

    public Oscillator(Waveform waveform, uint seed, double pulseWidth = 0.5, double startPhase = 0) =>
        Reset(waveform, seed, pulseWidth, startPhase);

    /// <summary>Starts over as if new, so one oscillator serves voice after voice.</summary>
    public void Reset(Waveform waveform, uint seed, double pulseWidth = 0.5, double startPhase = 0)
    {
        this.waveform = waveform;
        this.pulseWidth = Math.Clamp(pulseWidth, 0.05, 0.95);
        noise.Reseed(seed);
        phase = startPhase - Math.Floor(startPhase);
        heldNoise = noise.NextSigned();
    }

    public double Next(double frequency, int sampleRate)
    {
        // A negative frequency gives a step of zero, which freezes the phase.
        var step = Math.Clamp(frequency / sampleRate, 0, 0.5);
        double value;
        switch (waveform)
        {
            case Waveform.Sine:
                value = Math.Sin(2 * Math.PI * phase);
                break;
            case Waveform.Square:
                // The rise is at phase 0 and the fall at pulseWidth; shifting the phase puts the
                // fall at zero, so the same correction serves, subtracted.
                value = (phase < pulseWidth ? 1.0 : -1.0)
                    + PolyBlep(phase, step)
                    - PolyBlep(Wrap(phase - pulseWidth + 1), step);
                break;
            case Waveform.Triangle:
                value = 1.0 - 4.0 * Math.Abs(phase - 0.5);
                break;
            case Waveform.Saw:
                value = 2.0 * phase - 1.0 - PolyBlep(phase, step);
                break;
            default:
                // Fresh noise on each sample at these extremes; otherwise one value is held per
                // cycle, about ten samples at 4410 Hz and a rate of 44100.
                if (frequency <= 0 || step >= 0.5)
                {
                    value = noise.NextSigned();
                }
                else
                {
                    if (phase + step >= 1.0)
                    {
                        heldNoise = noise.NextSigned();
                    }
                    value = heldNoise;
                }
                break;
        }

        phase = Wrap(phase + step);
        return value;
    }

    private static double Wrap(double x) => x - Math.Floor(x);

    // Smooths the step of a discontinuity over the two samples around it.
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }
        // Just after the jump: -1 at t = 0, easing to 0 at t = dt, so a square's rise passes
        // through 1 - 1 = 0, midway.
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0;
    }
}
