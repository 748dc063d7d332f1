namespace Nurie.ContentStudio.Tree.Records;

/// <summary>
/// One picture of the tree. <see cref="Solution"/>[k - 1] is the 0-based palette color of region k in a
/// coloring where no two touching regions share a color.
/// </summary>
public sealed record ManifestPicture(
    int NurieNum,
    string StageType,
    string GalleryType,
    int GalleryNum,
    string ReleaseDateTime,
    int RegionCount,
    int FrameWidth,
    int FrameHeight,
    IReadOnlyList<int> Solution);
