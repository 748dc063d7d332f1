namespace Nurie.Engine.Net;

/// <summary>How an HTTP request ended.</summary>
public enum HttpOutcome
{
    /// <summary>A reply with a 2xx status arrived whole.</summary>
    Success,

    /// <summary>A reply arrived with a status outside 2xx; its status code and body are kept.</summary>
    HttpError,

    /// <summary>No reply: the host could not be reached or the connection broke.</summary>
    ConnectionFailed,

    /// <summary>No whole reply within the time-out.</summary>
    TimedOut,

    /// <summary>The caller cancelled or aborted the request.</summary>
    Cancelled,
}
