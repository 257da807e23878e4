namespace Boomtoss.Engine.Audio;

/// <summary>
/// Sample peak and the loudest 400 ms (momentary loudness, in LUFS: K-weighted mean square, measured every 100 ms)
/// of whatever is fed to it.
/// </summary>
public sealed class LoudnessMeter
{
    /// <summary>What silence reads as.</summary>
    public const double Floor = -120;

    private readonly KWeightingFilter ear;
    private readonly int blockLength;
    private readonly double[] blocks = new double[4];
    private int blocksSeen;
    private int inBlock;
    private double blockSum;
    private double loudestMeanSquare;

    /// <summary>A meter for sound at <paramref name="sampleRate"/> samples a second.</summary>
    public LoudnessMeter(int sampleRate)
    {
        ear = new KWeightingFilter(sampleRate);
        blockLength = sampleRate / 10;
    }

    /// <summary>The largest sample magnitude so far.</summary>
    public float Peak { get; private set; }
    /// <summary>Samples over full scale, before anything clamps them.</summary>
    public long Overs { get; private set; }
    /// <summary>How many samples have been fed.</summary>
    public long Samples { get; private set; }

    /// <summary>The loudest 400 ms so far; a run shorter than that counts as if padded with silence.</summary>
    public double LoudestLufs
    {
        get
        {
            double best = loudestMeanSquare;
            if (blocksSeen < 4) best = Math.Max(best, (Sum(blocksSeen) + blockSum) / (4.0 * blockLength));
            return ToLufs(best);
        }
    }

    /// <summary>The peak in dB under full scale (<see cref="Floor"/> for silence).</summary>
    public double PeakDb => Peak > 0 ? 20 * Math.Log10(Peak) : Floor;

    /// <summary>Measures the next samples.</summary>
    public void Feed(ReadOnlySpan<float> samples)
    {
        foreach (var s in samples)
        {
            float a = Math.Abs(s);
            if (a > Peak) Peak = a;
            if (a > 1f) Overs++;
            double k = ear.Next(s);
            blockSum += k * k;
            if (++inBlock == blockLength) CloseBlock();
        }
        Samples += samples.Length;
    }

    /// <summary>A K-weighted mean square as LUFS.</summary>
    public static double ToLufs(double meanSquare) => meanSquare > 1e-12 ? -0.691 + 10 * Math.Log10(meanSquare) : Floor;

    /// <summary>The loudest 400 ms of a clip played once at full volume.</summary>
    public static double LoudestOf(ReadOnlySpan<float> samples, int sampleRate)
    {
        var meter = new LoudnessMeter(sampleRate);
        meter.Feed(samples);
        return meter.LoudestLufs;
    }

    private void CloseBlock()
    {
        blocks[blocksSeen % 4] = blockSum;
        blocksSeen++;
        blockSum = 0;
        inBlock = 0;
        if (blocksSeen >= 4) loudestMeanSquare = Math.Max(loudestMeanSquare, Sum(4) / (4.0 * blockLength));
    }

    private double Sum(int count)
    {
        double sum = 0;
        for (int i = 0; i < count; i++) sum += blocks[i];
        return sum;
    }
}
