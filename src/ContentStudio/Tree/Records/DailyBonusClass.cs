namespace Nurie.ContentStudio.Tree.Records;

/// <summary>The daily-bonus table: its sheets in stamping order.</summary>
public sealed record DailyBonusClass(string SheetType, IReadOnlyList<SheetClass> SheetList);
