using System.Text;
using Nurie.Engine.Tasks;

namespace Nurie.Engine.Net;

/// <summary>HTTP GET of small text files on the engine's shared client.</summary>
public static class HttpText
{
    /// <summary>Pass as a time-out for a request that only its token or abort ends.</summary>
    public const double NoTimeout = double.PositiveInfinity;

    /// <summary>The largest body a text reply may have: far above the largest list, far below what harms the game.</summary>
    public const int MaxTextBytes = 1024 * 1024;

    /// <summary>
    /// GETs <paramref name="url"/> and reads the whole body as text. The time-out covers the whole request,
    /// body included. A body over <see cref="MaxTextBytes"/> ends the request as <see cref="HttpOutcome.ConnectionFailed"/>
    /// as soon as it is seen to be larger. Never throws for the outcomes of <see cref="HttpOutcome"/>: they are in the result.
    /// The caller's await resumes on its own synchronization context.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="url"/> is not an absolute http or https URL.</exception>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="timeoutSeconds"/> is not positive.</exception>
    public static Task<HttpTextResult> GetTextAsync(string url, double timeoutSeconds, CancellationToken cancellationToken = default)
    {
        var uri = RequireHttpUrl(url);
        RequireTimeout(timeoutSeconds);
        if (cancellationToken.IsCancellationRequested)
            return Task.FromResult(HttpTextResult.NoReply(HttpOutcome.Cancelled, "The request was cancelled."));
        return PendingWork.Track(GetAsync(uri, timeoutSeconds, cancellationToken));
    }

    private static async Task<HttpTextResult> GetAsync(Uri uri, double timeoutSeconds, CancellationToken cancellationToken)
    {
        using var timeout = new CancellationTokenSource();
        if (!double.IsPositiveInfinity(timeoutSeconds))
            timeout.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, timeout.Token);
        try
        {
            using var response = await SharedHttpClient.Instance
                .GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            var body = await ReadCappedAsync(response.Content, linked.Token).ConfigureAwait(false);
            if (body is null)
                return HttpTextResult.NoReply(HttpOutcome.ConnectionFailed,
                    $"The reply from {uri} is larger than {MaxTextBytes.ToString(System.Globalization.CultureInfo.InvariantCulture)} bytes.");
            var text = DecodeText(body, response.Content.Headers.ContentType?.CharSet);
            var status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new HttpTextResult(HttpOutcome.Success, status, text, null) { Body = body }
                : new HttpTextResult(HttpOutcome.HttpError, status, text, $"HTTP {status} {response.ReasonPhrase}".TrimEnd()) { Body = body };
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            return HttpTextResult.NoReply(HttpOutcome.Cancelled, "The request was cancelled.");
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            return HttpTextResult.NoReply(HttpOutcome.TimedOut,
                $"No whole reply within {timeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} s.");
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            return HttpTextResult.NoReply(HttpOutcome.ConnectionFailed, e.Message);
        }
    }

    // The whole body, or null as soon as it is longer than the cap (by its declared length or by what arrives).
    private static async Task<byte[]?> ReadCappedAsync(HttpContent content, CancellationToken cancellationToken)
    {
        if (content.Headers.ContentLength > MaxTextBytes)
            return null;
        using var stream = await content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancellationToken).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > MaxTextBytes)
                return null;
            body.Write(buffer, 0, read);
        }
        return body.ToArray();
    }

    // As the client's own string read does: the reply's character set, else UTF-8, a byte order mark winning over both.
    private static string DecodeText(byte[] body, string? charSet)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(charSet))
        {
            try
            {
                encoding = Encoding.GetEncoding(charSet.Trim('"'));
            }
            catch (ArgumentException)
            {
            }
        }
        using var reader = new StreamReader(new MemoryStream(body), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    internal static Uri RequireHttpUrl(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"\"{url}\" is not an absolute http or https URL.", nameof(url));
        return uri;
    }

    internal static void RequireTimeout(double timeoutSeconds)
    {
        if (double.IsNaN(timeoutSeconds) || timeoutSeconds <= 0)
            throw new ArgumentOutOfRangeException(nameof(timeoutSeconds), timeoutSeconds, "The time-out must be a positive number of seconds.");
    }
}
