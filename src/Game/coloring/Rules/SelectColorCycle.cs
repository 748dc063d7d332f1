namespace Nurie.Game.Coloring.Rules;

/// <summary>How a tap on a region that already shows the selected colour moves the selection on.</summary>
public static class SelectColorCycle
{
    /// <summary>
    /// The selection a tap paints with. When the region's shown colour is the same colour as the selected
    /// one (<see cref="NurieColor.IsSameColor"/>), the selection moves to the next palette entry, after the
    /// last back to the first; otherwise it stays. Colours are compared, not colour numbers, so a region
    /// showing another colour than its number's palette entry does not move the selection.
    /// </summary>
    /// <exception cref="ArgumentException">The palette is empty.</exception>
    public static PaletteSelection UpdateSelectColor(NurieColor shownColor, PaletteSelection selection, IReadOnlyList<NurieColor> currentColorArr)
    {
        ArgumentNullException.ThrowIfNull(currentColorArr);
        if (currentColorArr.Count == 0) throw new ArgumentException("The palette has no colours.", nameof(currentColorArr));
        if (!shownColor.IsSameColor(selection.SelectColor)) return selection;
        int next = selection.SelectColorNum + 1;
        if (next >= currentColorArr.Count || next < 0) next = 0;
        return new PaletteSelection(next, currentColorArr[next]);
    }
}
