namespace Nurie.Game.Catalog;

/// <summary>One sheet of the daily bonus. Field names are the JSON keys.</summary>
public sealed class SheetClass
{
    /// <summary>Carried as received; nothing reads it.</summary>
    public int SheetNum;

    /// <summary>Carried as received; nothing reads it.</summary>
    public string? SheetType;

    /// <summary>The rewards of the sheet's stamps in stamp order, one per stamp.</summary>
    public List<DailyItemClass>? DailyItemList;

    /// <summary>Carried as received; nothing reads it.</summary>
    public string? Updatetime;
}
