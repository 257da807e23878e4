using System.Reflection;
using System.Text.Json;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;

namespace Boomtoss.Game.Services.Ads;

/// <summary>
/// The networks' identifiers and keys (app ids, ad unit ids, SDK keys) live in a settings file beside the game,
/// not in its code: assets/config/ad-networks.json, one section per adapter naming its fields.
/// </summary>
public static class AdNetworkSettings
{
    public const string FileName = "ad-networks.json";

    /// <summary>Reads the file; a missing or broken one leaves every identifier empty, with a log line.</summary>
    public static Dictionary<string, Dictionary<string, string>> Load(string assetsFolder, ILog log)
    {
        var path = Path.Combine(assetsFolder, "config", FileName);
        try
        {
            var parsed = JsonSerializer.Deserialize(File.ReadAllText(path), Platform.ServicesJson.Default.DictionaryStringDictionaryStringString);
            return parsed ?? new();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            log.Warn($"ad network settings {path} cannot be read ({e.Message}); the networks start without identifiers");
            return new();
        }
    }

    /// <summary>Sets the adapter's public text fields named in its section.</summary>
    public static void Apply(Component adapter, Dictionary<string, Dictionary<string, string>> settings)
    {
        if (!settings.TryGetValue(adapter.GetType().Name, out var section)) return;
        foreach (var (field, value) in section)
        {
            var f = adapter.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance);
            if (f?.FieldType == typeof(string)) f.SetValue(adapter, value);
        }
    }
}
