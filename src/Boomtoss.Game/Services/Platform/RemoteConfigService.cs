using System.Text.Json;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// The remote-configuration service: an HTTP GET of its address answers a JSON object of key-value pairs
/// (the configuration document sits under "mobile_ads"). Fetched values take effect when activated.
/// </summary>
public sealed class RemoteConfigService
{
    public enum FetchStatus { Pending, Success, Failure }

    public enum FailureReason { None, Error, Throttled }

    private readonly string url;
    private readonly TimeSpan timeout;
    private readonly int maxBytes;
    private Dictionary<string, string> fetched = new(StringComparer.Ordinal);
    private Dictionary<string, string> active = new(StringComparer.Ordinal);

    public RemoteConfigService(string url, TimeSpan timeout, int maxBytes)
    {
        this.url = url;
        this.timeout = timeout;
        this.maxBytes = maxBytes;
    }

    public FetchStatus LastFetchStatus { get; private set; } = FetchStatus.Pending;
    public FailureReason LastFailureReason { get; private set; }
    /// <summary>What went wrong with the last fetch (a time-out, an HTTP status, an unreadable answer); empty after a success.</summary>
    public string LastFailureMessage { get; private set; } = "";

    /// <summary>When the service throttled us: how long it asked us to wait.</summary>
    public string ThrottledEndTime { get; private set; } = "";

    /// <summary>
    /// Fetches every value. The task is cancelled when the service does not answer in time, and faults when
    /// the answer is an error or unreadable; the status properties say which.
    /// </summary>
    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        // Nothing is cached between runs, so every expiry means "fetch now".
        _ = cacheExpiration;
        LastFetchStatus = FetchStatus.Pending;
        var result = await ServiceHttp.GetAsync(url, timeout, maxBytes).ConfigureAwait(false);
        if (!result.Ok)
        {
            LastFetchStatus = FetchStatus.Failure;
            if (result.StatusCode == 429)
            {
                LastFailureReason = FailureReason.Throttled;
                ThrottledEndTime = result.RetryAfter is { } wait ? $"{wait.TotalSeconds:0} s from now" : "the service says";
            }
            else
            {
                LastFailureReason = FailureReason.Error;
            }
            LastFailureMessage = result.Error;
            if (result.TimedOut) throw new OperationCanceledException(result.Error);
            throw new InvalidOperationException(result.Error);
        }
        Dictionary<string, string> values;
        try
        {
            values = ReadValues(result.Text);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            LastFetchStatus = FetchStatus.Failure;
            LastFailureReason = FailureReason.Error;
            LastFailureMessage = "the remote configuration cannot be read: " + e.Message;
            throw new InvalidOperationException(LastFailureMessage, e);
        }
        fetched = values;
        LastFetchStatus = FetchStatus.Success;
        LastFailureReason = FailureReason.None;
        LastFailureMessage = "";
    }

    private static Dictionary<string, string> ReadValues(string text)
    {
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidOperationException("expected a JSON object of values");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject())
            values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() ?? "" : p.Value.GetRawText();
        return values;
    }

    /// <summary>Makes the last fetched values the active ones.</summary>
    public bool ActivateFetched()
    {
        active = fetched;
        return true;
    }

    /// <summary>The active value of a key, as text; throws when the service holds no such key.</summary>
    public string GetString(string key) =>
        active.TryGetValue(key, out var v) ? v : throw new KeyNotFoundException($"the remote configuration has no value \"{key}\"");
}
