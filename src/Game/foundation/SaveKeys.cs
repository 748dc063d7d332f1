using System.Globalization;

namespace Nurie.Game.Foundation;

/// <summary>The save keys that are built from a picture number or a name.</summary>
public static class SaveKeys
{
    /// <summary>The tag of the color-number array inside its file.</summary>
    public const string ColorNumTag = "colorNumTag";

    /// <summary>The one file that holds every picture's conversion marker, under the picture number as tag.</summary>
    public const string ConversionMarkerFile = "convertProgressColorPlayerPrefasToES2.es";

    /// <summary>A per-picture key: "nurie/nurie" + N + "/" + name + N.</summary>
    public static string PerPicture(string name, int nurieNum) => "nurie/nurie" + Num(nurieNum) + "/" + name + Num(nurieNum);

    /// <summary>The file of picture N's color-number array.</summary>
    public static string ColorNumFile(int nurieNum) => PerPicture("nurieProgressColorNum", nurieNum) + ".es";

    /// <summary>The legacy color array file of picture N.</summary>
    public static string LegacyColorArrayFile(int nurieNum) => PerPicture("nurieProgressColor", nurieNum) + ".es";

    /// <summary>The file (without ".es") of picture N's legacy per-region colors, one tag per region.</summary>
    public static string LegacyColorFile(int nurieNum) => "nurie/nurie" + Num(nurieNum) + "/progressNurie" + Num(nurieNum) + "Parts";

    /// <summary>The legacy store's key of region r's color number in picture N.</summary>
    public static string LegacyColorNumKey(int nurieNum, int partsNum) => "progressNurieColorNum" + Num(nurieNum) + "Parts" + Num(partsNum);

    /// <summary>The file (without ".es") of picture N's edited palette colors, one tag per palette button.</summary>
    public static string ColorEditModeColorFile(int nurieNum) => PerPicture("colorEditModeColorStr", nurieNum) + "btnNum";

    /// <summary>A number as keys write it: decimal, no leading zeros, invariant.</summary>
    public static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
