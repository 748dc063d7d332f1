using System.Globalization;
using System.Text;

namespace Nurie.Game.Coloring.Rules;

/// <summary>The colour numbers of a cleared picture as saved text: "0,2,1,3" for four regions.</summary>
public static class ClearColorString
{
    /// <summary>Between two numbers; there is none after the last.</summary>
    public const char Separator = ',';

    /// <summary>Text found in the older form of the string, which holds no colour numbers.</summary>
    public const string LegacyMarker = "(BlockPartsClassV2)";

    /// <summary>Every region's colour number in region order, in decimal, joined by ","; empty for no regions.</summary>
    public static string Build(ReadOnlySpan<int> colorNums)
    {
        var text = new StringBuilder(colorNums.Length * 3);
        for (int i = 0; i < colorNums.Length; i++)
        {
            if (i > 0) text.Append(Separator);
            text.Append(colorNums[i].ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }
}
