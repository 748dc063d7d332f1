using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Nurie.Game.Tests.TestSupport;

/// <summary>
/// An HTTP listener on 127.0.0.1 with a free port that hands every request to a handler on the thread pool,
/// for the test servers that answer or misbehave as a test sets them.
/// </summary>
public sealed class LoopbackListener : IDisposable
{
    const int StartAttempts = 5;

    readonly HttpListener _listener;
    readonly CancellationTokenSource _stop = new();
    readonly Func<HttpListenerContext, Task> _answer;

    LoopbackListener(HttpListener listener, string baseUrl, Func<HttpListenerContext, Task> answer)
    {
        _listener = listener;
        _answer = answer;
        BaseUrl = baseUrl;
        _ = AcceptAsync();
    }

    /// <summary>"http://127.0.0.1:PORT", no trailing "/".</summary>
    public string BaseUrl { get; }

    /// <summary>Starts listening; a port taken between the probe and the start is tried again with another.</summary>
    public static LoopbackListener Start(Func<HttpListenerContext, Task> answer)
    {
        for (var attempt = 0; ; attempt++)
        {
            var baseUrl = "http://127.0.0.1:" + FreePort().ToString(CultureInfo.InvariantCulture);
            var listener = new HttpListener();
            listener.Prefixes.Add(baseUrl + "/");
            try
            {
                listener.Start();
                return new LoopbackListener(listener, baseUrl, answer);
            }
            catch (HttpListenerException) when (attempt < StartAttempts)
            {
                listener.Close();
            }
        }
    }

    /// <summary>A loopback port nothing listens on at the moment of the call.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>Holds the request open until the listener stops, so the client's time-out is what ends it.</summary>
    public async Task StallAsync(HttpListenerResponse response)
    {
        try { await Task.Delay(Timeout.Infinite, _stop.Token); }
        catch (OperationCanceledException) { }
        response.Abort();
    }

    public static async Task WriteAsync(HttpListenerResponse response, int status, byte[] body)
    {
        response.StatusCode = status;
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body);
        response.Close();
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
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            await _answer(context);
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException or InvalidOperationException)
        {
            // The client went away first, as the time-out tests make it.
        }
    }
}
