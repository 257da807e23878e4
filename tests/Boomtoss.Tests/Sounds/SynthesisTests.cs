/*
 * Tests the building blocks of sound synthesis on their own: filter, noise source, envelope and
 * pitch sweep. Filters are judged by the Gain helper, which measures how strongly a sine comes
 * through; the others are sampled at chosen times.
 */
using Boomtoss.Game.Content.Sounds.Synthesis;
using Xunit;

namespace Boomtoss.Tests.Sounds;

public sealed class SynthesisTests
{
    private const int SampleRate = 44100;

    /// <summary>
    /// The band-pass filter appears twice so that the cut is checked both above and below its
    /// centre.
    /// </summary>
    [Theory]
    [InlineData("LowPass", 500, 0.707, 100, 5000)]
    [InlineData("HighPass", 2000, 0.707, 8000, 200)]
    [InlineData("BandPass", 1000, 5, 1000, 8000)]
    [InlineData("BandPass", 1000, 5, 1000, 100)]
    public void Biquad_passes_its_band_and_cuts_the_rest(string kindName, double cutoff, double q, double passed, double stopped)
    {
        var kind = Enum.Parse<FilterKind>(kindName);
        Assert.InRange(Gain(kind, cutoff, q, passed), 0.8, 1.2);
        Assert.True(Gain(kind, cutoff, q, stopped) < 0.12, $"{stopped} Hz is not cut enough");
    }

    [Fact]
    public void Zero_seed_still_makes_noise()
    {
        // A xorshift generator whose state is zero yields zero for ever, so a zero seed has to be
        // replaced.
        var random = new Xorshift32(0);
        var values = Enumerable.Range(0, 100).Select(_ => random.NextSigned()).ToArray();
        Assert.True(values.Distinct().Count() > 90);
        Assert.All(values, v => Assert.InRange(v, -1, 1));
    }

    [Fact]
    public void Envelope_starts_and_ends_at_zero_and_holds_its_sustain()
    {
        var adsr = Envelope.Adsr(0.01, 0.05, 0.5, 0.1);
        Assert.Equal(0, adsr.At(0, 1));
        // Attack and decay are over after 0.06 s, so the middle of a one-second note sits at the
        // sustain level.
        Assert.Equal(0.5, adsr.At(0.5, 1), 3);
        Assert.Equal(0, adsr.At(1, 1));
        var hit = Envelope.Hit(0.001, 0.5);
        Assert.InRange(hit.At(0.501, 1), 0, 0.0015);
    }

    [Fact]
    public void Sweep_glides_exponentially_and_holds_after_its_last_point()
    {
        var sweep = Sweep.Glide(100, 400, 1);
        // Halfway in time is the geometric mean, 100 * 4^0.5 = 200; a linear glide would give 250.
        Assert.Equal(200, sweep.At(0.5), 6);
        Assert.Equal(400, sweep.At(5), 6);
    }

    private static double Gain(FilterKind kind, double cutoff, double q, double frequency)
    {
        // The filter carries state from sample to sample, so each measurement starts with a new
        // one.
        var filter = new BiquadFilter(kind, cutoff, q, SampleRate);
        double inPower = 0, outPower = 0;
        for (var i = 0; i < SampleRate / 2; i++)
        {
            var x = Math.Sin(2 * Math.PI * frequency * i / SampleRate);
            var y = filter.Process(x);
            // Skip the filter's settling time.
            if (i > SampleRate / 10)
            {
                inPower += x * x;
                outPower += y * y;
            }
        }
        return Math.Sqrt(outPower / inPower);
    }
}
