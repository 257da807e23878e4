using System.Diagnostics;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Boomtoss.Tests.Engine;

/// <summary>
/// The probe writes new keys, overwrites and values of many pages; it is killed (SIGKILL: no finaliser, no
/// dispose, no checkpoint) at several moments, start-up included, on one file. The long version of this trial
/// is bench/Boomtoss.Reliability kill9.
/// </summary>
public sealed class StoreCrashTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("boomtoss-crash-").FullName;

    public void Dispose()
    {
        // Pooled connections can keep the database file open after the store is disposed, and
        // Windows refuses to delete an open file.
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_process_killed_at_any_moment_loses_nothing_it_acknowledged()
    {
        var db = Path.Combine(folder, "settings.db");
        // kill as soon as the process starts (mid start-up), right after the open, early, and deep into the writes
        foreach (int killAt in new[] { -2, -1, 3, 150 })
        {
            int lastAck = RunAndKill(db, killAt);
            var log = new MemoryLog();
            using var store = SqliteSettingsStore.Open(db, log, "after-crash");
            Assert.Null(store.Problem);
            Assert.Empty(log.Lines);
            if (lastAck < 0) continue;
            // each run starts again from step 0, so what it acknowledged is what the file must hold now; the step
            // the kill cut short (lastAck + 1) may have landed in part
            int inFlight = lastAck + 1;
            for (int i = Math.Max(0, lastAck - 39); i <= lastAck; i++)
            {
                int stored = store.GetInt("int" + (i % 40), -1);
                Assert.True(stored == i || (stored == inFlight && inFlight % 40 == i % 40), $"int{i % 40} holds {stored}, acknowledged {i}");
            }
            for (int i = 0; i <= lastAck; i++) Assert.Equal("value " + i, store.GetString("text" + i));
            for (int slot = 0; slot < 3; slot++)
            {
                if (LastBigStep(slot, lastAck) is not (var step and >= 0)) continue;
                var big = store.GetString("big" + slot);
                Assert.True(big == StoreCrashProbe.Program.BigValue(step) || (LastBigStep(slot, inFlight) == inFlight && big == StoreCrashProbe.Program.BigValue(inFlight)),
                    $"big{slot} is not the value of step {step}");
            }
        }
    }

    // the last step up to lastAck that wrote "big" + slot
    private static int LastBigStep(int slot, int lastAck)
    {
        for (int i = lastAck; i >= 0; i--)
            if (i % 10 == 0 && i % 3 == slot) return i;
        return -1;
    }

    private static int RunAndKill(string db, int killAt)
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "StoreCrashProbe.dll");
        Assert.True(File.Exists(probe), "the probe is built next to the tests");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(db);
        int lastAck = -1;
        using var child = Process.Start(start)!;
        if (killAt == -2) child.Kill();
        string? line;
        while ((line = child.StandardOutput.ReadLine()) != null)
        {
            if (line == "open")
            {
                if (killAt == -1) child.Kill();
                continue;
            }
            lastAck = int.Parse(line.AsSpan(4), provider: System.Globalization.CultureInfo.InvariantCulture);
            if (lastAck == killAt) child.Kill();
        }
        Assert.True(child.WaitForExit(30_000));
        Assert.NotEqual(0, child.ExitCode);
        Assert.True(lastAck >= killAt, "stderr: " + child.StandardError.ReadToEnd());
        return lastAck;
    }
}
