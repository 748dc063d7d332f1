namespace Nurie.Game.Coloring.Rules;

/// <summary>What a check of saved colour numbers found.</summary>
public enum SavedColorsOutcome
{
    /// <summary>One colour number from -1 to 3 per region.</summary>
    Valid,

    /// <summary>Nothing is saved (no array, or an empty clear colour string for a picture with regions).</summary>
    Missing,

    /// <summary>A clear colour string of the older form that holds no colour numbers: not damage, it carries nothing to repaint.</summary>
    LegacyForm,

    /// <summary>Damaged: more or fewer numbers than the picture has regions.</summary>
    WrongLength,

    /// <summary>Damaged: a number outside -1 to 3.</summary>
    NumberOutOfRange,

    /// <summary>Damaged: a piece of the clear colour string that is not a decimal integer.</summary>
    NotNumbers,
}
