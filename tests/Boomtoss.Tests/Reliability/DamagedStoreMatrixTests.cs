/*
 * Opens SqliteSettingsStore on damaged, locked, full or read-only databases and checks what it
 * keeps, logs and reports. Most tests write a file with Exec first, open the store on it and then
 * compare three views: the typed getters, ReadRaw for what the database holds, and Problem with
 * PendingCount for the state of saving. Failing writes are staged through
 * StoreFile.ConnectionOpenedForTests, which hands a test the store's own connection by database
 * path. The entry must be set before Open and is removed in Dispose.
 */
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Boomtoss.Tests.Reliability;

/// <summary>
/// Each row is a save file as a player's machine may hand it to the game. The game must keep every value it can
/// read, set aside only files that are really damaged, and say so; it never silently starts a first-run game.
/// </summary>
[RunsLong(2)]
public sealed class DamagedStoreMatrixTests : IDisposable
{
    /// <summary>
    /// Open puts this stamp in the name of a file it sets aside, so a fixed value lets the tests
    /// look for the exact name.
    /// </summary>
    private const string Stamp = "20260101T000000Z";
    private readonly string folder = Directory.CreateTempSubdirectory("boomtoss-matrix-").FullName;
    private string DbPath => Path.Combine(folder, "settings.db");

    public void Dispose()
    {
        // The hook table is static and outlives the test, so its entry goes first. Clearing the
        // pools closes idle connections that could still hold the file when the folder is deleted.
        StoreFile.ConnectionOpenedForTests.TryRemove(DbPath, out _);
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Kept means the file stays in place. The other two mean it is renamed and a new one started,
    /// with or without the old values carried over.
    /// </summary>
    public enum Outcome { Kept, SetAsideAndRecovered, SetAsideEmpty }

    // A good save: 470 coins, 9 stars, and a string.
    private const string GoodRows = "INSERT INTO settings(key, type, value) VALUES ('Coin', 2, '470'), ('IndexStar', 1, '9'), ('DailyBonus', 3, '5:3:2024:4');";

    /// <summary>
    /// Each row gives a name for failure messages, the SQL that builds the file, and the expected
    /// outcome. Several rows can be read perfectly well but would refuse some later write, and
    /// those count as damaged too.
    /// </summary>
    public static TheoryData<string, string, Outcome> Files => new()
    {
        { "the game's own file", "CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value TEXT NOT NULL);" + GoodRows, Outcome.Kept },
        { "a table without its primary key", "CREATE TABLE settings(key TEXT, type INTEGER, value TEXT);" + GoodRows, Outcome.SetAsideAndRecovered },
        { "a view in place of the table", "CREATE TABLE real(key TEXT, type INTEGER, value TEXT); CREATE VIEW settings AS SELECT * FROM real;" + GoodRows.Replace("settings", "real", StringComparison.Ordinal), Outcome.SetAsideAndRecovered },
        { "a trigger that blocks updates", "CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value TEXT NOT NULL);" + GoodRows +
            "CREATE TRIGGER no_updates BEFORE UPDATE ON settings BEGIN SELECT RAISE(ABORT, 'read only'); END;", Outcome.SetAsideAndRecovered },
        { "an extra NOT NULL column", "CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value TEXT NOT NULL, owner TEXT NOT NULL DEFAULT 'x');" + GoodRows, Outcome.SetAsideAndRecovered },
        { "a CHECK that refuses new rows", "CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value TEXT NOT NULL, CHECK (key IN ('Coin', 'IndexStar', 'DailyBonus')));" + GoodRows, Outcome.SetAsideAndRecovered },
        { "another program's settings table", "CREATE TABLE settings(something INTEGER); INSERT INTO settings VALUES (1);", Outcome.SetAsideEmpty },
        { "random bytes", "", Outcome.SetAsideEmpty },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_file_keeps_what_it_can_and_the_store_writes_again(string name, string sql, Outcome outcome)
    {
        // Empty SQL marks the row of random bytes. The fixed seed gives the same junk on each run.
        if (sql.Length == 0)
        {
            var junk = new byte[8192];
            new Random(7).NextBytes(junk);
            File.WriteAllBytes(DbPath, junk);
        }
        else Exec(sql);
        var log = new MemoryLog();

        using (var store = SqliteSettingsStore.Open(DbPath, log, Stamp))
        {
            bool setAside = File.Exists(DbPath + ".corrupt-" + Stamp);
            // Checks both directions: a damaged file must be set aside, and a good one must not
            // be.
            Assert.True(setAside == (outcome != Outcome.Kept), $"{name}: set aside = {setAside}");
            if (outcome != Outcome.SetAsideEmpty)
            {
                Assert.Equal(470f, store.GetFloat("Coin"));
                Assert.Equal(9, store.GetInt("IndexStar"));
                Assert.Equal("5:3:2024:4", store.GetString("DailyBonus"));
            }
            Assert.Equal(outcome == Outcome.Kept ? null : SaveProblemKind.DamagedSetAside, store.Problem?.Kind);
            if (outcome != Outcome.Kept) Assert.Contains("settings.db.corrupt-" + Stamp, store.Problem!.Message, StringComparison.Ordinal);
            Assert.True(log.Lines.Count <= 1, $"{name}: {string.Join(" | ", log.Lines)}");
            // One key that may exist already and one that is new, so both an update and an insert
            // are tried. Nothing pending means both reached the file.
            store.SetInt("IndexStar", 12);
            store.SetString("NewKey", "new value");
            Assert.Equal(0, store.PendingCount);
        }
        // The first store is disposed by now, so these values come from disk. The different stamp
        // keeps a second set-aside apart from the first, and a null Problem shows that the damage
        // is not reported again.
        using var reopened = SqliteSettingsStore.Open(DbPath, log, "second");
        Assert.Null(reopened.Problem);
        Assert.Equal(12, reopened.GetInt("IndexStar"));
        Assert.Equal("new value", reopened.GetString("NewKey"));
        if (outcome != Outcome.SetAsideEmpty) Assert.Equal(470f, reopened.GetFloat("Coin"));
    }

    /// <summary>
    /// Each row breaks one rule of the key, type or value. The first type number is 2 to the power
    /// 40, far above the largest int, 2147483647.
    /// </summary>
    public static TheoryData<string, string> OddRows => new()
    {
        { "a type number too big for an int", "('odd', 1099511627776, '1')" },
        { "a NULL type", "('odd', NULL, '1')" },
        { "a NULL key", "(NULL, 1, '1')" },
        { "an unknown type", "('odd', 9, '1')" },
        { "NaN as a number", "('odd', 2, 'NaN')" },
        { "Infinity as a number", "('odd', 2, '-Infinity')" },
        { "a whole number that is not one", "('odd', 1, '12abc')" },
        { "a blob value", "('odd', 3, x'00ff')" },
    };

    [Theory]
    [MemberData(nameof(OddRows))]
    public void An_odd_row_is_skipped_alone_with_one_log_line_and_the_rest_is_kept(string name, string row)
    {
        // no NOT NULL here, so the odd values can be stored at all; the layout is otherwise the game's
        Exec("CREATE TABLE settings(key TEXT PRIMARY KEY, type INTEGER, value TEXT);" + GoodRows + "INSERT INTO settings VALUES " + row + ";");
        var log = new MemoryLog();
        using var store = SqliteSettingsStore.Open(DbPath, log, Stamp);

        // One unreadable row is no reason to set the whole file aside.
        Assert.False(File.Exists(DbPath + ".corrupt-" + Stamp), name);
        Assert.Null(store.Problem);
        Assert.Equal(470f, store.GetFloat("Coin"));
        Assert.Equal(9, store.GetInt("IndexStar"));
        Assert.False(store.HasKey("odd"), name);
        var line = Assert.Single(log.Lines);
        Assert.Contains("skipped 1 unreadable row", line, StringComparison.Ordinal);
        store.SetInt("odd", 3); // the bad row is replaced by the next write of its key
        Assert.Equal("3", store.ReadRaw("odd"));
    }

    [Fact]
    public void A_read_only_file_is_left_untouched_its_values_are_read_and_writes_wait_and_are_retried()
    {
        Exec("PRAGMA journal_mode=WAL; CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value TEXT NOT NULL);" + GoodRows);
        // Compared again after Open, to show that opening the store did not change a byte of the
        // database file.
        var before = File.ReadAllBytes(DbPath);
        SqliteConnection? held = null;
        // query_only makes SQLite refuse writes on this one connection. It stands in for a
        // read-only file without touching file permissions, and can be lifted later through the
        // held connection.
        StoreFile.ConnectionOpenedForTests[DbPath] = c => { held = c; Pragma(c, "query_only = 1"); };
        var log = new MemoryLog();

        using var store = SqliteSettingsStore.Open(DbPath, log, Stamp);
        Assert.Equal(470f, store.GetFloat("Coin"));
        Assert.Equal(SaveProblemKind.NotSaving, store.Problem?.Kind);
        Assert.Contains("read-only", store.Problem!.Message, StringComparison.Ordinal);
        Assert.False(File.Exists(DbPath + ".corrupt-" + Stamp));
        Assert.Equal(before, File.ReadAllBytes(DbPath));

        // The last value is 500 + 99 = 599. Each set fails to reach the file, but the getters go
        // on from memory.
        for (int i = 0; i < 100; i++) store.SetFloat("Coin", 500 + i);
        store.SetFloat("Coin", 599); // the same value again: still pending, not dropped
        store.DeleteKey("IndexStar");
        store.RetryPending();
        // Pending work is counted by key and not by call: 101 sets of Coin and one delete of
        // IndexStar make 2.
        Assert.Equal(2, store.PendingCount);
        // More than a hundred failed writes and a retry give one error line, so a lasting fault
        // does not flood the log.
        Assert.Single(log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));

        Pragma(held!, "query_only = 0"); // the player fixed the permission
        store.RetryPending();
        Assert.Equal(0, store.PendingCount);
        Assert.Null(store.Problem);
        Assert.Equal("599", store.ReadRaw("Coin"));
        // A delete waits like a write does, and the retry removes the row from the file.
        Assert.Null(store.ReadRaw("IndexStar"));
    }

    [Fact]
    public void A_disk_that_fills_mid_run_keeps_the_value_pending_until_space_returns()
    {
        SqliteConnection? held = null;
        StoreFile.ConnectionOpenedForTests[DbPath] = c => held = c;
        var log = new MemoryLog();
        using var store = SqliteSettingsStore.Open(DbPath, log, Stamp);
        // Saved while there is still room, so the file holds 3 when the later value cannot be
        // written.
        store.SetInt("level", 3);
        // Caps the database at the pages it already has, so a write that needs a new page fails
        // with SQLite's disk-full error.
        Pragma(held!, "max_page_count = " + Scalar(held!, "PRAGMA page_count"));

        var big = new string('x', 20_000); // needs pages the full disk does not have
        store.SetString("replay", big);
        // This value is small, but it must wait as well: the getter returns 4 while the file still
        // says 3.
        store.SetInt("level", 4);
        Assert.Equal(SaveProblemKind.NotSaving, store.Problem?.Kind);
        Assert.Contains("disk is full", store.Problem!.Message, StringComparison.Ordinal);
        Assert.Equal(4, store.GetInt("level"));
        Assert.Equal("3", store.ReadRaw("level"));

        // Raises the cap again, as if space had been freed. One retry must then write both waiting
        // keys.
        Pragma(held!, "max_page_count = 1073741823");
        store.RetryPending();
        Assert.Null(store.Problem);
        Assert.Equal("4", store.ReadRaw("level"));
        Assert.Equal(big, store.ReadRaw("replay"));
        Assert.Equal(2, log.Lines.Count); // one when saving stopped, one when it came back
    }

    [Fact]
    public void A_file_another_program_holds_is_waited_for_briefly_then_read_and_written_once_it_is_free()
    {
        // In WAL mode readers are not blocked by a writer, which is why the store can still read
        // Coin while the other connection holds the lock. The mode is stored in the file, so it
        // lasts after Exec closes.
        Exec("CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value TEXT NOT NULL);" + GoodRows + "PRAGMA journal_mode=WAL;");
        using var other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        other.Open();
        var hold = other.BeginTransaction(System.Data.IsolationLevel.Serializable);
        using (var grab = other.CreateCommand())
        {
            grab.Transaction = hold;
            // Changes no value, but being an UPDATE it needs the write lock, which stays held
            // until the rollback.
            grab.CommandText = "UPDATE settings SET value = value WHERE key = 'Coin'";
            grab.ExecuteNonQuery();
        }

        var log = new MemoryLog();
        using var store = SqliteSettingsStore.Open(DbPath, log, Stamp);
        // Open must not fail on a locked file: it returns a store that reads and reports that it
        // is not saving.
        Assert.Equal(SaveProblemKind.NotSaving, store.Problem?.Kind);
        Assert.Contains("another program", store.Problem!.Message, StringComparison.Ordinal);
        Assert.Equal(470f, store.GetFloat("Coin"));
        store.SetFloat("Coin", 480);

        hold.Rollback();
        store.RetryPending();
        Assert.Null(store.Problem);
        Assert.Equal("480", store.ReadRaw("Coin"));
    }

    [Fact]
    public void Numbers_outside_their_range_and_non_finite_sets_fall_back_with_one_log_line_each()
    {
        var log = new MemoryLog();
        using var store = SqliteSettingsStore.Open(DbPath, log, Stamp);
        // Limits go by whole key or by prefix. Season0StarLevel0 matches both prefixes and takes
        // the narrower 0 to 2, so 3 is refused there, while Season2StarLevel4 matches only Season
        // and may hold 3.
        store.UseLimits(new SavedValueLimits().Key("Coin", 0, 1e9).Prefix("Season", 0, 3).Prefix("Season0Star", 0, 2));
        store.SetFloat("Coin", -50);
        store.SetInt("Season1StarLevel0", 7);
        store.SetInt("Season0StarLevel0", 3);
        store.SetInt("Season2StarLevel4", 3);
        Assert.Equal(0f, store.GetFloat("Coin"));
        // Read a second time on purpose: the count below stays at one line for each of the three
        // bad keys.
        Assert.Equal(0f, store.GetFloat("Coin"));
        Assert.Equal(0, store.GetInt("Season1StarLevel0"));
        Assert.Equal(0, store.GetInt("Season0StarLevel0")); // the longer prefix wins
        Assert.Equal(3, store.GetInt("Season2StarLevel4"));
        Assert.Equal(3, log.Lines.Count);

        store.SetFloat("Coin", 470);
        // A non-finite value is dropped at the set, so 470 stays in memory and in the file. The
        // two refusals raise the log from 3 lines to 5.
        store.SetFloat("Coin", float.NaN);
        store.SetFloat("Coin", float.PositiveInfinity);
        Assert.Equal(470f, store.GetFloat("Coin"));
        Assert.Equal("470", store.ReadRaw("Coin"));
        Assert.Equal(5, log.Lines.Count);
    }

    /// <summary>
    /// Runs on a connection of its own, with pooling off so that the file is really closed before a
    /// store opens it. SQLite creates the file if it is missing.
    /// </summary>
    private void Exec(string sql)
    {
        using var c = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Takes the store's own connection, because query_only and max_page_count act on the
    /// connection that sets them and not on the file.
    /// </summary>
    private static void Pragma(SqliteConnection c, string pragma)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA " + pragma;
        cmd.ExecuteNonQuery();
    }

    private static long Scalar(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return Convert.ToInt64(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
