namespace Nurie.ContentStudio.Tree;

/// <summary>
/// One gallery the studio writes: its list, kind, 1-based position, its pictures FirstNurieNum onwards
/// (consecutive, within one block of ten) and the release date of all of them.
/// </summary>
public sealed record PlannedGallery(
    string StageType,
    string GalleryType,
    int GalleryNum,
    int DspGalleryNum,
    int FirstNurieNum,
    int PictureCount,
    string ReleaseDateTime)
{
    /// <summary>The gallery's picture numbers in list order.</summary>
    public IEnumerable<int> NurieNums => Enumerable.Range(FirstNurieNum, PictureCount);

    /// <summary>True for a gallery of the campaign list, whose catalogs follow the campaign block rule.</summary>
    public bool IsCampaign => StageType == StageTypes.Campaign;
}
