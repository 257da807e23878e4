using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Boomtoss.Desktop.Hosting;

/// <summary>
/// What the benchmark reads of a window run (--timings): when the first frame and the ready menu were shown,
/// counted from the process's start, the memory held at the menu, and each frame's interval, work and bytes.
/// </summary>
public sealed class WindowTimings
{
    private const int Capacity = 60 * 60 * 5;
    private readonly double[] intervals = new double[Capacity];
    private readonly double[] work = new double[Capacity];
    private readonly long[] bytes = new long[Capacity];
    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    private int count;
    private double firstCompleteMs = double.NaN, menuManagedMib = double.NaN, menuCommittedMib = double.NaN;
    private double firstFrameMs = double.NaN, menuReadyMs = double.NaN, menuRssMib = double.NaN;
    private long frameStart, lastPresent, frameBytes;
    private int menuFrame = -1;

    public void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        frameBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>
    /// After the frame was shown; <paramref name="menuReady"/> once the game has left the loading screen,
    /// <paramref name="complete"/> when every picture the frame asked for was painted, <paramref name="settled"/>
    /// once every picture is painted and on the card: frame figures count only settled frames, since a game started
    /// straight in a level still paints and uploads in its first moments (behind the loading screen otherwise).
    /// </summary>
    public void EndFrame(bool menuReady, bool complete, bool settled)
    {
        long now = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - frameBytes;
        if (complete && double.IsNaN(firstCompleteMs)) firstCompleteMs = SinceStart();
        if (double.IsNaN(firstFrameMs)) firstFrameMs = SinceStart();
        else if (settled && count < Capacity)
        {
            intervals[count] = Stopwatch.GetElapsedTime(lastPresent, now).TotalMilliseconds;
            work[count] = Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds;
            bytes[count] = allocated;
            count++;
        }
        lastPresent = now;
        if (menuReady && double.IsNaN(menuReadyMs))
        {
            menuReadyMs = SinceStart();
            menuFrame = count;
        }
        // the memory a second after the menu came up, once its first pictures are on the card
        if (menuFrame >= 0 && double.IsNaN(menuRssMib) && (count - menuFrame >= 60 || SinceStart() - menuReadyMs > 1000))
        {
            menuRssMib = Process.GetCurrentProcess().WorkingSet64 / 1048576.0;
            var gc = GC.GetGCMemoryInfo();
            menuManagedMib = gc.HeapSizeBytes / 1048576.0;
            menuCommittedMib = gc.TotalCommittedBytes / 1048576.0;
        }
    }

    private double SinceStart() => (DateTime.Now - processStart).TotalMilliseconds;

    public void Write(string path, TextWriter stderr)
    {
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.AppendLine(string.Create(inv, $"first-frame-ms {firstFrameMs:F0}"));
        text.AppendLine(string.Create(inv, $"first-complete-frame-ms {firstCompleteMs:F0}"));
        text.AppendLine(string.Create(inv, $"menu-ready-ms {menuReadyMs:F0}"));
        text.AppendLine(string.Create(inv, $"rss-menu-mib {menuRssMib:F0}"));
        text.AppendLine(string.Create(inv, $"managed-menu-mib {menuManagedMib:F0}"));
        text.AppendLine(string.Create(inv, $"committed-menu-mib {menuCommittedMib:F0}"));
        // the first second pays for the driver and the JIT warming up
        int skip = Math.Min(60, count / 4);
        if (count - skip > 0)
        {
            var steady = intervals[skip..count].Order().ToArray();
            var steadyBytes = bytes[skip..count].Order().ToArray();
            text.AppendLine(string.Create(inv, $"frame-ms-median {steady[steady.Length / 2]:F2}"));
            text.AppendLine(string.Create(inv, $"frame-ms-p95 {steady[(int)(steady.Length * 0.95)]:F2}"));
            text.AppendLine(string.Create(inv, $"frame-ms-max {steady[^1]:F2}"));
            text.AppendLine(string.Create(inv, $"work-ms-max {work[skip..count].Max():F2}"));
            text.AppendLine(string.Create(inv, $"bytes-per-frame-median {steadyBytes[steadyBytes.Length / 2]}"));
            text.AppendLine(string.Create(inv, $"bytes-per-frame-mean {steadyBytes.Average():F0}"));
            text.AppendLine(string.Create(inv, $"bytes-frame-max {steadyBytes[^1]}"));
        }
        try { File.WriteAllText(path, text.ToString()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { stderr.WriteLine($"error: --timings file {path} cannot be written ({e.Message})"); }
    }
}
