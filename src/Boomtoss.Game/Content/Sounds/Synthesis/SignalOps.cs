namespace Boomtoss.Game.Content.Sounds.Synthesis;

/// <summary>Whole-buffer finishing steps applied after a clip's voices are mixed.</summary>
internal static class SignalOps
{
    private const double DcCutoff = 15;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    public static void Normalize(float[] samples, double peak)
    {
        var current = Peak(samples);
        if (current <= 0)
        {
            return;
        }
        var gain = (float)(peak / current);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>tanh saturation scaled so a full-scale input stays full scale; rounds off peaks instead of clipping them.</summary>
    public static void SoftClip(float[] samples, double drive)
    {
        if (drive <= 0)
        {
            return;
        }
        var scale = 1 / Math.Tanh(drive);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(Math.Tanh(samples[i] * drive) * scale);
        }
    }

    public static void RemoveDc(float[] samples, int sampleRate)
    {
        var filter = new OnePoleFilter(highPass: true, DcCutoff, sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)filter.Process(samples[i]);
        }
    }

    /// <summary>DC blocking for a loop: a first pass settles the filter so the output joins up at the seam.</summary>
    public static void RemoveDcLooped(float[] samples, int sampleRate)
    {
        var filter = new OnePoleFilter(highPass: true, DcCutoff, sampleRate);
        foreach (var s in samples)
        {
            filter.Process(s);
        }
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)filter.Process(samples[i]);
        }
    }

    /// <summary>Drops the near-silent tail (below -60 dB of the peak) so clips are no longer than they sound.</summary>
    public static float[] TrimTail(float[] samples, int sampleRate)
    {
        var threshold = Peak(samples) * 0.001f;
        var last = samples.Length - 1;
        while (last > 0 && Math.Abs(samples[last]) < threshold)
        {
            last--;
        }
        var keep = Math.Min(samples.Length, last + 1 + sampleRate / 200);
        return keep == samples.Length ? samples : samples[..keep];
    }

    public static void FadeOut(float[] samples, int fadeSamples)
    {
        var n = Math.Min(fadeSamples, samples.Length);
        for (var i = 0; i < n; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)n;
        }
    }
}
