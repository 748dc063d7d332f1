namespace Nurie.Game.Catalog;

/// <summary>Keeps only the pictures of a downloaded gallery list that are released by the server day.</summary>
public static class ReleaseFilter
{
    /// <summary>
    /// Stamps every picture with its enclosing <see cref="StageClass.StageType"/>, gallery
    /// <see cref="GalleryClass.GalleryNum"/> and <see cref="GalleryClass.GalleryType"/>, then drops every
    /// picture number that has an occurrence without a release date or released after
    /// <paramref name="serverDay"/> 00:00: from every gallery, released occurrences too. When anything was
    /// dropped, every gallery left empty goes as well (also one that arrived empty); gallery numbers are
    /// never renumbered. A list that is not whole (no gallery list, a gallery without pictures list) or
    /// holds a release date that is not a date is refused as a failed result and left untouched.
    /// </summary>
    public static ReleaseFilterResult Apply(StageClass stage, DateTime serverDay)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var fault = FindFault(stage);
        if (fault is not null)
            return ReleaseFilterResult.Failed(fault);

        var galleries = stage.GalleryList!;
        var dropped = new List<int>();
        var seen = new HashSet<int>();
        foreach (var gallery in galleries)
        {
            foreach (var picture in gallery.NurieInfoList!)
            {
                picture.StageType = stage.StageType;
                picture.GalleryNum = gallery.GalleryNum;
                picture.GalleryType = gallery.GalleryType;
                if (!ReleaseDate.IsReleasedBy(picture.ReleaseDateTime, serverDay) && seen.Add(picture.NurieNum))
                    dropped.Add(picture.NurieNum);
            }
        }

        if (dropped.Count > 0)
        {
            foreach (var gallery in galleries)
                gallery.NurieInfoList!.RemoveAll(picture => seen.Contains(picture.NurieNum));
            galleries.RemoveAll(gallery => gallery.NurieInfoList!.Count == 0);
        }
        return ReleaseFilterResult.Filtered(dropped);
    }

    /// <summary>Why <paramref name="stage"/> cannot be used as a gallery list, or null when it can.</summary>
    internal static string? FindFault(StageClass stage)
    {
        if (stage.GalleryList is null)
            return $"the '{stage.StageType}' list has no GalleryList";
        for (var g = 0; g < stage.GalleryList.Count; g++)
        {
            var gallery = stage.GalleryList[g];
            if (gallery?.NurieInfoList is null)
                return $"gallery {g + 1} of the '{stage.StageType}' list has no NurieInfoList";
            foreach (var picture in gallery.NurieInfoList)
            {
                if (picture is null)
                    return $"gallery {g + 1} of the '{stage.StageType}' list holds a null picture";
                if (!string.IsNullOrEmpty(picture.ReleaseDateTime) && !ReleaseDate.TryParse(picture.ReleaseDateTime, out _))
                    return $"picture {picture.NurieNum} has a release date that is not a date: '{picture.ReleaseDateTime}'";
            }
        }
        return null;
    }
}
