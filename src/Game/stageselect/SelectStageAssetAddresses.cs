namespace Nurie.Game.StageSelect;

/// <summary>The addresses of a picture's tile images in its gallery's stage-select catalog.</summary>
public static class SelectStageAssetAddresses
{
    /// <summary>"Assets/AddressableData/selectStage/nurie" + N: the folder of picture N's tile images.</summary>
    public static string Root(int nurieNum) => "Assets/AddressableData/selectStage/nurie" + nurieNum.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The tile's frame image.</summary>
    public static string Frame(int nurieNum) => Root(nurieNum) + "/images/nurie" + nurieNum.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_waku.png";

    /// <summary>The picture's name image.</summary>
    public static string NameImage(int nurieNum) => Root(nurieNum) + "/images/textStageName" + nurieNum.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png";
}
