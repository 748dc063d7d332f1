using Nurie.Engine.Core;
using Nurie.Engine.Data;
using Nurie.Engine.Logging;
using Nurie.Engine.Storage;
using Nurie.Game.Foundation;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Catalog;

/// <summary>
/// Keeps the new pictures of a start in the data folder until their dialog has been shown, so that none is lost
/// when the title is not up yet or is left before the lists have loaded.
/// </summary>
public static class NewNurieNotice
{
    /// <summary>Adds <paramref name="found"/> to the pictures kept unshown (each picture number once, the earlier first).</summary>
    public static void Keep(DataManager data, IReadOnlyList<NurieInfoClass> found)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(found);
        if (found.Count == 0) return;
        var kept = Read(data);
        var known = kept.Select(p => p.NurieNum).ToHashSet();
        kept.AddRange(found.Where(p => known.Add(p.NurieNum)));
        try
        {
            data.SaveNewNurieInfoList(JsonRecords.Serialize(kept));
        }
        catch (Exception e) when (e is SaveStoreException or IOException or UnauthorizedAccessException)
        {
            Log.Error("the new pictures cannot be kept for their dialog: " + e.Message);
        }
    }

    /// <summary>The pictures kept unshown, in the order kept; none when nothing is kept or the file cannot be read.</summary>
    public static List<NurieInfoClass> Read(DataManager data)
    {
        ArgumentNullException.ThrowIfNull(data);
        string json;
        try
        {
            json = data.GetNewNurieInfoList();
        }
        catch (SaveStoreException e)
        {
            Log.Error("the kept new pictures cannot be read and were deleted: " + e.Message);
            return [];
        }
        if (json.Length == 0) return [];
        if (JsonRecords.TryDeserialize<List<NurieInfoClass>>(json, out var list, out var error))
            return list.Where(p => p is not null).ToList();
        Log.Error("the kept new pictures are not a list of pictures and are dropped: " + error);
        Forget(data);
        return [];
    }

    /// <summary>
    /// Opens the new-pictures dialog with the pictures kept unshown, unless there are none or the dialog is open
    /// already, and then forgets them. Returns the dialog opened, or null.
    /// </summary>
    public static CanvasDialogUpdateNurieList? OpenKeptFunc()
    {
        var data = DataManager.Instance;
        if (data is null || GameObject.Find(CanvasDialogUpdateNurieList.ObjectName) is not null) return null;
        var kept = Read(data);
        if (kept.Count == 0) return null;
        var go = EngineResources.Instantiate(CanvasDialogUpdateNurieList.ResourcePath);
        go.Name = CanvasDialogUpdateNurieList.ObjectName;
        go.SetActive(true);
        var dialog = go.GetComponent<CanvasDialogUpdateNurieList>()
            ?? throw new InvalidOperationException(CanvasDialogUpdateNurieList.ResourcePath + " has no CanvasDialogUpdateNurieList");
        dialog.Init(kept);
        Log.Info("new pictures shown : " + string.Join(",", kept.Select(p => p.NurieNum)));
        Forget(data);
        return dialog;
    }

    private static void Forget(DataManager data)
    {
        try
        {
            data.DeleteNewNurieInfoList();
        }
        catch (Exception e) when (e is SaveStoreException or IOException or UnauthorizedAccessException)
        {
            Log.Error("the kept new pictures cannot be deleted: " + e.Message);
        }
    }
}
