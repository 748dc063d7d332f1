using System.Globalization;
using System.Text;
using Nurie.ContentStudio.Pictures.Coloring;

namespace Nurie.ContentStudio.Pictures.Tables;

/// <summary>Writes the three text tables of a picture in the form the game reads.</summary>
public static class PictureTables
{
    /// <summary>"k:x,y" per region joined by "/", no "/" after the last; x, y the lower-left corner in pixels, y up.</summary>
    public static string Positions(IReadOnlyList<(float X, float Y)> lowerLeft)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < lowerLeft.Count; i++)
        {
            if (i > 0) sb.Append('/');
            sb.Append(CultureInfo.InvariantCulture, $"{i + 1}:{lowerLeft[i].X},{lowerLeft[i].Y}");
        }
        return sb.ToString();
    }

    /// <summary>One "r,g,b" line per colour, LF between them and none after the last (the game counts pieces as colours).</summary>
    public static string Palette(IReadOnlyList<Rgb> colors) => string.Join("\n", colors.Select(c => c.ToString()));

    /// <summary>One "k:n1/n2/..." line per region, 1-based, each line ending with LF (the game expects regions + 1 pieces).</summary>
    public static string Touching(IReadOnlyList<IReadOnlyList<int>> neighbours)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < neighbours.Count; i++)
        {
            sb.Append(CultureInfo.InvariantCulture, $"{i + 1}:");
            sb.AppendJoin('/', neighbours[i].Select(n => (n + 1).ToString(CultureInfo.InvariantCulture)));
            sb.Append('\n');
        }
        return sb.ToString();
    }
}
