/*
 * Holds one setting as a type tag and culture-independent text, which the Of overloads write and
 * the As methods read back only when the tag matches.
 */
using System.Globalization;

namespace Boomtoss.Engine.Storage;

/// <summary>A typed stored value. A key read with another type than it was written with gives the default.</summary>
internal readonly record struct StoredValue(StoredType Type, string Text)
{
    public int AsInt(int fallback) =>
        Type == StoredType.Int && int.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public float AsFloat(float fallback) =>
        Type == StoredType.Float && float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public string AsString(string fallback) => Type == StoredType.String ? Text : fallback;

    public static StoredValue Of(int v) => new(StoredType.Int, v.ToString(CultureInfo.InvariantCulture));
    /// <summary>
    /// "R" keeps enough digits for AsFloat to get the same float back.
    /// </summary>
    public static StoredValue Of(float v) => new(StoredType.Float, v.ToString("R", CultureInfo.InvariantCulture));
    public static StoredValue Of(string v) => new(StoredType.String, v);
}

/// <summary>
/// These numbers are saved in the SQLite type column, so renumbering would misread existing files.
/// </summary>
internal enum StoredType { Int = 1, Float = 2, String = 3 }
