namespace Boomtoss.Engine.Storage;

/// <summary>The saved-settings store: string keys with int, float and string values, each read with a default.</summary>
public interface ISettingsStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    /// <summary>Each set is written through before it returns (or kept pending, see <see cref="Problem"/>).</summary>
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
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
