using Nurie.ContentStudio.Pictures.Coloring;
using Nurie.ContentStudio.Pictures.Tables;

namespace Nurie.ContentStudio.Pictures;

/// <summary>The content rules every picture must pass; each failure names the picture.</summary>
internal static class PictureChecks
{
    /// <summary>A four-colouring under the touching regions, or an <see cref="InvalidOperationException"/>.</summary>
    public static int[] RequireFourColoring(string name, IReadOnlyList<IReadOnlyList<int>> neighbours) =>
        FourColorSolver.Solve(neighbours)
        ?? throw new InvalidOperationException($"{name} has no four-coloring under its touching regions");

    /// <summary>The least CIELAB difference (1976) a palette colour keeps from the others and from the backgrounds.</summary>
    public const double MinColorDifference = 20;

    /// <summary>
    /// Every palette colour must stand apart, by at least <see cref="MinColorDifference"/>, from each other palette
    /// colour and from both background colours, so that no painted region looks unpainted or like its neighbour.
    /// </summary>
    public static void RequireDistinctColors(string name, IReadOnlyList<Rgb> palette, IReadOnlyList<Rgb> backgrounds)
    {
        for (var i = 0; i < palette.Count; i++)
        {
            for (var j = i + 1; j < palette.Count; j++)
                RequireApart(name, palette[i], palette[j], $"palette colours {i + 1} and {j + 1}");
            for (var k = 0; k < backgrounds.Count; k++)
                RequireApart(name, palette[i], backgrounds[k], $"palette colour {i + 1} and background colour {k + 1}");
        }
    }

    static void RequireApart(string name, Rgb first, Rgb second, string what)
    {
        var difference = Rgb.DeltaE76(first, second);
        if (difference < MinColorDifference)
            throw new InvalidOperationException(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{name}: {what} ({first} and {second}) differ by {difference:0.0}, less than {MinColorDifference}"));
    }

    /// <summary>Every region must hold a pixel that the game's tap test accepts.</summary>
    public static void RequireTappable(string name, IReadOnlyList<bool> tappable)
    {
        for (var i = 0; i < tappable.Count; i++)
            if (!tappable[i]) throw new InvalidOperationException($"{name}: region {i + 1} has no fully opaque pixel");
    }

    public static bool HasOpaquePixel(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4) if (rgba[i] == 255) return true;
        return false;
    }

    /// <summary>Reads the tables back by the game's rules and fails when they do not say what was meant.</summary>
    public static void RequireTablesReadBack(string name, string positionsText, string paletteText, string touchingText,
        IReadOnlyList<(float X, float Y)> positions, IReadOnlyList<Rgb> palette, IReadOnlyList<IReadOnlyList<int>> neighbours)
    {
        try
        {
            if (!PictureTableParser.Positions(positionsText).SequenceEqual(positions))
                throw new InvalidOperationException($"{name}: the positions text does not read back as written");
            var colors = PictureTableParser.Palette(paletteText);
            if (colors.Count != FourColorSolver.ColorCount || !colors.SequenceEqual(palette))
                throw new InvalidOperationException($"{name}: the palette text does not read back as four colours");
            var touching = PictureTableParser.Touching(touchingText, positions.Count)
                ?? throw new InvalidOperationException($"{name}: the touching-regions text has the wrong number of lines");
            for (var i = 0; i < touching.Count; i++)
            {
                if (!touching[i].SequenceEqual(neighbours[i]))
                    throw new InvalidOperationException($"{name}: touching line {i + 1} does not read back as written");
                foreach (var j in touching[i])
                {
                    if (j == i || j < 0 || j >= touching.Count || !touching[j].Contains(i))
                        throw new InvalidOperationException($"{name}: region {i + 1} lists {j + 1}, which is not a symmetric neighbour");
                }
            }
        }
        catch (FormatException e)
        {
            throw new InvalidOperationException($"{name}: a table does not parse: {e.Message}", e);
        }
    }
}
