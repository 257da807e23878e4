using System.Text;
using System.Text.Json;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// The analytics service and the install-attribution tracker, kept local: every event is one JSON line
/// appended to "analytics.log" in the data folder (and the latest kept in memory for the run). Both are capped:
/// the file is set aside as "analytics.log.1" once it passes a megabyte (one old copy kept, as the game's log
/// does), and memory keeps the last thousand events.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.log";
    public const string AppOpenEvent = "app_open";
    public const string LevelCompleteType = "level_complete";

    public const long MaxFileBytes = 1024 * 1024;
    public const int MaxEntriesInMemory = 1000;

    private readonly string? path;
    private readonly List<AnalyticsEntry> entries = new();
    private bool writeFailed;
    private long fileBytes = -1;

    public AnalyticsLog(string dataFolder) => path = string.IsNullOrEmpty(dataFolder) ? null : Path.Combine(dataFolder, FileName);

    /// <summary>The running game's analytics, writing where the services' settings say.</summary>
    public static AnalyticsLog Current
    {
        get => Singleton<AnalyticsLog>.Get() ?? Singleton<AnalyticsLog>.Set(new AnalyticsLog(ServiceSettings.Current.ResolveDataFolder()));
    }

    public IReadOnlyList<AnalyticsEntry> Entries => entries;
    public string? FilePath => path;

    /// <summary>An analytics event by name, without parameters.</summary>
    public void LogEvent(string name) => Append(new AnalyticsEntry("analytics", "event", name, Time.RealtimeSinceStartup));

    public void LogAppOpen() => LogEvent(AppOpenEvent);

    /// <summary>An attribution-tracker event of a type (e.g. level completion) and a name.</summary>
    public void TrackEvent(string type, string name) => Append(new AnalyticsEntry("attribution", type, name, Time.RealtimeSinceStartup));

    /// <summary>Events logged this run, counting those no longer kept in memory.</summary>
    public long Total { get; private set; }

    private void Append(AnalyticsEntry entry)
    {
        if (entries.Count >= MaxEntriesInMemory) entries.RemoveRange(0, MaxEntriesInMemory / 4);
        entries.Add(entry);
        Total++;
        if (path == null || writeFailed) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var line = JsonSerializer.Serialize(entry, ServicesJson.Default.AnalyticsEntry) + "\n";
            if (fileBytes < 0) fileBytes = File.Exists(path) ? new FileInfo(path).Length : 0;
            if (fileBytes + line.Length > MaxFileBytes)
            {
                if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
                fileBytes = 0;
            }
            File.AppendAllText(path, line, new UTF8Encoding(false));
            fileBytes += Encoding.UTF8.GetByteCount(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeFailed = true; // one line in the log, not one per event
            Debug.LogWarning($"{path} cannot be written ({e.Message}); analytics kept in memory only");
        }
    }
}
