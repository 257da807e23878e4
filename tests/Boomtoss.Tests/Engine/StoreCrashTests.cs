/*
 * Checks that settings survive a process being killed. It starts a separate probe program on a
 * database in a temporary folder, reads the probe's acknowledgements from standard output, kills
 * it after number 150, then opens the same database in this process and looks up what was
 * acknowledged. The probe must have exited before the store is opened, so that the reader meets
 * the file as the kill left it.
 */
using System.Diagnostics;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Boomtoss.Tests.Engine;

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
    public void AProcessKilledRightAfterASetLosesNothingItAcknowledged()
    {
        var db = Path.Combine(folder, "settings.db");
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
        using (var child = Process.Start(start)!)
        {
            var reader = child.StandardOutput;
            string? line;
            while ((line = reader.ReadLine()) != null)
            {
                // Skips a four-character prefix to reach the number. Lines already in the pipe are
                // still read after the kill, so lastAck can end above 150.
                lastAck = int.Parse(line.AsSpan(4), provider: System.Globalization.CultureInfo.InvariantCulture);
                if (lastAck == 150) child.Kill(); // SIGKILL: no finaliser, no dispose, no checkpoint
            }
            Assert.True(child.WaitForExit(30_000));
            // A zero code would mean the probe finished normally, so no crash was tested.
            Assert.NotEqual(0, child.ExitCode);
            Assert.True(lastAck >= 150, "stderr: " + child.StandardError.ReadToEnd());
        }

        var log = new MemoryLog();
        using var store = SqliteSettingsStore.Open(db, log, "after-crash");
        // Starts at 0 and includes lastAck, because the last acknowledged write must be there too.
        for (int i = 0; i <= lastAck; i++)
        {
            Assert.Equal(i, store.GetInt("int" + i, -1));
            Assert.Equal("value " + i, store.GetString("text" + i));
        }
        Assert.Empty(log.Lines);
    }
}
