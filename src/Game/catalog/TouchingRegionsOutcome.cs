namespace Nurie.Game.Catalog;

/// <summary>How a touching-regions text was taken.</summary>
public enum TouchingRegionsOutcome
{
    /// <summary>Every region has its neighbour list.</summary>
    Parsed,

    /// <summary>The line count differs from the region count: logged only, and no region has neighbours.</summary>
    WrongLineCount,

    /// <summary>A line cannot be read: the table's failure dialog, and no region has neighbours.</summary>
    Malformed,
}
