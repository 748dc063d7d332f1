using Nurie.ContentServer;
using Nurie.Engine.Logging;

namespace Nurie.Desktop;

/// <summary>Where the game's content comes from: another server named by URL, or the embedded one on loopback.</summary>
internal sealed class EmbeddedContent : IAsyncDisposable
{
    // The studio writes this marker last, so a tree without it is missing or half made.
    private const string CompleteMarker = ".complete";

    private readonly ContentServerHost? _server;

    private EmbeddedContent(string baseUrl, ContentServerHost? server)
    {
        BaseUrl = baseUrl;
        _server = server;
    }

    /// <summary>Scheme, host and port of the content server the game reads.</summary>
    public string BaseUrl { get; }

    /// <summary>The content tree folder used when no option names one.</summary>
    public static string DefaultDirectory(string dataDirectory) => Path.Combine(dataDirectory, "content");

    /// <summary>
    /// Uses <see cref="DesktopOptions.ContentUrl"/> when given; otherwise starts the embedded server on
    /// 127.0.0.1 with a free port over the content tree. Returns null, with the reason logged, when there
    /// is no complete tree to serve.
    /// </summary>
    public static async Task<EmbeddedContent?> StartAsync(DesktopOptions options)
    {
        if (options.ContentUrl is { } url)
            return new EmbeddedContent(url.GetLeftPart(UriPartial.Authority), null);

        string directory = options.ContentDirectory ?? DefaultDirectory(options.DataDirectory);
        if (!File.Exists(Path.Combine(directory, CompleteMarker)))
        {
            Log.Error($"no content in '{directory}': make it with 'dotnet run --project src/ContentStudio -- --out {directory}' " +
                      "(scripts/play does this on its first run), or name a server with --content-url");
            return null;
        }

        var server = new ContentServerHost();
        try
        {
            string baseUrl = await server.StartAsync(new ContentServerOptions
            {
                ContentRoot = directory,
                Port = 0,
                TimeOffsetSeconds = options.TimeOffsetSeconds,
                LogRequests = options.Debug,
                Log = line => Log.Info("content server: " + line),
            });
            Log.Info($"content server embedded at {baseUrl}, serving {directory}");
            return new EmbeddedContent(baseUrl, server);
        }
        catch (Exception e) when (e is IOException or DirectoryNotFoundException or InvalidOperationException)
        {
            await server.DisposeAsync();
            Log.Error($"the embedded content server did not start: {e.Message}");
            return null;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (_server is not null) await _server.DisposeAsync();
    }
}
