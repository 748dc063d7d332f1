namespace Nurie.Game.Catalog;

/// <summary>One picture of a gallery. Field names are the JSON keys.</summary>
public sealed class NurieInfoClass
{
    /// <summary>The picture's position on the stage-select tile row.</summary>
    public int PosNum;

    /// <summary>The picture number, unique across every stage type.</summary>
    public int NurieNum;

    /// <summary>The picture's name; may be empty.</summary>
    public string? NurieName;

    /// <summary>Handed to the picture tile.</summary>
    public string? PlayType;

    /// <summary>Handed to the picture tile.</summary>
    public bool IsRequest;

    /// <summary>Set true by new-picture detection for a picture the previous run's copy lacked.</summary>
    public bool IsNew;

    /// <summary>Background colours as "r,g,b,a" with whole numbers 0 to 255; absent or empty for the built-in pair.</summary>
    public List<string>? BGColorStrArr;

    /// <summary>The enclosing gallery's <see cref="GalleryClass.GalleryType"/>, stamped in at load.</summary>
    public string? GalleryType;

    /// <summary>The enclosing record's <see cref="StageClass.StageType"/>, stamped in at load.</summary>
    public string? StageType;

    /// <summary>The enclosing gallery's <see cref="GalleryClass.GalleryNum"/>, stamped in at load.</summary>
    public int GalleryNum;

    /// <summary>Set at run time by stage select for a special picture that may be played.</summary>
    public bool CanPlaySpNurie;

    /// <summary>The release date and time in Japan clock time; empty or absent means not released.</summary>
    public string? ReleaseDateTime;
}
