using System.Text;
using System.Text.Json;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// The analytics service and the install-attribution tracker, kept local: every event is one JSON line
/// appended to "analytics.log" in the data folder (and kept in memory for the run).
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.log";
    public const string AppOpenEvent = "app_open";
    public const string LevelCompleteType = "level_complete";

    private readonly string? path;
    private readonly List<AnalyticsEntry> entries = new();
    private bool writeFailed;

    public AnalyticsLog(string dataFolder) => path = string.IsNullOrEmpty(dataFolder) ? null : Path.Combine(dataFolder, FileName);

    /// <summary>The running game's analytics, writing where the services' settings say.</summary>
    public static AnalyticsLog Current
    {
        get
        {
            var s = GameWorld.Current.Statics<ServiceStatics>();
            return s.Analytics ??= new AnalyticsLog(ServiceSettings.Current.ResolveDataFolder());
        }
    }

    public IReadOnlyList<AnalyticsEntry> Entries => entries;
    public string? FilePath => path;

    /// <summary>An analytics event by name, without parameters.</summary>
    public void LogEvent(string name) => Append(new AnalyticsEntry("analytics", "event", name, Time.realtimeSinceStartup));

    public void LogAppOpen() => LogEvent(AppOpenEvent);

    /// <summary>An attribution-tracker event of a type (e.g. level completion) and a name.</summary>
    public void TrackEvent(string type, string name) => Append(new AnalyticsEntry("attribution", type, name, Time.realtimeSinceStartup));

    private void Append(AnalyticsEntry entry)
    {
        entries.Add(entry);
        if (path == null || writeFailed) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, JsonSerializer.Serialize(entry) + "\n", new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeFailed = true; // one line in the log, not one per event
            Debug.LogWarning($"{path} cannot be written ({e.Message}); analytics kept in memory only");
        }
    }
}
