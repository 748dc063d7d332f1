using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Nurie.Engine.Tests.IO;

/// <summary>A real HTTP server on 127.0.0.1 with a free port; each request goes to the handler on its own task.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly HttpListener _listener;
    readonly Func<HttpListenerContext, LoopbackServer, Task> _handler;
    readonly CancellationTokenSource _stop = new();
    readonly ConcurrentDictionary<string, int> _requests = new(StringComparer.Ordinal);

    LoopbackServer(HttpListener listener, string baseUrl, Func<HttpListenerContext, LoopbackServer, Task> handler)
    {
        _listener = listener;
        _handler = handler;
        BaseUrl = baseUrl;
        _ = AcceptAsync();
    }

    /// <summary>"http://127.0.0.1:PORT/".</summary>
    public string BaseUrl { get; }

    /// <summary>Cancelled when the server stops; handlers that stall on purpose wait on it.</summary>
    public CancellationToken Stopping => _stop.Token;

    public string Url(string path) => BaseUrl + path.TrimStart('/');

    /// <summary>How many requests reached the given absolute path (without query).</summary>
    public int RequestsFor(string path) => _requests.GetValueOrDefault("/" + path.TrimStart('/'));

    public int TotalRequests => _requests.Values.Sum();

    public static LoopbackServer Start(Func<HttpListenerContext, LoopbackServer, Task> handler)
    {
        for (var attempt = 0; ; attempt++)
        {
            var baseUrl = $"http://127.0.0.1:{FreePort()}/";
            var listener = new HttpListener();
            listener.Prefixes.Add(baseUrl);
            try
            {
                listener.Start();
                return new LoopbackServer(listener, baseUrl, handler);
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                listener.Close();
            }
        }
    }

    /// <summary>A loopback port that nothing listens on at the moment of the call.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public static async Task WriteAsync(HttpListenerResponse response, int status, byte[] body)
    {
        response.StatusCode = status;
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body);
        response.Close();
    }

    /// <summary>Waits until the server stops, so that the client's time-out or cancel is what ends the request.</summary>
    public async Task StallAsync(HttpListenerResponse response)
    {
        try
        {
            await Task.Delay(Timeout.Infinite, Stopping);
        }
        catch (OperationCanceledException)
        {
        }
        response.Abort();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }

    async Task AcceptAsync()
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
            _ = Task.Run(async () =>
            {
                try
                {
                    await _handler(context, this);
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
                {
                    // The client went away first; that is what several tests make happen.
                }
            });
        }
    }
}
