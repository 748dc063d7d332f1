using System.Globalization;

namespace Nurie.Game.Catalog;

/// <summary>Which sheet of the daily-bonus table a saved sheet index shows.</summary>
public static class DailyBonusSheets
{
    /// <summary>Stamps on one sheet.</summary>
    public const int StampsPerSheet = 7;

    /// <summary>The reward type of ink.</summary>
    public const string InkReward = "ink";

    /// <summary>The reward type of a special picture.</summary>
    public const string SpecialPictureReward = "spNurie";

    static readonly int[] InkOnlyAmounts = [1, 2, 1, 1, 2, 3, 5];

    /// <summary>
    /// The sheet at 0-based <paramref name="sheetIndex"/> of <paramref name="table"/>; the ink-only sheet when the
    /// table is missing, the index is outside its list (every sheet used up), or that sheet does not hold
    /// exactly <see cref="StampsPerSheet"/> rewards, so no stamp indexes outside a sheet.
    /// </summary>
    public static SheetClass SheetAt(DailyBonusClass? table, int sheetIndex, DateTime now)
    {
        var sheets = table?.SheetList;
        if (sheets is not null && sheetIndex >= 0 && sheetIndex < sheets.Count && IsWhole(sheets[sheetIndex]))
            return sheets[sheetIndex];
        return InkOnlySheet(now);
    }

    /// <summary>A new ink-only sheet (1, 2, 1, 1, 2, 3, 5 ink), numbered 9999, stamped with <paramref name="now"/>.</summary>
    public static SheetClass InkOnlySheet(DateTime now) => new()
    {
        SheetNum = 9999,
        SheetType = "normal",
        Updatetime = now.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture),
        DailyItemList = [.. InkOnlyAmounts.Select(amount => new DailyItemClass { RewordType = InkReward, RewordNum = amount })],
    };

    internal static bool IsWhole(SheetClass? sheet) =>
        sheet?.DailyItemList is { Count: StampsPerSheet } items && items.TrueForAll(item => item is not null);
}
