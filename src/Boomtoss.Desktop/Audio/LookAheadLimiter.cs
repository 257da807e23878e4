namespace Boomtoss.Desktop.Audio;

/// <summary>
/// Keeps the master under its ceiling without clipping. The signal is delayed a few milliseconds; the gain is the
/// smallest gain any sample in that window needs, eased in over the window and let go slowly, so a peak is met
/// already turned down and nothing is squared off.
/// </summary>
public sealed class LookAheadLimiter
{
    private readonly float ceiling;
    private readonly int window;
    private readonly float[] delay;
    private readonly float[] minValues;
    private readonly long[] minStamps;
    private readonly float[] smoothed;
    private readonly float releaseStep;
    private int minHead, minCount;
    private int position;
    private long clock;
    private float released = 1f;
    private double smoothSum;

    /// <param name="sampleRate">Samples a second of the signal it limits.</param>
    /// <param name="ceilingDb">The most the output may reach, in dB of full scale.</param>
    /// <param name="lookAheadSeconds">How far ahead peaks are seen; also the delay it adds.</param>
    /// <param name="releaseSeconds">How long the gain takes to come most of the way back.</param>
    public LookAheadLimiter(int sampleRate, float ceilingDb = -1f, float lookAheadSeconds = 0.005f, float releaseSeconds = 0.15f)
    {
        ceiling = MathF.Pow(10, ceilingDb / 20);
        window = Math.Max(2, (int)(sampleRate * lookAheadSeconds));
        delay = new float[window];
        minValues = new float[window];
        minStamps = new long[window];
        smoothed = new float[window];
        Array.Fill(smoothed, 1f);
        smoothSum = window;
        releaseStep = 1 - MathF.Exp(-1f / (sampleRate * releaseSeconds));
    }

    public float Ceiling => ceiling;
    /// <summary>Samples between a sample going in and coming out.</summary>
    public int Delay => window - 1;
    /// <summary>The deepest cut so far, as a gain (1 = never acted).</summary>
    public float DeepestGain { get; private set; } = 1f;

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float a = Math.Abs(x);
            float need = a > ceiling ? ceiling / a : 1f;
            float lowest = PushAndMin(need);

            // down at once (the easing below spreads it over the window), back up slowly
            released = lowest < released ? lowest : released + (lowest - released) * releaseStep;

            smoothSum += released - smoothed[position];
            smoothed[position] = released;
            float gain = (float)(smoothSum / window);
            if (gain < DeepestGain) DeepestGain = gain;

            delay[position] = x;
            position = (position + 1) % window;
            float y = delay[position] * gain; // written window - 1 samples ago
            samples[i] = Math.Clamp(y, -ceiling, ceiling);
            clock++;
            if ((clock & 0xFFFF) == 0) RecomputeSum();
        }
    }

    /// <summary>Sliding minimum of the needed gain over the last window of samples (a deque kept increasing).</summary>
    private float PushAndMin(float value)
    {
        while (minCount > 0 && minValues[(minHead + minCount - 1) % window] >= value) minCount--;
        int tail = (minHead + minCount) % window;
        minValues[tail] = value;
        minStamps[tail] = clock;
        minCount++;
        while (minStamps[minHead] <= clock - window) { minHead = (minHead + 1) % window; minCount--; }
        return minValues[minHead];
    }

    // the running sum drifts by rounding over millions of samples
    private void RecomputeSum()
    {
        double sum = 0;
        foreach (var s in smoothed) sum += s;
        smoothSum = sum;
    }
}
