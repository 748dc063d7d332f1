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
