namespace Nurie.Game.Foundation.Platform;

/// <summary>How a shown video of the second network ended.</summary>
public enum SecondAdShowState
{
    /// <summary>Watched to its end.</summary>
    Completed,

    /// <summary>Skipped.</summary>
    Skipped,

    /// <summary>Neither could be told (closed before its end).</summary>
    Unknown,
}
