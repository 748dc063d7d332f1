namespace Nurie.Game.Foundation.Platform;

/// <summary>Why the last remote-configuration fetch failed.</summary>
public enum RemoteFetchFailure
{
    /// <summary>It did not fail.</summary>
    None,

    /// <summary>The backend refused to fetch again so soon.</summary>
    Throttled,

    /// <summary>Any other failure: no network, a server error, a reply that is not a configuration.</summary>
    Error,
}
