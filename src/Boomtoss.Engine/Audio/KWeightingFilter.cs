namespace Boomtoss.Engine.Audio;

/// <summary>
/// The loudness-measurement ear: a high shelf (+4 dB above about 1.7 kHz) then a high pass at about 38 Hz, so rumble
/// counts for little and presence for a bit more, as in broadcast loudness meters.
/// </summary>
public sealed class KWeightingFilter
{
    private readonly Biquad shelf;
    private readonly Biquad highPass;

    /// <summary>An ear for sound at <paramref name="sampleRate"/> samples a second.</summary>
    public KWeightingFilter(int sampleRate)
    {
        shelf = Biquad.HighShelf(sampleRate, 1681.974450955533, 0.7071752369554196, 3.999843853973347);
        highPass = Biquad.HighPass(sampleRate, 38.13547087602444, 0.5003270373238773);
    }

    /// <summary>Weighs the next sample as the ear hears it.</summary>
    public double Next(double x) => highPass.Next(shelf.Next(x));

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double z1, z2;

        public double Next(double x)
        {
            double y = b0 * x + z1;
            z1 = b1 * x - a1 * y + z2;
            z2 = b2 * x - a2 * y;
            return y;
        }

        // the bilinear forms the loudness standard's own coefficients come from, so any sample rate gets the same ear
        public static Biquad HighShelf(int rate, double fc, double q, double gainDb)
        {
            double k = Math.Tan(Math.PI * fc / rate), vh = Math.Pow(10, gainDb / 20), vb = Math.Pow(vh, 0.4996667741545416);
            double a0 = 1 + k / q + k * k;
            return new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public static Biquad HighPass(int rate, double fc, double q)
        {
            double k = Math.Tan(Math.PI * fc / rate), a0 = 1 + k / q + k * k;
            return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }
    }
}
