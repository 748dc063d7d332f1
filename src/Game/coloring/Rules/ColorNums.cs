namespace Nurie.Game.Coloring.Rules;

/// <summary>The values a region's colour number takes.</summary>
public static class ColorNums
{
    /// <summary>The region is unpainted and shows the background colour.</summary>
    public const int Unpainted = -1;

    /// <summary>The highest palette index a saved colour number may hold.</summary>
    public const int MaxPaletteIndex = 3;

    /// <summary>True for -1 and for the palette indices 0 to <see cref="MaxPaletteIndex"/>.</summary>
    public static bool IsValid(int colorNum) => colorNum is >= Unpainted and <= MaxPaletteIndex;
}
