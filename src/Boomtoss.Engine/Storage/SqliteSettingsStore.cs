using Boomtoss.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Boomtoss.Engine.Storage;

/// <summary>
/// The store as a SQLite file, one row a key with its type, written through at every set (WAL, synchronous
/// FULL: a set that returned survives a killed process). A file that is not a valid store is renamed aside
/// and the game starts from defaults.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    private readonly SqliteConnection connection;
    private readonly SqliteCommand select;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly Dictionary<string, StoredValue> cache = new(StringComparer.Ordinal);
    private readonly ILog log;

    private SqliteSettingsStore(SqliteConnection connection, ILog log)
    {
        this.connection = connection;
        this.log = log;
        select = connection.CreateCommand();
        select.CommandText = "SELECT value FROM settings WHERE key = $key";
        select.Parameters.Add("$key", SqliteType.Text);
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO settings(key, type, value) VALUES($key, $type, $value) " +
                             "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$type", SqliteType.Integer);
        upsert.Parameters.Add("$value", SqliteType.Text);
        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM settings WHERE key = $key";
        delete.Parameters.Add("$key", SqliteType.Text);
        LoadAll();
    }

    /// <summary>Opens (or creates) the store; a corrupt file is set aside as settings.db.corrupt-&lt;UTC timestamp&gt;.</summary>
    public static SqliteSettingsStore Open(string path, ILog log, string utcStamp)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        try
        {
            return Create(path, log);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or FormatException or InvalidCastException)
        {
            SqliteConnection.ClearAllPools();
            var aside = path + ".corrupt-" + utcStamp;
            try
            {
                File.Move(path, aside, overwrite: true);
                foreach (var extra in new[] { "-wal", "-shm", "-journal" })
                    if (File.Exists(path + extra)) File.Move(path + extra, aside + extra, overwrite: true);
            }
            catch (IOException moveError)
            {
                log.Error($"settings store {path} is unreadable and could not be moved aside ({moveError.Message}); using defaults in memory");
                throw new IOException("settings store unusable", e);
            }
            log.Warn($"settings store {path} was not a valid store ({e.Message}); kept it as {Path.GetFileName(aside)} and started from defaults");
            return Create(path, log);
        }
    }

    // A file that opens but does not read as a store (another table of that name) must not stay open while it is moved aside.
    private static SqliteSettingsStore Create(string path, ILog log)
    {
        var c = OpenConnection(path);
        try
        {
            return new SqliteSettingsStore(c, log);
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    private static SqliteConnection OpenConnection(string path)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString());
        try
        {
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText =
                "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL;" +
                "CREATE TABLE IF NOT EXISTS settings(key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value TEXT NOT NULL);" +
                "PRAGMA quick_check;";
            using (var r = cmd.ExecuteReader())
            {
                // the quick_check result comes last; anything but "ok" means the file is damaged
                string? verdict = null;
                do
                {
                    while (r.Read()) verdict = r.GetValue(0)?.ToString();
                } while (r.NextResult());
                if (verdict != null && verdict != "ok") throw new InvalidDataException("integrity check: " + verdict);
            }
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    private void LoadAll()
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, type, value FROM settings";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            var type = (StoredType)r.GetInt32(1);
            if (type is < StoredType.Int or > StoredType.String) continue;
            cache[r.GetString(0)] = new StoredValue(type, r.IsDBNull(2) ? "" : r.GetString(2));
        }
    }

    // Reads come from the copy loaded at open and kept in step with every write; this process is the only writer.
    public int GetInt(string key, int defaultValue = 0) => cache.TryGetValue(key, out var v) ? v.AsInt(defaultValue) : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => cache.TryGetValue(key, out var v) ? v.AsFloat(defaultValue) : defaultValue;
    public string GetString(string key, string defaultValue = "") => cache.TryGetValue(key, out var v) ? v.AsString(defaultValue) : defaultValue;
    public bool HasKey(string key) => cache.ContainsKey(key);

    public void SetInt(string key, int value) => Write(key, StoredValue.Of(value));
    public void SetFloat(string key, float value) => Write(key, StoredValue.Of(value));
    public void SetString(string key, string value) => Write(key, StoredValue.Of(value));

    private void Write(string key, StoredValue value)
    {
        if (cache.TryGetValue(key, out var old) && old == value) return;
        cache[key] = value;
        try
        {
            upsert.Parameters["$key"].Value = key;
            upsert.Parameters["$type"].Value = (int)value.Type;
            upsert.Parameters["$value"].Value = value.Text;
            upsert.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            log.Error($"settings store: could not save '{key}' ({e.Message}); the value is kept for this run");
        }
    }

    public IReadOnlyCollection<string> Keys => cache.Keys;

    public void DeleteKey(string key)
    {
        if (!cache.Remove(key)) return;
        try
        {
            delete.Parameters["$key"].Value = key;
            delete.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            log.Error($"settings store: could not remove '{key}' ({e.Message}); it is gone for this run only");
        }
    }

    /// <summary>Reads a key straight from the file (tests of durability).</summary>
    internal string? ReadRaw(string key)
    {
        select.Parameters["$key"].Value = key;
        return select.ExecuteScalar() as string;
    }

    public void Dispose()
    {
        select.Dispose();
        upsert.Dispose();
        delete.Dispose();
        connection.Dispose();
    }
}
