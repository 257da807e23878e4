using System.Net;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// The services' HTTP GET: HTTPS anywhere, or plain HTTP on this machine only; no redirects; a time-out and
/// a size cap on every answer. The request runs on the thread pool; callers poll or continue on the task.
/// </summary>
public static class ServiceHttp
{
    private static readonly HttpClient Remote = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };
    // Loopback never goes through a proxy, whatever the environment says.
    private static readonly HttpClient Local = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false }) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>True for an https address, or an http address of this machine.</summary>
    public static bool IsAllowedAddress(string url, out Uri? uri, out string error)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url))
        {
            error = "no address is configured";
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            error = $"'{url}' is not an absolute address";
            return false;
        }
        bool ok = parsed.Scheme == Uri.UriSchemeHttps || (parsed.Scheme == Uri.UriSchemeHttp && parsed.IsLoopback);
        if (!ok)
        {
            error = $"'{url}' refused: only https addresses, or http on this machine, are allowed";
            return false;
        }
        uri = parsed;
        error = "";
        return true;
    }

    /// <summary>Starts a GET off the calling thread. Never throws: every failure is a failed result.</summary>
    public static Task<HttpResult> GetAsync(string url, TimeSpan timeout, int maxBytes)
    {
        if (!IsAllowedAddress(url, out var uri, out var error)) return Task.FromResult(HttpResult.Failure(error));
        return Task.Run(() => FetchAsync(uri!, timeout, maxBytes));
    }

    private static async Task<HttpResult> FetchAsync(Uri uri, TimeSpan timeout, int maxBytes)
    {
        var client = uri.IsLoopback ? Local : Remote;
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                var retry = response.Headers.RetryAfter?.Delta;
                return HttpResult.Failure($"HTTP {status} {response.ReasonPhrase}", status, retryAfter: retry);
            }
            if (response.Content.Headers.ContentLength is long declared && declared > maxBytes)
                return HttpResult.Failure($"answer of {declared} bytes is over the limit of {maxBytes}", status);

            await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            using var body = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(chunk, cancel.Token).ConfigureAwait(false)) > 0)
            {
                if (body.Length + read > maxBytes) return HttpResult.Failure($"answer is over the limit of {maxBytes} bytes", status);
                body.Write(chunk, 0, read);
            }
            return HttpResult.Success(body.ToArray(), status);
        }
        catch (OperationCanceledException)
        {
            return HttpResult.Failure($"no answer within {timeout.TotalSeconds:0.###} s", timedOut: true);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or WebException)
        {
            return HttpResult.Failure(e.Message);
        }
    }
}
