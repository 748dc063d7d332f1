using System.Globalization;
using System.Numerics;

namespace Nurie.Game.Catalog;

/// <summary>The palette text of a picture: "r,g,b" lines joined by line feeds, without a final one.</summary>
public static class PaletteTable
{
    /// <summary>The palette size the game plays with.</summary>
    public const int PlayedColorCount = 4;

    /// <summary>
    /// One colour per line as (r/255, g/255, b/255, 1) in X, Y, Z, W; as many colours as lines (five lines give
    /// five). Fails with <see cref="ContentFailureTexts.Palette"/> for a line that is not three whole numbers
    /// from 0 to 255, so a final line feed (an empty last line) fails too.
    /// </summary>
    public static ContentTableResult<Vector4[]> Parse(string? text)
    {
        if (text is null)
            return Fail("there is no text");
        var lines = text.Split('\n');
        var colors = new Vector4[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            var parts = lines[i].Split(',');
            if (parts.Length != 3 || !TryReadChannel(parts[0], out var r) || !TryReadChannel(parts[1], out var g) || !TryReadChannel(parts[2], out var b))
                return Fail($"line {i + 1} is not three whole numbers from 0 to 255");
            colors[i] = new Vector4(r / 255f, g / 255f, b / 255f, 1f);
        }
        return ContentTableResult<Vector4[]>.Success(colors);
    }

    /// <summary>The palette before (or without) a palette text: four colours of all zero, transparent black.</summary>
    public static Vector4[] Unloaded() => new Vector4[PlayedColorCount];

    // White space around a number is allowed, so a carriage return before the line feed reads.
    static bool TryReadChannel(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out value)
        && value is >= 0 and <= 255;

    static ContentTableResult<Vector4[]> Fail(string detail) =>
        ContentTableResult<Vector4[]>.Failure(ContentFailureTexts.Palette, "palette text: " + detail);
}
