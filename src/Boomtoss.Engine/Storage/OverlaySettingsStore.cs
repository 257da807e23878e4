namespace Boomtoss.Engine.Storage;

/// <summary>
/// A store that reads through to the player's saves but keeps every write in memory: a play-test in the
/// editor or a replay wins and loses without touching the player's stars, coins or unlocks.
/// </summary>
public sealed class OverlaySettingsStore : ISettingsStore
{
    private readonly ISettingsStore below;
    private readonly MemorySettingsStore written = new();
    private readonly HashSet<string> removed = new(StringComparer.Ordinal);

    /// <summary>
    /// Reads through to <paramref name="below"/> (the player's store), which is never written nor disposed through this
    /// overlay.
    /// </summary>
    public OverlaySettingsStore(ISettingsStore below) => this.below = below;

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => written.HasKey(key) ? written.GetInt(key, defaultValue) : removed.Contains(key) ? defaultValue : below.GetInt(key, defaultValue);
    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) => written.HasKey(key) ? written.GetFloat(key, defaultValue) : removed.Contains(key) ? defaultValue : below.GetFloat(key, defaultValue);
    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => written.HasKey(key) ? written.GetString(key, defaultValue) : removed.Contains(key) ? defaultValue : below.GetString(key, defaultValue);
    /// <summary>Kept in the overlay only; the player's store is untouched.</summary>
    public void SetInt(string key, int value) { removed.Remove(key); written.SetInt(key, value); }
    /// <summary>Kept in the overlay only; the player's store is untouched.</summary>
    public void SetFloat(string key, float value) { removed.Remove(key); written.SetFloat(key, value); }
    /// <summary>Kept in the overlay only; the player's store is untouched.</summary>
    public void SetString(string key, string value) { removed.Remove(key); written.SetString(key, value); }
    /// <inheritdoc/>
    public bool HasKey(string key) => written.HasKey(key) || (!removed.Contains(key) && below.HasKey(key));

    /// <summary>
    /// The overlay's keys and the player's keys not deleted in the overlay; a fresh list on every read.
    /// </summary>
    public IReadOnlyCollection<string> Keys => written.Keys.Union(below.Keys.Where(k => !removed.Contains(k)), StringComparer.Ordinal).ToList();

    /// <summary>Gone for the play-test only; the player's row stays.</summary>
    public void DeleteKey(string key)
    {
        written.DeleteKey(key);
        removed.Add(key);
    }

    /// <summary>The player's store stays open: it belongs to the game, not to the play-test.</summary>
    public void Dispose() => written.Dispose();
}
