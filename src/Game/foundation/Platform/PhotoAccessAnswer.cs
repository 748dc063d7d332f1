namespace Nurie.Game.Foundation.Platform;

/// <summary>How the local photo gallery answers a request for access.</summary>
public enum PhotoAccessAnswer
{
    /// <summary>Access is granted (the default).</summary>
    Granted,

    /// <summary>Access is refused.</summary>
    Denied,

    /// <summary>The request never answers.</summary>
    Never,
}
