namespace Boomtoss.Engine.Storage;

/// <summary>A store that lives only as long as the process (tests, throw-away runs).</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v.AsInt(defaultValue) : defaultValue;
    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) ? v.AsFloat(defaultValue) : defaultValue;
    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) ? v.AsString(defaultValue) : defaultValue;
    /// <inheritdoc/>
    public void SetInt(string key, int value) => values[key] = StoredValue.Of(value);
    /// <inheritdoc/>
    public void SetFloat(string key, float value) => values[key] = StoredValue.Of(value);
    /// <inheritdoc/>
    public void SetString(string key, string value) => values[key] = StoredValue.Of(value);
    /// <inheritdoc/>
    public bool HasKey(string key) => values.ContainsKey(key);
    /// <inheritdoc/>
    public IReadOnlyCollection<string> Keys => values.Keys;
    /// <inheritdoc/>
    public void DeleteKey(string key) => values.Remove(key);
    /// <summary>Nothing to release; the values stay readable.</summary>
    public void Dispose() { }
}
