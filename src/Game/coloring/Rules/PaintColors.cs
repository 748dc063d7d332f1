namespace Nurie.Game.Coloring.Rules;

/// <summary>Which colour a region shows for its colour number.</summary>
public static class PaintColors
{
    /// <summary>
    /// Shown instead of a palette colour that equals the background in colour-edit recolouring, so the
    /// region stays visible. Being another colour, it does not count as the selected colour when tapped.
    /// </summary>
    public static NurieColor NearWhite => new(254f / 255f, 254f / 255f, 254f / 255f, 1f);

    /// <summary>
    /// The colour of <paramref name="colorNum"/>: <paramref name="unpainted"/> for -1 (the selected background
    /// colour when restoring, undoing or resetting), else the palette entry.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The number is neither -1 nor an index of the palette.</exception>
    public static NurieColor ColorOf(int colorNum, IReadOnlyList<NurieColor> palette, NurieColor unpainted)
    {
        ArgumentNullException.ThrowIfNull(palette);
        if (colorNum == ColorNums.Unpainted) return unpainted;
        if ((uint)colorNum >= (uint)palette.Count)
            throw new ArgumentOutOfRangeException(nameof(colorNum), $"Colour number {colorNum} is not in a palette of {palette.Count}.");
        return palette[colorNum];
    }

    /// <summary>
    /// The colour of <paramref name="colorNum"/> after colour-edit recolouring: as <see cref="ColorOf"/> with the
    /// background for -1, but <see cref="NearWhite"/> where the palette colour is the background colour.
    /// </summary>
    public static NurieColor EditModeColorOf(int colorNum, IReadOnlyList<NurieColor> palette, NurieColor background)
    {
        var color = ColorOf(colorNum, palette, background);
        return colorNum != ColorNums.Unpainted && color.IsSameColor(background) ? NearWhite : color;
    }

    /// <summary>
    /// The palette to repaint saved colour numbers with: the palette in use, unless it is empty or every
    /// entry is opaque black (edited colours that were never saved read as black); then the picture's own.
    /// </summary>
    public static IReadOnlyList<NurieColor> RestorePalette(IReadOnlyList<NurieColor> currentColorArr, IReadOnlyList<NurieColor> orgColorArr)
    {
        ArgumentNullException.ThrowIfNull(currentColorArr);
        ArgumentNullException.ThrowIfNull(orgColorArr);
        if (currentColorArr.Count == 0) return orgColorArr;
        foreach (var color in currentColorArr)
        {
            if (!color.IsSameColor(NurieColor.Black)) return currentColorArr;
        }
        return orgColorArr;
    }
}
