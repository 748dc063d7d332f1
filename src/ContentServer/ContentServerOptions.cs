namespace Nurie.ContentServer;

/// <summary>How a <see cref="ContentServerHost"/> serves a content tree.</summary>
public sealed class ContentServerOptions
{
    /// <summary>The content tree's folder; its "www" folder is served at "/".</summary>
    public required string ContentRoot { get; init; }

    /// <summary>
    /// The addresses to listen on, such as "http://127.0.0.1:8080". When empty the server listens on
    /// 127.0.0.1 at <see cref="Port"/> only.
    /// </summary>
    public IReadOnlyList<string> Urls { get; init; } = [];

    /// <summary>The loopback port used when <see cref="Urls"/> is empty; 0 picks a free one.</summary>
    public int Port { get; init; }

    /// <summary>Seconds added to the real UTC time the time endpoint answers, so a test or a player can move the server's clock.</summary>
    public long TimeOffsetSeconds { get; init; }

    /// <summary>Write one line per request.</summary>
    public bool LogRequests { get; init; }

    /// <summary>Where request lines go; standard output when not set.</summary>
    public Action<string>? Log { get; init; }
}
