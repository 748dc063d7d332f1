namespace Nurie.Game.Catalog;

/// <summary>The content-catalog addresses of one picture's assets; k is the 1-based region number.</summary>
public static class NurieAssetAddresses
{
    /// <summary>"Assets/AddressableData/nurie" + N: the folder every address of picture N starts with.</summary>
    public static string Root(int nurieNum) => "Assets/AddressableData/nurie" + nurieNum;

    /// <summary>The positions text.</summary>
    public static string Positions(int nurieNum) => Root(nurieNum) + "/json/nurieBlockPartsPosData" + nurieNum + ".txt";

    /// <summary>The palette text.</summary>
    public static string Palette(int nurieNum) => Root(nurieNum) + "/json/halvrineColor" + nurieNum + ".txt";

    /// <summary>The touching-regions text.</summary>
    public static string TouchingRegions(int nurieNum) => Root(nurieNum) + "/json/nurieBlockPartsInfo" + nurieNum + ".txt";

    /// <summary>The frame image drawn over the regions.</summary>
    public static string Frame(int nurieNum) => Root(nurieNum) + "/images/nurie" + nurieNum + "_wakuBig.png";

    /// <summary>The mask image of region <paramref name="regionNum"/>.</summary>
    public static string RegionImage(int nurieNum, int regionNum) => Root(nurieNum) + "/images/blockParts/blockParts" + regionNum + ".png";

    /// <summary>The outline image of region <paramref name="regionNum"/>, shown in hint mode.</summary>
    public static string OutlineImage(int nurieNum, int regionNum) => Root(nurieNum) + "/images/lineParts/lineblockParts" + regionNum + ".png";

    /// <summary>The optional clear frame.</summary>
    public static string ClearFrame(int nurieNum) => Root(nurieNum) + "/images/nurie" + nurieNum + "_gameClearWaku.png";

    /// <summary>The picture's name image.</summary>
    public static string NameImage(int nurieNum) => Root(nurieNum) + "/images/nurieName" + nurieNum + ".png";
}
