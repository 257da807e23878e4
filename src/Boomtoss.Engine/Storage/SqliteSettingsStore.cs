using Boomtoss.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Boomtoss.Engine.Storage;

/// <summary>
/// The store as a SQLite file, one row a key with its type, written through at every set (WAL, synchronous
/// FULL: a set that returned survives a killed process).
/// <para>
/// Two kinds of trouble are kept apart. A damaged file (not a database, failed integrity check, a layout the game
/// did not make) is renamed aside, whatever rows it still gives are carried into a fresh file, and the player is
/// told once. A file that cannot be used now (another program holds it, the disk is full, a permission) is left
/// exactly as it is: its values are read if they can be, writes wait in memory and are retried, and the player
/// is told that progress is not being saved until a write goes through again.
/// </para>
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    private readonly string path;
    private readonly ILog log;
    private readonly Dictionary<string, StoredValue> cache;
    // written by the game but not yet in the file (null: removed); a change stays here until its write has succeeded
    private readonly Dictionary<string, StoredValue?> pending = new(StringComparer.Ordinal);
    private readonly HashSet<string> doubtedKeys = new(StringComparer.Ordinal);
    // false when the file exists but nothing of it could be read: writing would bury the player's save under defaults
    private readonly bool mayWrite;
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    private SqliteCommand? delete;
    private SavedValueLimits? limits;
    private string? notSavingReason;
    private SaveProblem? setAsideNotice;

    private SqliteSettingsStore(string path, ILog log, Dictionary<string, StoredValue> values, bool mayWrite)
    {
        this.path = path;
        this.log = log;
        cache = values;
        this.mayWrite = mayWrite;
    }

    /// <summary>Values set but not yet written to the file.</summary>
    internal int PendingCount => pending.Count;

    /// <inheritdoc/>
    public SaveProblem? Problem => notSavingReason != null
        ? new SaveProblem(SaveProblemKind.NotSaving, "Progress is not being saved: " + notSavingReason + "." +
                          (mayWrite ? " The game keeps trying." : " Your save file is left as it was."))
        : setAsideNotice;

    /// <summary>
    /// Opens (or creates) the store. Never throws for a bad file: a damaged one is set aside as
    /// settings.db.corrupt-&lt;stamp&gt;, one that cannot be used now is left untouched, and <see cref="Problem"/> says which.
    /// </summary>
    public static SqliteSettingsStore Open(string path, ILog log, string utcStamp)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unavailable(path, log, e);
        }

        SqliteConnection? c = null;
        try
        {
            c = StoreFile.OpenForWriting(path);
            var rows = StoreFile.ReadRows(c, log, out bool complete);
            if (!complete) throw new StoreDamagedException("a page of the file cannot be read");
            var store = new SqliteSettingsStore(path, log, rows, mayWrite: true);
            try
            {
                StoreFile.ProbeWrite(c);
            }
            catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) is 1 or 19)
            {
                // the layout passed but a write is refused by something inside the file (a check, a foreign rule)
                throw new StoreDamagedException("a test write was refused: " + e.Message);
            }
            catch (SqliteException e)
            {
                store.Attach(c);
                store.StartFailing(e, "the save file cannot be written now");
                return store;
            }
            store.Attach(c);
            return store;
        }
        catch (Exception e) when (StoreFailure.IsDamage(e) || e is SqliteException { SqliteErrorCode: 1 })
        {
            c?.Dispose();
            return SetAside(path, log, utcStamp, e);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            c?.Dispose();
            return Unavailable(path, log, e);
        }
    }

    // Busy, full, no permission: the file is the player's save and stays as it is.
    private static SqliteSettingsStore Unavailable(string path, ILog log, Exception cause)
    {
        var rows = File.Exists(path) ? StoreFile.ReadWithoutWriting(path, log) : new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        bool readable = rows != null;
        rows ??= new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var store = new SqliteSettingsStore(path, log, rows, mayWrite: readable);
        log.Error($"settings store {path} cannot be used now ({StoreFailure.Describe(cause)}); the file is left untouched; " +
                  (readable ? $"its {rows.Count} values were read, and new progress is kept in memory until the file can be written"
                            : "it cannot be read either, so this run starts from defaults and saves nothing"));
        store.notSavingReason = StoreFailure.PlayerReason(cause);
        return store;
    }

    // Damaged: keep the bad file under a new name, carry what it still gives into a fresh one.
    private static SqliteSettingsStore SetAside(string path, ILog log, string utcStamp, Exception cause)
    {
        var rows = StoreFile.Salvage(path, out var salvageNote);
        var aside = path + ".corrupt-" + utcStamp;
        try
        {
            StoreFile.MoveAside(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"settings store {path} is damaged ({StoreFailure.Describe(cause)}) and cannot be moved aside ({e.Message}); " +
                      $"{rows.Count} values were read from it; this run saves nothing");
            return new SqliteSettingsStore(path, log, rows, mayWrite: false)
            {
                notSavingReason = "the save file is damaged and cannot be set aside",
            };
        }
        var name = Path.GetFileName(aside);
        log.Warn($"settings store {path} is damaged ({StoreFailure.Describe(cause)}); kept it as {name}, " +
                 $"recovered {rows.Count} values{salvageNote} and started a fresh file");
        var store = new SqliteSettingsStore(path, log, rows, mayWrite: true)
        {
            setAsideNotice = new SaveProblem(SaveProblemKind.DamagedSetAside,
                (rows.Count > 0
                    ? $"Your save file was damaged. {rows.Count} saved values were recovered into a fresh one."
                    : "Your save file was damaged, so the game starts afresh.") +
                "\nThe old file is kept as\n" + name),
        };
        try
        {
            var c = StoreFile.OpenForWriting(path);
            store.Attach(c);
            StoreFile.WriteAll(c, rows);
        }
        catch (SqliteException e)
        {
            foreach (var (k, v) in rows) store.pending[k] = v;
            store.StartFailing(e, "the fresh save file cannot be written");
        }
        return store;
    }

    private void Attach(SqliteConnection c)
    {
        connection = c;
        c.DefaultTimeout = StoreFile.WriteWaitSeconds;
        upsert = c.CreateCommand();
        upsert.CommandText = StoreFile.Upsert;
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$type", SqliteType.Integer);
        upsert.Parameters.Add("$value", SqliteType.Text);
        delete = c.CreateCommand();
        delete.CommandText = "DELETE FROM settings WHERE key = $key";
        delete.Parameters.Add("$key", SqliteType.Text);
    }

    /// <inheritdoc/>
    public void UseLimits(SavedValueLimits limits) => this.limits = limits;

    // Reads come from the copy loaded at open and kept in step with every set; one game at a time uses a data folder.
    /// <summary>
    /// Read from the copy loaded at open (no file access); a value outside its limits is logged once per key and gives
    /// the default.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!cache.TryGetValue(key, out var v) || v.Type != StoredType.Int) return defaultValue;
        int i = v.AsInt(defaultValue);
        return WithinLimits(key, i) ? i : defaultValue;
    }

    /// <summary>
    /// Read from the copy loaded at open; a non-finite or out-of-range value is logged once per key and gives the
    /// default.
    /// </summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!cache.TryGetValue(key, out var v) || v.Type != StoredType.Float) return defaultValue;
        float f = v.AsFloat(float.NaN);
        if (!float.IsFinite(f))
        {
            Doubt(key, $"holds '{v.Text}', not a finite number");
            return defaultValue;
        }
        return WithinLimits(key, f) ? f : defaultValue;
    }

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => cache.TryGetValue(key, out var v) ? v.AsString(defaultValue) : defaultValue;
    /// <inheritdoc/>
    public bool HasKey(string key) => cache.ContainsKey(key);
    /// <inheritdoc/>
    public IReadOnlyCollection<string> Keys => cache.Keys;

    private bool WithinLimits(string key, double value)
    {
        if (limits == null || limits.Allows(key, value, out var min, out var max)) return true;
        Doubt(key, FormattableString.Invariant($"holds {value}, outside {min}..{max}"));
        return false;
    }

    private void Doubt(string key, string why)
    {
        if (doubtedKeys.Add(key)) log.Warn($"settings store: '{key}' {why}; the default is used instead");
    }

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Write(key, StoredValue.Of(value));

    /// <summary>
    /// Saves like <see cref="SetInt"/>, except that NaN and the infinities are refused and logged: the last good value
    /// stays.
    /// </summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            // a NaN balance would never heal: keep the last good value
            log.Error($"settings store: refused to save {value} as '{key}'; the value stays {GetFloat(key)}");
            return;
        }
        Write(key, StoredValue.Of(value));
    }

    /// <inheritdoc/>
    public void SetString(string key, string value) => Write(key, StoredValue.Of(value));

    private void Write(string key, StoredValue value)
    {
        // equal to memory is not enough to skip: the value may be one whose write failed
        if (cache.TryGetValue(key, out var old) && old == value && !pending.ContainsKey(key)) return;
        cache[key] = value;
        if (!mayWrite) return;
        pending[key] = value;
        if (notSavingReason != null) return; // retried by RetryPending, not by every set
        Flush();
    }

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        if (!cache.Remove(key) && !pending.ContainsKey(key)) return;
        if (!mayWrite) return;
        pending[key] = null;
        if (notSavingReason == null) Flush();
    }

    /// <inheritdoc/>
    public void RetryPending()
    {
        if (notSavingReason == null || !mayWrite) return;
        if (connection == null)
        {
            try
            {
                Attach(StoreFile.OpenForWriting(path));
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or StoreDamagedException)
            {
                return;
            }
        }
        if (pending.Count > 0) Flush();
        else
        {
            try
            {
                StoreFile.ProbeWrite(connection!);
                RecoverFromFailure(0);
            }
            catch (SqliteException) { }
        }
    }

    private void Flush()
    {
        if (connection == null || upsert == null || delete == null) return;
        SqliteTransaction? tx = null;
        try
        {
            // one value (the usual set) commits on its own; a backlog goes in one transaction
            if (pending.Count > 1) tx = connection.BeginTransaction();
            upsert.Transaction = tx;
            delete.Transaction = tx;
            foreach (var (k, change) in pending)
            {
                if (change is not { } v)
                {
                    delete.Parameters["$key"].Value = k;
                    delete.ExecuteNonQuery();
                    continue;
                }
                upsert.Parameters["$key"].Value = k;
                upsert.Parameters["$type"].Value = (int)v.Type;
                upsert.Parameters["$value"].Value = v.Text;
                upsert.ExecuteNonQuery();
            }
            tx?.Commit();
            int written = pending.Count;
            pending.Clear();
            RecoverFromFailure(written);
        }
        catch (SqliteException e)
        {
            TryRollBack(tx);
            StartFailing(e, $"could not save '{pending.Keys.First()}'");
        }
        finally
        {
            upsert.Transaction = null;
            delete.Transaction = null;
            tx?.Dispose();
        }
    }

    private static void TryRollBack(SqliteTransaction? tx)
    {
        if (tx == null) return;
        try { tx.Rollback(); }
        catch (Exception e) when (e is SqliteException or InvalidOperationException) { } // SQLite may have rolled back itself
    }

    // One line when saving stops, one when it comes back: never a line per write.
    private void StartFailing(SqliteException e, string what)
    {
        if (notSavingReason == null)
            log.Error($"settings store {path}: {what} ({StoreFailure.Describe(e)}); progress is kept in memory and saved as soon as the file takes writes again");
        notSavingReason = StoreFailure.PlayerReason(e);
    }

    private void RecoverFromFailure(int written)
    {
        if (notSavingReason == null) return;
        notSavingReason = null;
        log.Info($"settings store {path}: saving again ({written} waiting values written)");
    }

    /// <summary>Reads a key straight from the file (tests of durability).</summary>
    internal string? ReadRaw(string key)
    {
        if (connection == null) return null;
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT value FROM settings WHERE key = $key";
        select.Parameters.AddWithValue("$key", key);
        return select.ExecuteScalar() as string;
    }

    /// <summary>
    /// Tries once more to write what is pending, logs any values that were never saved, and closes the file.
    /// </summary>
    public void Dispose()
    {
        if (pending.Count > 0 && mayWrite)
        {
            if (notSavingReason != null) RetryPending();
            if (pending.Count > 0)
                log.Error($"settings store {path}: {pending.Count} values were never saved ({string.Join(", ", pending.Keys.Take(10))}{(pending.Count > 10 ? ", ..." : "")})");
        }
        upsert?.Dispose();
        delete?.Dispose();
        connection?.Dispose();
        upsert = null;
        delete = null;
        connection = null;
    }
}
