using Boomtoss.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Boomtoss.Engine.Storage;

/// <summary>The store's file on disk: opening it, checking its layout, reading its rows one by one, setting it aside.</summary>
internal static class StoreFile
{
    /// <summary>Seconds a statement waits for another program's lock at start-up before the file counts as busy.</summary>
    public const int OpenWaitSeconds = 2;
    /// <summary>Seconds a write waits for a lock during play; short, because the frame waits with it.</summary>
    public const int WriteWaitSeconds = 1;

    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS settings(key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value TEXT NOT NULL)";

    public const string Upsert = "INSERT INTO settings(key, type, value) VALUES($key, $type, $value) " +
                                 "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";

    /// <summary>For tests, by file path: runs on each connection the store opens for writing (to make its disk "full", say).</summary>
    internal static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Action<SqliteConnection>> ConnectionOpenedForTests = new();

    /// <summary>Opens the file for writing, creating it with the store's table; throws when it is damaged or cannot be used.</summary>
    public static SqliteConnection OpenForWriting(string path)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = OpenWaitSeconds,
        }.ToString());
        try
        {
            c.Open();
            Execute(c, "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL;");
            Execute(c, CreateTable);
            CheckIntegrity(c);
            CheckLayout(c);
            if (!ConnectionOpenedForTests.IsEmpty && ConnectionOpenedForTests.TryGetValue(path, out var hook)) hook(c);
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    /// <summary>Opens an existing file only to read it (for a file that cannot be written now, or one about to be set aside).</summary>
    public static SqliteConnection OpenForReading(string path)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = OpenWaitSeconds,
        }.ToString());
        try
        {
            c.Open();
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Everything the file holds, read without writing anything at all, for a file that cannot be used now; null
    /// when it cannot be read whole (then nothing of the run may be written over it). Skipped rows are logged.
    /// </summary>
    public static Dictionary<string, StoredValue>? ReadWithoutWriting(string path, ILog log)
    {
        if (TryRead(path, OpenForReading, log) is { } rows) return rows;
        // Reading needs the index beside the file, which a full disk or a read-only folder may not let SQLite make.
        // With no unmerged journal the file alone is the whole save, and SQLite can read it as it lies.
        var journal = path + "-wal";
        if (File.Exists(journal) && new FileInfo(journal).Length > 0) return null;
        return TryRead(path, p => OpenForReading(new Uri(Path.GetFullPath(p)).AbsoluteUri + "?immutable=1"), log);
    }

    private static Dictionary<string, StoredValue>? TryRead(string path, Func<string, SqliteConnection> open, ILog log)
    {
        var scratch = new MemoryLog();
        try
        {
            using var c = open(path);
            var rows = ReadRows(c, scratch, out bool complete);
            if (!complete) return null;
            foreach (var line in scratch.Lines) log.Warn(line.Replace("warning: ", "", StringComparison.Ordinal));
            return rows;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes and rolls back one row, so a file that reads but refuses writes is found at start-up, not at the first win.</summary>
    public static void ProbeWrite(SqliteConnection c)
    {
        using var tx = c.BeginTransaction();
        using var cmd = c.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = Upsert;
        cmd.Parameters.AddWithValue("$key", "\u0001write check");
        cmd.Parameters.AddWithValue("$type", 3);
        cmd.Parameters.AddWithValue("$value", "");
        cmd.ExecuteNonQuery();
        tx.Rollback();
    }

    private static void CheckIntegrity(SqliteConnection c)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA quick_check";
        var verdict = cmd.ExecuteScalar()?.ToString();
        if (verdict != null && verdict != "ok") throw new StoreDamagedException("integrity check: " + verdict);
    }

    // The game's own file has one table "settings" of exactly key (primary key), type and value, and no trigger
    // or view around it. Anything else was made or changed by someone else and would refuse or twist our writes.
    private static void CheckLayout(SqliteConnection c)
    {
        using (var kind = c.CreateCommand())
        {
            kind.CommandText = "SELECT type FROM sqlite_schema WHERE name = 'settings'";
            var type = kind.ExecuteScalar() as string;
            if (type != "table") throw new StoreDamagedException($"'settings' is a {type ?? "missing object"}, not a table");
        }
        using (var triggers = c.CreateCommand())
        {
            triggers.CommandText = "SELECT count(*) FROM sqlite_schema WHERE type = 'trigger'";
            if (Convert.ToInt64(triggers.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0)
                throw new StoreDamagedException("the file has triggers the game does not make");
        }
        var columns = new List<(string Name, int PrimaryKey)>();
        using (var info = c.CreateCommand())
        {
            info.CommandText = "PRAGMA table_info(settings)";
            using var r = info.ExecuteReader();
            while (r.Read()) columns.Add((r.GetString(1), r.GetInt32(5)));
        }
        bool ours = columns.Count == 3
            && columns.Exists(col => col is { Name: "key", PrimaryKey: 1 })
            && columns.Exists(col => col.Name == "type") && columns.Exists(col => col.Name == "value");
        if (!ours)
            throw new StoreDamagedException("the settings table has columns " +
                string.Join(", ", columns.Select(col => col.PrimaryKey > 0 ? col.Name + " (key)" : col.Name)) +
                ", not key (primary key), type, value");
    }

    /// <summary>
    /// Every readable row, in file order. A row whose key, type or value cannot be what the store wrote is skipped
    /// (named in one log line); a read that breaks off on a damaged page keeps what came before.
    /// </summary>
    public static Dictionary<string, StoredValue> ReadRows(SqliteConnection c, ILog log, out bool complete)
    {
        var rows = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var skipped = new List<string>();
        complete = true;
        try
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = "SELECT key, type, value FROM settings";
            using var r = cmd.ExecuteReader();
            while (r.Read())
            {
                var key = r.GetValue(0);
                var type = r.GetValue(1);
                var value = r.GetValue(2);
                if (StoredValue.TryFromRow(key, type, value, out var stored, out var why)) rows[(string)key] = stored;
                else skipped.Add(why);
            }
        }
        catch (SqliteException e)
        {
            complete = false;
            log.Warn($"settings store: reading stopped after {rows.Count} rows ({StoreFailure.Describe(e)})");
        }
        if (skipped.Count > 0)
            log.Warn($"settings store: skipped {skipped.Count} unreadable row{(skipped.Count == 1 ? "" : "s")}, kept {rows.Count}: " +
                     string.Join("; ", skipped.Take(8)) + (skipped.Count > 8 ? "; ..." : ""));
        return rows;
    }

    /// <summary>The rows a damaged file still gives, or none, with a note for the log line; never throws.</summary>
    public static Dictionary<string, StoredValue> Salvage(string path, out string note)
    {
        note = "";
        try
        {
            using var c = OpenForReading(path);
            var skipped = new MemoryLog();
            var rows = ReadRows(c, skipped, out _);
            // a file that gives nothing at all needs no second account of why
            if (skipped.Lines.Count > 0 && rows.Count > 0) note = " (" + string.Join("; ", skipped.Lines).Replace("warning: settings store: ", "", StringComparison.Ordinal) + ")";
            return rows;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
    }

    /// <summary>Moves the file and its journal files to <paramref name="aside"/>; throws when the move is refused.</summary>
    public static void MoveAside(string path, string aside)
    {
        SqliteConnection.ClearAllPools();
        File.Move(path, aside, overwrite: true);
        foreach (var extra in new[] { "-wal", "-shm", "-journal" })
            if (File.Exists(path + extra)) File.Move(path + extra, aside + extra, overwrite: true);
    }

    /// <summary>Writes rows in one transaction (the values recovered from a damaged file into its fresh successor).</summary>
    public static void WriteAll(SqliteConnection c, IEnumerable<KeyValuePair<string, StoredValue>> rows)
    {
        using var tx = c.BeginTransaction();
        using var cmd = c.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = Upsert;
        var key = cmd.Parameters.Add("$key", SqliteType.Text);
        var type = cmd.Parameters.Add("$type", SqliteType.Integer);
        var value = cmd.Parameters.Add("$value", SqliteType.Text);
        foreach (var (k, v) in rows)
        {
            key.Value = k;
            type.Value = (int)v.Type;
            value.Value = v.Text;
            cmd.ExecuteNonQuery();
        }
        tx.Commit();
    }

    private static void Execute(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        using var r = cmd.ExecuteReader();
        while (r.NextResult()) { }
    }
}
