using System.Text;

namespace Boomtoss.Game.Services.Platform;

/// <summary>How a GET ended: the body, or why there is none.</summary>
public sealed class HttpResult
{
    private HttpResult(bool ok, byte[] body, int statusCode, string error, bool timedOut, TimeSpan? retryAfter)
    {
        Ok = ok;
        Body = body;
        StatusCode = statusCode;
        Error = error;
        TimedOut = timedOut;
        RetryAfter = retryAfter;
    }

    public bool Ok { get; }
    public byte[] Body { get; }
    public string Text => Encoding.UTF8.GetString(Body);
    public int StatusCode { get; }
    public string Error { get; }
    public bool TimedOut { get; }
    /// <summary>The server's Retry-After, when it asked us to wait.</summary>
    public TimeSpan? RetryAfter { get; }

    internal static HttpResult Success(byte[] body, int status) => new(true, body, status, "", false, null);

    internal static HttpResult Failure(string error, int status = 0, bool timedOut = false, TimeSpan? retryAfter = null) =>
        new(false, Array.Empty<byte>(), status, error, timedOut, retryAfter);
}
