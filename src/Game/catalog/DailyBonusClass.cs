namespace Nurie.Game.Catalog;

/// <summary>The daily-bonus table: the root object of the table file. Field names are the JSON keys.</summary>
public sealed class DailyBonusClass
{
    /// <summary>Carried as received; nothing reads it.</summary>
    public string? SheetType;

    /// <summary>The sheets in order; the saved sheet number is a 0-based index into it. Null when the text has no list.</summary>
    public List<SheetClass>? SheetList;
}
