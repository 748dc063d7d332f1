namespace Nurie.Game.Catalog;

/// <summary>Finds the pictures released since the previous start by comparing the local copies with the lists downloaded now.</summary>
public static class NewPictureDetector
{
    /// <summary>
    /// The released pictures of the downloaded lists whose <see cref="NurieInfoClass.NurieNum"/> the previous
    /// copies lack, each marked <see cref="NurieInfoClass.IsNew"/>. Only stage types with both a previous copy
    /// and a downloaded list take part (the first record of each type counts); types come in the order
    /// normal, special, premium, campaign and pictures in list order within. No copies at all: none are new.
    /// </summary>
    public static List<NurieInfoClass> Find(
        IReadOnlyList<StageClass> localCopies, IReadOnlyList<StageClass> downloaded, DateTime serverDay)
    {
        ArgumentNullException.ThrowIfNull(localCopies);
        ArgumentNullException.ThrowIfNull(downloaded);
        var previous = new List<NurieInfoClass>();
        var current = new List<NurieInfoClass>();
        foreach (var type in StageTypeNames.LoadOrder)
        {
            var local = FirstOfType(localCopies, type);
            var server = FirstOfType(downloaded, type);
            if (local is null || server is null)
                continue;
            CollectReleased(local, serverDay, previous);
            CollectReleased(server, serverDay, current);
        }

        var known = previous.Select(picture => picture.NurieNum).ToHashSet();
        var found = new List<NurieInfoClass>();
        foreach (var picture in current)
        {
            if (known.Contains(picture.NurieNum))
                continue;
            picture.IsNew = true;
            found.Add(picture);
        }
        return found;
    }

    static StageClass? FirstOfType(IReadOnlyList<StageClass> stages, string type) =>
        stages.FirstOrDefault(stage => stage?.StageType == type);

    // A picture without a date counts as released here, unlike in the filter: both lists were filtered already.
    static void CollectReleased(StageClass stage, DateTime serverDay, List<NurieInfoClass> into)
    {
        var added = new HashSet<NurieInfoClass>(ReferenceEqualityComparer.Instance);
        foreach (var gallery in stage.GalleryList ?? [])
        {
            foreach (var picture in gallery?.NurieInfoList ?? [])
            {
                if (picture is null)
                    continue;
                if (!string.IsNullOrEmpty(picture.ReleaseDateTime) && !ReleaseDate.IsReleasedBy(picture.ReleaseDateTime, serverDay))
                    continue;
                if (added.Add(picture))
                    into.Add(picture);
            }
        }
    }
}
