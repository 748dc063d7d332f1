using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Nurie.TestSupport;

/// <summary>
/// A real HTTP server on 127.0.0.1 with a free port that hands each request to a handler on the thread pool,
/// for the test servers that answer or misbehave as a test sets them.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private const int StartAttempts = 5;

    private static readonly HashSet<int> s_portsGiven = [];

    private readonly HttpListener _listener;
    private readonly Func<HttpListenerContext, LoopbackHttpServer, Task> _handler;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, int> _requests = new(StringComparer.Ordinal);

    private LoopbackHttpServer(HttpListener listener, string baseUrl, Func<HttpListenerContext, LoopbackHttpServer, Task> handler)
    {
        _listener = listener;
        _handler = handler;
        BaseUrl = baseUrl;
        _ = AcceptAsync();
    }

    /// <summary>"http://127.0.0.1:PORT", no trailing "/".</summary>
    public string BaseUrl { get; }

    /// <summary>Cancelled when the server stops; handlers that stall on purpose wait on it.</summary>
    public CancellationToken Stopping => _stop.Token;

    /// <summary>The absolute URL of <paramref name="path"/> on this server.</summary>
    public string Url(string path) => BaseUrl + "/" + path.TrimStart('/');

    /// <summary>How many requests reached the given absolute path (without its query).</summary>
    public int RequestsFor(string path) => _requests.GetValueOrDefault("/" + path.TrimStart('/'));

    /// <summary>How many requests reached the server.</summary>
    public int TotalRequests => _requests.Values.Sum();

    /// <summary>Starts listening; a port taken between the probe and the start is tried again with another.</summary>
    public static LoopbackHttpServer Start(Func<HttpListenerContext, LoopbackHttpServer, Task> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        for (var attempt = 0; ; attempt++)
        {
            var baseUrl = "http://127.0.0.1:" + FreePort().ToString(CultureInfo.InvariantCulture);
            var listener = new HttpListener();
            listener.Prefixes.Add(baseUrl + "/");
            try
            {
                listener.Start();
                return new LoopbackHttpServer(listener, baseUrl, handler);
            }
            catch (HttpListenerException) when (attempt < StartAttempts)
            {
                listener.Close();
            }
        }
    }

    /// <summary>Starts a server whose handler needs only the request.</summary>
    public static LoopbackHttpServer Start(Func<HttpListenerContext, Task> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return Start((context, _) => handler(context));
    }

    /// <summary>
    /// A loopback port that nothing listens on at the moment of the call, and that no earlier call of this
    /// process gave: a client's pooled connection to a server that has gone must never reach a later one.
    /// </summary>
    public static int FreePort()
    {
        while (true)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            lock (s_portsGiven)
            {
                if (s_portsGiven.Add(port)) return port;
            }
        }
    }

    /// <summary>Answers with <paramref name="status"/> and <paramref name="body"/>, then closes the response.</summary>
    public static async Task WriteAsync(HttpListenerResponse response, int status, byte[] body)
    {
        ArgumentNullException.ThrowIfNull(response);
        ArgumentNullException.ThrowIfNull(body);
        response.StatusCode = status;
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body);
        response.Close();
    }

    /// <summary>Holds the request open until the server stops, so the client's time-out or cancel is what ends it.</summary>
    public async Task StallAsync(HttpListenerResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        try { await Task.Delay(Timeout.Infinite, Stopping); }
        catch (OperationCanceledException) { }
        response.Abort();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _requests.AddOrUpdate(context.Request.Url!.AbsolutePath, 1, (_, n) => n + 1);
            // Each reply closes its connection, so no pooled connection outlives this server.
            context.Response.KeepAlive = false;
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            await _handler(context, this);
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException or InvalidOperationException)
        {
            // The client went away first, as the time-out tests make it.
        }
    }
}
