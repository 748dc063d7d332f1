using System.Globalization;
using Nurie.ContentStudio.Pictures.Coloring;

namespace Nurie.ContentStudio.Pictures.Tables;

/// <summary>Reads the three text tables exactly as the game does, so the studio can prove what it wrote.</summary>
public static class PictureTableParser
{
    /// <summary>Entries cut at "/"; entry i is region i + 1 whatever its label; after ":" come x and y cut at ",".</summary>
    public static IReadOnlyList<(float X, float Y)> Positions(string text)
    {
        var result = new List<(float, float)>();
        foreach (var entry in text.Split('/'))
        {
            var colon = entry.IndexOf(':');
            if (colon < 0) throw new FormatException($"position entry \"{entry}\" has no ':'");
            var xy = entry[(colon + 1)..].Split(',');
            if (xy.Length != 2) throw new FormatException($"position entry \"{entry}\" does not hold two numbers");
            result.Add((ParseFloat(xy[0]), ParseFloat(xy[1])));
        }
        return result;
    }

    /// <summary>Pieces cut at LF, one colour each: three whole numbers 0-255.</summary>
    public static IReadOnlyList<Rgb> Palette(string text)
    {
        var result = new List<Rgb>();
        foreach (var line in text.Split('\n'))
        {
            var parts = line.Split(',');
            if (parts.Length != 3) throw new FormatException($"palette line \"{line}\" is not r,g,b");
            result.Add(new Rgb(ParseByte(parts[0]), ParseByte(parts[1]), ParseByte(parts[2])));
        }
        return result;
    }

    /// <summary>
    /// Pieces cut at LF; there must be one more piece than regions (the last is ignored), otherwise the
    /// game drops every neighbour and this returns null. Each line is trimmed; after ":" come 1-based
    /// numbers cut at "/", returned 0-based.
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<int>>? Touching(string text, int regionCount)
    {
        var pieces = text.Split('\n');
        if (pieces.Length - 1 != regionCount) return null;
        var result = new List<IReadOnlyList<int>>();
        for (var i = 0; i < regionCount; i++)
        {
            var line = pieces[i].Trim();
            var colon = line.IndexOf(':');
            if (colon < 0) throw new FormatException($"touching line \"{line}\" has no ':'");
            var rest = line[(colon + 1)..];
            result.Add(rest.Length == 0
                ? []
                : [.. rest.Split('/').Select(n => int.Parse(n, NumberStyles.Integer, CultureInfo.InvariantCulture) - 1)]);
        }
        return result;
    }

    static float ParseFloat(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    static byte ParseByte(string s)
    {
        var v = int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (v is < 0 or > 255) throw new FormatException($"colour channel {v} is outside 0-255");
        return (byte)v;
    }
}
