using Nurie.ContentServer;

namespace Nurie.TestSupport;

/// <summary>The real content server on 127.0.0.1 with a free port, over a content tree folder.</summary>
public sealed class LoopbackContentServer : IAsyncDisposable
{
    readonly ContentServerHost _host;

    LoopbackContentServer(ContentServerHost host, string baseUrl)
    {
        _host = host;
        BaseUrl = baseUrl;
    }

    /// <summary>"http://127.0.0.1:PORT", no trailing "/".</summary>
    public string BaseUrl { get; }

    /// <summary>Serves <paramref name="contentRoot"/> with its clock moved by <paramref name="timeOffsetSeconds"/>.</summary>
    public static async Task<LoopbackContentServer> StartAsync(string contentRoot, long timeOffsetSeconds)
    {
        var host = new ContentServerHost();
        var url = await host.StartAsync(new ContentServerOptions { ContentRoot = contentRoot, Port = 0, TimeOffsetSeconds = timeOffsetSeconds });
        return new LoopbackContentServer(host, url);
    }

    /// <summary>Seconds the server's clock is moved by; setting it moves the clock of the next time request.</summary>
    public long TimeOffsetSeconds
    {
        get => _host.TimeOffsetSeconds;
        set => _host.TimeOffsetSeconds = value;
    }

    /// <summary>Stops listening: later requests find nobody there.</summary>
    public Task StopAsync() => _host.StopAsync();

    public ValueTask DisposeAsync() => _host.DisposeAsync();
}
