using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;

namespace Nurie.Game.Catalog;

/// <summary>The platform's cache of downloaded content, cleared off the frame loop: a full cache holds thousands of files.</summary>
public static class ContentBundleCache
{
    /// <summary>Clears the content catalogs' download cache; false (logged) when it could not be cleared whole.</summary>
    public static async Task<bool> ClearAsync(CancellationToken ct = default)
    {
        var catalogs = NurieContentCatalogs.Current;
        bool cleared = await PendingWork.Run(catalogs.ClearCache, ct);
        if (!cleared) Log.Error("the content cache could not be cleared whole");
        return cleared;
    }
}
