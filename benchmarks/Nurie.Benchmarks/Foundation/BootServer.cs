/*
 * Picks a free loopback port, starts listening in the constructor and answers requests from a
 * background loop until disposed. BaseUrl can be used as soon as the constructor returns. Requests
 * are handled one after another, since a response is closed before the next request is taken.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nurie.Benchmarks.Foundation;

/// <summary>A loopback server with the two files the start-up asks for: the time endpoint and the campaign dates.</summary>
public sealed class BootServer : IDisposable
{
    readonly HttpListener _listener = new();

    public BootServer()
    {
        // Port 0 lets the system choose a free port; the probe must release it before the listener
        // can bind the same number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = "http://127.0.0.1:" + port;
        _listener.Prefixes.Add(BaseUrl + "/");
        _listener.Start();
        _ = ServeAsync();
    }

    public string BaseUrl { get; }

    public void Dispose() => _listener.Close();

    async Task ServeAsync()
    {
        while (true)
        {
            HttpListenerContext context;
            // Close makes the pending wait throw, which is how the loop ends.
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            var path = context.Request.Url!.AbsolutePath;
            var body = path switch
            {
                "/appli/api/release/time.php" => "1700000000",
                "/nurie/release/campaign/json/campaignDate.txt" =>
                    """{"StartDate":"2023-11-01T00:00:00","EndDate":"2023-11-30T23:59:59","JumpUrl":"https://example.com/c1","JumpUrl2":""}""",
                _ => null,
            };
            // An unknown path has a null body and gets a 404 of length 0.
            var bytes = Encoding.UTF8.GetBytes(body ?? "");
            context.Response.StatusCode = body is null ? 404 : 200;
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }
}
