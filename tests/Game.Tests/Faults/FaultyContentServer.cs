using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Nurie.ContentServer;

namespace Nurie.Game.Tests.Faults;

/// <summary>
/// A content server on 127.0.0.1 that serves a real content tree (and the time endpoint on the real clock)
/// and misbehaves on purpose on the paths a test names, from a given request of that path on.
/// </summary>
public sealed class FaultyContentServer : IDisposable
{
    readonly LoopbackHttpServer _listener;
    readonly string _webRoot;
    readonly ConcurrentDictionary<string, (Fault Fault, int FromRequest)> _faults = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, int> _requests = new(StringComparer.Ordinal);

    public FaultyContentServer(string contentRoot)
    {
        _webRoot = Path.GetFullPath(Path.Combine(contentRoot, ContentServerHost.WebRootFolder)) + Path.DirectorySeparatorChar;
        _listener = LoopbackHttpServer.Start(AnswerAsync);
    }

    /// <summary>"http://127.0.0.1:PORT", no trailing "/".</summary>
    public string BaseUrl => _listener.BaseUrl;

    /// <summary>When true every request is cut off at once, as by a server that went down.</summary>
    public bool IsDown { get; set; }

    /// <summary>
    /// Makes <paramref name="path"/> misbehave from its <paramref name="fromRequest"/>-th request on (1-based); a path
    /// followed by "?" names its requests with a query, which the path alone does not count.
    /// </summary>
    public void Set(string path, Fault fault, int fromRequest = 1) => _faults[path] = (fault, fromRequest);

    /// <summary>How many requests reached <paramref name="path"/> (with "?" after it: those with a query).</summary>
    public int RequestsFor(string path) => _requests.GetValueOrDefault(path);

    public void Dispose() => _listener.Dispose();

    async Task AnswerAsync(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        // Requests with a query (the daily bonus's time request) are counted and faulted apart, under the path and "?".
        var key = context.Request.Url.Query.Length > 0 ? path + "?" : path;
        var count = _requests.AddOrUpdate(key, 1, (_, n) => n + 1);
        if (IsDown)
        {
            context.Response.Abort();
            return;
        }
        if (_faults.TryGetValue(key, out var set) && count >= set.FromRequest)
        {
            switch (set.Fault)
            {
                case Fault.ResetFault:
                    // Cut off in the middle of the body, so the client sees a broken connection.
                    context.Response.ContentLength64 = 1000;
                    await context.Response.OutputStream.WriteAsync("{\"cut"u8.ToArray());
                    await context.Response.OutputStream.FlushAsync();
                    context.Response.Abort();
                    return;
                case Fault.StallFault:
                    await _listener.StallAsync(context.Response);
                    return;
                case Fault.StatusFault status:
                    await WriteAsync(context, status.Code, Encoding.UTF8.GetBytes("fault"));
                    return;
                case Fault.BodyFault body:
                    await WriteAsync(context, 200, Encoding.UTF8.GetBytes(body.Text));
                    return;
            }
        }
        if (path is ContentServerHost.ReleaseTimePath or ContentServerHost.DevTimePath)
        {
            await WriteAsync(context, 200, Encoding.UTF8.GetBytes(ContentServerHost.TimeText(DateTimeOffset.UtcNow, 0)));
            return;
        }
        var file = Path.GetFullPath(Path.Combine(_webRoot, Uri.UnescapeDataString(path).TrimStart('/')));
        if (!file.StartsWith(_webRoot, StringComparison.Ordinal) || !File.Exists(file))
        {
            await WriteAsync(context, 404, []);
            return;
        }
        await WriteAsync(context, 200, await File.ReadAllBytesAsync(file));
    }

    static Task WriteAsync(HttpListenerContext context, int status, byte[] body) => LoopbackHttpServer.WriteAsync(context.Response, status, body);
}
