namespace Nurie.Game.Coloring.Rules;

/// <summary>The outcome of a check of saved colour numbers, with the numbers when they are valid.</summary>
/// <param name="Outcome">What the check found.</param>
/// <param name="ColorNums">One colour number per region when <see cref="Outcome"/> is <see cref="SavedColorsOutcome.Valid"/>; else null.</param>
/// <param name="Detail">For a damaged save, what is wrong, for the log; else null.</param>
public readonly record struct SavedColorsCheck(SavedColorsOutcome Outcome, int[]? ColorNums, string? Detail)
{
    /// <summary>True when the save is damaged and the broken-file dialog must be offered.</summary>
    public bool IsDamaged => Outcome is SavedColorsOutcome.WrongLength or SavedColorsOutcome.NumberOutOfRange or SavedColorsOutcome.NotNumbers;
}
