/*
 * Runs three trials in one temporary folder, each in a subfolder of its own. Executables starts
 * the real game twice on the same data, then once more after killing the first. Counters starts
 * two child processes that end up in Count, with the folder lock and then without, and reads the
 * total they left. LockCost times the lock inside this process. Only the first two add to the
 * failure count that Run returns.
 */
using System.Diagnostics;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;

namespace Boomtoss.Reliability;

/// <summary>
/// Two games on one data folder. Each keeps the save in memory and writes its own copy back, so the second must
/// find the first and stop. Measured: the real executable's refusal, a lock left by a killed game, the cost of
/// the lock, and two writers of one counter with and without it.
/// </summary>
public static class TwoGames
{
    /// <summary>
    /// Handed to the children and used again for the expected total, so both sides agree.
    /// </summary>
    public const int Increments = 3000;

    public static int Run(Options options)
    {
        int failures = 0;
        var folder = Directory.CreateTempSubdirectory("boomtoss-two-").FullName;
        try
        {
            failures += Executables(folder);
            failures += Counters(folder);
            LockCost(folder);
        }
        finally
        {
            // Pooled connections would otherwise keep database files open while the folder is
            // deleted.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
        return failures;
    }

    private static int Executables(string folder)
    {
        int failures = 0;
        var data = Path.Combine(folder, "game");
        // No frame limit is given, so this game should still hold the folder when the second one
        // starts.
        var first = Process.Start(ChildProcess.Info(ChildProcess.GameDll, ["--headless", "--data-dir", data]))!;
        var started = new TaskCompletionSource();
        first.ErrorDataReceived += (_, e) => { if (e.Data?.Contains("Boomtoss starting", StringComparison.Ordinal) == true) started.TrySetResult(); };
        // Both streams are read all the time, or a full pipe could block the child. The second
        // game must wait for the start line, or it might reach the folder first.
        first.BeginErrorReadLine();
        first.BeginOutputReadLine();
        if (!started.Task.Wait(TimeSpan.FromSeconds(30))) Console.WriteLine("  the first game did not start");

        var (code, _, stderr, seconds) = ChildProcess.Run(ChildProcess.Info(ChildProcess.GameDll, ["--headless", "--frames", "60", "--data-dir", data]));
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A refusal is exit code 2 and exactly one line of stderr, so a stack trace or extra log
        // lines count as a failure.
        bool refused = code == 2 && lines.Length == 1 && lines[0].Contains("another copy of Boomtoss", StringComparison.Ordinal);
        if (!refused) failures++;
        Console.WriteLine($"two: a second game on a folder in use: exit {code}, {lines.Length} line(s), {seconds * 1000:F0} ms to refuse " +
                          $"(process start included){(refused ? "" : ": FAIL\n" + stderr)}");

        first.Kill(); // SIGKILL: the lock must not outlive the process
        first.WaitForExit();
        var after = ChildProcess.Run(ChildProcess.Info(ChildProcess.GameDll, ["--headless", "--frames", "60", "--data-dir", data]));
        bool ran = after.Code == 0;
        if (!ran) failures++;
        Console.WriteLine($"two: a game on the folder of a killed game: exit {after.Code}{(ran ? " (no stale lock)" : ": FAIL\n" + after.Stderr)}");
        return failures;
    }

    // Two writers of one counter at once, each adding 1 a time as a game adds coins.
    private static int Counters(string folder)
    {
        int failures = 0;
        foreach (bool withLock in new[] { true, false })
        {
            var data = Path.Combine(folder, withLock ? "locked" : "unlocked");
            Directory.CreateDirectory(data);
            var a = Process.Start(ChildProcess.Info(ChildProcess.ToolDll, ["count", data, Increments.ToString(System.Globalization.CultureInfo.InvariantCulture), withLock ? "lock" : "nolock"]))!;
            // Started before the first is waited for, so that the two overlap.
            var b = Process.Start(ChildProcess.Info(ChildProcess.ToolDll, ["count", data, Increments.ToString(System.Globalization.CultureInfo.InvariantCulture), withLock ? "lock" : "nolock"]))!;
            a.WaitForExit();
            b.WaitForExit();
            // Exit code 2 is what Count returns when it can't take the lock; any other code counts
            // as having run.
            int refused = (a.ExitCode == 2 ? 1 : 0) + (b.ExitCode == 2 ? 1 : 0);
            int ran = 2 - refused;
            using var store = SqliteSettingsStore.Open(Path.Combine(data, "settings.db"), new MemoryLog(), "count");
            int kept = store.GetInt("Coin");
            // With one refused, 3000 is expected. If the first finished before the second tried
            // the lock, both ran and 6000 is expected.
            int expected = ran * Increments;
            // The run without the lock is only printed for comparison and can't fail.
            bool ok = withLock ? kept == expected : true;
            if (!ok) failures++;
            Console.WriteLine($"two: two counters at once {(withLock ? "with the folder lock" : "without it (for comparison)")}: " +
                              $"{ran} ran, {refused} refused; kept {kept} of the {expected} increments that ran{(ok ? "" : ": FAIL")}");
        }
        return failures;
    }

    private static void LockCost(string folder)
    {
        var data = Path.Combine(folder, "cost");
        Directory.CreateDirectory(data);
        const int n = 2000;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < n; i++) DataFolderLock.TryTake(data, out _, out _)!.Dispose();
        // Total milliseconds to microseconds per call: 50 ms over 2000 rounds gives 25 us.
        double take = clock.Elapsed.TotalMilliseconds * 1000 / n;
        // Held to the end of the method, so that the calls timed below are refused.
        using var held = DataFolderLock.TryTake(data, out _, out _);
        clock.Restart();
        for (int i = 0; i < n; i++) _ = DataFolderLock.TryTake(data, out _, out _);
        double refuse = clock.Elapsed.TotalMilliseconds * 1000 / n;
        Console.WriteLine($"two: the folder lock costs {take:F0} us to take and release, {refuse:F0} us to be refused (mean of {n})");
    }

    /// <summary>The child of the counter trial: takes the lock like the game (or not), then adds 1 to "Coin" n times.</summary>
    public static int Count(string data, int n, bool withLock)
    {
        // Taken before the store opens and, as usings unwind in reverse, released after it closes.
        // The next holder therefore starts from the finished count.
        using var folderLock = withLock ? DataFolderLock.TryTake(data, out _, out _) : null;
        if (withLock && folderLock == null) return 2;
        using var store = SqliteSettingsStore.Open(Path.Combine(data, "settings.db"), new MemoryLog(), "count");
        for (int i = 0; i < n; i++) store.SetInt("Coin", store.GetInt("Coin") + 1);
        return 0;
    }
}
