namespace Nurie.Game.Foundation.Platform;

/// <summary>How the local mobile backend's remote-configuration fetch ends.</summary>
public enum BackendFetchOutcome
{
    /// <summary>The values are fetched from the content server; a server that does not answer makes it a failure.</summary>
    Success,

    /// <summary>The fetch fails without asking the server.</summary>
    Failure,

    /// <summary>The fetch ends still pending.</summary>
    Pending,
}
