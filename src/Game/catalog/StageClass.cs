namespace Nurie.Game.Catalog;

/// <summary>
/// The galleries of one stage type: the root object of a gallery list file and of its local copy.
/// Field names are the JSON keys; a key missing from the text leaves the field null.
/// </summary>
public sealed class StageClass
{
    /// <summary>"normal", "special", "premium" or "campaign".</summary>
    public string? StageType;

    /// <summary>Carried and saved as received; nothing reads it.</summary>
    public string? PlayType;

    /// <summary>The galleries in display order; null when the text has no list.</summary>
    public List<GalleryClass>? GalleryList;
}
