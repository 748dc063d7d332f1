namespace Nurie.Engine.Net;

/// <summary>
/// A text GET that a caller polls once per frame: start it with <see cref="Get"/>, read
/// <see cref="IsDone"/>, then <see cref="Error"/> (null on success), <see cref="Text"/> and <see cref="StatusCode"/>.
/// </summary>
/// <remarks>The request runs on the thread pool; its results appear all at once when <see cref="IsDone"/> turns true.</remarks>
public sealed class HttpTextRequest : IDisposable
{
    // Never disposed: it owns no timer, and Abort may race the request's end.
    readonly CancellationTokenSource _abort = new();
    HttpTextResult? _result;

    HttpTextRequest(string url) => Url = url;

    /// <summary>The URL requested.</summary>
    public string Url { get; }

    /// <summary>Whether the request has ended, with a reply, a failure or an abort.</summary>
    public bool IsDone => Volatile.Read(ref _result) is not null;

    /// <summary>The whole result once done; null while running.</summary>
    public HttpTextResult? Result => Volatile.Read(ref _result);

    /// <summary>Null while running and on success; otherwise the reason it failed.</summary>
    public string? Error => Result?.Error;

    /// <summary>The reply body once a reply arrived; null otherwise.</summary>
    public string? Text => Result?.Text;

    /// <summary>The reply's status code; 0 while running or when no reply arrived.</summary>
    public int StatusCode => Result?.StatusCode ?? 0;

    /// <summary>Starts a GET of <paramref name="url"/>; by default only the caller's own time-out or <see cref="Abort"/> ends it.</summary>
    /// <exception cref="ArgumentException"><paramref name="url"/> is not an absolute http or https URL.</exception>
    public static HttpTextRequest Get(string url, double timeoutSeconds = HttpText.NoTimeout)
    {
        HttpText.RequireHttpUrl(url);
        HttpText.RequireTimeout(timeoutSeconds);
        var request = new HttpTextRequest(url);
        _ = request.RunAsync(timeoutSeconds);
        return request;
    }

    /// <summary>Ends a running request at once: <see cref="IsDone"/> is true on return, with a cancelled outcome.</summary>
    public void Abort()
    {
        if (Finish(HttpTextResult.NoReply(HttpOutcome.Cancelled, "Request aborted.")))
            _abort.Cancel();
    }

    /// <summary>Aborts the request if it is still running.</summary>
    public void Dispose() => Abort();

    async Task RunAsync(double timeoutSeconds)
    {
        try
        {
            Finish(await HttpText.GetTextAsync(Url, timeoutSeconds, _abort.Token).ConfigureAwait(false));
        }
        catch (Exception e)
        {
            Finish(HttpTextResult.NoReply(HttpOutcome.ConnectionFailed, e.Message));
        }
    }

    bool Finish(HttpTextResult result) => Interlocked.CompareExchange(ref _result, result, null) is null;
}
