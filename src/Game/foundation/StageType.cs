namespace Nurie.Game.Foundation;

/// <summary>The kinds of gallery; a value's name forms save keys, its lower-case name is the gallery lists' stage type.</summary>
public enum StageType
{
    /// <summary>Normal galleries: the selection at start and after every return to the title.</summary>
    Normal = 0,

    /// <summary>Special galleries, opened picture by picture by the daily bonus.</summary>
    Special = 1,

    /// <summary>Premium galleries.</summary>
    Premium = 2,

    /// <summary>Collaboration galleries; no gallery list is loaded for it.</summary>
    Collaboration = 3,

    /// <summary>No gallery list is loaded for it.</summary>
    Training = 4,

    /// <summary>No gallery list is loaded for it.</summary>
    Tobble = 5,

    /// <summary>No gallery list is loaded for it.</summary>
    Tutorial = 6,

    /// <summary>Campaign galleries.</summary>
    Campaign = 7,
}
