namespace Nurie.Game.Foundation.Platform;

/// <summary>How a local ad network answers one request for a video.</summary>
public enum AdLoadOutcome
{
    /// <summary>A video is loaded.</summary>
    Fill,

    /// <summary>The network has no video to give.</summary>
    NoFill,

    /// <summary>The load fails with an error.</summary>
    Fails,
}
