using System.Diagnostics;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;

namespace Boomtoss.Reliability;

/// <summary>
/// The store's writer is killed (SIGKILL: no dispose, no checkpoint) at random moments: while it opens the file,
/// right after, early in its writes and deep into them. The file carries over from trial to trial, so every
/// start-up opens a file that was itself killed mid-write. After each kill the store is opened again and must
/// hold exactly what the acknowledged operations made (plus, perhaps, the one in flight) and must not be damaged.
/// </summary>
public static class KillTrials
{
    public static int Run(Options options)
    {
        var folder = Directory.CreateTempSubdirectory("boomtoss-kill9-").FullName;
        var db = Path.Combine(folder, "settings.db");
        var model = new Dictionary<string, string>(StringComparer.Ordinal);
        var rng = new Random(options.Seed);
        int failures = 0, beforeOpen = 0, inFlightLanded = 0;
        long acknowledged = 0;
        var byMode = new int[4];
        var clock = Stopwatch.StartNew();
        try
        {
            for (int t = 0; t < options.Trials; t++)
            {
                int seed = rng.Next();
                int mode = t % 4;
                byMode[mode]++;
                int lastAck = RunOnce(db, seed, mode, rng, out bool opened);
                if (!opened) beforeOpen++;
                acknowledged += lastAck + 1;

                var log = new MemoryLog();
                Dictionary<string, string> state;
                SaveProblem? problem;
                using (var store = SqliteSettingsStore.Open(db, log, "trial" + t))
                {
                    state = StoreOperations.Read(store);
                    problem = store.Problem;
                }
                var ops = StoreOperations.Sequence(seed).Take(lastAck + 2).ToList();
                var expected = new Dictionary<string, string>(model, StringComparer.Ordinal);
                for (int i = 0; i <= lastAck; i++) StoreOperations.Apply(expected, ops[i]);
                var withInFlight = new Dictionary<string, string>(expected, StringComparer.Ordinal);
                StoreOperations.Apply(withInFlight, ops[lastAck + 1]);

                if (problem != null || log.Lines.Count > 0)
                {
                    failures++;
                    Console.WriteLine($"  trial {t}: the store reopened with a problem: {problem?.Message} {string.Join(" | ", log.Lines)}");
                }
                if (StoreOperations.Same(state, expected)) model = expected;
                else if (StoreOperations.Same(state, withInFlight))
                {
                    model = withInFlight;
                    inFlightLanded++;
                }
                else
                {
                    failures++;
                    var missing = expected.Where(kv => !state.TryGetValue(kv.Key, out var v) || v != kv.Value).Select(kv => kv.Key).Take(5);
                    Console.WriteLine($"  trial {t} (mode {mode}, {lastAck + 1} acknowledged): the file differs from what was acknowledged, at {string.Join(", ", missing)}");
                    model = state;
                }
            }
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
        Console.WriteLine($"kill9: {options.Trials} trials in {clock.Elapsed.TotalSeconds:F0} s (seed {options.Seed}): " +
                          $"{beforeOpen} killed before the store had opened, {options.Trials - beforeOpen} after; " +
                          $"{acknowledged} acknowledged operations (new keys, overwrites, values of 4-60 KB, removals); " +
                          $"{inFlightLanded} kills caught an operation in flight that landed; {failures} acknowledged values lost or files damaged");
        return failures;
    }

    // mode 0: kill at a random moment of start-up (0-250 ms after the process starts: the runtime, the open, the first writes)
    // mode 1: kill as soon as the store reports it is open; mode 2: after 0-20 writes; mode 3: after 20-400 writes
    private static int RunOnce(string db, int seed, int mode, Random rng, out bool opened)
    {
        var info = ChildProcess.Info(ChildProcess.ToolDll, ["probe", db, seed.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        using var child = Process.Start(info)!;
        int lastAck = -1;
        bool sawOpen = false;
        var reader = new Thread(() =>
        {
            string? line;
            while ((line = child.StandardOutput.ReadLine()) != null)
            {
                if (line == "open") Volatile.Write(ref sawOpen, true);
                else if (line.StartsWith("ack ", StringComparison.Ordinal)) Volatile.Write(ref lastAck, int.Parse(line.AsSpan(4), provider: System.Globalization.CultureInfo.InvariantCulture));
            }
        });
        reader.Start();
        _ = child.StandardError.ReadToEndAsync();
        int target = mode switch { 2 => rng.Next(0, 20), 3 => rng.Next(20, 400), _ => -1 };
        int delay = rng.Next(0, 250);
        var clock = Stopwatch.StartNew();
        while (!child.HasExited && clock.Elapsed.TotalSeconds < 60)
        {
            if (mode == 0 && clock.ElapsedMilliseconds >= delay) break;
            if (mode == 1 && Volatile.Read(ref sawOpen)) break;
            if (mode >= 2 && Volatile.Read(ref lastAck) >= target) break;
            Thread.Sleep(mode == 0 ? 1 : 0);
        }
        if (!child.HasExited) child.Kill();
        child.WaitForExit();
        reader.Join();
        opened = sawOpen;
        return lastAck;
    }
}
