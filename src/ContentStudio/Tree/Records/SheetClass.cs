namespace Nurie.ContentStudio.Tree.Records;

/// <summary>One stamp sheet: the rewards of its seven stamps in order.</summary>
public sealed record SheetClass(int SheetNum, string SheetType, IReadOnlyList<DailyItemClass> DailyItemList, string Updatetime);
