using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nurie.Game.Tests.Foundation;

/// <summary>What the fixture server answers on one path.</summary>
public sealed record Reply(int Status, string Body, bool Stalls = false)
{
    public static Reply Ok(string body) => new(200, body);
    public static Reply Status404 { get; } = new(404, "not found");
    public static Reply Status500 { get; } = new(500, "server error");
    public static Reply Stall { get; } = new(200, "", Stalls: true);
}

/// <summary>
/// A content server on 127.0.0.1 with a free port that answers each path as a test sets it, and can
/// misbehave on purpose (stall, error statuses, bodies of the wrong kind). Unknown paths give 404.
/// </summary>
public sealed class FixtureServer : IDisposable
{
    public const long DefaultServerSeconds = 1_700_000_000; // 2023-11-14 22:13:20 UTC
    public const string ReleaseTimePath = "/appli/api/release/time.php";
    public const string DevTimePath = "/appli/api/dev/time.php";
    public const string AppPath = "/nurie/";
    public const string CampaignPath = "/nurie/release/campaign/json/campaignDate.txt";
    public const string DevCampaignPath = "/nurie/dev/campaign/json/campaignDate.txt";
    public const string DefaultCampaign =
        """{"StartDate":"2023-11-01T00:00:00","EndDate":"2023-11-30T23:59:59","JumpUrl":" https://example.com/c1 ","JumpUrl2":"https://example.com/c2"}""";

    readonly HttpListener _listener;
    readonly CancellationTokenSource _stop = new();
    readonly ConcurrentDictionary<string, Reply> _routes = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, int> _requests = new(StringComparer.Ordinal);

    FixtureServer(HttpListener listener, string baseUrl)
    {
        _listener = listener;
        BaseUrl = baseUrl;
        Set(ReleaseTimePath, Reply.Ok(DefaultServerSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Set(DevTimePath, Reply.Ok(DefaultServerSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Set(CampaignPath, Reply.Ok(DefaultCampaign));
        Set(DevCampaignPath, Reply.Ok(DefaultCampaign));
        // The gallery load and the daily-bonus table follow the start-up: empty lists keep them quiet.
        foreach (var root in new[] { "/nurie/release/", "/nurie/dev/" })
        {
            foreach (var type in new[] { "normal", "special", "premium", "campaign" })
                Set(root + "selectStage/json/" + type + "_gallery.txt", Reply.Ok($$"""{"StageType":"{{type}}","GalleryList":[]}"""));
            Set(root + "dailyBonus/json/dailyBonus.txt", Reply.Ok("""{"SheetType":"normal","SheetList":[]}"""));
        }
        _ = AcceptAsync();
    }

    /// <summary>"http://127.0.0.1:PORT", no trailing "/".</summary>
    public string BaseUrl { get; }

    public static FixtureServer Start()
    {
        for (var attempt = 0; ; attempt++)
        {
            var baseUrl = $"http://127.0.0.1:{FreePort()}";
            var listener = new HttpListener();
            listener.Prefixes.Add(baseUrl + "/");
            try
            {
                listener.Start();
                return new FixtureServer(listener, baseUrl);
            }
            catch (HttpListenerException) when (attempt < 5)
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

    public void Set(string path, Reply reply) => _routes[path] = reply;

    /// <summary>How many requests reached <paramref name="path"/> (query ignored).</summary>
    public int RequestsFor(string path) => _requests.GetValueOrDefault(path);

    /// <summary>Every path requested, with its raw form (query included), in no particular order.</summary>
    public ConcurrentBag<string> RawRequests { get; } = [];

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
            var path = context.Request.Url!.AbsolutePath;
            RawRequests.Add(context.Request.RawUrl ?? path);
            _requests.AddOrUpdate(path, 1, (_, n) => n + 1);
            _ = Task.Run(() => AnswerAsync(context, path));
        }
    }

    async Task AnswerAsync(HttpListenerContext context, string path)
    {
        try
        {
            var reply = _routes.GetValueOrDefault(path) ?? Reply.Status404;
            if (reply.Stalls)
            {
                try { await Task.Delay(Timeout.Infinite, _stop.Token); }
                catch (OperationCanceledException) { }
                context.Response.Abort();
                return;
            }
            var body = Encoding.UTF8.GetBytes(reply.Body);
            context.Response.StatusCode = reply.Status;
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException or InvalidOperationException)
        {
            // The client went away first, as the time-out tests make it.
        }
    }
}
