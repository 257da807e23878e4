namespace Boomtoss.Engine.Audio;

/// <summary>How loud a clip is when played once at full volume: what the mixer gains it by.</summary>
/// <param name="Peak">The largest sample magnitude.</param>
/// <param name="LoudestLufs">The loudest 400 ms, as <see cref="LoudnessMeter"/> measures it.</param>
public sealed record ClipLevels(float Peak, double LoudestLufs)
{
    /// <summary>Measures samples at <paramref name="sampleRate"/>.</summary>
    public static ClipLevels Of(ReadOnlySpan<float> samples, int sampleRate)
    {
        var meter = new LoudnessMeter(sampleRate);
        meter.Feed(samples);
        return new ClipLevels(meter.Peak, meter.LoudestLufs);
    }
}
