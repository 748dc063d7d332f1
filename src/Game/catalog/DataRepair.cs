using Nurie.Engine.Content;
using Nurie.Engine.Logging;
using Nurie.Engine.Storage;
using Nurie.Engine.Tasks;
using Nurie.Game.Foundation;

namespace Nurie.Game.Catalog;

/// <summary>
/// Repairs the downloaded data: empties every download cache and deletes the local copies of the normal, special
/// and premium lists, so that the next loads fetch them again. Progress, settings and the campaign list's copy stay.
/// Deletes only inside the data folder and never through a link.
/// </summary>
public static class DataRepair
{
    /// <summary>The first-generation hub's gallery values, which the repair sets anew.</summary>
    public static IReadOnlyList<string> FirstGenerationGalleries { get; } = ["normalGallery", "specialGallery", "premiumGallery", "tobbleGallery"];

    /// <summary>The stage types whose local copies the repair deletes; the campaign's stays.</summary>
    public static IReadOnlyList<string> RepairedLists { get; } = [StageTypeNames.Normal, StageTypeNames.Special, StageTypeNames.Premium];

    /// <summary>The HTTP client's response cache, below the data folder; only the files directly in it go.</summary>
    public const string HttpCacheFolder = "HTTPCache";

    /// <summary>The local cache folder (<see cref="StatusManager.LocalCacheDir"/>), below the data folder; it goes whole.</summary>
    public const string LocalCacheFolder = "cache";

    // The first-generation values are drawn from 0 to 2.
    private const int FirstGenerationGalleryCount = 3;

    /// <summary>
    /// Runs the repair on the data of <paramref name="data"/>; the saved values on the frame loop, the folders off it.
    /// Every step is tried; the result (also written to the log) says what each removed and whether anything failed.
    /// </summary>
    public static async Task<DataRepairResult> RunAsync(DataManager data, ContentCatalogs catalogs, CancellationToken ct = default)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(catalogs);
        var lines = new List<string>();
        bool complete = true;
        var store = data.Files.Store;
        try
        {
            foreach (var gallery in FirstGenerationGalleries)
                data.SetLastPlayGalleryNum(gallery, Random.Shared.Next(FirstGenerationGalleryCount));
            foreach (var type in RepairedLists)
            {
                var file = DataManager.LocalGalleryFile(type);
                if (!store.Exists(file)) continue;
                store.Delete(file);
                lines.Add("removed " + file);
            }
        }
        catch (Exception e) when (e is SaveStoreException or IOException or UnauthorizedAccessException)
        {
            lines.Add("a saved value could not be changed: " + e.Message);
            complete = false;
        }

        string dataFolder = store.RootPath;
        var (http, local, bundles) = await PendingWork.Run(() => (
            DataFolderCleaner.DeleteFilesIn(dataFolder, HttpCacheFolder),
            DataFolderCleaner.DeleteTree(dataFolder, LocalCacheFolder),
            catalogs.ClearCache()), ct);
        foreach (var (folder, result) in new[] { (HttpCacheFolder, http), (LocalCacheFolder, local) })
            lines.Add(result.IsComplete ? $"removed from {folder}/: {result}" : $"{folder}/ was not emptied whole: {result}");
        complete &= http.IsComplete && local.IsComplete && bundles;
        foreach (var line in lines)
        {
            if (complete) Log.Info("data repair: " + line);
            else Log.Error("data repair: " + line);
        }
        return new DataRepairResult(complete, lines);
    }
}
