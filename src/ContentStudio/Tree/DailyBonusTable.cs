using Nurie.ContentStudio.Tree.Records;

namespace Nurie.ContentStudio.Tree;

/// <summary>Builds the daily-bonus table: sheets of seven stamps, mostly ink, some special pictures.</summary>
public static class DailyBonusTable
{
    /// <summary>Sheets in the table; the game stamps at most this many before it falls back to its own sheet.</summary>
    public const int SheetCount = 180;

    /// <summary>Stamps on one sheet.</summary>
    public const int StampsPerSheet = 7;

    /// <summary>The game has an icon for ink amounts 1 to this.</summary>
    public const int MaxInkAmount = 10;

    /// <summary>A special picture is offered on every this-many-th sheet, as its last stamp, until they run out.</summary>
    const int SheetsPerSpecialReward = 3;

    static readonly int[] BaseInkPattern = [1, 2, 1, 1, 2, 3, 5];

    /// <summary>
    /// The table for <paramref name="seed"/>; each of <paramref name="specialRewards"/> (special-gallery
    /// pictures the stamps may open) is given once, in the order given.
    /// </summary>
    public static DailyBonusClass Create(int seed, IReadOnlyList<int> specialRewards)
    {
        var random = new Random(seed);
        var sheets = new List<SheetClass>(SheetCount);
        var nextSpecial = 0;
        for (var s = 0; s < SheetCount; s++)
        {
            var items = new List<DailyItemClass>(StampsPerSheet);
            for (var i = 0; i < StampsPerSheet; i++)
            {
                var isLast = i == StampsPerSheet - 1;
                if (isLast && s % SheetsPerSpecialReward == 0 && nextSpecial < specialRewards.Count)
                {
                    items.Add(new DailyItemClass("spNurie", specialRewards[nextSpecial++]));
                    continue;
                }
                // The last stamp is the sheet's big reward; the others stay near the base pattern.
                var amount = isLast ? random.Next(5, MaxInkAmount + 1) : BaseInkPattern[i] + random.Next(-1, 2);
                items.Add(new DailyItemClass("ink", Math.Clamp(amount, 1, MaxInkAmount)));
            }
            sheets.Add(new SheetClass(s + 1, "normal", items, "2023-08-01T00:00:00"));
        }
        return new DailyBonusClass("normal", sheets);
    }
}
