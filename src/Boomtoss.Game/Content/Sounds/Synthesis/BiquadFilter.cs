/*
 * Turns a cutoff and a Q into normalised coefficients and runs samples through them one at a time.
 * Reset clears the two state values and then tunes; Tune replaces only the coefficients, so a
 * sweep keeps the signal's history. Process carries that history from call to call, so an instance
 * serves one stream, fed in order.
 */
namespace Boomtoss.Game.Content.Sounds.Synthesis;

/// <summary>Second-order filter (RBJ cookbook coefficients, transposed direct form II). Coefficients may be changed between samples for sweeps.</summary>
internal sealed class BiquadFilter
{
    private FilterKind kind;
    private int sampleRate;
    private double b0, b1, b2, a1, a2;
    private double z1, z2;

    public BiquadFilter(FilterKind kind, double cutoff, double q, int sampleRate) => Reset(kind, cutoff, q, sampleRate);

    /// <summary>Starts over as if new, so one filter serves voice after voice.</summary>
    public void Reset(FilterKind kind, double cutoff, double q, int sampleRate)
    {
        this.kind = kind;
        this.sampleRate = sampleRate;
        z1 = 0;
        z2 = 0;
        Tune(cutoff, q);
    }

    public void Tune(double cutoff, double q)
    {
        // The ceiling, 19845 Hz at a rate of 44100, lies below half the rate, which keeps alpha
        // positive and a0 above one.
        var f = Math.Clamp(cutoff, 10, sampleRate * 0.45);
        var w0 = 2 * Math.PI * f / sampleRate;
        var cos = Math.Cos(w0);
        var alpha = Math.Sin(w0) / (2 * Math.Max(q, 0.05));
        var a0 = 1 + alpha;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1 - cos) / 2;
                b1 = 1 - cos;
                b2 = b0;
                break;
            case FilterKind.HighPass:
                b0 = (1 + cos) / 2;
                b1 = -(1 + cos);
                b2 = b0;
                break;
            default:
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                break;
        }
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    public double Process(double x)
    {
        var y = b0 * x + z1;
        // Needs the old z2, so it must run before z2 is overwritten.
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }
}
