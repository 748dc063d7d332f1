namespace Nurie.ContentStudio.Tree.Records;

/// <summary>One gallery of a list; <see cref="GalleryNum"/> is its 1-based position in the list.</summary>
public sealed record GalleryClass(
    int GalleryNum,
    int DspGalleryNum,
    string GalleryType,
    string PlayType,
    bool IsNew,
    IReadOnlyList<NurieInfoClass> NurieInfoList);
