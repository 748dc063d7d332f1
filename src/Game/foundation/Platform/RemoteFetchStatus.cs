namespace Nurie.Game.Foundation.Platform;

/// <summary>How the last remote-configuration fetch ended.</summary>
public enum RemoteFetchStatus
{
    /// <summary>No fetch has ended yet, or the last one is still pending.</summary>
    Pending,

    /// <summary>The values were fetched.</summary>
    Success,

    /// <summary>The fetch failed.</summary>
    Failure,
}
