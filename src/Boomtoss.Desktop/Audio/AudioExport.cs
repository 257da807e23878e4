using System.Globalization;
using Boomtoss.Engine.Audio;

namespace Boomtoss.Desktop.Audio;

/// <summary>
/// Runs the mix bus in step with a headless run, one tick of samples a frame, and writes what a player would have
/// heard to a WAV file, then reports peak and loudness per group so the mix can be judged by numbers.
/// </summary>
public sealed class AudioExport : IDisposable
{
    private readonly MixBus bus = new(metering: true);
    private readonly FloatWavWriter writer;
    private readonly float[] tick;
    private readonly HashSet<string>[] clipsByGroup = Enumerable.Range(0, GroupMix.Count).Select(_ => new HashSet<string>(StringComparer.Ordinal)).ToArray();

    public AudioExport(string path, float frameSeconds)
    {
        writer = new FloatWavWriter(path, MixBus.SampleRate);
        tick = new float[(int)Math.Round(MixBus.SampleRate * frameSeconds)];
    }

    public MixBus Bus => bus;

    /// <summary>Call once after each frame of the world.</summary>
    public void AfterFrame(AudioLog audio)
    {
        foreach (var play in audio.Pending) clipsByGroup[(int)play.Clip.Group].Add(play.Clip.Name);
        bus.Submit(audio);
        bus.Render(tick);
        writer.Write(tick);
    }

    public void Dispose() => writer.Dispose();

    /// <summary>One line for the master, one for each group that sounded.</summary>
    public IEnumerable<string> Report()
    {
        var c = CultureInfo.InvariantCulture;
        var output = bus.Output!;
        var before = bus.BeforeLimiter!;
        yield return string.Format(c, "audio: {0:0.0} s; master peak {1:0.0} dBFS ({2} over full scale), loudest 400 ms {3:0.0} LUFS; before the limiter peak {4:0.0} dBFS; limiter's deepest cut {5:0.0} dB; plays {6}, repeats of the same moment merged {7}",
            output.Samples / (double)MixBus.SampleRate, output.PeakDb, output.Overs, output.LoudestLufs, before.PeakDb,
            20 * Math.Log10(bus.Limiter.DeepestGain), bus.PlaysTaken, bus.PlaysMerged);
        foreach (var group in Enum.GetValues<MixGroup>())
        {
            var meter = bus.GroupMeters![(int)group];
            if (meter.Peak <= 0) continue;
            var clips = string.Join(' ', clipsByGroup[(int)group].Order(StringComparer.Ordinal));
            yield return string.Format(c, "audio: {0,-9} peak {1,6:0.0} dBFS, loudest 400 ms {2,6:0.0} LUFS ({3})",
                group.ToString().ToLowerInvariant(), meter.PeakDb, meter.LoudestLufs, clips);
        }
    }
}
