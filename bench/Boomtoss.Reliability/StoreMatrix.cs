/*
 * Drives a table of save-folder cases through one loop. For each row, Run makes a fresh folder,
 * lets the row's Setup build the save, copies the file's bytes, starts the game as a child process
 * and passes the exit code and log to Check, which compares them and the file with the row's
 * Expect. A failed check is counted and the loop goes on, but an exception from a Setup ends the
 * whole run after that row's cleanup. The rows share no folder. Several need root, because they
 * mount a disk or give files to another user.
 */
using Microsoft.Data.Sqlite;

namespace Boomtoss.Reliability;

/// <summary>
/// Each row hands the real game a save folder as a player's machine might (damaged files, files of another
/// layout, odd rows, a file another program holds, permissions), runs it headless, and checks what a player
/// would care about: the game ran (exit 0), good progress was kept, only damage was set aside, an unusable file
/// was left untouched, and the log said what happened.
/// </summary>
public static class StoreMatrix
{
    /// <summary>
    /// Own writes the same number into its chown call, so the two must change together.
    /// </summary>
    private const string Nobody = "65534";
    /// <summary>
    /// The layout the good rows start from. The rows that vary the layout spell out their own
    /// CREATE TABLE and add only Rows.
    /// </summary>
    private const string Table = "CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value TEXT NOT NULL);";
    /// <summary>
    /// Other code leans on these exact values: Check looks for '9' and '470', two rows swap the
    /// literal '470' by text replacement, and Run expects the log to count 3 values. Another entry
    /// here means changing that count too.
    /// </summary>
    private const string Rows = "INSERT INTO settings(key, type, value) VALUES ('Coin', 2, '470'), ('IndexStar', 1, '9'), ('Tut1', 1, '1');";

    /// <summary>
    /// KeptAndWritten wants the same file still in use with the game's writes added.
    /// SetAsideRecovered wants a corrupt copy beside a new file that holds the old stars and coins,
    /// while SetAsideEmpty asks only for the copy and the game's new writes. Untouched wants the
    /// same bytes as before, or still no file.
    /// </summary>
    private enum Expect { KeptAndWritten, SetAsideRecovered, SetAsideEmpty, Untouched }

    /// <summary>
    /// LogSays is a piece of text that one store log line must contain; empty asks for no such
    /// line. During returns something held while the child runs and released before the checks.
    /// Cleanup runs even when Setup threw.
    /// </summary>
    private sealed record Row(string Name, Action<string> Setup, Expect Expect, string LogSays, string? User = null, Func<string, IDisposable>? During = null, Action<string>? Cleanup = null);

    /// <summary>
    /// Returns the number of failed rows, so 0 means that all of them passed.
    /// </summary>
    public static int Run()
    {
        var rows = new[]
        {
            new Row("a good save", f => Sql(f, Table + Rows), Expect.KeptAndWritten, ""),
            new Row("random bytes", f => File.WriteAllBytes(DbPath(f), RandomBytes(8192)), Expect.SetAsideEmpty, "is damaged"),
            new Row("a truncated file", f => { Sql(f, Table + Rows); Truncate(DbPath(f), 2048); }, Expect.SetAsideEmpty, "is damaged"),
            new Row("a page of zeros in the middle", f => { Sql(f, Table + Rows + Filler()); Zero(DbPath(f), 4096, 4096); }, Expect.SetAsideEmpty, "is damaged"),
            new Row("a table without its primary key", f => Sql(f, "CREATE TABLE settings(key TEXT, type INTEGER, value TEXT);" + Rows), Expect.SetAsideRecovered, "is damaged"),
            new Row("a view named settings", f => Sql(f, "CREATE TABLE t(key TEXT, type INTEGER, value TEXT); CREATE VIEW settings AS SELECT * FROM t;" + Rows.Replace("settings", "t", StringComparison.Ordinal)), Expect.SetAsideRecovered, "is damaged"),
            new Row("a trigger that blocks updates", f => Sql(f, Table + Rows + "CREATE TRIGGER stop BEFORE UPDATE ON settings BEGIN SELECT RAISE(ABORT, 'no'); END;"), Expect.SetAsideRecovered, "is damaged"),
            new Row("an extra NOT NULL column", f => Sql(f, "CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value TEXT NOT NULL, who TEXT NOT NULL DEFAULT 'x');" + Rows), Expect.SetAsideRecovered, "is damaged"),
            new Row("another program's settings table", f => Sql(f, "CREATE TABLE settings(a INTEGER); INSERT INTO settings VALUES (1);"), Expect.SetAsideEmpty, "is damaged"),
            new Row("odd rows (a type too big, a NULL type, a NULL key)", f => Sql(f, "CREATE TABLE settings(key TEXT PRIMARY KEY, type INTEGER, value TEXT);" + Rows +
                "INSERT INTO settings VALUES ('odd1', 1099511627776, '1'), ('odd2', NULL, '1'), (NULL, 1, '1');"), Expect.KeptAndWritten, "skipped 3 unreadable rows"),
            new Row("coins stored as NaN", f => Sql(f, Table + Rows.Replace("'470'", "'NaN'", StringComparison.Ordinal)), Expect.KeptAndWritten, "skipped 1 unreadable row"),
            new Row("coins out of range", f => Sql(f, Table + Rows.Replace("'470'", "'-5000'", StringComparison.Ordinal)), Expect.KeptAndWritten, "outside"),
            new Row("another program holds a write lock", f => Sql(f, Table + Rows + "PRAGMA journal_mode=WAL;"), Expect.Untouched, "cannot be written now", During: HoldWriteLock),
            new Row("a read-only save file", f => { Sql(f, Table + Rows); Own(f); File.SetUnixFileMode(DbPath(f), UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead); }, Expect.Untouched, "cannot be used now", Nobody),
            new Row("a save file the game may not read", f => { Sql(f, Table + Rows); Own(f); File.SetUnixFileMode(DbPath(f), UnixFileMode.None); }, Expect.Untouched, "cannot be read either", Nobody),
            new Row("a read-only data folder", f => { Sql(f, Table + Rows); Own(f); ReadOnlyFolder(f); }, Expect.Untouched, "cannot be used now", Nobody),
            new Row("a read-only data folder with no save yet", f => { Own(f); ReadOnlyFolder(f); }, Expect.Untouched, "", Nobody),
            new Row("a full disk", f => { SmallDisk(f); Sql(f, Table + Rows + "PRAGMA journal_mode=WAL;"); SqliteConnection.ClearAllPools(); Fill(f); }, Expect.Untouched, "cannot be used now", Cleanup: Unmount),
        };
        int failures = 0;
        Console.WriteLine("matrix: the game run headless for 200 frames (past the loading screen) on each save folder");
        foreach (var row in rows)
        {
            // The temporary folder is created for its owner alone. Mode 755 lets a child under
            // another user pass through it to the data folder.
            var folder = Directory.CreateTempSubdirectory("boomtoss-matrix-").FullName;
            File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
            // The home folder sits beside the row's folder, not in it, and is open to all users,
            // so a child without rights to the save can still write there. It needs its own delete
            // at the end.
            var home = Path.Combine(folder, "..", Path.GetFileName(folder) + "-home");
            Directory.CreateDirectory(home);
            File.SetUnixFileMode(home, (UnixFileMode)0b111_111_111);
            var data = Path.Combine(folder, "data");
            Directory.CreateDirectory(data);
            try
            {
                row.Setup(data);
                SqliteConnection.ClearAllPools();
                // Taken after Setup and before the game starts, so it is what Untouched is
                // measured against; null records that there was no save. One row has already
                // removed all permissions from the file, so this read works only with root's
                // rights.
                var before = File.Exists(DbPath(data)) ? File.ReadAllBytes(DbPath(data)) : null;
                using var during = row.During?.Invoke(data);
                var info = ChildProcess.Info(ChildProcess.GameDll, ["--headless", "--frames", "200", "--data-dir", data, "--today", "2026-01-01"],
                    new Dictionary<string, string?> { ["HOME"] = home, ["XDG_CACHE_HOME"] = null, ["XDG_DATA_HOME"] = null, ["DOTNET_CLI_HOME"] = home }, row.User);
                var (code, _, stderr, seconds) = ChildProcess.Run(info);
                // Released here, ahead of Check, and not at the end of the scope, so that the
                // checks don't run against a held database. The using still covers an exception
                // from the child run, which means Dispose is called twice in the normal case.
                during?.Dispose();
                var problems = Check(row, data, before, code, stderr);
                // a save the game cannot write but can read is still the player's progress on screen
                if (row.Expect == Expect.Untouched && before != null && row.LogSays == "cannot be used now" && !stderr.Contains("its 3 values were read", StringComparison.Ordinal))
                    problems.Add("the values of a readable save were not read");
                MakeWritable(data);
                Console.WriteLine($"  {(problems.Count == 0 ? "ok  " : "FAIL")} {row.Name,-52} exit {code}, {seconds:F1} s{(problems.Count == 0 ? "" : ": " + string.Join("; ", problems))}");
                if (problems.Count > 0)
                {
                    failures++;
                    Console.WriteLine("       " + string.Join("\n       ", stderr.Split('\n').Where(l => l.Contains("store", StringComparison.Ordinal))));
                }
            }
            finally
            {
                // The order matters: open database handles would keep the small disk busy, and a
                // folder that is still a mount point can't be deleted. Permissions come back last,
                // on the folder that is left after unmounting.
                SqliteConnection.ClearAllPools();
                row.Cleanup?.Invoke(data);
                MakeWritable(data);
                Directory.Delete(folder, recursive: true);
                Directory.Delete(home, recursive: true);
            }
        }
        Console.WriteLine($"matrix: {rows.Length} rows, {failures} failed");
        return failures;
    }

    private static List<string> Check(Row row, string data, byte[]? before, int code, string stderr)
    {
        // Problems are collected, not thrown, so one row can report several at once.
        var problems = new List<string>();
        if (code != 0) problems.Add($"exit code {code}");
        var storeLines = stderr.Split('\n').Where(l => l.Contains("settings store", StringComparison.Ordinal)).ToList();
        if (row.LogSays.Length > 0 && !storeLines.Exists(l => l.Contains(row.LogSays, StringComparison.Ordinal))) problems.Add($"no log line says '{row.LogSays}'");
        // Silence is demanded only of a good save. The read-only folder with no save also has an
        // empty LogSays, but its log may say anything.
        if (row.Expect == Expect.KeptAndWritten && row.LogSays.Length == 0 && storeLines.Count > 0) problems.Add("log lines for a good save");
        // A file set aside is recognised by its new name alone, and a mismatch either way is a
        // problem.
        bool setAside = Directory.GetFiles(data, "settings.db.corrupt-*").Length > 0;
        bool shouldSetAside = row.Expect is Expect.SetAsideEmpty or Expect.SetAsideRecovered;
        if (setAside != shouldSetAside) problems.Add(setAside ? "a usable file was set aside" : "a damaged file was not set aside");
        var after = File.Exists(DbPath(data)) ? File.ReadAllBytes(DbPath(data)) : null;
        if (row.Expect == Expect.Untouched)
        {
            if (before == null ? after != null : after == null || !before.AsSpan().SequenceEqual(after)) problems.Add("the file was changed");
            // The checks below look for values the game wrote, which an untouched file can't have.
            return problems;
        }
        var values = Read(data);
        // the services write the advertising settings at every start
        if (!values.ContainsKey("RemoteAds")) problems.Add("the game's own writes are not in the file");
        if (row.Expect is Expect.KeptAndWritten or Expect.SetAsideRecovered && (!values.TryGetValue("IndexStar", out var stars) || stars != "9"))
            problems.Add("the stars were lost");
        // Coins aren't checked for KeptAndWritten, since two of those rows store them as 'NaN' or
        // '-5000' and 470 can't come back.
        if (row.Expect == Expect.SetAsideRecovered && (!values.TryGetValue("Coin", out var coin) || coin != "470")) problems.Add("the coins were lost");
        return problems;
    }

    /// <summary>
    /// Rows with a NULL key are filtered out because GetString throws on NULL, and one row of the
    /// matrix inserts such a key. A NULL value reads as empty text.
    /// </summary>
    private static Dictionary<string, string> Read(string data)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        using var c = new SqliteConnection($"Data Source={DbPath(data)};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, value FROM settings WHERE key IS NOT NULL";
        using var r = cmd.ExecuteReader();
        while (r.Read()) values[r.GetString(0)] = r.IsDBNull(1) ? "" : r.GetString(1);
        return values;
    }

    private static string DbPath(string folder) => Path.Combine(folder, "settings.db");

    /// <summary>
    /// Creates the database if it is missing and runs all the statements in one command. Without
    /// pooling the file is really closed on return, so a Setup can then cut, overwrite or
    /// re-permission it.
    /// </summary>
    private static void Sql(string folder, string sql)
    {
        using var c = new SqliteConnection($"Data Source={DbPath(folder)};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// 40 values of 500 characters are over 20,000 bytes, at least five pages of SQLite's default
    /// 4096. The zeroed second page therefore lies inside a table that goes on after it.
    /// </summary>
    private static string Filler() =>
        string.Concat(Enumerable.Range(0, 40).Select(i => $"INSERT INTO settings VALUES ('filler{i}', 3, '{new string('f', 500)}');"));

    private static byte[] RandomBytes(int n)
    {
        var b = new byte[n];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(5).NextBytes(b);
        return b;
    }

    /// <summary>
    /// At 2048 bytes the SQLite header survives but not even the first 4096-byte page is whole.
    /// </summary>
    private static void Truncate(string path, int length)
    {
        using var s = new FileStream(path, FileMode.Open);
        s.SetLength(length);
    }

    private static void Zero(string path, int offset, int length)
    {
        using var s = new FileStream(path, FileMode.Open);
        s.Position = offset;
        s.Write(new byte[length]);
    }

    // a disk of its own, 400 KB, so that filling it fills nothing else
    private static void SmallDisk(string folder) => Run("mount", "-t", "tmpfs", "-o", "size=400k", "tmpfs", folder);

    /// <summary>
    /// Stops only when the disk refuses a write, so SmallDisk must have mounted the folder first.
    /// The save has to be written before this too, as no room is left afterwards.
    /// </summary>
    private static void Fill(string folder)
    {
        try
        {
            using var s = new FileStream(Path.Combine(folder, "filler"), FileMode.Create);
            var block = new byte[4096];
            while (true) s.Write(block);
        }
        catch (IOException) { } // full
    }

    /// <summary>
    /// The exit code is ignored, so cleanup also gets through when the mount itself had failed.
    /// </summary>
    private static void Unmount(string folder) => System.Diagnostics.Process.Start("umount", [folder])!.WaitForExit();

    private static void Run(string program, params string[] args)
    {
        using var p = System.Diagnostics.Process.Start(program, args)!;
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed (exit {p.ExitCode}); this row needs root");
    }

    private static IDisposable HoldWriteLock(string folder)
    {
        var c = new SqliteConnection($"Data Source={DbPath(folder)};Pooling=False");
        c.Open();
        // BeginTransaction takes SQLite's write lock at once by default. The row's WAL mode still
        // lets the game read meanwhile, and the rollback in Holder leaves the values as they were.
        var tx = c.BeginTransaction();
        using var cmd = c.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = "UPDATE settings SET value = value WHERE key = 'Coin'";
        cmd.ExecuteNonQuery();
        return new Holder(c, tx);
    }

    private sealed class Holder(SqliteConnection c, SqliteTransaction tx) : IDisposable
    {
        /// <summary>
        /// Run disposes the holder twice, and a second Rollback on a finished transaction would
        /// throw.
        /// </summary>
        private bool done;

        public void Dispose()
        {
            if (done) return;
            done = true;
            tx.Rollback();
            c.Dispose();
        }
    }

    // the child runs as nobody: the folder and its file must be nobody's for a permission to mean what it says
    private static void Own(string folder)
    {
        // Lists only what exists now, so it must come after the save is created.
        foreach (var path in Directory.GetFileSystemEntries(folder).Append(folder))
            System.Diagnostics.Process.Start("chown", ["65534:65534", path])!.WaitForExit();
    }

    /// <summary>
    /// Files can still be listed and opened, but none can be created, renamed or removed in the
    /// folder.
    /// </summary>
    private static void ReadOnlyFolder(string folder) =>
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);

    private static void MakeWritable(string folder)
    {
        // The folder is opened up first, then the files directly in it; subfolders are left alone.
        if (!Directory.Exists(folder)) return;
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        foreach (var f in Directory.GetFiles(folder)) File.SetUnixFileMode(f, (UnixFileMode)0b110_110_110);
    }
}
