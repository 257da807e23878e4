using Microsoft.Data.Sqlite;

namespace Boomtoss.Engine.Storage;

/// <summary>
/// Sorts what went wrong with the save file: damage (the file is not a usable store and never will be) against a
/// condition of the moment (another program holds it, the disk is full, a permission), which must leave the file alone.
/// </summary>
public static class StoreFailure
{
    // SQLite's primary result codes
    private const int Error = 1, Perm = 3, Busy = 5, Locked = 6, ReadOnly = 8, IoErr = 10, Corrupt = 11, Full = 13,
        CantOpen = 14, Constraint = 19, Auth = 23, NotADb = 26, ShmSize = IoErr | (19 << 8);

    /// <summary>True when the file itself is damaged or is not laid out as a store; false for conditions that may pass.</summary>
    public static bool IsDamage(Exception e) => e switch
    {
        StoreDamagedException => true,
        SqliteException s => (s.SqliteErrorCode & 0xFF) is Corrupt or NotADb,
        InvalidDataException or FormatException or InvalidCastException => true,
        _ => false,
    };

    /// <summary>Why the save cannot be used now, as a player reads it (after "progress is not being saved: ").</summary>
    public static string PlayerReason(Exception e) => e switch
    {
        // the shared-memory index beside the file could not grow: what a full disk does to a save that opens
        SqliteException { SqliteExtendedErrorCode: ShmSize } => "the disk is full",
        SqliteException s => (s.SqliteErrorCode & 0xFF) switch
        {
            Busy or Locked => "another program is holding the save file",
            Full => "the disk is full",
            ReadOnly => "the save file or its folder is read-only",
            Perm or Auth or CantOpen => "the game may not open the save file",
            IoErr => "the disk reported an error",
            Constraint or Error => "the save file refuses changes",
            _ => "the save file cannot be written",
        },
        UnauthorizedAccessException => "the game may not use its save folder",
        IOException => "the disk reported an error",
        _ => "the save file cannot be written",
    };

    /// <summary>The technical cause for the log: SQLite's message with its extended code, or the exception's.</summary>
    public static string Describe(Exception e) => e switch
    {
        SqliteException s when s.SqliteExtendedErrorCode != s.SqliteErrorCode => $"{s.Message.TrimEnd('.')} (extended code {s.SqliteExtendedErrorCode})",
        SqliteException s => s.Message.TrimEnd('.'),
        _ => $"{e.GetType().Name}: {e.Message}",
    };
}

/// <summary>The file opened but is not laid out as this game's store, or failed its integrity check.</summary>
public sealed class StoreDamagedException(string message) : Exception(message);
