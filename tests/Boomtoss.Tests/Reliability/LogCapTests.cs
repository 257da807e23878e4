/*
 * Logs far more analytics events than the caps allow, then checks that disk and memory stay
 * bounded while the running total still counts each event.
 */
using Boomtoss.Game.Services.Platform;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Reliability;

public sealed class LogCapTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("boomtoss-logs-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Analytics_keep_one_old_file_and_the_latest_events_in_memory()
    {
        using var scenario = new Scenario();
        var analytics = new AnalyticsLog(folder);
        var name = new string('e', 200);
        for (int i = 0; i < 12_000; i++) analytics.LogEvent(name); // about 2.7 MB of lines

        var file = Path.Combine(folder, AnalyticsLog.FileName);
        Assert.True(new FileInfo(file).Length <= AnalyticsLog.MaxFileBytes);
        // Length throws if the file is missing, so this also proves that the log rolled over.
        Assert.True(new FileInfo(file + ".1").Length <= AnalyticsLog.MaxFileBytes);
        // The current file and one old one: older events are dropped, not moved to a third file.
        Assert.Equal(2, Directory.GetFiles(folder).Length);
        Assert.True(analytics.Entries.Count <= AnalyticsLog.MaxEntriesInMemory);
        Assert.Equal(12_000, analytics.Total);
    }
}
