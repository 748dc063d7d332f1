namespace Nurie.Game.Catalog;

/// <summary>One gallery of a stage type. Field names are the JSON keys.</summary>
public sealed class GalleryClass
{
    /// <summary>The gallery's number, expected to equal its 1-based position in its <see cref="StageClass.GalleryList"/>.</summary>
    public int GalleryNum;

    /// <summary>The number shown on the gallery's button.</summary>
    public int DspGalleryNum;

    /// <summary>The gallery's kind ("normal", "special", "collaboration", "campaign", ...); copied into its pictures at load.</summary>
    public string? GalleryType;

    /// <summary>Carried and saved as received; nothing reads it.</summary>
    public string? PlayType;

    /// <summary>Carried and saved as received; nothing reads it.</summary>
    public bool IsNew;

    /// <summary>Set at run time when every picture of the gallery is cleared.</summary>
    public bool IsAllClear;

    /// <summary>The gallery's pictures; null when the text has no list.</summary>
    public List<NurieInfoClass>? NurieInfoList;
}
