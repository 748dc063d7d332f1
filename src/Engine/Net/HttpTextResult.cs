namespace Nurie.Engine.Net;

/// <summary>The end of a text request: its outcome, the HTTP status (0 when no reply arrived), the body and a reason.</summary>
/// <param name="Outcome">How the request ended.</param>
/// <param name="StatusCode">The reply's status code, or 0 when no reply arrived.</param>
/// <param name="Text">The reply body (also for an error status), or null when no reply arrived.</param>
/// <param name="Error">Null on success; otherwise a one-line description of the failure.</param>
public sealed record HttpTextResult(HttpOutcome Outcome, int StatusCode, string? Text, string? Error)
{
    /// <summary>The reply body as it came, for a body that is not text (an image); null when no reply arrived.</summary>
    public byte[]? Body { get; init; }

    /// <summary>Whether a 2xx reply arrived whole.</summary>
    public bool IsSuccess => Outcome == HttpOutcome.Success;

    internal static HttpTextResult NoReply(HttpOutcome outcome, string error) => new(outcome, 0, null, error);
}
