/*
 * Checks that settings come back from a store with their value and type and survive a reopen, and
 * that a file the store cannot use is set aside and replaced by an empty one. xUnit builds a new
 * instance for each case, so each works on settings.db in a temp folder of its own, which Dispose
 * removes. The reopen and damage tests pass one MemoryLog to their opens and count its lines, so
 * an unexpected log line fails them.
 */
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Boomtoss.Tests.Engine;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    /// <summary>
    /// A fixed stamp lets the tests work out the full name of a set-aside file.
    /// </summary>
    private const string Stamp = "20260101T000000Z";
    private readonly string folder = Directory.CreateTempSubdirectory("boomtoss-store-").FullName;
    private string DbPath => Path.Combine(folder, "settings.db");

    public void Dispose()
    {
        // Pooled connections can keep settings.db open after their owner is disposed, and Windows
        // refuses to delete an open file.
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The null row stands for the SQLite store: its path depends on the instance's folder, which
    /// static data cannot reach.
    /// </summary>
    public static TheoryData<ISettingsStore?> Stores => new() { null, new MemorySettingsStore() };

    [Theory]
    [MemberData(nameof(Stores))]
    public void Values_keep_their_type_and_missing_or_mistyped_keys_give_the_default(ISettingsStore? memory)
    {
        using var store = memory ?? SqliteSettingsStore.Open(DbPath, new MemoryLog(), Stamp);
        Assert.Equal(7, store.GetInt("coins", 7));
        Assert.Equal("none", store.GetString("name", "none"));
        Assert.False(store.HasKey("coins"));

        store.SetInt("coins", -2147483648);
        store.SetFloat("volume", 0.1f);
        store.SetFloat("huge", float.MaxValue);
        store.SetString("name", "Ünïcode 'quoted' \"twice\"; DROP TABLE settings;");
        store.SetString("empty", "");

        Assert.Equal(int.MinValue, store.GetInt("coins"));
        Assert.Equal(0.1f, store.GetFloat("volume"));
        Assert.Equal(float.MaxValue, store.GetFloat("huge"));
        Assert.Equal("Ünïcode 'quoted' \"twice\"; DROP TABLE settings;", store.GetString("name"));
        // An empty string is a stored value, so the fallback must not replace it.
        Assert.Equal("", store.GetString("empty", "fallback"));
        Assert.True(store.HasKey("empty"));
        // read as another type: the default, not a conversion
        Assert.Equal(5, store.GetInt("volume", 5));
        Assert.Equal(1.5f, store.GetFloat("coins", 1.5f));
        Assert.Equal("d", store.GetString("coins", "d"));

        store.SetString("coins", "many"); // a key may change type
        Assert.Equal("many", store.GetString("coins"));
        // The string replaced the number under this key, so reading an int gives the default 3 and
        // not the old -2147483648.
        Assert.Equal(3, store.GetInt("coins", 3));
    }

    [Fact]
    public void Values_survive_a_reopen_and_each_set_is_in_the_file_at_once()
    {
        var log = new MemoryLog();
        using (var store = SqliteSettingsStore.Open(DbPath, log, Stamp))
        {
            store.SetInt("level", 12);
            store.SetFloat("music", 0.25f);
            store.SetString("skin", "ninja");
            store.SetInt("level", 13);
            // Asked while the store is still open: the second set has already replaced 12.
            Assert.Equal("13", store.ReadRaw("level"));
            Assert.Equal("ninja", store.ReadRaw("skin"));
        }
        using (var reopened = SqliteSettingsStore.Open(DbPath, log, Stamp))
        {
            Assert.Equal(13, reopened.GetInt("level"));
            Assert.Equal(0.25f, reopened.GetFloat("music"));
            Assert.Equal("ninja", reopened.GetString("skin"));
        }
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_file_of_random_bytes_is_set_aside_with_one_log_line_and_the_store_starts_from_defaults()
    {
        var junk = new byte[8192];
        new Random(42).NextBytes(junk);
        File.WriteAllBytes(DbPath, junk);
        var log = new MemoryLog();

        using (var store = SqliteSettingsStore.Open(DbPath, log, Stamp))
        {
            Assert.Equal(3, store.GetInt("level", 3));
            store.SetInt("level", 4);
        }

        var aside = Path.Combine(folder, "settings.db.corrupt-" + Stamp);
        Assert.Equal(junk, File.ReadAllBytes(aside));
        var line = Assert.Single(log.Lines);
        Assert.Contains("settings.db.corrupt-" + Stamp, line, StringComparison.Ordinal);
        using var again = SqliteSettingsStore.Open(DbPath, log, Stamp);
        Assert.Equal(4, again.GetInt("level"));
        // Still the one line from the first open: the replacement file was accepted and not set
        // aside in its turn.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_database_with_a_foreign_settings_table_is_set_aside_too()
    {
        // Without pooling, disposing closes the file, so this connection leaves no handle to
        // hinder the store when it sets the file aside.
        using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            other.Open();
            using var cmd = other.CreateCommand();
            // This is a valid SQLite file, so only the shape of the table can tell the store that
            // it is not its own.
            cmd.CommandText = "CREATE TABLE settings(something INTEGER); INSERT INTO settings VALUES (1);";
            cmd.ExecuteNonQuery();
        }
        var log = new MemoryLog();
        using var store = SqliteSettingsStore.Open(DbPath, log, Stamp);
        store.SetString("name", "fresh");
        Assert.Equal("fresh", store.GetString("name"));
        Assert.True(File.Exists(DbPath + ".corrupt-" + Stamp));
        Assert.Single(log.Lines);
    }
}
