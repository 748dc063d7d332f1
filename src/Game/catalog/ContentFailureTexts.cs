namespace Nurie.Game.Catalog;

/// <summary>The common dialog's texts (error mode) for the failures of a picture's content.</summary>
public static class ContentFailureTexts
{
    /// <summary>The positions text cannot be loaded or read.</summary>
    public const string Positions = "json load error.";

    /// <summary>The palette text cannot be loaded or read.</summary>
    public const string Palette = "color data load error.";

    /// <summary>The frame image cannot be loaded; the touching-regions text shares it.</summary>
    public const string Frame = "waku image data load error.";

    /// <summary>The touching-regions text cannot be loaded or read.</summary>
    public const string TouchingRegions = Frame;

    /// <summary>The region or outline image of 1-based region <paramref name="regionNum"/> cannot be loaded.</summary>
    public static string RegionImage(int regionNum) => "block parts image " + regionNum + " data load error.";
}
