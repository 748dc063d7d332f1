using System.Globalization;

namespace Nurie.Game.Coloring.Rules;

/// <summary>
/// Checks saved colour numbers against the picture they belong to before anything is painted from them,
/// so a damaged save leads to the broken-file dialog and never to an exception while loading.
/// </summary>
public static class SavedColorValidator
{
    /// <summary>
    /// Checks a saved colour-number array: valid when it holds exactly <paramref name="regionCount"/>
    /// numbers, each from -1 to 3; a valid result carries a copy.
    /// </summary>
    public static SavedColorsCheck CheckColorNumArr(int[]? colorNumArr, int regionCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(regionCount);
        if (colorNumArr is null) return new(SavedColorsOutcome.Missing, null, null);
        if (colorNumArr.Length != regionCount)
            return Damaged(SavedColorsOutcome.WrongLength, $"{colorNumArr.Length} colour numbers saved for {regionCount} regions");
        for (int i = 0; i < colorNumArr.Length; i++)
        {
            if (!ColorNums.IsValid(colorNumArr[i]))
                return Damaged(SavedColorsOutcome.NumberOutOfRange, $"region {i + 1} has colour number {colorNumArr[i]}");
        }
        return new(SavedColorsOutcome.Valid, (int[])colorNumArr.Clone(), null);
    }

    /// <summary>
    /// Checks a saved clear colour string (see <see cref="ClearColorString"/>): valid when it is exactly
    /// <paramref name="regionCount"/> decimal integers from -1 to 3 joined by ","; the older form that
    /// names the record type instead of numbers is <see cref="SavedColorsOutcome.LegacyForm"/>.
    /// </summary>
    public static SavedColorsCheck CheckClearColorString(string? clearColorString, int regionCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(regionCount);
        if (clearColorString is null) return new(SavedColorsOutcome.Missing, null, null);
        if (clearColorString.Contains(ClearColorString.LegacyMarker, StringComparison.Ordinal))
            return new(SavedColorsOutcome.LegacyForm, null, null);
        if (clearColorString.Length == 0)
            return regionCount == 0 ? new(SavedColorsOutcome.Valid, [], null) : new(SavedColorsOutcome.Missing, null, null);

        string[] pieces = clearColorString.Split(ClearColorString.Separator);
        if (pieces.Length != regionCount)
            return Damaged(SavedColorsOutcome.WrongLength, $"{pieces.Length} pieces in the clear colours for {regionCount} regions");
        var colorNums = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out colorNums[i]))
                return Damaged(SavedColorsOutcome.NotNumbers, $"region {i + 1} has '{pieces[i]}' in the clear colours");
            if (!ColorNums.IsValid(colorNums[i]))
                return Damaged(SavedColorsOutcome.NumberOutOfRange, $"region {i + 1} has colour number {colorNums[i]} in the clear colours");
        }
        return new(SavedColorsOutcome.Valid, colorNums, null);
    }

    static SavedColorsCheck Damaged(SavedColorsOutcome outcome, string detail) => new(outcome, null, detail);
}
