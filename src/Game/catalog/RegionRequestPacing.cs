namespace Nurie.Game.Catalog;

/// <summary>How the picture loader spreads its image requests over fixed-rate physics steps.</summary>
public static class RegionRequestPacing
{
    /// <summary>Requests between two waits for the next fixed step.</summary>
    public const int RequestsPerStep = 50;

    /// <summary>
    /// True when the loader waits for the next fixed step right after the request numbered
    /// <paramref name="requestIndex"/> (0-based, counted on through regions and then outlines): after the 1st,
    /// 51st, 101st request and so on.
    /// </summary>
    public static bool WaitsAfter(int requestIndex) => requestIndex % RequestsPerStep == 0;
}
