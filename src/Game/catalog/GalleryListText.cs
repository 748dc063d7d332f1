using Nurie.Engine.Data;

namespace Nurie.Game.Catalog;

/// <summary>
/// Reads the gallery list of one stage type, downloaded or from its local copy. The stage type is always the
/// one the caller asked for: the copy is saved and found under that name, and a text whose own
/// <see cref="StageClass.StageType"/> differs is refused, so server text never picks a file name.
/// </summary>
public static class GalleryListText
{
    /// <summary>
    /// Parses a downloaded list of <paramref name="requestedType"/>, applies the <see cref="ReleaseFilter"/> for
    /// <paramref name="serverDay"/> and writes the JSON of the local copy. Fails for text that is not JSON of a
    /// <see cref="StageClass"/>, a reply of another stage type, or a list the filter refuses.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="requestedType"/> is not one of <see cref="StageTypeNames.LoadOrder"/>.</exception>
    public static GalleryListReadResult ReadDownloaded(string? text, string requestedType, DateTime serverDay)
    {
        var failure = TryParse(text, requestedType, out var stage);
        if (failure is not null)
            return GalleryListReadResult.Failed(failure);
        var filtered = ReleaseFilter.Apply(stage!, serverDay);
        if (!filtered.IsSuccess)
            return GalleryListReadResult.Failed(filtered.Error!);
        return GalleryListReadResult.Read(stage!, JsonRecords.Serialize(stage), filtered.DroppedNurieNums);
    }

    /// <summary>
    /// Parses the local copy saved for <paramref name="requestedType"/> at the previous start. Fails (and the
    /// caller deletes the copy) for text that is not a whole list of that stage type.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="requestedType"/> is not one of <see cref="StageTypeNames.LoadOrder"/>.</exception>
    public static GalleryListReadResult ReadLocalCopy(string? text, string requestedType)
    {
        var failure = TryParse(text, requestedType, out var stage) ?? ReleaseFilter.FindFault(stage!);
        return failure is null ? GalleryListReadResult.Read(stage!, null, []) : GalleryListReadResult.Failed(failure);
    }

    static string? TryParse(string? text, string requestedType, out StageClass? stage)
    {
        if (!StageTypeNames.IsListed(requestedType))
            throw new ArgumentException($"'{requestedType}' is not a stage type with a gallery list", nameof(requestedType));
        if (!JsonRecords.TryDeserialize(text, out stage, out var error))
            return error;
        if (stage.StageType != requestedType)
            return $"the '{requestedType}' list says its stage type is '{stage.StageType}'";
        return null;
    }
}
