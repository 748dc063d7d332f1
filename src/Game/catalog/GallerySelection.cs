using Nurie.Game.Catalog;
using Nurie.Game.Foundation;

namespace Nurie.Game.Catalog;

/// <summary>Which gallery of a stage type stage select shows, found by <see cref="GalleryClass.GalleryNum"/>.</summary>
public static class GallerySelection
{
    /// <summary>The first gallery of <paramref name="stage"/> numbered <paramref name="galleryNum"/>; null when there is none.</summary>
    public static GalleryClass? FindGallery(StageClass? stage, int galleryNum) =>
        stage?.GalleryList?.Find(gallery => gallery is not null && gallery.GalleryNum == galleryNum);

    /// <summary>
    /// True when the gallery has pictures and its number is within <paramref name="shownGalleryMaxNum"/>
    /// (for special galleries <see cref="SpecialGalleryOutcome.CanPlaySpGalleryMaxNum"/>, as the gallery bar
    /// shows only those; null for no limit).
    /// </summary>
    public static bool IsOpen(GalleryClass gallery, int? shownGalleryMaxNum = null) =>
        gallery.NurieInfoList is { Count: > 0 } && (shownGalleryMaxNum is not { } max || gallery.GalleryNum <= max);

    /// <summary>
    /// The number of the gallery to show: <paramref name="savedGalleryNum"/> when it names an open gallery
    /// (<see cref="IsOpen"/>), else the first open gallery's number; null when no gallery is open.
    /// </summary>
    public static int? ChooseGalleryNum(StageClass? stage, int savedGalleryNum, int? shownGalleryMaxNum = null)
    {
        var saved = FindGallery(stage, savedGalleryNum);
        if (saved is not null && IsOpen(saved, shownGalleryMaxNum)) return saved.GalleryNum;
        return stage?.GalleryList?.Find(gallery => gallery is not null && IsOpen(gallery, shownGalleryMaxNum))?.GalleryNum;
    }

    /// <summary>
    /// The picture number that names the gallery's stage-select catalog: its first picture's, moved for a
    /// campaign gallery to <see cref="NurieBlock.CampaignBlockFirst"/>; null for a gallery without pictures.
    /// </summary>
    public static int? CatalogFirstNurieNum(GalleryClass gallery)
    {
        if (gallery.NurieInfoList is not { Count: > 0 } pictures || pictures[0] is not { } first) return null;
        return gallery.GalleryType == StageTypeNames.Campaign ? NurieBlock.CampaignBlockFirst(first.NurieNum) : first.NurieNum;
    }
}
