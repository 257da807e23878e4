using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Boomtoss.Desktop.Hosting;

/// <summary>
/// What the benchmark reads of a window run (--timings): when the first frame and the ready menu were shown,
/// counted from the process's start, the memory held at the menu (when it was read, after how many frames, and
/// where it lies), and each frame's interval, work and bytes.
/// </summary>
public sealed class WindowTimings
{
    private const int Capacity = 60 * 60 * 5;
    private const int SlowestListed = 12;
    private const double MenuSettleMs = 3000;
    private readonly double[] intervals = new double[Capacity];
    private readonly double[] work = new double[Capacity];
    private readonly long[] bytes = new long[Capacity];
    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    private int count;
    private double firstCompleteMs = double.NaN, menuManagedMib = double.NaN, menuCommittedMib = double.NaN;
    private double firstFrameMs = double.NaN, menuReadyMs = double.NaN, menuRssMib = double.NaN;
    // where each frame's work went, for the list of the slowest frames
    private readonly long[] tickBytes = new long[Capacity];
    private readonly float[] tickMs = new float[Capacity], soundMs = new float[Capacity], uploadMs = new float[Capacity];
    private readonly float[] listMs = new float[Capacity], compileMs = new float[Capacity];
    private readonly byte[] tickCount = new byte[Capacity], collections = new byte[Capacity];
    private long frameStart, lastPresent, frameBytes;
    private long ticksDone, ticksDoneBytes, soundDone, uploadDone, listDone;
    private int frameTicks, frameCollections;
    private TimeSpan frameCompile;
    private int menuFrame = -1, framesShown, menuRssFrames;
    private long menuCompiledMethods;
    private double menuRssAtMs = double.NaN;
    private IReadOnlyList<(string Part, long Kib)> menuMemoryParts = [];
    private (int Pictures, long PictureBytes, long TargetBytes) menuCard = (-1, 0, 0);

    /// <summary>What the window's textures hold (see <see cref="Rendering.FrameRenderer.CardMemory"/>), read with the memory at the menu.</summary>
    public Func<(int Pictures, long PictureBytes, long TargetBytes)>? CardMemory { get; set; }

    public void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        ticksDone = soundDone = uploadDone = listDone = frameStart;
        frameBytes = GC.GetAllocatedBytesForCurrentThread();
        frameCollections = GC.CollectionCount(0);
        frameCompile = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
    }

    /// <summary>After the frame's game ticks: what they allocate is the game's and the engine's, the rest the window's.</summary>
    public void TicksDone(int ticks)
    {
        frameTicks = ticks;
        ticksDone = soundDone = uploadDone = listDone = Stopwatch.GetTimestamp();
        ticksDoneBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>After the sound was mixed for the frame.</summary>
    public void SoundDone() => soundDone = uploadDone = listDone = Stopwatch.GetTimestamp();

    /// <summary>After the frame's share of pictures went to the card.</summary>
    public void UploadDone() => uploadDone = listDone = Stopwatch.GetTimestamp();

    /// <summary>After the draw list was read from the world; the rest is drawing and showing.</summary>
    public void DrawListDone() => listDone = Stopwatch.GetTimestamp();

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
        framesShown++;
        if (double.IsNaN(firstFrameMs)) firstFrameMs = SinceStart();
        else if (settled && count < Capacity)
        {
            intervals[count] = Stopwatch.GetElapsedTime(lastPresent, now).TotalMilliseconds;
            work[count] = Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds;
            bytes[count] = allocated;
            tickBytes[count] = ticksDoneBytes - frameBytes;
            tickCount[count] = (byte)Math.Min(frameTicks, 255);
            tickMs[count] = Ms(frameStart, ticksDone);
            soundMs[count] = Ms(ticksDone, soundDone);
            uploadMs[count] = Ms(soundDone, uploadDone);
            listMs[count] = Ms(uploadDone, listDone);
            collections[count] = (byte)Math.Min(GC.CollectionCount(0) - frameCollections, 255);
            compileMs[count] = (float)(System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - frameCompile).TotalMilliseconds;
            count++;
        }
        lastPresent = now;
        if (menuReady && double.IsNaN(menuReadyMs))
        {
            menuReadyMs = SinceStart();
            menuFrame = count;
        }
        // the memory once the menu has settled: right after the loading screen the start's scratch has just been
        // collected, and the menu's own pictures, labels, music and code come in over the next two seconds
        if (menuFrame >= 0 && double.IsNaN(menuRssMib) && SinceStart() - menuReadyMs >= MenuSettleMs)
        {
            menuRssMib = Process.GetCurrentProcess().WorkingSet64 / 1048576.0;
            menuRssAtMs = SinceStart();
            menuRssFrames = framesShown;
            menuMemoryParts = ResidentMemoryParts.Read();
            menuCompiledMethods = System.Runtime.JitInfo.GetCompiledMethodCount();
            var director = GC.GetGCMemoryInfo();
            menuManagedMib = director.HeapSizeBytes / 1048576.0;
            menuCommittedMib = director.TotalCommittedBytes / 1048576.0;
            if (CardMemory != null) menuCard = CardMemory();
        }
    }

    private static float Ms(long from, long to) => to > from ? (float)Stopwatch.GetElapsedTime(from, to).TotalMilliseconds : 0;

    private double SinceStart() => (DateTime.Now - processStart).TotalMilliseconds;

    public void Write(string path, TextWriter stderr)
    {
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.AppendLine(string.Create(inv, $"first-frame-ms {firstFrameMs:F0}"));
        text.AppendLine(string.Create(inv, $"first-complete-frame-ms {firstCompleteMs:F0}"));
        text.AppendLine(string.Create(inv, $"menu-ready-ms {menuReadyMs:F0}"));
        text.AppendLine(string.Create(inv, $"rss-menu-mib {menuRssMib:F0}"));
        text.AppendLine(string.Create(inv, $"rss-menu-at-ms {menuRssAtMs:F0}"));
        text.AppendLine(string.Create(inv, $"rss-menu-frames {menuRssFrames}"));
        text.AppendLine(string.Create(inv, $"compiled-methods-menu {menuCompiledMethods}"));
        foreach (var (part, kib) in menuMemoryParts) text.AppendLine(string.Create(inv, $"rss-part {kib} {part}"));
        text.AppendLine(string.Create(inv, $"managed-menu-mib {menuManagedMib:F0}"));
        text.AppendLine(string.Create(inv, $"committed-menu-mib {menuCommittedMib:F0}"));
        if (menuCard.Pictures >= 0)
        {
            text.AppendLine(string.Create(inv, $"textures-menu-count {menuCard.Pictures}"));
            text.AppendLine(string.Create(inv, $"textures-menu-mib {menuCard.PictureBytes / 1048576.0:F1}"));
            text.AppendLine(string.Create(inv, $"targets-menu-mib {menuCard.TargetBytes / 1048576.0:F1}"));
        }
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
            // the same by who allocated: the game's ticks (engine and game logic) and the window (sound, pictures, drawing)
            long tickMax = 0, windowMax = 0, tickSum = 0, windowSum = 0;
            for (int i = skip; i < count; i++)
            {
                tickMax = Math.Max(tickMax, tickBytes[i]);
                windowMax = Math.Max(windowMax, bytes[i] - tickBytes[i]);
                tickSum += tickBytes[i];
                windowSum += bytes[i] - tickBytes[i];
            }
            text.AppendLine(string.Create(inv, $"bytes-ticks-mean {tickSum / (double)(count - skip):F0}"));
            text.AppendLine(string.Create(inv, $"bytes-ticks-frame-max {tickMax}"));
            text.AppendLine(string.Create(inv, $"bytes-window-mean {windowSum / (double)(count - skip):F0}"));
            text.AppendLine(string.Create(inv, $"bytes-window-frame-max {windowMax}"));
            // the slowest frames one by one, and where their work went; then those whose game ticks took longest
            var slowest = Enumerable.Range(skip, count - skip).OrderByDescending(i => work[i]).Take(SlowestListed);
            var slowestTicks = Enumerable.Range(skip, count - skip).OrderByDescending(i => tickMs[i]).Take(SlowestListed / 2);
            text.AppendLine(string.Create(inv, $"ticks-ms-max {slowestTicks.Select(i => tickMs[i]).DefaultIfEmpty(0).Max():F2}"));
            // what the main thread spent compiling in its worst frame, and in all the frames measured
            text.AppendLine(string.Create(inv, $"compile-ms-max {compileMs[skip..count].Max():F2}"));
            text.AppendLine(string.Create(inv, $"compile-ms-sum {compileMs[skip..count].Sum():F1}"));
            foreach (int i in slowest.Concat(slowestTicks).Distinct())
            {
                text.AppendLine(string.Create(inv,
                    $"slow-frame {i} work {work[i]:F2} ticks {tickCount[i]} in {tickMs[i]:F2} sound {soundMs[i]:F2} upload {uploadMs[i]:F2} list {listMs[i]:F2} draw {work[i] - tickMs[i] - soundMs[i] - uploadMs[i] - listMs[i]:F2} compile {compileMs[i]:F2} gc0 {collections[i]} bytes {bytes[i]} tick-bytes {tickBytes[i]}"));
            }
        }
        try { File.WriteAllText(path, text.ToString()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { stderr.WriteLine($"error: --timings file {path} cannot be written ({e.Message})"); }
    }
}
