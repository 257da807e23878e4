using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Storage;

/// <summary>The current world's saved-settings store, for game code.</summary>
public static class Prefs
{
    private static ISettingsStore S => GameWorld.Current.Settings;
    /// <summary>
    /// The current world's <see cref="ISettingsStore.GetInt"/>. Needs a current world, like every member here.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    /// <summary>The current world's <see cref="ISettingsStore.GetFloat"/>.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    /// <summary>The current world's <see cref="ISettingsStore.GetString"/>.</summary>
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    /// <summary>
    /// Saves through the current world's store (<see cref="ISettingsStore.SetInt"/>): written through before it
    /// returns.
    /// </summary>
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    /// <summary>Saves through the current world's store (<see cref="ISettingsStore.SetFloat"/>).</summary>
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    /// <summary>Saves through the current world's store (<see cref="ISettingsStore.SetString"/>).</summary>
    public static void SetString(string key, string value) => S.SetString(key, value);
    /// <summary>The current world's <see cref="ISettingsStore.HasKey"/>.</summary>
    public static bool HasKey(string key) => S.HasKey(key);
}
