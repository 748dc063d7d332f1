namespace Nurie.Game.Foundation.Platform;

/// <summary>How one show of a local ad network's video ends.</summary>
public enum AdShowOutcome
{
    /// <summary>The video plays to its end, unless the player closes or skips it first.</summary>
    Complete,

    /// <summary>The video is closed before its end: no reward.</summary>
    EarlyClose,

    /// <summary>The video is skipped (the second network's "Skip"; the first network has none and closes early instead).</summary>
    Skip,

    /// <summary>The video does not open.</summary>
    OpenFails,
}
