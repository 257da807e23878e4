/*
 * Gives the service tests a real HTTP endpoint without leaving the machine. A test scripts replies
 * with Answer, hands out addresses made by Url, and reads Requests to learn how often it was
 * called. One background task accepts connections and passes each to its own reply task, so
 * replies and the request counter are shared between threads and are guarded by a lock and by
 * atomic operations. Disposing ends both kinds of task.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Boomtoss.Tests.Services;

/// <summary>An HTTP server on 127.0.0.1 with a free port, answering each path with a scripted reply.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Dictionary<string, Reply> replies = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource stop = new();
    private int requests;

    public LoopbackServer()
    {
        // HttpListener needs a definite port in its prefix, so a short-lived socket bound to port
        // 0 has the system pick a free one. It must be stopped before the listener can take that
        // port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(BaseUrl);
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }
    public int Requests => Volatile.Read(ref requests);

    public string Url(string path) => BaseUrl + path;

    /// <summary>
    /// Paths are given without a leading slash and matched with case. Scripting a path again
    /// replaces its reply, and returning the server allows chained calls.
    /// </summary>
    public LoopbackServer Answer(string path, string body, int status = 200, TimeSpan delay = default)
    {
        lock (replies) replies[path] = new Reply(Encoding.UTF8.GetBytes(body), status, delay);
        return this;
    }

    private async Task ServeAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            // GetContextAsync takes no cancellation token; closing the listener makes it throw,
            // and that is how the loop ends.
            try { context = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            // Counted on arrival, before the reply is looked up, so unscripted paths and requests
            // the client abandons count too.
            Interlocked.Increment(ref requests);
            // Not awaited, so a reply with a long delay does not hold up other requests.
            _ = Task.Run(() => ReplyAsync(context));
        }
    }

    private async Task ReplyAsync(HttpListenerContext context)
    {
        Reply? reply;
        lock (replies) replies.TryGetValue(context.Request.Url!.AbsolutePath.TrimStart('/'), out reply);
        try
        {
            reply ??= new Reply(Encoding.UTF8.GetBytes("not found"), 404, TimeSpan.Zero);
            if (reply.Delay > TimeSpan.Zero) await Task.Delay(reply.Delay, stop.Token);
            context.Response.StatusCode = reply.Status;
            context.Response.ContentLength64 = reply.Body.Length;
            await context.Response.OutputStream.WriteAsync(reply.Body, stop.Token);
            context.Response.Close();
        }
        catch (Exception)
        {
            // the client went away (time-out) or the server is stopping
        }
    }

    public void Dispose()
    {
        // Cancelling first releases replies still waiting in their delay; closing then ends the
        // pending accept.
        stop.Cancel();
        listener.Close();
    }

    private sealed record Reply(byte[] Body, int Status, TimeSpan Delay);
}
