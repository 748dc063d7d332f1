using Nurie.Engine.Content;

namespace Nurie.TestSupport;

/// <summary>What a game's content catalogs hold, for tests of what a screen leaves behind.</summary>
public static class ContentLoads
{
    /// <summary>Asset loads that are held by a handle or still in flight (each address and decoder once).</summary>
    public static int Live(ContentCatalogs catalogs)
    {
        ArgumentNullException.ThrowIfNull(catalogs);
        return catalogs.LiveLoadCount;
    }
}
