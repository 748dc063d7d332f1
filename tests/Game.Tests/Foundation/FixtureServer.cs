using System.Collections.Concurrent;
using System.Net;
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

    readonly LoopbackHttpServer _listener;
    readonly ConcurrentDictionary<string, Reply> _routes = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, int> _requests = new(StringComparer.Ordinal);

    FixtureServer()
    {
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
        // Last: the listener answers from the pool as soon as it starts, so the routes must be set.
        _listener = LoopbackHttpServer.Start(AnswerAsync);
    }

    /// <summary>"http://127.0.0.1:PORT", no trailing "/".</summary>
    public string BaseUrl => _listener.BaseUrl;

    public static FixtureServer Start() => new();

    /// <summary>A loopback port nothing listens on at the moment of the call.</summary>
    public static int FreePort() => LoopbackHttpServer.FreePort();

    public void Set(string path, Reply reply) => _routes[path] = reply;

    /// <summary>How many requests reached <paramref name="path"/> (query ignored).</summary>
    public int RequestsFor(string path) => _requests.GetValueOrDefault(path);

    /// <summary>Every path requested, with its raw form (query included), in no particular order.</summary>
    public ConcurrentBag<string> RawRequests { get; } = [];

    public void Dispose() => _listener.Dispose();

    async Task AnswerAsync(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        RawRequests.Add(context.Request.RawUrl ?? path);
        _requests.AddOrUpdate(path, 1, (_, n) => n + 1);
        var reply = _routes.GetValueOrDefault(path) ?? Reply.Status404;
        if (reply.Stalls)
            await _listener.StallAsync(context.Response);
        else
            await LoopbackHttpServer.WriteAsync(context.Response, reply.Status, Encoding.UTF8.GetBytes(reply.Body));
    }
}
