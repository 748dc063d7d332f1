namespace Nurie.Game.Catalog;

/// <summary>The reward of one stamp. Field names (misspelling included) are the JSON keys.</summary>
public sealed class DailyItemClass
{
    /// <summary>"ink" for ink, "spNurie" for a special picture.</summary>
    public string? RewordType;

    /// <summary>For "ink" the amount of ink; for "spNurie" the <see cref="NurieInfoClass.NurieNum"/> the stamp opens.</summary>
    public int RewordNum;
}
