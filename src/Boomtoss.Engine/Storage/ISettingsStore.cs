namespace Boomtoss.Engine.Storage;

/// <summary>The saved-settings store: string keys with int, float and string values, each read with a default.</summary>
public interface ISettingsStore : IDisposable
{
    /// <summary>
    /// The int saved under <paramref name="key"/>; <paramref name="defaultValue"/> when the key is missing, holds
    /// another type, or lies outside its limits. Never throws for bad data. Game thread only, like every member here.
    /// </summary>
    int GetInt(string key, int defaultValue = 0);
    /// <summary>
    /// The float saved under <paramref name="key"/>; <paramref name="defaultValue"/> when missing, of another type, not
    /// finite or outside its limits.
    /// </summary>
    float GetFloat(string key, float defaultValue = 0f);
    /// <summary>
    /// The string saved under <paramref name="key"/>; <paramref name="defaultValue"/> when missing or of another type.
    /// </summary>
    string GetString(string key, string defaultValue = "");
    /// <summary>Each set is written through before it returns (or kept pending, see <see cref="Problem"/>).</summary>
    void SetInt(string key, int value);
    /// <summary>
    /// Saves a float under <paramref name="key"/>, replacing any value of any type. Written through like
    /// <see cref="SetInt"/>.
    /// </summary>
    void SetFloat(string key, float value);
    /// <summary>
    /// Saves a string under <paramref name="key"/>, replacing any value of any type. Written through like
    /// <see cref="SetInt"/>.
    /// </summary>
    void SetString(string key, string value);
    /// <summary>
    /// Whether <paramref name="key"/> holds a value of any type (even one a typed read would refuse).
    /// </summary>
    bool HasKey(string key);
    /// <summary>Every key held, for repairs that must find rows by pattern.</summary>
    IReadOnlyCollection<string> Keys { get; }
    /// <summary>Removes a key; later reads return their defaults. Written through like a set.</summary>
    void DeleteKey(string key);

    /// <summary>What the player should know about the save right now; null while all is well.</summary>
    SaveProblem? Problem => null;

    /// <summary>Tries again to write what could not be saved; the game calls it every few seconds while <see cref="Problem"/> says so.</summary>
    void RetryPending() { }

    /// <summary>Ranges numeric keys must lie in; a value read outside its range gives the caller's default.</summary>
    void UseLimits(SavedValueLimits limits) { }
}
