namespace Nurie.Game.Catalog;

/// <summary>Texts of the common dialog that the gallery load shows.</summary>
public static class GalleryLoadTexts
{
    /// <summary>
    /// Shown (not in error mode: the load goes on) when a local copy, the time reply, a list or a release date
    /// cannot be read.
    /// </summary>
    public const string PictureDataUnreadable = "塗り絵データを読み込めませんでした。";
}
