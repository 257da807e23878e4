/*
 * Turns a setting into the type number and text that a database row holds, and back again. The Of
 * overloads format with the invariant culture and the As methods parse with it, so a file reads
 * the same under any system language. TryFromRow vets the raw columns first and gives
 * StoreFile.ReadRows either a value or a reason to log.
 */
using System.Globalization;

namespace Boomtoss.Engine.Storage;

/// <summary>A typed stored value. A key read with another type than it was written with gives the default.</summary>
internal readonly record struct StoredValue(StoredType Type, string Text)
{
    public int AsInt(int fallback) =>
        Type == StoredType.Int && int.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    // NaN and the infinities are never written by the game; read back from a file they would poison every sum
    public float AsFloat(float fallback) =>
        Type == StoredType.Float && float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : fallback;

    public string AsString(string fallback) => Type == StoredType.String ? Text : fallback;

    public static StoredValue Of(int v) => new(StoredType.Int, v.ToString(CultureInfo.InvariantCulture));
    /// <summary>
    /// "R" writes digits that parse back to the same float.
    /// </summary>
    public static StoredValue Of(float v) => new(StoredType.Float, v.ToString("R", CultureInfo.InvariantCulture));
    public static StoredValue Of(string v) => new(StoredType.String, v);

    /// <summary>A row of the file as the store wrote it, or why not (for the log).</summary>
    public static bool TryFromRow(object key, object type, object value, out StoredValue stored, out string why)
    {
        stored = default;
        if (key is not string k)
        {
            why = $"a key of {Describe(key)}";
            return false;
        }
        // SQLite integers arrive as long; the range check keeps the later cast to StoredType
        // within its named members.
        if (type is not long t || t is < (long)StoredType.Int or > (long)StoredType.String)
        {
            why = $"'{k}' has type {Describe(type)}";
            return false;
        }
        // Numbers are accepted as well as text, since a column can hold either; NULL and blobs are
        // refused.
        string? text = value switch
        {
            string s => s,
            long l => l.ToString(CultureInfo.InvariantCulture),
            double d => d.ToString("R", CultureInfo.InvariantCulture),
            _ => null,
        };
        if (text == null)
        {
            why = $"'{k}' has a value of {Describe(value)}";
            return false;
        }
        // Set before the text is checked, so use it only when the result is true. With type 1, a
        // real 3.0 becomes "3" and passes, while 2.5 fails.
        stored = new StoredValue((StoredType)t, text);
        bool readable = stored.Type switch
        {
            StoredType.Int => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
            StoredType.Float => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f),
            _ => true,
        };
        why = readable ? "" : $"'{k}' holds '{Shorten(text)}', not a finite {(stored.Type == StoredType.Int ? "whole number" : "number")}";
        return readable;
    }

    private static string Describe(object o) => o switch
    {
        DBNull => "NULL",
        byte[] b => $"{b.Length} bytes",
        string s => $"'{Shorten(s)}'",
        _ => Convert.ToString(o, CultureInfo.InvariantCulture) ?? "?",
    };

    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "...";
}

/// <summary>
/// These numbers are stored in the file's type column, so changing one would misread existing rows.
/// </summary>
internal enum StoredType { Int = 1, Float = 2, String = 3 }
