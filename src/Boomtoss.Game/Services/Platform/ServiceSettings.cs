using System.Text.Json;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Game.Services.Ads.Simulation;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// Where the services reach out to, and how patiently. Filled from "services.json" in the data folder and
/// then from the host's command line; every address is empty by default, so a fresh game runs on the
/// built-in configuration and makes no request.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    /// <summary>Answers the key-value document that holds "mobile_ads".</summary>
    public string RemoteConfigUrl { get; set; } = "";
    /// <summary>Answers a <see cref="NetworkInfo"/> for the device.</summary>
    public string CountryLookupUrl { get; set; } = "";
    /// <summary>Answers a configuration document directly; used when <see cref="IsRemoteFileS3"/> is set.</summary>
    public string ConfigFileUrl { get; set; } = "";
    public bool IsRemoteFileS3 { get; set; }

    /// <summary>The country used until the lookup answers.</summary>
    public string CountryCode { get; set; } = "";

    public TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(5);
    /// <summary>Largest configuration or lookup answer accepted.</summary>
    public int MaxResponseBytes { get; set; } = 256 * 1024;
    /// <summary>Largest promotion image or video accepted.</summary>
    public int MaxMediaBytes { get; set; } = 16 * 1024 * 1024;

    /// <summary>Folder holding "config/jsonData.json".</summary>
    public string AssetsFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");
    /// <summary>Where analytics.log and cached promotion videos go; empty uses the host's data folder.</summary>
    public string DataFolder { get; set; } = "";
    /// <summary>Where the shared screenshot goes; empty uses the host's cache folder.</summary>
    public string CacheFolder { get; set; } = "";

    /// <summary>Connection check; null asks the host (<see cref="PlatformServices.IsNetworkReachable"/>).</summary>
    public INetworkReachability? Reachability { get; set; }

    public SimulatedAdsSettings Ads { get; set; } = new();

    /// <summary>Reads "services.json" from the data folder when there is one. A bad file is logged and ignored.</summary>
    public static ServiceSettings Load(string dataFolder, ILog log)
    {
        var settings = new ServiceSettings { DataFolder = dataFolder };
        if (string.IsNullOrEmpty(dataFolder)) return settings;
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path)) return settings;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warn($"{path}: expected a JSON object; service addresses left empty");
                return settings;
            }
            var root = doc.RootElement;
            settings.RemoteConfigUrl = ReadString(root, "remoteConfigUrl", path, log);
            settings.CountryLookupUrl = ReadString(root, "countryLookupUrl", path, log);
            settings.ConfigFileUrl = ReadString(root, "configFileUrl", path, log);
            if (root.TryGetProperty("isRemoteFileS3", out var s3))
            {
                if (s3.ValueKind is JsonValueKind.True or JsonValueKind.False) settings.IsRemoteFileS3 = s3.GetBoolean();
                else log.Warn($"{path}: \"isRemoteFileS3\" must be true or false; ignored");
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warn($"{path} cannot be read ({e.Message}); service addresses left empty");
        }
        return settings;
    }

    private static string ReadString(JsonElement root, string key, string path, ILog log)
    {
        if (!root.TryGetProperty(key, out var v)) return "";
        if (v.ValueKind == JsonValueKind.String) return v.GetString() ?? "";
        log.Warn($"{path}: \"{key}\" must be a string; ignored");
        return "";
    }

    /// <summary>
    /// Takes one command-line option of the services ("--remote-config-url", "--country-url",
    /// "--config-file-url"); false when the option is not one of them.
    /// </summary>
    public bool TryApplyOption(string option, string value)
    {
        switch (option)
        {
            case "--remote-config-url": RemoteConfigUrl = value; return true;
            case "--country-url": CountryLookupUrl = value; return true;
            case "--config-file-url": ConfigFileUrl = value; return true;
            default: return false;
        }
    }

    /// <summary>The settings the running game was started with (defaults when the services were never created).</summary>
    public static ServiceSettings Current
    {
        get => Singleton<ServiceSettings>.Get() ?? Singleton<ServiceSettings>.Set(new ServiceSettings());
        internal set => Singleton<ServiceSettings>.Set(value);
    }

    internal string ResolveDataFolder() => DataFolder.Length > 0 ? DataFolder : GameWorld.Current.Services.DataFolder;
    internal string ResolveCacheFolder() => CacheFolder.Length > 0 ? CacheFolder : GameWorld.Current.Services.CacheFolder;
}
