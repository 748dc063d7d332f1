/*
 * Serves content files from memory over loopback HTTP, so that catalogs can be tested against real
 * requests. The Add methods fill Files and hand back a URL, NewCatalogs builds a client that works
 * in the temporary data folder and logs into Log, and ServeAsync answers each request from Files.
 * The collections are concurrent because requests and catalog work can touch them while a test
 * does. A gate has to be in Gates before its path is requested, since ServeAsync looks it up once,
 * on arrival.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Nurie.Engine.Content;

namespace Nurie.Engine.Tests.Content;

/// <summary>A loopback content server with files in memory, a data folder, and the log lines of the catalogs made here.</summary>
public sealed class TestContent : IDisposable
{
    public TestContent() => Server = LoopbackHttpServer.Start(ServeAsync);

    public LoopbackHttpServer Server { get; }

    public TempFolder Data { get; } = new();

    public ConcurrentQueue<string> Log { get; } = new();

    /// <summary>Files by absolute path ("/release/..."); a missing one is a 404.</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    /// <summary>Paths whose reply waits until the gate opens (or the server stops).</summary>
    public ConcurrentDictionary<string, TaskCompletionSource> Gates { get; } = new(StringComparer.Ordinal);

    public ContentCatalogs NewCatalogs(double requestTimeoutSeconds = 10, double catalogTimeoutSeconds = 10) =>
        new(Data.Path, Log.Enqueue, requestTimeoutSeconds, catalogTimeoutSeconds);

    public string CacheFolder => Path.Combine(Data.Path, "cache", "content");

    /// <summary>
    /// The folder check matters because GetFiles throws on a missing directory; a cache folder that
    /// does not exist counts as empty.
    /// </summary>
    public string[] CachedFiles() =>
        Directory.Exists(CacheFolder) ? Directory.GetFiles(CacheFolder, "*", SearchOption.AllDirectories) : [];

    /// <summary>Serves each asset beside the catalog and the catalog itself (in the studio's format); returns its URL.</summary>
    public string AddCatalog(string catalogPath, params (string Address, string Path, byte[] Bytes)[] assets)
    {
        // Keeps the trailing slash: "release/a.json" gives "release/". Without a slash LastIndexOf
        // returns -1, the range ends at 0 and the folder is "".
        var folder = catalogPath[..(catalogPath.LastIndexOf('/') + 1)];
        foreach (var asset in assets)
            Files["/" + folder + asset.Path] = asset.Bytes;
        return AddCatalogText(catalogPath, CatalogJson(assets.Select(a => Entry(a.Address, a.Path, a.Bytes))));
    }

    public string AddCatalogText(string catalogPath, string json)
    {
        // The request's AbsolutePath starts with a slash, so catalogPath must come without one to
        // match this key.
        Files["/" + catalogPath] = Encoding.UTF8.GetBytes(json);
        return Server.Url(catalogPath);
    }

    public static string Entry(string address, string path, byte[] bytes) =>
        Entry(address, path, bytes.Length, Convert.ToHexStringLower(SHA256.HashData(bytes)));

    /// <summary>
    /// Size and hash are written as given, so a test can describe an entry that disagrees with the
    /// served bytes.
    /// </summary>
    public static string Entry(string address, string path, long size, string sha256) =>
        $$"""{"Address":{{Quote(address)}},"Path":{{Quote(path)}},"Size":{{size}},"Sha256":{{Quote(sha256)}}}""";

    public static string CatalogJson(IEnumerable<string> entries) =>
        $$"""{"Version":1,"Entries":[{{string.Join(",", entries)}}]}""";

    public void Dispose()
    {
        Server.Dispose();
        Data.Dispose();
    }

    static string Quote(string text) => System.Text.Json.JsonSerializer.Serialize(text);

    async Task ServeAsync(HttpListenerContext context, LoopbackHttpServer server)
    {
        var path = context.Request.Url!.AbsolutePath;
        if (Gates.TryGetValue(path, out var gate))
        {
            // The empty continuation swallows the cancellation that WaitAsync raises when the
            // server stops, leaving the check below to choose between aborting and replying.
            await gate.Task.WaitAsync(server.Stopping).ContinueWith(_ => { }, TaskScheduler.Default);
            if (server.Stopping.IsCancellationRequested)
            {
                context.Response.Abort();
                return;
            }
        }
        if (Files.TryGetValue(path, out var bytes))
            await LoopbackHttpServer.WriteAsync(context.Response, 200, bytes);
        else
            await LoopbackHttpServer.WriteAsync(context.Response, 404, "not found"u8.ToArray());
    }
}
